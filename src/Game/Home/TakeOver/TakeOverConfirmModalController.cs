namespace App.Home;

/// <summary>Names the account that was found, before it replaces the one on this device.</summary>
public sealed class TakeOverConfirmModalController : CommonModalController
{
    /// <summary>The modal stays open while <paramref name="onTakeOver"/> does its work.</summary>
    public void Show(string nickname, Action onTakeOver)
    {
        SetupBegin(ButtonLayout.OneP1, Localize.Text("TAKE_OVER_TITLE_CONFIRM"), showCloseButton: true);
        SetupViewContent(ModalSize.Middle, new Column(Space.M)
        {
            new NamePlate("NAME_ENTRY_PASSENGER", nickname),
            Label.Body("TAKE_OVER_CONFIRM_MESSAGE").Centered(),
        });
        SetupPositiveButton(ButtonPos.Center, Localize.Text("TAKE_OVER"), onTakeOver);
        Show(isFit: true);
    }
}
