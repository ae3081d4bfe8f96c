/*
 * Builds the screen's root as one dark shape that holds the partner list, the partner page, which
 * starts hidden, and two modals.
 */
namespace App.Cards;

public sealed partial class ChangePartnerController
{
    private readonly CharaAllViewController listView = new();
    private readonly CharaDetailViewController detailView = new CharaDetailViewController().Hidden();
    private readonly TutorialPrologueInductionModalController helpModal = new();
    private readonly StoreReviewModalController storeReviewModal = new();

    protected override Node Layout() => new Shape(Palette.Night) { listView, detailView, helpModal, storeReviewModal };
}
