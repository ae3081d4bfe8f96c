namespace App.Home;

/// <summary>The text modal's confirmation that leads home.</summary>
public static class GoMyPageExtension
{
    public static void ShowGoMyPage(this TextModalController modal) =>
        modal.ConfirmLeaving("CONFIRM_MODAL_MESSAGE_03", () => MyPageSceneController.ChangeScene());
}
