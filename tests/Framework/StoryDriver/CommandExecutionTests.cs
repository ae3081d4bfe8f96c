/*
 * Pins the order in which the story driver starts, updates and flushes its commands. Probe
 * commands write each call into a shared list, and TakeCalls reads and empties it, so an assertion
 * sees only what happened since the last reading. Play already runs the first frame, and Game.Step
 * runs each one after it. The last test checks the same rules with real, delayed music.
 */
using Velora.Sound;
using Velora.StoryDriver;

namespace Velora.Framework.Tests;

public sealed class CommandExecutionTests : ReadingTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void A_frame_runs_commands_until_one_holds_and_steps_the_asynchronous_ones_first()
    {
        Play(
            new Probe(calls, "a", 1), new Probe(calls, "b", 3, isAsync: true), new Probe(calls, "c", 2), new WaitAsyncCommand(),
            new Probe(calls, "d", 1));

        // "a" ends within its first update, so the frame goes on; "b" is asynchronous and does not
        // hold it; "c" needs a second update and does.
        Assert.Equal("start a, a, start b, b, start c, c", TakeCalls());
        Game.Step();
        Assert.Equal("b, c", TakeCalls());
        Game.Step();
        // In the frame before, "c" ended but "b" had one step left, so the wait held. Now "b" is
        // stepped first and ends, which lets the wait pass and "d" start in the same frame.
        Assert.Equal("b, start d, d", TakeCalls());
        Assert.False(Driver.IsBusy);
    }

    [Fact]
    public void A_pause_lets_its_own_frame_run_on_and_then_stops_everything()
    {
        Play(new PauseCommand(), new Probe(calls, "a", 9, isAsync: true), new Probe(calls, "b", 9));

        Game.Step(5);
        // Both calls come from the frame of the pause itself; the five steps after it add nothing.
        Assert.Equal("start a, a, start b, b", TakeCalls());
        Context.IsPaused = false;
        Game.Step();
        Assert.Equal("a, b", TakeCalls());
    }

    /// <summary>
    /// Whether commands can be flushed is asked of all of them before any is flushed, so one
    /// refusal leaves the list empty. Whether they ended is asked along the way: when "a" is still
    /// busy after its flush, "b" and "held" are not reached.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "flush a, flush b, flush held")]
    [InlineData(false, true, true, "flush a")]
    [InlineData(true, false, true, "")]
    [InlineData(true, true, false, "")]
    public void A_tap_reaches_the_current_command_only_through_all_the_asynchronous_ones(
        bool firstEnds, bool secondIsFlushable, bool currentIsFlushable, string expected)
    {
        Play(
            new Probe(calls, "a", 9, isAsync: true, endsOnFlush: firstEnds),
            new Probe(calls, "b", 9, isAsync: true, isFlushable: secondIsFlushable),
            new Probe(calls, "held", 9, isFlushable: currentIsFlushable));
        // Drops the calls of the first frame so that only the tap is judged.
        calls.Clear();

        Driver.OnPointerClick();

        Assert.Equal(expected, TakeCalls());
    }

    [Theory]
    [InlineData(UIMode.Normal, "")]
    [InlineData(UIMode.Collection, "a")]
    public void A_dialog_freezes_only_a_first_reading(UIMode mode, string expected)
    {
        Play(new Playtest.CommandList(new Probe(calls, "a", 9, isAsync: true)), mode);
        calls.Clear();

        // The open dialog stops even asynchronous commands in Normal mode, while in Collection
        // mode they go on being stepped.
        Driver.OpenSettingModal();
        Game.Step();

        Assert.Equal(expected, TakeCalls());
    }

    [Fact]
    public void Delayed_music_waits_beside_the_story_until_its_time_or_a_tap()
    {
        Play([Delayed("1001"), .. Pages(1), Delayed("1002"), .. Pages(1)]);

        // The music starts about 1.5 seconds in while the page is already showing, so the delay
        // does not hold the story.
        Assert.InRange(SecondsUntil(() => IsPlaying("1001")), 1.4, 1.6);
        Assert.True(Game.Shows("Page 1"));
        Playtest.StoryReading.NextPage(Game);
        Assert.False(IsPlaying("1002"));
        // The second cue is still waiting, and the tap's flush starts it at once instead of after
        // its delay.
        Driver.OnPointerClick();
        Assert.True(IsPlaying("1002"));

        static SoundCommand Delayed(string cue) =>
            SoundCommand.Play(SoundChannelKind.Bgm, $"BUILDIN_BGM/{cue}", delay: 1.5f, willLoop: true);

        bool IsPlaying(string cue) => Context.SoundSystem.IsPlaying(SoundChannelKind.Bgm, $"BUILDIN_BGM/{cue}");
    }

    private string TakeCalls()
    {
        var taken = string.Join(", ", calls);
        calls.Clear();
        return taken;
    }

    /// <summary>
    /// Stays busy for the given number of updates. The flags decide whether it holds the story,
    /// whether it accepts a flush and whether a flush ends it.
    /// </summary>
    private sealed class Probe(
        List<string> calls, string name, int steps, bool isAsync = false, bool isFlushable = true, bool endsOnFlush = true)
        : INovelCommand
    {
        public bool IsAsync => isAsync;

        public bool IsBusy => steps > 0;

        public bool IsFlushable => isFlushable;

        public void Start(NovelContext context) => calls.Add($"start {name}");

        public void Update(NovelContext context)
        {
            calls.Add(name);
            steps--;
        }

        public void Flush(NovelContext context)
        {
            calls.Add($"flush {name}");
            // Without endsOnFlush the flush is recorded but the remaining steps stay, so the
            // command is still busy.
            steps = endsOnFlush ? 0 : steps;
        }
    }
}
