/*
 * Fills the shared frame for an offer, a mission or a resume question. Each path begins the frame
 * with a button layout, sets the content and the buttons that the layout has places for, and shows
 * it last. An answer button closes the frame before it reports to the caller, while a side button
 * runs its action with the dialog still open. The picture has to be loaded before the content is
 * built, since the content takes it as it stands.
 */
namespace App.Story;

public sealed partial class ConfirmModalController
{
    /// <summary>The most that the content may take above a single row of buttons; what is taller scrolls.</summary>
    private const float ContentRoom = 1030;

    /// <summary>
    /// Taken from ContentRoom once for a sale and once for an ad, so a dialog with both leaves 1030
    /// - 156 - 156 = 718 for its content.
    /// </summary>
    private const float ExtraButtonRoom = 156;

    private void ShowOffer(StoryOffer offer, ConfirmVariant variant, bool hasAd)
    {
        var layout = (variant.IsSale, hasAd) switch
        {
            (true, true) => offer.Item is null ? ButtonLayout.TextOneP1TwoN1P1TextOneP2 : ButtonLayout.TextOneP1TwoN1P1OneP2,
            (true, false) => ButtonLayout.TextOneP1TwoN1P1,
            (false, true) => ButtonLayout.TwoN1P1TextOneP2,
            (false, false) => ButtonLayout.TwoN1P1,
        };
        var room = ContentRoom - (variant.IsSale ? ExtraButtonRoom : 0) - (hasAd ? ExtraButtonRoom : 0);
        frame.SetupBegin(layout, Localize.Text(variant.TitleKey));
        frame.SetupViewContent(room, new StoryListPlayModal(offer, variant, picture));
        SetupPayButton(offer, variant);
        if (variant.IsSale)
        {
            frame.SetupTextInLine0ButtonArea(Localize.Text("TOKUSHOHO_BUY_COUNT_ONE_TEXT"));
            SetupSideButton(ButtonPos.Line0Center, "TOKUSHOHO_BUTTON", OnClickTokushohoPopup);
        }

        if (hasAd && variant.AdTextKey is { } adTextKey)
        {
            frame.SetupTextInButtonArea(Localize.Text(adTextKey));
            SetupSideButton(ButtonPos.Center, "STORY_LIST_ADVERTISING_OPEN_BUTTON", ad.Show);
        }

        frame.SetupNegativeButton(ButtonPos.Left, Localize.Text("CANCEL"));
        frame.Show(isFit: true);
    }

    private void SetupPayButton(StoryOffer offer, ConfirmVariant variant)
    {
        // Pays wins. Lacks counts only for a purchase-only offer, so a player short of gems
        // elsewhere gets the plain button that answers Purchase.
        var currency = variant.Pays ?? (offer.IsPurchaseOnly ? variant.Lacks : null);
        if (currency is null)
        {
            SetupAnswerButton(ButtonPos.Right, variant.ButtonKey, offer.Callback, variant.Answer);
            return;
        }

        var caption = Localize.Text(offer.IsPurchaseOnly ? "STORY_COMPLETE_POV_STORY_BUY" : variant.ButtonKey);
        var price = Localize.Format(variant.PriceKey, currency.Price(offer.Chapter.Cost));
        var pay = frame.CloseThen(() => offer.Callback(variant.Answer));
        frame.SetupPositiveIconButton(ButtonPos.Right, currency.ButtonIcon, caption, price, pay);
        // Without Pays the currency came from Lacks: the price is still shown, but the button
        // cannot be pressed because the player holds too little.
        frame.SetButtonInteractable(ButtonPos.Right, variant.Pays is not null);
    }

    private void ShowMission(StoryListResumeModal content, Action<ConfirmModalResult> callback)
    {
        frame.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("STORY_LIST_MISSION_TITLE"));
        frame.SetupViewContent(ModalSize.Middle, content);
        SetupAnswerButton(ButtonPos.Right, "YES", callback, ConfirmModalResult.ConfirmMission);
        frame.SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"));
        frame.Show(isFit: true);
    }

    /// <summary>
    /// Unlike the mission dialog, this one has two positive answers, so the layout and captions are
    /// left to ResumeQuestion. With canLeave the frame keeps its close button, and closing reports
    /// nothing.
    /// </summary>
    private void ShowResume(StoryListResumeModal content, Action<ConfirmModalResult> callback) => ResumeQuestion.Show(
        frame,
        ModalSize.Middle,
        content,
        () => callback(ConfirmModalResult.Resume),
        () => callback(ConfirmModalResult.ResumeFromTop),
        canLeave: true);

    private void SetupAnswerButton(ButtonPos position, string key, Action<ConfirmModalResult> callback, ConfirmModalResult answer) =>
        frame.SetupPositiveButton(position, Localize.Text(key), frame.CloseThen(() => callback(answer)));

    /// <summary>A button that leaves the dialog open, and the rose to its main action.</summary>
    private void SetupSideButton(ButtonPos position, string key, Action action) =>
        frame.SetupSideButton(position, Localize.Text(key), action);

    private void OnClickTokushohoPopup() => tokushohoPopup.SetupToShow(TokushohoPopupController.TokushohoType.Normal);
}
