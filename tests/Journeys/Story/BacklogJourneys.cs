/*
 * Replays voiced lines from the story backlog and checks that a button shows itself as speaking
 * just while its own line is heard. The sound manager tells whether the voice channel is playing,
 * and the buttons' own state is compared with it.
 */
using App.UI;
using Velora.Playtest;
using Velora.Sound;
using Velora.StoryDriver;
using static Velora.Playtest.StoryListItinerary;

namespace Velora.Journeys;

public sealed class BacklogJourneys
{
    [Fact]
    public void A_line_replayed_from_the_backlog_shows_on_its_button_for_as_long_as_it_is_heard()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(SceneConst.Name.StoryScene).Tap(FirstChapter).Tap("Read it again");
        game.ReadUntil("frankest answer").Back().WaitForText("Reading settings").Tap("Backlog").WaitForText("frankest answer").Settle();
        var sound = CriWareManager.Instance.Sound;
        var buttons = game.FindAll<VoiceButton>();
        // The backlog ends with the newest line, so the last button belongs to the line just read.
        var (earlier, latest) = (buttons[^2], buttons[^1]);
        Assert.DoesNotContain(buttons, button => button.IsSpeaking);

        // A second tap within the button's guard is dropped, and the line goes on breathing.
        game.Tap(latest.ScreenRect.Center).Tap(latest.ScreenRect.Center).Wait(0.4);
        Assert.True(sound.IsPlaying(SoundChannelKind.Voice));
        Assert.True(latest.IsSpeaking);

        // Starting another line takes the voice over, so the mark must move from one button to the
        // other.
        game.Tap(earlier).Settle();
        Assert.True(earlier.IsSpeaking);
        Assert.False(latest.IsSpeaking);

        game.WaitUntil(() => !sound.IsPlaying(SoundChannelKind.Voice)).Wait(0.1);
        Assert.DoesNotContain(buttons, button => button.IsSpeaking);
    }
}
