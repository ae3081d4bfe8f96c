using App.UI;
using Velora.Core;
using Velora.Http;
using Velora.Resources;

namespace Velora.Playtest;

public sealed partial class Playthrough
{
    /// <summary>The empty scene of <see cref="Stage"/>, on which <see cref="Show"/> puts a part by itself.</summary>
    public const string StageName = "Stage";
    private const double LongestRoadSeconds = 120;

    /// <summary>Plays to a scene by taps, along the features' roads, and lets it come to rest.</summary>
    public Playthrough PlayTo(string scene) => Reach(scene).WaitForScene(scene);

    /// <summary>Like <see cref="PlayTo"/>, but ends in the scene's first frame: for a scene that passes by itself.</summary>
    public Playthrough Reach(string scene, RoadMap? map = null)
    {
        map ??= RoadMap.OfGame;
        IReadOnlyList<Road>? way = null;
        Await(
            () => (way = map.Find(Scene, scene, options.Player)) is not null,
            Patience,
            () => $"No road leads from {Scene} to {scene} for the {options.Player} player. Roads are listed in tools/Playtest/Features.");

        // The game may pass a scene by, as it does the download when there is nothing to fetch.
        for (var ahead = way!.ToList(); ahead is [var road, ..]; ahead.RemoveRange(0, ahead.FindIndex(next => next.To == Scene) + 1))
        {
            road.Walk(this);
            WaitUntil(() => ahead.Exists(next => next.To == Scene), LongestRoadSeconds, $"the road from {road.From} to lead to {road.To}");
        }

        return this;
    }

    /// <summary>Opens a scene directly, as another scene would, and lets it come to rest.</summary>
    public Playthrough Open(string scene, object? parameter = null)
    {
        journal.Note($"> open {scene}");
        host.MakeCurrent();
        return Run(AppSceneManager.Instance.AdditiveSceneAsync(scene, param: parameter)).WaitForScene(scene);
    }

    /// <summary>Adds a node to the active scene, lets it come to rest and gives it back.</summary>
    public T Show<T>(T node)
        where T : Node
    {
        (Host.Scenes.ActiveScene ?? host.Root).Add(node);
        Settle();
        return node;
    }

    /// <summary>On the stage, fetches what the downloading scene would have: the packages with these codes, or without any, all.</summary>
    public Playthrough DownloadPackages(params IReadOnlyList<string> codes)
    {
        host.MakeCurrent();
        var downloads = ResourceDataDownloadManager.Instance;
        Run(downloads.UpdateManifestData());
        var wanted = codes.Count > 0 ? codes : ManifestManager.Instance.GetArchiveCodes();
        return Run(downloads.DownloadPackage(wanted, progress: null, callback: null), LongestRoadSeconds);
    }

    private Playthrough SetStage()
    {
        VeloraAppManager.InstallBindings();
        host.Scenes.Register(StageName, () => new StageScene());
        return Run(PrepareStage());
    }

    private IEnumerator PrepareStage()
    {
        var scenes = AppSceneManager.Instance;
        yield return scenes.AdditiveSceneAsync(SceneConst.Name.CommonScene, isAddScene: false, residentOrder: CommonScene.ResidentOrder);
        yield return scenes.AdditiveSceneAsync(StageName, isAddScene: false);
        CommonUIManager.Instance.HideLoadingDisplay();
        yield return Engine.Wait.For(done => AccessPointChecker.Check(host.Persistent, done));
    }

    private sealed class StageScene : Scene
    {
        protected override Node Layout() => new Shape(Color.Grey(0.2f));
    }
}
