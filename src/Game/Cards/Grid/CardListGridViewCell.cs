namespace App.Cards;

/// <summary>One card of the grid, with the number of the home slot or deck position that holds it.</summary>
public sealed class CardListGridViewCell : Cell<UserCardData>
{
    private readonly ViewCardBase viewCardBase = [];
    private readonly CommonText number = Label.Small();
    private readonly Surface numberIcon = Panel.Tag();
    private readonly Shape selectFrame = new Shape { StrokeColor = Palette.Rose, StrokeWidth = 6 }.Rounded(Space.Corner).Fill();

    public CardListGridViewCell(Action<string> onClick, Action<string> onLongPress)
    {
        var button = Button.Bare(() => onClick(CardCd), viewCardBase, selectFrame, numberIcon.Holding(number).At(Anchor.TopLeft));
        button.OnLongPress = () => onLongPress(CardCd);
        Add(button);
    }

    public bool IsGrayOut { get; private set; }

    private string CardCd => Item?.MstData.CardCd ?? "";

    public void SetSelectFrame(bool isSelected) => selectFrame.Active = isSelected;

    public void SetGrayOut(bool isGrayOut) => viewCardBase.SetGrayOut(IsGrayOut = isGrayOut);

    protected override void UpdateContent(UserCardData item)
    {
        var position = item.State == UserCardData.ShowState.MyPage ? item.MyPagePosition + 1 : item.DeckPosition;
        viewCardBase.Set(item.CardThumbnail, item.MstData, item.BaseData, isInvalidStoryIcon: true, isInvalidNewIcon: true);
        (number.Value, numberIcon.Active) = ($"{position}", position > 0);
        SetSelectFrame(false);
    }
}
