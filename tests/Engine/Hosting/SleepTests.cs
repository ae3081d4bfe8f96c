/*
 * Checks the number of frames the host says it may sleep, and that sleeping them away gives the
 * same picture as stepping through them. Set builds one situation at a time for the table of
 * expected counts, with Due asking for the answer. Scene builds a longer mixture that runs in two
 * hosts side by side, one stepped by frame and one in leaps. Frames are a thirtieth of a second,
 * and int.MaxValue means that nothing is due until something from outside happens.
 */
namespace Velora.Engine.Tests;

/// <summary>How long a game with nothing to do may sleep, and that sleeping through those frames changes nothing it shows.</summary>
public sealed class SleepTests : IDisposable
{
    private readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The counts run from frame 2, while waits and clips begin in frame 1. Two seconds are 60
    /// frames, of which 59 are left; one second leaves 29; a beat 1.2 seconds in leaves 36 - 1 =
    /// 35. What shows every fourth frame is next due in frame 4, 2 frames on, and so is a task that
    /// waits for it.
    /// </summary>
    [Theory]
    [InlineData("nothing", int.MaxValue)]
    [InlineData("a wait of two seconds", 59)]
    [InlineData("a condition that only a step can meet, or a second", 29)]
    [InlineData("a task that yields frames", 1)]
    [InlineData("a tween", 1)]
    [InlineData("a tween that steps every fourth frame", 2)]
    [InlineData("a node that updates and says nothing of it", 1)]
    [InlineData("a node that adds updates below one that says when its own are due", 1)]
    [InlineData("a pulse between its beats", 35)]
    [InlineData("a pulse in its beat that shows every fourth frame", 2)]
    [InlineData("a clip that has stopped", int.MaxValue)]
    [InlineData("a task that waits for a tween that steps every fourth frame", 2)]
    [InlineData("a task that waits for a clip that shows every fourth frame", 2)]
    [InlineData("a task that waits for the player's answer", int.MaxValue)]
    public void A_still_game_sleeps_until_the_first_thing_that_is_due(string what, int frames)
    {
        // Each is set up in frame 1 and asked after frame 2.
        rig.Step();
        Set(what);
        rig.Step();
        Assert.Equal(frames, Due(rig.Host));
    }

    [Fact]
    public void A_background_job_wakes_the_loop_when_it_ends_and_is_due_at_once_until_delivered()
    {
        using var ended = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        rig.Host.WorkEnded += ended.Set;
        // The job blocks until the test releases it, so the host can be asked while it is surely
        // still running.
        var job = rig.Host.RunInBackground(release.Wait);
        rig.Step();
        // A running job gives no frame to wake at; the loop relies on WorkEnded instead.
        Assert.Equal(int.MaxValue, Due(rig.Host));

        release.Set();
        Assert.True(ended.Wait(TimeSpan.FromSeconds(10)));
        // The job has ended, but its result is only handed over in a step, so one is due right
        // away.
        Assert.Equal(1, Due(rig.Host));
        rig.Step();
        Assert.True(job.IsDone);
    }

    /// <summary>
    /// One game is stepped in every frame; the other sleeps as long as it is told it may, and is then given the frames it slept through.
    /// Wherever the sleeper wakes, both show the same.
    /// </summary>
    [Fact]
    public void A_game_that_sleeps_through_the_frames_in_which_nothing_is_due_shows_what_one_stepped_in_every_frame_shows()
    {
        using var sleeper = new NodeRig();
        var (awake, asleep) = (Scene(rig.Host), Scene(sleeper.Host));
        var steps = 0;
        while (sleeper.Host.Clock.FrameCount < 300)
        {
            // Capped at what is left to frame 300, since Due can be int.MaxValue and both games
            // have to stop at the same frame.
            var frames = Math.Min(Due(sleeper.Host), 300 - (int)sleeper.Host.Clock.FrameCount);
            // One step carries the time and the number of all the frames slept through; the other
            // game then catches up frame by frame.
            sleeper.Host.Step(frames * Clock.FrameSeconds, frames);
            rig.Step(frames);
            steps++;
            Assert.Equal(awake.Select(node => (node.Scale.X, node.Alpha, node.X)), asleep.Select(node => (node.Scale.X, node.Alpha, node.X)), Near);
        }

        Assert.Equal(rig.Host.Clock.FrameCount, sleeper.Host.Clock.FrameCount);
        // 300 steps would mean that it never slept. The upper bound proves that frames were
        // skipped, the lower one that it did not sleep through the things due.
        Assert.InRange(steps, 10, 200);
    }

    /// <summary>The step that ends a long sleep stands for all the frames slept through, but a tween begun in it begins in its last.</summary>
    [Fact]
    public void A_tween_that_a_routine_begins_as_it_wakes_from_a_long_sleep_begins_where_it_would_have_begun_awake()
    {
        using var sleeper = new NodeRig();
        var (awake, asleep) = (new Node(), new Node());
        rig.Host.Root.Add(awake);
        sleeper.Host.Root.Add(asleep);
        awake.StartTask(MovesLate(awake));
        asleep.StartTask(MovesLate(asleep));
        rig.Step();
        sleeper.Step();
        var frames = Due(sleeper.Host);
        Assert.InRange(frames, 55, 60);
        sleeper.Host.Step(frames * Clock.FrameSeconds, frames);
        rig.Step(frames);
        // The tween takes one second to reach 40. Given the whole two-second step it would already
        // be there, and not begun at all it would be at 0; a value in between shows that it got
        // only the last part of the step.
        Assert.InRange(asleep.X, 0.1f, 5);
        Assert.Equal(awake.X, asleep.X, 1e-3f);

        static IEnumerator MovesLate(Node node)
        {
            yield return Wait.Seconds(2);
            yield return node.MoveToX(40, 1);
        }
    }

    /// <summary>As after the window has been drawn.</summary>
    private static int Due(GameHost host)
    {
        host.NeedsRedraw = false;
        return host.FramesUntilDue();
    }

    /// <summary>
    /// Compares with a small tolerance, as a time reached in one leap and in many steps may round
    /// differently.
    /// </summary>
    private static bool Near((float, float, float) one, (float, float, float) other) =>
        MathF.Abs(one.Item1 - other.Item1) < 1e-4f && MathF.Abs(one.Item2 - other.Item2) < 1e-4f && MathF.Abs(one.Item3 - other.Item3) < 1e-4f;

    /// <summary>A pulse, a slow light and a routine that moves a node after waits of each kind.</summary>
    private static Node[] Scene(GameHost host)
    {
        // Two hosts are alive in the same test, so each scene is built with its own host as the
        // current one.
        host.MakeCurrent();
        Node[] nodes = [new(), new(), new()];
        host.Root.Add(nodes);
        host.Root.Add(new Animator(Pulse(nodes[0])).Play("Pulse"));
        // Runs there and back without end, 1.3 seconds or 39 frames each way, and changes what it
        // shows only every fourth frame.
        nodes[1].TweenValue(0, 1, 1.3f, alpha => nodes[1].Alpha = alpha).SetLoops(Tween.Forever, yoyo: true).SetStepFrames(4);
        nodes[2].StartTask(Moves(nodes[2]));
        return nodes;
    }

    /// <summary>
    /// Moves at about 1.5 s, 3.5 s, over 3.5 to 4 s, and at 7 s, so it is through before the 300
    /// frames, or 10 seconds, are over.
    /// </summary>
    private static IEnumerator Moves(Node node)
    {
        yield return Wait.Seconds(1.5);
        node.X = 10;
        // The condition is never met, so the time limit ends the wait. It is worked out when the
        // routine gets here, and so counts from the wake-up before it.
        yield return Wait.Until(() => false, by: Time.Seconds + 2);
        node.X = 20;
        yield return node.MoveToX(40, 0.5f);
        yield return Wait.Seconds(3);
        node.X = 0;
    }

    /// <summary>
    /// Grows from 0.5 to 0.9 s and shrinks back by 1.2 s. The rest of each 2-second round is still,
    /// which gives the game something to sleep through.
    /// </summary>
    private static Clip Pulse(Node node) =>
        new Clip("Pulse", 2, loops: true).Zoom(node, 1, 1.1f, 0.5f, 0.4f, Ease.InOutSine).Zoom(node, 1.1f, 1, 0.9f, 0.3f);

    /// <summary>
    /// Picks the situation by the text in the test's table, so the two must match word for word.
    /// "nothing" has no case and leaves just a plain node in the tree.
    /// </summary>
    private void Set(string what)
    {
        var node = rig.Add(new Node());
        switch (what)
        {
            case "a wait of two seconds":
                node.StartTask(Waiting(Wait.Seconds(2)));
                break;
            case "a condition that only a step can meet, or a second":
                node.StartTask(Waiting(Wait.Until(() => false, by: Time.Seconds + 1)));
                break;
            case "a task that yields frames":
                // Yielding null means going on in the next frame, hence a count of 1.
                node.StartTask(Waiting(null));
                break;
            case "a tween":
                node.MoveToX(100, 1);
                break;
            case "a tween that steps every fourth frame":
                // Made in frame 1, and asked in frame 2: frame 4 is the next to show it.
                node.MoveToX(100, 1).SetStepFrames(4);
                break;
            case "a node that updates and says nothing of it":
                rig.Add(new Updating());
                break;
            case "a node that adds updates below one that says when its own are due":
                rig.Add(new UpdatingBelowResting());
                break;
            case "a pulse between its beats":
                // The beat begins 1.2 seconds into the clip, which began in frame 1.
                rig.Add(new Animator(new Clip("Pulse", 2, loops: true).Zoom(node, 1, 1.1f, 1.2f, 0.4f))).Play("Pulse");
                break;
            case "a pulse in its beat that shows every fourth frame":
                rig.Add(new Animator(new Clip("Pulse", 2, loops: true).Zoom(node, 1, 1.1f, 0, 1)) { StepFrames = 4 }).Play("Pulse");
                break;
            case "a clip that has stopped":
                rig.Add(new Animator(Pulse(node))).Play("Pulse").Stop();
                break;
            case "a task that waits for a tween that steps every fourth frame":
                node.StartTask(Waiting(node.MoveToX(100, 1).SetStepFrames(4)));
                break;
            case "a task that waits for a clip that shows every fourth frame":
                var clip = new Animator(new Clip("Fade", 1).Fade(node, 1, 0, 0, 1)) { StepFrames = 4 };
                node.StartTask(Waiting(rig.Add(clip).Play("Fade")));
                break;
            case "a task that waits for the player's answer":
                node.StartTask(Waiting(Wait.UntilAnswered(() => false)));
                break;
        }
    }

    /// <summary>
    /// Yields the same wait again and again, so the task itself never ends and its wait alone
    /// decides when the game is due.
    /// </summary>
    private static IEnumerator Waiting(IWaitable? wait)
    {
        while (true)
        {
            yield return wait;
        }
    }

    private class Resting : Node
    {
        protected internal override double NextUpdateDue => double.PositiveInfinity;

        protected override void OnUpdate()
        {
        }
    }

    /// <summary>
    /// Inherits the claim that no update is ever due, yet adds an update of its own. The host must
    /// not trust the inherited answer here, or X would stand still during a sleep.
    /// </summary>
    private sealed class UpdatingBelowResting : Resting
    {
        protected override void OnLateUpdate() => X++;
    }

    /// <summary>
    /// Does not say when its updates are due, so the game has to step in every frame.
    /// </summary>
    private sealed class Updating : Node
    {
        protected override void OnUpdate() => X++;
    }
}
