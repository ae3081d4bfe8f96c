namespace App.Shop;

public sealed partial class MyBirthdayCombinedsaleTopSceneController
{
    private readonly Column cellItemParent = new(Space.M, Align.Stretch);
    private readonly ScrollView viewportRect;

    public MyBirthdayCombinedsaleTopSceneController() => viewportRect = new ScrollView(cellItemParent);

    protected override Node Layout() => new Page(Backdrop.Platform)
    {
        new Column(Space.M, Align.Stretch)
        {
            viewportRect.Grow(),
            Button.Quiet("MYBIRTHDAY_COMBINED_SALE_NOTE", OnNoteButton, "info").Compact().Aligned(Align.End),
        },
    };

    /// <summary>A few banners stand in the middle; more start at the top, with room for the scroll bar on the right.</summary>
    private void Arrange(int count)
    {
        var isCentred = count <= CenterCellRange;
        cellItemParent.Justify = isCentred ? Align.Center : Align.Start;
        viewportRect.Padding = new Insets(Right: isCentred ? 0 : 16);
    }
}
