namespace Velora.Engine.Tests;

public sealed class TaskTests : IDisposable
{
    private readonly NodeRig rig = new();
    private readonly List<string> steps = [];

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0, "parent@0 child@0 parent@1")]
    [InlineData(3, "parent@0 child@3 parent@3")]
    public void A_child_costs_at_least_a_frame_and_then_hands_back_in_the_frame_in_which_it_ends(int childFrames, string expected)
    {
        rig.Host.Root.StartTask(Parent(Child(childFrames)));
        rig.Step(5);
        Assert.Equal(expected, string.Join(" ", steps));
    }

    [Fact]
    public void A_task_waits_for_its_node_to_become_active_and_ends_with_its_children_when_it_no_longer_is()
    {
        var node = rig.Add(new Node().Hidden());
        var task = node.StartTask(Parent(Child(3)));
        rig.Step();
        node.Active = true;
        rig.Step();
        node.Active = false;
        node.Active = true;
        rig.Step(5);
        Assert.Equal(["parent@1"], steps);
        Assert.True(task.IsDone);
    }

    [Fact]
    public void An_exception_is_logged_and_ends_only_its_own_task()
    {
        rig.Host.Root.After(0, () => throw new InvalidOperationException("broken"));
        rig.Host.Root.StartTask(Child(2));
        rig.Step(3);
        Assert.Equal(["child@2"], steps);
        Assert.Contains(nameof(TaskTests), Assert.Single(rig.Log).StackTrace);
    }

    [Fact]
    public void Background_work_comes_back_only_at_the_start_of_a_frame()
    {
        var job = rig.Host.RunInBackground(() => 42);
        var failed = rig.Host.RunInBackground(() => rig.Host.Files.ReadAllText("absent"));
        Assert.True(rig.Host.WaitForPendingWork(TimeSpan.FromSeconds(30)));
        Assert.False(job.IsDone);
        rig.Step();
        Assert.Equal(42, job.Result);
        Assert.IsType<FileNotFoundException>(failed.Error);
    }

    private IEnumerator Parent(IEnumerator child)
    {
        steps.Add($"parent@{Time.FrameCount}");
        yield return child;
        steps.Add($"parent@{Time.FrameCount}");
    }

    private IEnumerator Child(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        steps.Add($"child@{Time.FrameCount}");
    }
}
