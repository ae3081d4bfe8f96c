namespace App.Collection;

/// <summary>A still not yet held: its name, how it is won, and its small picture.</summary>
public sealed class UnAcquiredStillModalController : CommonModalController
{
    public void Show(string stillName, string stillGet, Texture? texture)
    {
        SetupBegin(ButtonLayout.None, Localize.Text("COLLECTION_STILL_UNACQUIRED_MODAL_TITLE"), showCloseButton: true);
        SetupViewContent(ModalSize.Small, new UnAcquiredStillModalContentItem(stillName, stillGet, texture));
        Show(isFit: true);
    }
}
