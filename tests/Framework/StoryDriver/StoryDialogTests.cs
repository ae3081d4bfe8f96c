/*
 * Checks the dialogs a reader opens over a story: the backlog, the settings, and the questions
 * asked on leaving or skipping. Each test plays commands through the base class, opens a dialog by
 * its buttons, and then looks at what the story underneath did, mostly by its pages turned, its
 * sounds or the return action it was given. Slide works the settings by tapping a slider's track.
 */
using Velora.Engine;
using Velora.Playtest;
using Velora.Sound;
using Velora.StoryDriver;
using Velora.UI;
using static Velora.Playtest.CommandList;

namespace Velora.Framework.Tests;

public sealed class StoryDialogTests : ReadingTest
{
    [Fact]
    public void The_backlog_opens_at_the_last_page_passed_and_replays_voices()
    {
        Play([.. Pages(15), .. Page("Anselm", "Good night, %NAME%.", Voice), .. Page("", "Not turned yet.")]);

        Game.ReadUntil("Not turned").TapThrough("Menu", "Backlog").WaitForText("Good night, Wren.").Settle();
        // "Page 1 goes" is asked for with its verb because "Page 1" alone would also match pages
        // 10 to 15. The page still being read has no row yet.
        Assert.False(Game.Shows("Page 1 goes") || Game.Shows("Not turned"));
        // Silence now means that the voice heard after the tap can only come from the row's
        // button.
        Assert.False(Context.SoundSystem.IsPlaying(SoundChannelKind.Voice));

        Game.Tap("Voice");
        Assert.True(Context.SoundSystem.IsPlaying(SoundChannelKind.Voice, Voice));
        Game.Tap("Back").Tap("Keep reading").WaitForText("Not turned yet.");
        // Fifteen plain pages and the voiced one; the taps inside the dialogs must not add
        // another.
        Assert.Equal(16, PagesTurned);

        // The back key leaves it as its "Back" does, for the settings it was opened from, and never turns a page.
        Game.TapThrough("Menu", "Backlog").WaitFor<StoryTextLogModalController>();
        Game.Settle().Back().WaitForText("Reading settings").Settle();
        Assert.True(Game.CanTap("Keep reading"));
        Assert.Equal(16, PagesTurned);
    }

    [Fact]
    public void A_backlog_row_keeps_its_ruby_over_the_same_letters_and_clear_of_the_speakers_name()
    {
        Play([.. Page("Lucan", "<ruby=きしゃ>汽車</ruby>は<ruby=ほし>星</ruby>へ"), .. Page("", "Not turned yet.")]);
        Game.ReadUntil("Not turned").TapThrough("Menu", "Backlog").WaitFor<StoryTextLogModalController>();
        Game.Settle();

        var row = Game.Find<StoryTextLogCell>();
        var text = row.FindInChildren<NovelTextArea>()!.FindInChildren<Text>()!;
        var name = row.SelfAndDescendants().OfType<Text>().Single(label => label.Value == "Lucan").ScreenRect;
        var rubies = row.SelfAndDescendants().Where(node => node.Name == "Ruby")
            .Select(ruby => ruby.ScreenRect).OrderBy(rect => rect.Left).ToList();
        Assert.Equal(2, rubies.Count);
        // Two letters share the first ruby, so it is centred on the edge between them; the second
        // has one letter and sits on that letter's middle.
        Assert.Equal(Box('汽').Right, rubies[0].Center.X, tolerance: 0.5);
        Assert.Equal(Box('星').Center.X, rubies[1].Center.X, tolerance: 0.5);
        // Y grows upwards, so the ruby's top must stay below the name's lower edge by at least the
        // small space.
        Assert.All(rubies, ruby => Assert.True(ruby.Top <= name.Bottom - Space.XS, $"{ruby} crowds the name at {name}"));

        // Fails when the letter occurs more than once in the row, so the page's text must hold
        // each measured letter just once.
        Rect Box(char letter) => text.GetLetterBoxes().Single(box => box.Rune.Value == letter).Box.Transform(text.ScreenMatrix);
    }

    [Fact]
    public void The_settings_freeze_the_story_and_survive_a_restart()
    {
        Play(Pages(3));
        // Auto is already running when the menu opens, so ten seconds without a turned page show
        // that the settings hold it.
        Game.TapThrough("Auto", "Menu").Wait(10);
        Assert.Equal(0, PagesTurned);

        Slide("Text speed", 1);
        Slide("Music", 0);
        Slide("Effects", 1);
        // Letting go of the effects slider leaves a sample sounding, which has to be checked
        // before anything else lets time pass.
        Assert.True(Context.SoundSystem.IsPlaying(SoundChannelKind.Se, "BUILDIN_SE/2001"));
        // Auto was only held by the settings, so leaving them is enough to turn the page.
        Game.Back().WaitUntil(() => PagesTurned == 1);

        Game.Restart();
        Play(Pages(1));
        // This Context comes from the driver played after the restart, so the values cannot be
        // left over in the old one. A slider at its right end gives the fastest text and full
        // volume.
        Assert.Equal((TextSpeed.VeryFast, 0, 1), (Context.Speed, Context.SoundSystem.Volume.Bgm, Context.SoundSystem.Volume.Se));
    }

    [Fact]
    public void The_voice_slider_plays_the_partners_call()
    {
        Game.Run(App.Packages.HardCodeVoice.Initialize());
        Play(Pages(1));
        Game.Tap("Menu").Settle();

        Slide("Voices", 1);

        Assert.True(Context.SoundSystem.IsPlaying(SoundChannelKind.Voice, Voice));
    }

    [Fact]
    public void A_choice_can_still_be_answered_by_a_reader_who_asked_to_leave_and_stayed()
    {
        var wasAsked = false;
        Play([new SelectCommand(Choice("", "Well?", ("Tea", 0, 0))), .. Pages(1)]);
        // The action only notes that it was asked and does not leave, which stands for the reader
        // who stays; the choice must still be waiting.
        Driver.SetReturnAction(() => wasAsked = true);

        Driver.OpenSettingModal();
        Game.Tap("Go home").WaitUntil(() => wasAsked);

        Game.Choose("Tea").WaitForText("Page 1");
    }

    [Fact]
    public void A_movie_is_skipped_whole_after_a_question()
    {
        var skips = 0;
        Play(new CommandList(Pages(2)), UIMode.Movie);
        Driver.SetImmediateReturnAction(() => skips++);
        Assert.False(Game.CanTap("Menu"));

        // "No" must leave the action alone and let the question be asked again, so a count of one
        // belongs to "Yes".
        Game.TapThrough("Skip", "No", "Skip", "Yes").Wait(1);

        Assert.Equal(1, skips);
    }

    [Theory]
    [InlineData(UIMode.Normal)]
    [InlineData(UIMode.Collection)]
    [InlineData(UIMode.Reread)]
    public void Skip_runs_through_the_pages_of_any_reading_without_a_question(UIMode mode)
    {
        var skips = 0;
        Play(new CommandList(Pages(40)), mode);
        Driver.SetImmediateReturnAction(() => skips++);

        // Three turned pages show that skipping passes them one by one, where a movie would call
        // the return action instead.
        Game.Tap("Skip").WaitUntil(() => PagesTurned >= 3);

        Assert.False(Game.Shows("Skip the rest of this story?"));
        Assert.Equal(0, skips);
    }

    [Fact]
    public void A_story_in_full_auto_shows_no_control()
    {
        Play(new CommandList(Page("Anselm", "Hm.", Voice)), UIMode.FullAuto);

        // The text is awaited first, so the controls had their chance to appear, even the replay
        // button a voiced page has elsewhere.
        Assert.Empty(Game.WaitForText("Hm.").FindAll<Pressable>());
        Assert.True(Context.IsVoicePlaying);
    }

    private void Slide(string name, float to)
    {
        // The inset keeps a tap at 0 or 1 within the track rather than on its very edge.
        var track = Game.Find<Slider>($"{name} slider").ScreenRect.Inset(1);
        Game.Tap(track.Center with { X = float.Lerp(track.Left, track.Right, to) });
    }
}
