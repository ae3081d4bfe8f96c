namespace App.Cards;

/// <summary>
/// Makes one card the only home card in a single step and says so. A refusal is told in the server's words, and counts as no success.
/// </summary>
public sealed class SetMyPageCompleteModalController : CommonModalController
{
    private const int OrderInLayer = 11;

    private readonly Picture cardImage = new(PictureFit.Contain);
    private readonly CommonText message = Label.Body().Centered().Literal();
    private readonly Node content;

    public SetMyPageCompleteModalController() =>
        content = new Column(Space.M) { cardImage.Tall(360), message };

    /// <summary>The card detail popup that the modal closes when the save fails otherwise.</summary>
    public CardDetailPopupController? CardDetailPopup { get; set; }

    /// <param name="texture">The card's picture; null loads its long picture.</param>
    /// <param name="onSuccessed">Runs once the card is saved and the status read again.</param>
    public void SetupToShow(string cardCd, string cardName, Texture? texture, Action? onSuccessed)
    {
        // The modal is switched off until it opens, so the work runs on what holds it.
        (Parent ?? this).StartTask(Setup(cardCd, cardName, texture, onSuccessed));
    }

    private IEnumerator Setup(string cardCd, string cardName, Texture? texture, Action? onSuccessed)
    {
        using var hold = this.HoldInput("setting the card on the home screen");
        WWWRecoverableError? refusal = null;
        var save = new CardSaveRequest();
        yield return save.Request([cardCd, null, null, null, null]).OnRecoverable(error => refusal = error);
        if (refusal is { } refused)
        {
            yield return ShowMessage(cardCd, texture, refused.Message);
            yield break;
        }

        var status = new UserStatusMinRequest();
        if (save.IsSucceeded) yield return status.Request();
        if (!save.IsSucceeded || !status.IsSucceeded)
        {
            CardDetailPopup?.Close(null, immidiate: false);
            yield break;
        }

        onSuccessed?.Invoke();
        yield return ShowMessage(cardCd, texture, Localize.Format("SET_MYPAGE_COMPLETE_MODAL_MESSAGE_01", cardName));
    }

    private IEnumerator ShowMessage(string cardCd, Texture? texture, string text)
    {
        var title = Localize.Text("SET_MYPAGE_COMPLETE_MODAL_TITLE_01");
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, orderInLayer: OrderInLayer);
        SetupViewContent(ModalSize.Middle, content, keepContent: true);
        cardImage.Texture = texture;
        if (texture is null)
        {
            var pictures = PackageDataManager.Instance.Pictures<PackageTextureCard>(Package.TextureCard);
            yield return pictures.LoadLongThumbnail(picture => cardImage.Texture = picture, cardCd, Parent ?? this);
        }

        message.Value = text;
        Show(isFit: true);
    }
}
