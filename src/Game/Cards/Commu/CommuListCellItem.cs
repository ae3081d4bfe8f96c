namespace App.Cards;

/// <summary>One character of the commu list: the picture, the level, and a mark for a level-up the room has yet to show.</summary>
public sealed class CommuListCellItem : Node
{
    private readonly Picture buttonImage = new Picture(PictureFit.Cover).Fill();
    private readonly CommonText levelText = Label.Strong().OneLine();
    private readonly Node levelUpObject = Panel.Tag(Label.Small("COMMU_LIST_LEVEL_UP").OneLine()).Padded(Space.XS, 2).Hidden();
    private readonly CommonButton button;

    public CommuListCellItem(string name)
    {
        button = Button.Bare(
            null,
            Panel.Frame(buttonImage).Fill(),
            new Column(Space.XS, Align.Start) { levelUpObject, Panel.Chip(levelText).Padded(Space.S, 4) }
                .At(Anchor.BottomLeft, Space.S, Space.S));
        Add(button.Named(name));
        this.Tall(180);
    }

    public void Setup(Texture texture, int level, bool isLevelUp, Action clickAction)
    {
        buttonImage.Texture = texture;
        levelText.Format("COMMU_LIST_LEVEL", level);
        levelUpObject.Active = isLevelUp;
        button.OnClick = clickAction;
    }
}
