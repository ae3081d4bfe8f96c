namespace App.UI;

/// <summary>The steps behind every scene's <c>ChangeScene</c>.</summary>
public static class SceneChange
{
    /// <summary>How many changes have begun in this run: by comparing, a caller learns whether some code began one.</summary>
    public static int Count => Singleton.Of<Tally>().Count;

    /// <summary>Locks input, covers the screen and adds the scene, which unloads the one before it and uncovers.</summary>
    /// <param name="sceneName">One of <see cref="SceneConst.Name"/>.</param>
    /// <param name="param">What the scene reads as its argument, also when the player comes back to it.</param>
    /// <param name="isAddScene">Whether the scene is recorded in the history.</param>
    /// <param name="residentOrder">Scenes of this order or less are unloaded by the next scene.</param>
    /// <param name="covered">Runs once the cover is opaque, before the scene is added.</param>
    public static void To(
        string sceneName, object? param = null, bool isAddScene = true, int residentOrder = AppSceneManager.DefaultResidentOrder,
        Action? covered = null)
    {
        Singleton.Of<Tally>().Count++;
        CommonUIManager.Instance.BeginSceneChange(sceneName);
        CommonUIManager.Instance.FadeOut(() =>
        {
            covered?.Invoke();
            Load(sceneName, param, isAddScene, residentOrder);
        });
    }

    /// <summary>A scene that is loaded already is loaded afresh later; any other load that ends without the scene has failed.</summary>
    private static void Load(string sceneName, object? param, bool isAddScene, int residentOrder)
    {
        var scenes = AppSceneManager.Instance;
        var isReload = scenes.ContainsScene(sceneName);
        var loading = scenes.StartTask(scenes.AdditiveSceneAsync(sceneName, isAddScene, param, residentOrder));
        if (!isReload) CommonUIManager.Instance.WatchSceneChange(sceneName, loading);
    }

    private sealed class Tally
    {
        public int Count { get; set; }
    }
}
