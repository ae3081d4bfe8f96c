/*
 * Checks when a story page types, waits and turns, under taps, the auto and skip modes, hidden
 * controls, voices and titles. Each test plays a list of commands through the base class, acts on
 * the game as a reader would, and then compares the number of pages turned or the game time that
 * passed. Play comes before any use of Context or PagesTurned, since both read from the driver it
 * sets.
 */
using System.IO.Compression;
using Velora.Engine;
using Velora.Playtest;
using Velora.Resources;
using Velora.Sound;
using Velora.StoryDriver;
using static Velora.Playtest.CommandList;

namespace Velora.Framework.Tests;

public sealed class PageTurningTests : ReadingTest
{
    /// <summary>
    /// The prompt is the sign that a page is typed out and waits for the reader; it is absent while
    /// letters are still coming.
    /// </summary>
    private bool IsPrompting => Game.FindAll<NovelPagePrompt>().Count > 0;

    [Fact]
    public void A_tap_completes_the_typing_page_and_the_next_one_turns_it()
    {
        Play(Pages(2));
        Game.WaitForText("Page 1");
        // "typing." ends the page's sentence, so its absence while "Page 1" shows proves that the
        // page is caught halfway.
        Assert.False(Game.Shows("typing.") || IsPrompting);

        Game.TapStory();
        Assert.True(Game.Shows("typing.") && IsPrompting);
        Assert.Equal(0, PagesTurned);

        Game.TapStory().WaitForText("Page 2");
        Assert.Equal(1, PagesTurned);
    }

    [Theory]
    [InlineData(2, 1.9)]
    [InlineData(3, 0.95)]
    [InlineData(9, 0.16)]
    public void Letters_come_at_the_readers_speed(int speed, double seconds)
    {
        Play(Page("", "abcdefghijklmnopqrst"));
        Context.SetTextSpeed(speed);

        // Twenty letters have nineteen gaps between them: 1.9 seconds is 19 × 0.1 and 0.95 is 19 ×
        // 0.05. The range leans to the late side because the prompt is only noticed on a later
        // frame.
        Assert.InRange(SecondsUntil(() => IsPrompting), seconds - 0.01, seconds + 0.07);
    }

    [Theory]
    [InlineData("Auto")]
    [InlineData("Skip")]
    public void One_tap_ends_a_mode_without_turning_the_page(string mode)
    {
        Play(SixtyPagesBehindSounds());
        Game.Tap(mode).WaitUntil(() => PagesTurned >= 2);

        var turned = PagesTurned;
        // Ten seconds would let a mode that was still running turn more pages, and a tap that did
        // two things at once would turn one itself.
        Game.TapStory().Wait(10);

        Assert.Equal(turned, PagesTurned);
        Assert.True(IsPrompting);
    }

    [Fact]
    public void Hiding_the_interface_ends_auto_and_holds_the_story_until_one_tap_brings_it_back()
    {
        Play(Page("Pim", "All aboard, and mind the step."));
        Game.TapThrough("Auto", "Hide").Wait(10);
        Assert.Empty(Game.Texts);

        // This tap only brings the interface back. The further ten seconds show that auto did not
        // outlive the hiding, since it would have turned so short a page by then.
        Game.TapStory().WaitForText("the step.").Wait(10);

        Assert.True(Game.Shows("Pim") && Game.CanTap("Menu"));
        Assert.Equal(0, PagesTurned);
    }

    [Fact]
    public void Skipping_stands_still_while_the_interface_is_hidden_and_goes_on_when_it_is_back()
    {
        Play(SixtyPagesBehindSounds());
        Game.Tap("Skip").WaitUntil(() => PagesTurned >= 2).Tap("Hide");
        var turned = PagesTurned;
        Game.Wait(5);
        Assert.Equal(turned, PagesTurned);

        // More than two further pages are asked for, so that a page turned by the tap itself could
        // not pass for skipping that goes on.
        Game.TapStory().WaitUntil(() => PagesTurned > turned + 2);
    }

    [Fact]
    public void Auto_waits_for_the_voice_and_keeps_the_screen_awake_until_the_story_ends()
    {
        Play(Page("Anselm", "Hm.", Voice));
        var device = Game.Host.Container.Resolve<IDevice>();
        Game.Tap("Auto");
        Assert.True(device.KeepsScreenAwake);

        // The end of the voice is awaited first, and the page must still be there at that moment;
        // only then does auto get two seconds to turn it. That turn also ends the story, which
        // lets the screen sleep again.
        Game.WaitUntil(() => !Context.SoundSystem.IsPlaying(SoundChannelKind.Voice));
        Assert.Equal(0, PagesTurned);
        Game.WaitUntil(() => PagesTurned == 1, seconds: 2);
        Assert.False(device.KeepsScreenAwake);
    }

    [Fact]
    public void An_auto_play_page_ignores_taps_and_passes_even_when_its_voice_never_starts()
    {
        Game.ExpectError("silence");
        Play(Page("Anselm", "Hm.", "BUILDIN_VOICE/silence", autoPlay: 2));

        Game.Wait(0.5).TapStory().TapStory();

        Assert.False(IsPrompting);
        // Counting starts after the half second and both taps, so a tap that was obeyed would end
        // the page too early. The range leaves room for the wait for a voice to start, on top of
        // the two seconds of autoPlay.
        Assert.InRange(SecondsUntil(() => PagesTurned == 1), 2, 3);
    }

    [Fact]
    public void A_voice_that_cannot_be_decoded_ends_at_once_instead_of_holding_its_page_for_the_start_time_out()
    {
        Game.ExpectError("BROKEN/hm");
        // The sheet is an archive that is itself packed into another one below. Its cue leads to a
        // sound that is found but holds only the four letters "RIFF", so it fails in decoding and
        // not in the search.
        var sheet = Zip(("cues.json", """{"hm":["hm"]}"""u8.ToArray()), ("hm.wav", "RIFF"u8.ToArray()));
        var binder = new CriBinder(DecryptTypes.None);
        binder.Archives.Bind(new MemoryStream(Zip(("BROKEN.acb", sheet))), priority: 0);
        CriWareManager.Instance.Sound.AddCueSheet("BROKEN", binder);

        Play(Page("Anselm", "Hm.", "BROKEN/hm", autoPlay: 0.5f));

        // The limit lies only 0.3 seconds above the autoPlay time, which leaves no room for
        // waiting on a voice that will not start.
        Assert.InRange(SecondsUntil(() => PagesTurned == 1), 0.5, 0.8);
    }

    [Fact]
    public void A_voice_can_be_replayed_and_the_next_page_cuts_it_off()
    {
        Play([.. Page("Anselm", "Hm.", Voice), .. Pages(1)]);
        // The first playing has to be over before the tap, or the check below could not tell the
        // replay from it.
        Game.WaitUntil(() => !Context.IsVoicePlaying).Tap("Voice");
        Assert.True(Context.IsVoicePlaying && Context.SoundSystem.IsPlaying(SoundChannelKind.Voice, Voice));

        Game.NextPage().Wait(0.2);

        Assert.False(Context.SoundSystem.IsPlaying(SoundChannelKind.Voice) || Game.CanTap("Voice"));
    }

    [Theory]
    [InlineData("Skip", 0)]
    [InlineData("Auto", 0)]
    [InlineData(null, 0.2f)]
    public void A_title_plays_to_its_end_and_then_makes_way_for_a_story_that_reads_itself(string? mode, float autoPlay)
    {
        // The autoPlay of 0.2 seconds is far below the 1.4 seconds checked for, so the wait has to
        // hold until the title has played, whichever way the story reads itself.
        Play([Title(), new WaitUserInteractionCommand(autoPlay), new TitleCommand(), .. Page("", "Begin", autoPlay: 9)]);
        _ = mode is null ? Game : Game.Tap(mode);

        Assert.InRange(SecondsUntil(() => Game.Shows("Begin")), 1.4, 2.5);
        Game.WaitForTextToGo("The Glass Viaduct", seconds: 1);
    }

    [Fact]
    public void A_reader_who_taps_leaves_a_title_only_after_it_has_played()
    {
        Play([Title(), new WaitUserInteractionCommand(), new TitleCommand(), .. Pages(1)]);

        // Both taps fall while the title is still playing and must not be saved up: five seconds
        // later it still stands, and only a fresh tap moves on.
        Game.TapStory().TapStory().Wait(5);
        Assert.True(Game.Shows("The Glass Viaduct"));
        Game.TapStory().WaitForText("Page 1", seconds: 1);
    }

    [Fact]
    public void Ruby_appears_once_over_its_letters_when_they_are_typed()
    {
        Play([.. Page("", @"😀 <b>あ</b>\nい<ruby=きしゃ>汽車</ruby>う"), .. Pages(1)]);
        Assert.Empty(Rubies());

        // The last letter of the page, so everything before it, the ruby's letters included, has
        // been typed.
        Game.WaitForText("う");
        var text = Game.Find<NovelTextArea>().FindInChildren<Text>()!;
        // The ruby spans two letters, so its centre belongs on the edge they share, the right side
        // of the first. Both boxes are brought to screen space before they are compared.
        var box = text.GetLetterBoxes().Single(letter => letter.Rune.Value == '汽').Box.Transform(text.ScreenMatrix);
        var ruby = Assert.Single(Rubies()).ScreenRect;
        Assert.Equal(box.Right, ruby.Center.X, tolerance: 0.5);
        // Y grows upwards: the ruby's lower edge must lie between the top of the type, less one
        // unit, and the top of the letter's box.
        Assert.InRange(ruby.Bottom, box.Center.Y + text.FontSize / 2 - 1, box.Top);

        Game.NextPage();
        Assert.Empty(Rubies());

        IEnumerable<Node> Rubies() => Driver.SelfAndDescendants().Where(node => node.Name == "Ruby");
    }

    [Theory]
    [InlineData("Scale")]
    [InlineData("Rot")]
    [InlineData("UpDown")]
    public void A_shake_moves_the_window_and_the_next_page_puts_it_back(string shake)
    {
        Play(Pages(1));
        var window = Game.WaitFor<NovelWindow>();
        var rest = window.TextArea.ScreenRect;

        window.GetAnimator().Play(shake);
        Game.Step(2);
        Assert.NotEqual(rest, window.TextArea.ScreenRect);
        // No frame is stepped after this, so "Idle" has to put the window back at once and
        // exactly.
        window.GetAnimator().Play("Idle");
        Assert.Equal(rest, window.TextArea.ScreenRect);
    }

    // Skipped pages cost no time of their own, so each one here waits for a sound, as real ones do for their pictures.
    private static IEnumerable<INovelCommand> SixtyPagesBehindSounds() =>
        Enumerable.Range(0, 60).SelectMany(_ => Pages(1).Prepend(SoundCommand.Play(SoundChannelKind.Se, "BUILDIN_SE/2001", delay: 0.3f)));

    private static byte[] Zip(params (string Name, byte[] Bytes)[] files)
    {
        using var buffer = new MemoryStream();
        // The archive writes its directory only when it is disposed, so this block must end before
        // the buffer is read, and leaveOpen keeps the buffer usable after that.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in files)
            {
                // An archive being created allows one open entry at a time, so each is closed
                // before the next begins.
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(bytes);
            }
        }

        return buffer.ToArray();
    }

    private static TitleCommand Title() => new(TitleInfoList.Chapter, "Chapter Two", "The Glass Viaduct");
}
