namespace App.Home;

/// <summary>One step of the name entry. It is all that the scene holds, so it dims nothing and the back key does not leave it.</summary>
public abstract class NameModal : CommonModalController
{
    protected NameModal() => Background.Color = Color.Clear;

    protected void SetupBegin(ButtonLayout layout) => SetupBegin(layout, Localize.Text("NAME_ENTRY_TITLE"));

    protected void ShowStep()
    {
        SetBackKeyAction(() => { });
        Show(isFit: true);
    }
}
