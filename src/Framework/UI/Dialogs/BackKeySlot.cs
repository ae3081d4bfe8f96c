namespace Velora.UI;

/// <summary>Borrows the application's one back-key action and gives the earlier one back, in whatever order dialogs close.</summary>
public sealed class BackKeySlot
{
    private Action? saved;

    /// <summary>Whether any dialog holds the key, as each does from its set-up until it begins to close.</summary>
    public static bool IsBorrowed => Holders.Count > 0;

    /// <summary>The slots that hold the key, the latest last.</summary>
    private static List<BackKeySlot> Holders => Singleton.Of<List<BackKeySlot>>();

    /// <summary>A new screen sets the key for itself; what dialogs of the former one have saved must not come back.</summary>
    public static void Reset()
    {
        Holders.Clear();
        VeloraAppManager.Instance.SetBackKeyEvent(null);
    }

    /// <summary>Installs the action. Only the first call since the last <see cref="Restore"/> saves what it replaces.</summary>
    public void Take(Action action)
    {
        if (Holders.LastOrDefault() != this)
        {
            Restore();
            saved = VeloraAppManager.Instance.GetBackKeyEvent();
            Holders.Add(this);
        }

        VeloraAppManager.Instance.SetBackKeyEvent(action);
    }

    public void Restore()
    {
        var place = Holders.IndexOf(this);
        if (place < 0)
        {
            return;
        }

        Holders.RemoveAt(place);
        if (place < Holders.Count)
        {
            Holders[place].saved = saved;
        }
        else
        {
            VeloraAppManager.Instance.SetBackKeyEvent(saved);
        }

        saved = null;
    }
}
