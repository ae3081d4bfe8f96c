namespace App.UI;

/// <summary>The one place where the game meets a feature that is not built yet. Each call names what it waits for.</summary>
public static class Upcoming
{
    /// <summary>Tells the player that the feature is not available yet. Input is unlocked once the notice has opened.</summary>
    public static void Notice(string waitsFor, Action? onClosed = null)
    {
        Log.Info($"Not available yet: {waitsFor}");
        CommonUIManager.Instance.TextModal.ShowNotice(Localize.Text("UPCOMING_TITLE"), Localize.Text("UPCOMING_MESSAGE"), onClosed);
    }

    /// <summary>Passes over a step that needs the feature, and goes on.</summary>
    public static void Skip(string waitsFor, Action? next = null)
    {
        Log.Info($"Skipped: {waitsFor}");
        next?.Invoke();
    }
}
