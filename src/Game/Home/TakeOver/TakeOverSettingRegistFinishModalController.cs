namespace App.Home;

/// <summary>Confirms the new password, and shows the id once more to be noted down.</summary>
public sealed class TakeOverSettingRegistFinishModalController : CommonModalController
{
    public void Show(string takeoverId, Action onCopy)
    {
        SetupBegin(ButtonLayout.None, Localize.Text("TAKE_OVER_SETTING_REGIST_MODAL_TITLE"), showCloseButton: true);
        SetupViewContent(ModalSize.Middle, new Column(Space.M)
        {
            Label.Body("TAKE_OVER_SETTING_REGIST_MODAL_MESSAGE").Centered(),
            new NamePlate("TAKE_OVER_ID", takeoverId),
            Button.Secondary("TAKE_OVER_SETTING_REGIST_MODAL_ID_COPY_BUTTON", CloseThen(onCopy), "copy"),
        });
        Show(isFit: true);
    }
}
