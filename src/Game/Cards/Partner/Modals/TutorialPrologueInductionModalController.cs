/*
 * Shows one explanation with a picture in two settings: as help with only a close button, or as a
 * step whose button leads on. Each entry method sets up its own title and buttons first, then
 * hands over to ShowExplanation for the content, the display and the picture. SetupBegin therefore
 * has to stay ahead of that call.
 */
using App.Collection;
namespace App.Cards;

/// <summary>Explains the partners of the story's second chapter: as the screen's help, and before one of them is chosen.</summary>
public sealed class TutorialPrologueInductionModalController : CommonModalController
{
    private const string TitleKey = "CHANGE_PARTNER_PROlLOGUE_INDUCTION_MODAL_TITLE";
    private const string MessageKey = "CHANGE_PARTNER_PROlLOGUE_INDUCTION_MODAL_MESSAGE";
    private const string PicturePath = "/ChangePartner/prologue_2.png";

    public void ShowHelp(bool isTutorial)
    {
        SetupBegin(ButtonLayout.None, Localize.Text(TitleKey), showCloseButton: true);
        ShowExplanation(isTutorial);
    }

    /// <summary>
    /// onNext runs by way of the button, once the modal closes.
    /// </summary>
    public void ShowBeforeChoice(bool isTutorial, Action onNext)
    {
        SetupBegin(ButtonLayout.OneP1, Localize.Text(TitleKey));
        SetupPositiveButton(ButtonPos.Center, Localize.Text("CHANGE_PARTNER_GO_TO_NEXT"), CloseThen(onNext));
        ShowExplanation(isTutorial);
    }

    private static void OpenSharedStories() =>
        CollectionSavedStorySceneController.ChangeScene(CharaMst.CommonCharaCd);

    /// <summary>
    /// The tutorial has its own message key, made by adding a suffix, and no button to the saved
    /// stories, which would lead out of the tutorial's flow.
    /// </summary>
    private void ShowExplanation(bool isTutorial)
    {
        var picture = new Picture(PictureFit.Cover);
        SetupViewContent(ModalSize.Large, new Column(Space.M)
        {
            Panel.Frame(picture.Fill()).Tall(400),
            Label.Body(isTutorial ? $"{MessageKey}_TUTORIAL" : MessageKey).Centered(),
            isTutorial
                ? null
                : Button.Secondary("CHANGE_PARTNER_READ_PROLOGUE", CloseThen(OpenSharedStories), "book").Aligned(Align.Center),
        });
        Show(isFit: true);
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureTutorial>(Package.TextureTutorial);
        // Loading starts after the modal is shown, so the text can be read while the frame is
        // still waiting for its picture.
        picture.StartTask(pictures.LoadTexture(picture, PicturePath, picture));
    }
}
