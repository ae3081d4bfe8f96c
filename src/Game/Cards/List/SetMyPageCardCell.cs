namespace App.Cards;

/// <summary>One home slot: the card's picture with the slot's number, or the empty slot's mark.</summary>
public sealed class SetMyPageCardCell : Node
{
    private readonly Picture detailImage = new Picture(PictureFit.Cover).Fill();
    private readonly Surface detailImageBase = Panel.Well(new AtlasImage("add_card", 48).At(Anchor.Center)).Fill();
    private readonly CommonText number = Label.Small();
    private readonly Shape selectFrame = new Shape { StrokeColor = Palette.Rose, StrokeWidth = 6 }.Rounded(Space.Corner).Fill();
    private readonly Node cardAnimationIconObject = Panel.Chip(new AtlasImage("movie", 24)).Padded(4);
    private readonly CommonButton button;
    private TaskHandle? loading;

    public SetMyPageCardCell(int myPagePosition)
    {
        MyPagePosition = myPagePosition;
        number.Value = $"{myPagePosition + 1}";
        button = Button.Bare(
            null,
            Panel.Frame(detailImage).Fill(),
            detailImageBase,
            selectFrame,
            Panel.Tag(number).At(Anchor.TopLeft, 4, -4),
            cardAnimationIconObject.At(Anchor.BottomRight, -6, 6));
        Add(button.Named($"slot {myPagePosition + 1}"));
    }

    public int MyPagePosition { get; }

    public UserCardData? UserCardData { get; private set; }

    /// <summary>A late picture of the card shown before never lands on the next.</summary>
    public void Init(UserCardData? card)
    {
        loading?.Stop();
        UserCardData = card;
        SetSelectFrame(false);
        cardAnimationIconObject.Active = card?.MstData.AnimationFlg == true;
        (detailImage.Texture, detailImage.Active, detailImageBase.Active) = (null, false, card is null);
        if (card is not null)
        {
            var pictures = PackageDataManager.Instance.Pictures<PackageTextureCard>(Package.TextureCard);
            // The long picture, not the full one: a slot is small, and scaling the full picture down costs a frame its budget.
            loading = StartTask(pictures.LoadLongThumbnail(ShowPicture, card.MstData.CardCd, this, card.BaseData.ChangeIllustFlg));
        }
    }

    public void SetSelectFrame(bool isSelected) => selectFrame.Active = isSelected;

    /// <summary>Each action gets the slot's index and its card's code, null for an empty slot.</summary>
    public void SetCellClick(Action<int, string?> action) => button.OnClick = () => action(MyPagePosition, UserCardData?.MstData.CardCd);

    public void SetCellLongPress(Action<int, string?> action) =>
        button.OnLongPress = () => action(MyPagePosition, UserCardData?.MstData.CardCd);

    private void ShowPicture(Texture texture) => (detailImage.Texture, detailImage.Active) = (texture, true);
}
