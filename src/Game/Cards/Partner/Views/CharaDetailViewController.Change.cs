/*
 * Carries a choice of partner from the button to the server and on to the next scene. A partner of
 * chapter two is explained first; then come the confirmation, the attention modal outside the
 * tutorial, the save request and the completion modal. The way out is my page, or in the tutorial
 * the partner's closing words and then my page. Each step starts the next through a callback or a
 * task.
 */
using App.Home;

namespace App.Cards;

public sealed partial class CharaDetailViewController
{
    // Each step of the change holds input locked or a modal open until the next begins, so none can run twice or out of turn.
    private void OnTouchEndConfirmButton()
    {
        // The partner is captured here and passed along, so later steps do not depend on what the
        // strip shows.
        if (Strip.ActiveChara is not { } chara) return;

        if (chara.IsOfChapterTwo) inductionModal.ShowBeforeChoice(isInTutorial, Confirm);
        else Confirm();

        void Confirm() => StartTask(ShowConfirmModal(chara));
    }

    private IEnumerator ShowConfirmModal(Chara chara)
    {
        // The hold is released when the coroutine ends, after the modal has been shown.
        using var hold = this.HoldInput("opening the partner's confirmation");
        yield return AwaitPicture(() => chara.ThumbnailTexture);
        confirmModal.Show(chara, isInTutorial, reset => ConfirmChangeChara(chara, reset));
    }

    private void ConfirmChangeChara(Chara chara, bool reset)
    {
        // The tutorial skips the attention modal and leaves the confirmation open during the
        // request.
        if (isInTutorial) Execute();
        else confirmModal.Close(() => attentionModal.Show(chara, reset, Execute));

        void Execute() => StartTask(ChangePartnerApi(chara, reset));
    }

    private IEnumerator ChangePartnerApi(Chara chara, bool reset)
    {
        using var hold = this.HoldInput("choosing the partner");
        var request = new ChangePartnerCharaSaveRequest();
        // A cleared partner resets whatever the player answered: reset false with IsClear true
        // still sends 1.
        var saved = request.Request(chara.CharaCode, resetFlg: reset || chara.IsClear ? 1 : 0);
        yield return saved;
        // A failed request ends the step here, before tracking, the notification setting and the
        // completion modal.
        if (!request.IsSucceeded) yield break;

        AdUtility.TrackCharaSave(chara.Master);
        LocalNotificationManager.Instance.SetCharaCd(chara.CharaCode);

        PartnerCard? card = null;
        // Without a granted card the callback does not run, so card stays null and the completion
        // modal leaves out the gift.
        yield return PartnerCard.Load(loaded => card = loaded, FindGrantedCard(saved.Result<CharaSave>()), this);
        confirmModal.Close(() => completeModal.Show(chara, card, isInTutorial, () => OnChangeCharaComplete(chara)));
    }

    /// <summary>
    /// Goes from the present's code to its item, and from the item to a card. An empty code or an
    /// unknown present gives null.
    /// </summary>
    private static CardMst.Card? FindGrantedCard(CharaSave saved)
    {
        var api = ApiRequestManager.Instance;
        var presentCd = saved.PresentItemCd;
        var present = presentCd == "" ? null : api.GetMasterClassData<PresentMst>().GetByPresentItemCd(presentCd);
        return present is null ? null : api.GetMasterClassData<CardMst>().GetByItemCd(present.ItemCd);
    }

    private void OnChangeCharaComplete(Chara chara)
    {
        if (isInTutorial) StartTask(EndTutorialStep(chara.CharaCode));
        else MyPageSceneController.ChangeScene();
    }

    // The last word of the tutorial is the new partner's own, so that it is their face and name beside it.
    private IEnumerator EndTutorialStep(string partner)
    {
        using var hold = this.HoldInput("opening the guide's last word");
        // Init has to finish before the modal is set up.
        yield return tutorialInfoModal.Init();
        tutorialInfoModal.SetUpToShow(
            Localize.Text("CHANGE_PARTNER_TITLE"),
            Localize.Format("CHANGE_PARTNER_TUTORIAL_COMPLETE_MODAL_CHARA_MESSAGE", Text.Plain(UserConfig.GetPlayerName())),
            partner,
            $"{partner}_tutorial_1",
            () => MyPageSceneController.ChangeScene(),
            Localize.Text("CHANGE_PARTNER_GO_TO_MYPAGE"));
    }
}
