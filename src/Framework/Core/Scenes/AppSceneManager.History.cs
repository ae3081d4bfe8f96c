namespace Velora.Core;

public sealed partial class AppSceneManager
{
    // Oldest first; the last entry is the current scene.
    private readonly List<Argument> history = [];

    public void SetParam(string sceneName, object? param, int residentOrder = DefaultResidentOrder) =>
        history.Add(new Argument(sceneName, param, residentOrder));

    public void SetSceneHistory(string sceneName, object? sceneArgs = null) => SetParam(sceneName, sceneArgs, residentOrder: 0);

    public void ReplaceLastScene(string sceneName, object? parameter)
    {
        DeleteLastSceneHistory();
        SetSceneHistory(sceneName, parameter);
    }

    public void DeleteLastSceneHistory()
    {
        if (history.Count > 0) history.RemoveAt(history.Count - 1);
    }

    /// <summary>Removes the oldest entry of a scene, or all of them.</summary>
    public void DeleteSceneHistory(string sceneName, bool isAll = false)
    {
        if (isAll) history.RemoveAll(entry => entry.SceneName == sceneName);
        else if (GetSceneHistory(sceneName) is { } oldest) history.Remove(oldest);
    }

    public Argument? GetCurrentSceneHistory() => history.LastOrDefault();

    /// <summary>The entry before the current one.</summary>
    public Argument? GetLastSceneHistory() => history is [.., var previous, _] ? previous : null;

    public Argument? GetSceneHistory(string sceneName) => history.Find(entry => entry.SceneName == sceneName);

    public void ClearSceneHistory() => history.Clear();

    /// <summary>How many entries the history holds: fewer after a change of scene than before it where the change went back.</summary>
    public int SceneHistoryCount => history.Count;

    /// <summary>
    /// Drops the entry and every one after it, for a return to that entry's scene, which records it again as it loads; false, and
    /// nothing dropped, when the history no longer holds that very entry.
    /// </summary>
    public bool DropFrom(Argument entry)
    {
        var at = history.FindLastIndex(held => ReferenceEquals(held, entry));
        if (at < 0) return false;

        history.RemoveRange(at, history.Count - at);
        return true;
    }

    public void ClearSceneHistoryExceptLast() => history.RemoveRange(0, Math.Max(history.Count - 1, 0));

    /// <summary>Loads the scene before the current one again, with the parameter it had.</summary>
    /// <exception cref="InvalidOperationException">The history holds no scene to go back to.</exception>
    public void LoadPreviousScene(bool isAdditive = false)
    {
        var index = history.Count - (GetCurrentSceneHistory()?.SceneName == LoadSceneName ? 2 : 1);
        if (index < 0) throw new InvalidOperationException("There is no scene to go back to.");

        var previous = history[index];
        history.RemoveRange(index, history.Count - index);
        if (isAdditive) AdditiveScene(previous.SceneName, isAddScene: true, previous.Param, previous.ResidentOrder);
        else LoadScene(previous.SceneName, isAddScene: true, previous.Param);
    }

    private void RecordVisit(string sceneName, object? param, int residentOrder)
    {
        if (GetCurrentSceneHistory()?.SceneName == sceneName) DeleteLastSceneHistory();

        SetParam(sceneName, param, residentOrder);
    }

    /// <summary>One entry of the scene history.</summary>
    public sealed record Argument(string SceneName, object? Param, int ResidentOrder)
    {
        public object? Param { get; set; } = Param;
    }
}
