/*
 * Drives the host's server clock by stepping a rig at 30 frames a second and feeding it answers
 * through Sync, then reads the time or the progress of a waiting routine.
 */
namespace Velora.Engine.Tests;

/// <summary>The server's time runs on between answers, takes each answer's word, and wakes a routine that waits for a moment of it.</summary>
public sealed class ServerClockTests : IDisposable
{
    private readonly NodeRig rig = new();

    private ServerClock Clock => rig.Host.ServerClock;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void It_stands_at_0_until_an_answer_and_then_runs_with_the_host_and_its_skips()
    {
        rig.Step(30);
        Assert.Equal((false, 0L), (Clock.IsSynced, Clock.Seconds));

        Clock.Sync(1_000);
        rig.Step(45);
        // 45 frames are 1.5 seconds, of which only whole ones are read.
        Assert.Equal(1_001, Clock.Seconds);

        rig.Host.Clock.Skip(TimeSpan.FromHours(1));
        Assert.Equal(4_601, Clock.Seconds);
    }

    [Theory]
    [InlineData("later", 1_500, 1_500)]
    [InlineData("a second behind, as a cut-short stamp reads", 1_009, 1_010)]
    [InlineData("far behind", 900, 900)]
    [InlineData("no time", 0, 1_010)]
    public void A_new_answer_resyncs_it_unless_it_reads_a_moment_behind(string what, long answered, long expected)
    {
        Clock.Sync(1_000);
        // 300 frames bring the clock to 1,010. An answer of 1,009 is too little behind to set it
        // back and 0 is no time at all, but 900 is taken.
        rig.Step(300);
        Clock.Sync(answered);
        Assert.True(Clock.Seconds == expected, what);
    }

    [Fact]
    public void A_routine_waiting_for_a_moment_sleeps_until_it_and_moves_with_a_resync()
    {
        Clock.Sync(1_000);
        var isDone = false;
        rig.Host.Root.StartTask(Waiting());
        rig.Step();
        rig.Host.NeedsRedraw = false;
        Assert.InRange(rig.Host.FramesUntilDue(), 295, 300);

        rig.Step(150);
        Assert.False(isDone);
        // Jumps past the awaited 1,010 with about five seconds still to go, so the next step must
        // wake the routine.
        Clock.Sync(1_020);
        rig.Step();
        Assert.True(isDone);

        IEnumerator Waiting()
        {
            yield return Wait.UntilServerTime(1_010);
            isDone = true;
        }
    }
}
