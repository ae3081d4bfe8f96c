namespace App.Home;

/// <summary>
/// One step of the name entry. It is all that the scene holds, so it dims nothing and the back key does not leave it: the key goes back a
/// step where there is one, and else says that it cannot be used here.
/// </summary>
public abstract class NameModal : CommonModalController
{
    protected NameModal() => Background.Color = Color.Clear;

    protected void SetupBegin(ButtonLayout layout) => SetupBegin(layout, Localize.Text("NAME_ENTRY_TITLE"));

    /// <summary>Says that the back key cannot be used here, over the step.</summary>
    public Action RefuseBackKey { get; set; } = () => { };

    protected void ShowStep(Action? back = null)
    {
        SetBackKeyAction(back ?? (() => RefuseBackKey()));
        Show(isFit: true);
    }
}
