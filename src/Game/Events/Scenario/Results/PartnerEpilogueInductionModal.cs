/*
 * Fills the dialog in one coroutine, which the caller must start: title, picture and two buttons
 * come first and Show last, so the dialog is not asked to open until the wait for the picture is
 * over.
 */
namespace App.Events;

/// <summary>After a partner's first clear: the invitation to the partner's epilogue, which leads where its story-end banner points.</summary>
public sealed class PartnerEpilogueInductionModal : CommonModalController
{
    private readonly Picture image = new(PictureFit.Contain);

    public IEnumerator SetupToShow(EventRef target, BannerList.BannerInfo banner, Node caller)
    {
        SetupBegin(ButtonLayout.TwoN1P2, Localize.Text("SCENARIO_EVENT_PARTNER_EPILOGUE_INDUCTION_MODAL_TITLE"));
        SetupViewContent(ModalSize.Large, image.Tall(420), keepContent: true);
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureScenarioevent>(target.Row.Pictures);
        yield return pictures.LoadPartnerEpilogueInductionImage(texture => image.Texture = texture, target.EventCd, this);
        // Close gets the jump as its callback, and the jump runs for the caller's node, not for
        // this modal.
        SetupPositiveButton(
            ButtonPos.Right, Localize.Text("SCENARIO_EVENT_PARTNER_EPILOGUE_INDUCTION_MODAL_TRANSITION"),
            () => Close(() => ActionRunner.Run(banner.Scene, caller)));
        SetupNegativeButton(ButtonPos.Left, Localize.Text("CLOSE"), () => Close(null));
        Show(isFit: true);
    }
}
