namespace App.Cards;

/// <summary>One card of the grid, with the number of the home slot or deck position that holds it.</summary>
public sealed class CardListGridViewCell : Cell<UserCardData>
{
    private readonly CardListGridViewController grid;
    private readonly ViewCardBase viewCardBase = [];
    private readonly CommonText number = Label.Small();
    private readonly Surface numberIcon = Panel.Tag();
    private readonly Shape selectFrame = new Shape { StrokeColor = Palette.Rose, StrokeWidth = 6 }.Rounded(Space.Corner).Fill();
    private readonly CommonButton button;

    public CardListGridViewCell(CardListGridViewController grid, Action<string> onClick, Action<string> onLongPress)
    {
        this.grid = grid;
        button = Button.Bare(() => onClick(CardCd), viewCardBase, selectFrame, numberIcon.Holding(number).At(Anchor.TopLeft));
        button.OnLongPress = () => onLongPress(CardCd);
        Add(button);
    }

    public bool IsGrayOut { get; private set; }

    private string CardCd => Item?.MstData.CardCd ?? "";

    /// <summary>Shows the frame and grey-out that the grid keeps for the card; a card that the grid shuts takes no tap.</summary>
    public void ShowMarks()
    {
        selectFrame.Active = grid.IsFramed(CardCd);
        if (IsGrayOut != grid.IsGrayedOut(CardCd)) viewCardBase.SetGrayOut(IsGrayOut = !IsGrayOut);
        button.Interactable = !(IsGrayOut && grid.ShutsGrayedOut);
    }

    protected override void UpdateContent(UserCardData item)
    {
        var position = item.State == UserCardData.ShowState.MyPage ? item.MyPagePosition + 1 : item.DeckPosition;
        button.Name = item.MstData.Name;
        viewCardBase.Set(item.CardThumbnail, item.MstData, item.BaseData, isInvalidStoryIcon: true, isInvalidNewIcon: true);
        IsGrayOut = false;
        viewCardBase.SetGrayOut(false);
        (number.Value, numberIcon.Active) = ($"{position}", position > 0);
        ShowMarks();
    }
}
