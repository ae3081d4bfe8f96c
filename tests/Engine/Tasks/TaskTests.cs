/*
 * Drives tasks frame by frame and checks when each one goes on, ends, stops or fails. The routines
 * at the end of the class write their name and Time.FrameCount into the shared list of steps, so
 * one comparison covers both order and frame. A test starts routines on the root or on a node,
 * steps the rig and then reads the list. What is started before the first step logs frame 0.
 */
namespace Velora.Engine.Tests;

public sealed class TaskTests : IDisposable
{
    private readonly NodeRig rig = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty and its
    /// entries belong to one case.
    /// </summary>
    private readonly List<string> steps = [];

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A child of no frames ends in its first step and its parent goes on at frame 0. One of three
    /// frames ends at frame 3, and the parent must log 3 as well, not 4.
    /// </summary>
    [Theory]
    [InlineData(0, "parent@0 child@0 parent@0")]
    [InlineData(3, "parent@0 child@3 parent@3")]
    public void A_parent_goes_on_in_the_frame_in_which_its_child_ends(int childFrames, string expected)
    {
        rig.Host.Root.StartTask(Parent(Child(childFrames)));
        rig.Step(5);
        Assert.Equal(expected, string.Join(" ", steps));
    }

    /// <summary>
    /// An ended task, or a group of nothing but ended tasks, lets its waiter go on at frame 0. A
    /// condition that is already true, Wait.Frames(0) or a plain null costs a frame, and one such
    /// member makes a whole group cost it.
    /// </summary>
    [Fact]
    public void Only_tasks_that_are_over_cost_no_frame()
    {
        var root = rig.Host.Root;
        var ended = root.StartTask(Child(0));
        root.StartTask(Yielding("handle", ended));
        // The inner child is started while the arguments are evaluated, so its own entry comes
        // before the group's.
        root.StartTask(Yielding("group", Wait.All(root.StartTask(Child(0)), ended)));
        root.StartTask(Yielding("mixed group", Wait.All(ended, Wait.Frames(0))));
        root.StartTask(Yielding("condition", Wait.Until(() => true)));
        root.StartTask(Yielding("frame", null));
        rig.Step(2);
        Assert.Equal(
            ["child@0", "after handle@0", "child@0", "after group@0", "after mixed group@1", "after condition@1", "after frame@1"],
            steps);
    }

    /// <summary>As a screen waits for its figure, which waits for its pictures: tasks begun earlier wait for those begun later.</summary>
    [Fact]
    public void A_chain_of_conditions_met_by_later_tasks_goes_on_in_the_frame_in_which_the_last_is_met()
    {
        var (isFigureIn, arePicturesIn) = (false, false);
        var root = rig.Host.Root;
        // The tasks are begun in the reverse of the order in which they can go on. Looking at each
        // condition once a frame, in starting order, would give figure@3 and screen@4; frame 2 for
        // all three needs the conditions looked at again after a later task has run.
        root.StartTask(Waiting("screen", () => isFigureIn, () => { }));
        root.StartTask(Waiting("figure", () => arePicturesIn, () => isFigureIn = true));
        root.StartTask(Pictures());
        rig.Step(4);
        Assert.Equal(["pictures@2", "figure@2", "screen@2"], steps);

        IEnumerator Pictures()
        {
            yield return null;
            yield return null;
            steps.Add($"pictures@{Time.FrameCount}");
            arePicturesIn = true;
        }
    }

    /// <summary>As a screen waits for the cover, whose fade ends in a late update.</summary>
    [Fact]
    public void A_condition_met_in_a_late_update_lets_its_task_go_on_in_that_frame()
    {
        // The closer changes its state in the late update of frame 3, so conditions must be looked
        // at after late updates too. Two further steps are run so that a late waiter would show as
        // waiter@4 instead of being absent.
        var closer = rig.Add(new LateCloser(atFrame: 3));
        rig.Host.Root.StartTask(Waiting("waiter", () => closer.IsClosed, () => { }));
        rig.Step(5);
        Assert.Equal(["waiter@3"], steps);
    }

    [Fact]
    public void A_condition_met_by_a_later_task_in_the_frame_in_which_it_is_first_awaited_still_costs_a_frame()
    {
        var isMet = false;
        var root = rig.Host.Root;
        // Late holds both routines back to frame 1, where the waiter first awaits its condition
        // and the later task then meets it. Unlike the chain above, whose conditions have been
        // awaited since frame 0, this wait is new in the frame and lasts until frame 2.
        root.StartTask(Late(Waiting("waiter", () => isMet, () => { })));
        root.StartTask(Late(Meeting()));
        rig.Step(3);
        Assert.Equal(["met@1", "waiter@2"], steps);

        IEnumerator Meeting()
        {
            steps.Add($"met@{Time.FrameCount}");
            isMet = true;
            yield break;
        }
    }

    [Fact]
    public void A_stop_in_a_childs_first_step_reaches_every_routine_above_it()
    {
        // A task on an inactive node does not begin, so outer is assigned before Stopping uses it.
        // On an active node, a first step taken inside StartTask would find outer still null.
        var node = rig.Add(new Node().Hidden());
        TaskHandle outer = null!;
        outer = node.StartTask(Parent(Parent(Stopping())));
        node.Active = true;
        rig.Step(3);
        // Neither parent logs a second entry, which shows that the stop reached both although it
        // came from the innermost routine while all three were in their first step.
        Assert.Equal(["parent@0", "parent@0", "stopped@0"], steps);
        Assert.True(outer.IsDone);

        IEnumerator Stopping()
        {
            steps.Add($"stopped@{Time.FrameCount}");
            outer.Stop();
            yield break;
        }
    }

    [Fact]
    public void Routines_that_end_at_once_neither_hold_a_frame_for_ever_nor_nest_without_end()
    {
        var rounds = 0;
        rig.Host.Root.StartTask(Forever());
        rig.Step();
        // Each child ends at once and costs no frame, so without a bound the loop would never give
        // the frame back. The lower limit shows that more than one round still fits.
        Assert.InRange(rounds, 2, 1000);

        // On a small stack, so that a chain that nests without end would overflow it.
        var depth = 0;
        TaskHandle? deep = null;
        var onSmallStack = new Thread(
            () =>
            {
                // The host is made current on the thread that is about to step it, and again on
                // the test's own thread once this one has ended.
                rig.Host.MakeCurrent();
                deep = rig.Host.Root.StartTask(Nest(5_000));
                // The nesting may be spread over frames: 5,000 levels in 200 steps ask for about
                // 25 a frame.
                rig.Step(200);
            },
            maxStackSize: 256 << 10);
        // The stack is 256 KB, which leaves some 52 bytes for each of the 5,000 levels, too little
        // for a chain of nested calls.
        onSmallStack.Start();
        onSmallStack.Join();
        rig.Host.MakeCurrent();
        // Nest counts a level as it begins, from 5,000 down to 1, so this proves that the
        // innermost was reached; IsDone proves that the outermost ended too.
        Assert.Equal(5_000, depth);
        Assert.True(deep?.IsDone);
        Assert.Empty(rig.Log);

        IEnumerator Forever()
        {
            while (true)
            {
                rounds++;
                yield return Child(0);
            }
        }

        IEnumerator Nest(int levels)
        {
            depth++;
            if (levels > 1)
            {
                yield return Nest(levels - 1);
            }
        }
    }

    [Fact]
    public void A_task_waits_for_its_node_to_become_active_and_ends_with_its_children_when_it_no_longer_is()
    {
        var node = rig.Add(new Node().Hidden());
        var task = node.StartTask(Parent(Child(3)));
        rig.Step();
        node.Active = true;
        rig.Step();
        // Turning the node off and on between two frames is enough to end the task for good: the
        // node is active again at the next step, yet neither the child nor the parent logs
        // anything more.
        node.Active = false;
        node.Active = true;
        rig.Step(5);
        Assert.Equal(["parent@1"], steps);
        Assert.True(task.IsDone);
    }

    /// <summary>
    /// The task that throws is started first, so the other must get through its two frames after
    /// the failure.
    /// </summary>
    [Fact]
    public void An_exception_is_logged_and_ends_only_its_own_task()
    {
        rig.Host.Root.After(0, () => throw new InvalidOperationException("broken"));
        rig.Host.Root.StartTask(Child(2));
        rig.Step(3);
        Assert.Equal(["child@2"], steps);
        Assert.Contains(nameof(TaskTests), Assert.Single(rig.Log).StackTrace);
    }

    [Theory]
    [InlineData("in its first step")]
    [InlineData("a frame later")]
    [InlineData("in a group")]
    public void A_routine_that_throws_fails_every_task_that_waits_for_it_and_the_host_hears_once_of_the_outermost(string where)
    {
        var failed = new List<TaskHandle>();
        rig.Host.TaskFailed += failed.Add;
        var root = rig.Host.Root;
        var thrower = Throwing(frames: where == "in its first step" ? 0 : 1);
        // In the group the thrower is a task with a handle of its own; in the other cases it is a
        // routine nested in the outer task. Both must fail the outer one.
        object middle = where == "in a group" ? Wait.All(root.StartTask(thrower), root.StartTask(Child(3))) : thrower;
        var outer = root.StartTask(Outer(Middle(middle)));
        rig.Step(5);

        // A task in the group that nothing failed goes on by itself.
        string[] expected = where == "in a group" ? ["outer", "outer's finally", "child@3"] : ["outer", "outer's finally"];
        Assert.Equal(expected, steps);
        // In the group the thrower's own task fails as well, but it is awaited, so the host hears
        // only of the outer task.
        Assert.Same(outer, Assert.Single(failed));
        Assert.IsType<InvalidOperationException>(outer.Error);
        Assert.Contains(nameof(Throwing), Assert.Single(rig.Log).StackTrace);
    }

    [Fact]
    public void Routines_run_together_end_with_the_slowest_and_with_the_node_that_runs_them()
    {
        rig.Host.Root.StartTask(Parent(Wait.Together([Child(1), Child(3), Child(2)])));
        var node = rig.Add(new Node());
        node.StartTask(Yielding("stopped node", null));
        // This child would log at frame 4, which the six steps reach. Its absence, and that of a
        // second parent entry, shows that it ended with the node.
        node.StartTask(Parent(Wait.Together([Child(4)])));
        rig.Step(2);
        node.Active = false;
        rig.Step(4);
        Assert.Equal(["parent@0", "parent@0", "child@1", "after stopped node@1", "child@2", "child@3", "parent@3"], steps);
    }

    /// <summary>
    /// The failure comes at frame 1, while the other child still has frames to go. Whether that
    /// child then runs on is left open here.
    /// </summary>
    [Fact]
    public void A_routine_that_fails_among_others_run_together_fails_the_one_that_waits()
    {
        var outer = rig.Host.Root.StartTask(Outer(Wait.Together([Child(3), Throwing(frames: 1)])));
        rig.Step(5);
        Assert.IsType<InvalidOperationException>(outer.Error);
        Assert.DoesNotContain("outer went on", steps);
    }

    [Fact]
    public void Background_work_comes_back_only_at_the_start_of_a_frame()
    {
        var job = rig.Host.RunInBackground(() => 42);
        var failed = rig.Host.RunInBackground(() => rig.Host.Files.ReadAllText("absent"));
        Assert.True(rig.Host.WaitForPendingWork(TimeSpan.FromSeconds(30)));
        // The work is over by now, but its outcome is handed over only by the step below, so code
        // that looks at a job within a frame does not see it change.
        Assert.False(job.IsDone);
        rig.Step();
        Assert.Equal(42, job.Result);
        Assert.IsType<FileNotFoundException>(failed.Error);
    }

    /// <summary>
    /// As an iterator it runs nothing when called, so even with no frames it throws in its first
    /// step and not where it is created.
    /// </summary>
    private static IEnumerator Throwing(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            yield return null;
        }

        throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// An exception in the inner routine is not raised at the yield here. The finally block runs
    /// because the failed task's iterator is disposed, which is what its entry proves.
    /// </summary>
    private IEnumerator Outer(IEnumerator inner)
    {
        try
        {
            steps.Add("outer");
            yield return inner;
            steps.Add("outer went on");
        }
        finally
        {
            steps.Add("outer's finally");
        }
    }

    /// <summary>
    /// Takes an object so that it can wait for either a routine or a group.
    /// </summary>
    private IEnumerator Middle(object wait)
    {
        yield return wait;
        steps.Add("middle went on");
    }

    /// <summary>
    /// The first entry tells when it began and the second when its child was over; a missing second
    /// entry means that it was stopped or failed.
    /// </summary>
    private IEnumerator Parent(IEnumerator child)
    {
        steps.Add($"parent@{Time.FrameCount}");
        yield return child;
        steps.Add($"parent@{Time.FrameCount}");
    }

    private IEnumerator Yielding(string name, IWaitable? wait)
    {
        yield return wait;
        steps.Add($"after {name}@{Time.FrameCount}");
    }

    private IEnumerator Child(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        steps.Add($"child@{Time.FrameCount}");
    }

    private static IEnumerator Late(IEnumerator routine)
    {
        yield return null;
        yield return routine;
    }

    /// <summary>
    /// Logs before it calls then, so that an entry comes before those of the tasks that the call
    /// sets free.
    /// </summary>
    private IEnumerator Waiting(string name, Func<bool> condition, Action then)
    {
        yield return Wait.Until(condition);
        steps.Add($"{name}@{Time.FrameCount}");
        then();
    }

    private sealed class LateCloser(int atFrame) : Node
    {
        public bool IsClosed { get; private set; }

        /// <summary>
        /// Once closed it stays closed, so a condition looked at too late still passes, with the
        /// wrong frame in the log.
        /// </summary>
        protected override void OnLateUpdate() => IsClosed |= Time.FrameCount == atFrame;
    }
}
