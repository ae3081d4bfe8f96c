/*
 * Drives AppSceneManager on a real host whose frames the test advances by hand, and checks
 * loading, sweeping, history and start tasks. A request takes effect over the frames that follow
 * it, so the tests step after asking, mostly through Add. The constructor leaves Common resident
 * at order 100 and A above it with the parameter "first", and every test starts from there. Probe
 * notes what GetArgument returns at its creation and at its start.
 */
using Velora.Core;
using Velora.Engine;

namespace Velora.Framework.Tests;

public sealed class AppSceneManagerTests : CoreTest
{
    private readonly AppSceneManager scenes;

    public AppSceneManagerTests()
    {
        Array.ForEach(["Common", "A", "B"], name => Host.Scenes.Register(name, () => new Probe()));
        scenes = AppSceneManager.Instance;
        scenes.LoadScene("Common", residentOrder: 100);
        Add("A", "first");
    }

    private IEnumerable<string> Loaded => Host.Scenes.LoadedScenes.Select(scene => scene.Name);

    [Fact]
    public void A_screen_gets_its_parameter_by_its_start_and_sweeps_away_the_others_of_its_order()
    {
        // Loading B has to end this mode, so the device no longer keeps the screen awake
        // afterwards.
        scenes.SetNeverSleepMode();
        Add("B", "second");
        var screen = Host.Scenes.Find<Probe>()!;
        Assert.Equal((null, "second"), (screen.ArgumentAtCreate, screen.ArgumentAtStart));
        Assert.False(Host.Container.Resolve<IDevice>().KeepsScreenAwake);

        scenes.UnloadScenes();
        Step(5);
        Assert.Equal(["Common", "B"], Loaded);
    }

    [Fact]
    public void A_scene_that_arrives_during_a_sweep_is_swept_away_by_the_next_screen()
    {
        scenes.AdditiveScene("B");
        // A single frame, so that the sweep is asked for while B is still arriving. The sweep
        // after A's reload must then take B.
        Step();
        scenes.UnloadScenes();
        Step(5);
        Add("A", "again");
        scenes.UnloadScenes();
        Step(5);
        Assert.Equal(["Common", "A"], Loaded);
    }

    [Fact]
    public void Adding_a_loaded_scene_loads_it_afresh_with_one_history_entry()
    {
        var first = Host.Scenes.Find("A")!;
        Add("A", "again");
        Assert.True(first.IsDestroyed);
        Assert.Equal(["Common", "A"], Loaded);
        Assert.Equal("again", scenes.GetCurrentSceneHistory()!.Param);
        Assert.Null(scenes.GetLastSceneHistory());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Going_back_restores_the_previous_scene_whether_or_not_the_current_one_was_recorded(bool isRecorded)
    {
        // When B is unrecorded, A is still the newest history entry, so going back must open A
        // itself and not look for an entry before it.
        scenes.AdditiveScene("B", isRecorded);
        Step(10);
        scenes.LoadPreviousScene(isAdditive: true);
        Step(10);
        Assert.Equal(("A", "first"), (Host.Scenes.ActiveSceneName, scenes.GetArgument()));
        Assert.Null(scenes.GetLastSceneHistory());
    }

    [Fact]
    public void Load_start_tasks_run_in_turn_before_the_load_and_only_once()
    {
        var steps = new List<string>();
        scenes.SetLoadStartCoroutine(() => Work("one"));
        scenes.SetLoadStartCoroutine(() => Work("two"));
        Add("B");
        Add("A");
        // Both tasks wait two frames and still find A active when they end, so B loads after them.
        // The later load of A adds nothing, as the tasks are used up.
        Assert.Equal(["one", "one done in A", "two", "two done in A"], steps);

        steps.Clear();
        scenes.SetLoadStartCoroutine(() => Work("stopped"));
        scenes.SetLoadStartCoroutine(() => Work("dropped"));
        // No frame passes before A is requested, so the first task is stopped in its wait and the
        // queued second one never begins.
        scenes.AdditiveScene("B");
        Add("A");
        Assert.Equal(["stopped"], steps);

        IEnumerator Work(string name)
        {
            steps.Add(name);
            yield return Wait.Frames(2);
            steps.Add($"{name} done in {Host.Scenes.ActiveSceneName}");
        }
    }

    private void Add(string name, object? param = null)
    {
        scenes.AdditiveScene(name, param: param);
        Step(12);
    }

    private sealed class Probe : Scene
    {
        public object? ArgumentAtCreate { get; private set; }

        public object? ArgumentAtStart { get; private set; }

        protected override void OnCreate() => ArgumentAtCreate = AppSceneManager.Instance.GetArgument();

        protected override void OnStart() => ArgumentAtStart = AppSceneManager.Instance.GetArgument();
    }
}
