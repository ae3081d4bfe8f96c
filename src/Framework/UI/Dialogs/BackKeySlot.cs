namespace Velora.UI;

/// <summary>Borrows the application's one back-key action and gives the earlier one back.</summary>
public sealed class BackKeySlot
{
    private Action? saved;
    private bool isBorrowed;

    /// <summary>Installs the action. Only the first call since the last <see cref="Restore"/> saves what it replaces.</summary>
    public void Take(Action action)
    {
        if (!isBorrowed)
        {
            (saved, isBorrowed) = (VeloraAppManager.Instance.GetBackKeyEvent(), true);
        }

        VeloraAppManager.Instance.SetBackKeyEvent(action);
    }

    public void Restore()
    {
        if (isBorrowed)
        {
            VeloraAppManager.Instance.SetBackKeyEvent(saved);
            (saved, isBorrowed) = (null, false);
        }
    }
}
