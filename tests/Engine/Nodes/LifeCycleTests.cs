/*
 * Checks the order in which nodes and scenes are created, enabled, started, updated and destroyed,
 * and how long scopes, streams and singletons live. Probe nodes write each life-cycle call into
 * the shared list calls, and AssertCalls compares that list with the expected sequence and empties
 * it. Some calls come at once and others wait for rig.Step, so where a Step stands between two
 * checks is part of what is tested.
 */
using R3;

namespace Velora.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly NodeRig rig = new();
    private readonly List<string> calls = [];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_node_comes_to_life_when_first_active_children_first_and_is_destroyed_at_the_end_of_the_frame()
    {
        var parent = rig.Add(new Probe("parent", calls) { new Probe("child", calls) }.Hidden());
        Assert.Empty(calls);

        parent.Active = true;
        // Activation creates and enables at once, finishing the child before its parent, while
        // start and update wait for the next frame.
        AssertCalls("child create, child enable, parent create, parent enable");
        rig.Step();
        AssertCalls("child start, parent start, child update, parent update");
        parent.Destroy();
        // Destroy disables at once, but the destroy calls come with the frame, this time parent
        // before child.
        AssertCalls("child disable, parent disable");
        rig.Step();
        AssertCalls("parent destroy, child destroy");
        Assert.Null(parent.Parent);
    }

    [Fact]
    public void Whoever_waits_for_a_scene_resumes_between_its_creation_and_its_start()
    {
        rig.Host.Scenes.Register("A", () => new ProbeScene(calls));
        // Load just queues the scene, so the waiting callback can be attached before the frame
        // that creates it.
        rig.Host.Persistent.After(rig.Host.Scenes.Load("A"), () => calls.Add("resumed"));
        rig.Step();
        AssertCalls("scene create, scene enable, resumed, scene start");
    }

    [Fact]
    public void A_load_at_once_comes_after_the_requests_that_wait()
    {
        var scenes = rig.Host.Scenes;
        scenes.Register("A", () => new ProbeScene([]));
        scenes.Register("B", () => new ProbeScene([]));
        scenes.Load("A");
        // No frame runs here, so A gets loaded because the call for B first works off the waiting
        // request. In the other order A, a single load, would unload B.
        scenes.LoadAtOnce("B", LoadSceneMode.Additive);
        Assert.Equal(["A", "B"], scenes.LoadedScenes.Select(scene => scene.Name));
    }

    [Fact]
    public void The_scenes_that_an_assembly_names_are_found_nested_or_not_and_made_when_loaded()
    {
        var scenes = rig.Host.Scenes;
        scenes.Register(typeof(LifeCycleTests).Assembly);
        scenes.LoadAtOnce("Named.Outer");
        scenes.LoadAtOnce("Named.Inner", LoadSceneMode.Additive);

        Assert.Equal([typeof(NamedScene), typeof(NamedScene.Inner)], scenes.LoadedScenes.Select(scene => scene.GetType()));
        // ProbeScene carries no Scene attribute, so the search through the assembly passes it by.
        Assert.False(scenes.IsRegistered(nameof(ProbeScene)));
    }

    [Fact]
    public void A_node_built_in_a_late_update_starts_in_that_frame()
    {
        rig.Add(new LateBuilder(() => new Probe("late", calls)));
        rig.Step();
        // No update is listed: the node appears after that frame's updates, yet it still gets its
        // start.
        AssertCalls("late create, late enable, late start");
    }

    [Fact]
    public void A_single_load_unloads_the_other_scenes_with_their_scopes()
    {
        var scenes = rig.Host.Scenes;
        scenes.Register("A", () => new ProbeScene([]));
        scenes.Register("B", () => new ProbeScene([]));
        scenes.SceneUnloaded += scene => calls.Add($"unloaded {scene.Name}");
        scenes.Load("A");
        rig.Step();
        // Bound in the scene's scope, the string can be resolved from the scene's children and is
        // gone once B has replaced A.
        scenes.ActiveScene!.Scope.Bind("only in A");
        Assert.Equal("only in A", scenes.ActiveScene.Children[0].Services.Resolve<string>());

        scenes.Load("B");
        rig.Step();
        AssertCalls("unloaded A");
        Assert.Equal("B", scenes.ActiveSceneName);
        Assert.Null(scenes.ActiveScene.Services.TryResolve<string>());
    }

    [Fact]
    public void A_stream_follows_its_own_hosts_clock_and_ends_with_its_node()
    {
        var ticks = 0;
        var owner = rig.Add(new Node());
        // Interval is given no clock, so it has to pick up the one of the host that is current
        // when the stream is made.
        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => ticks++).AddTo(owner);
        using (var other = new NodeRig())
        {
            // Ninety frames are enough for a tick, so a stream that followed the other host would
            // have counted by now.
            other.Step(90);
        }

        Assert.Equal(0, ticks);
        rig.Step(61);
        // The 61 frames before this gave two ticks, and the 60 after it must add none.
        owner.Destroy();
        rig.Step(60);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public async Task Hosts_on_different_threads_keep_their_own_singletons()
    {
        // There is no await inside, so each host stays on one thread throughout. Shared singletons
        // would mix the lists and break the counts of 100 to 400.
        var counts = await Task.WhenAll(Enumerable.Range(1, 4).Select(n => Task.Run(() =>
        {
            using var own = new NodeRig();
            for (var i = 0; i < n * 100; i++)
            {
                Singleton.Of<List<int>>().Add(i);
                own.Step();
            }

            return Singleton.Of<List<int>>().Count;
        })));
        Assert.Equal([100, 200, 300, 400], counts);
    }

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", calls));
        // Emptied so that the next check sees just the calls made since this one.
        calls.Clear();
    }

    private sealed class LateBuilder(Func<Node> build) : Node
    {
        private bool isBuilt;

        protected override void OnLateUpdate()
        {
            // Late updates come again with later frames, so the flag keeps a second node from
            // being built.
            if (!isBuilt) Add(build());
            isBuilt = true;
        }
    }

    private sealed class ProbeScene(List<string> calls) : Scene
    {
        protected override Node Layout() => new Probe("scene", calls);
    }

    private sealed class Probe(string name, List<string> calls) : Node
    {
        protected override void OnCreate() => calls.Add($"{name} create");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnUpdate() => calls.Add($"{name} update");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}

[Scene("Named.Outer")]
internal sealed class NamedScene : Scene
{
    [Scene("Named.Inner")]
    internal sealed class Inner : Scene;
}
