namespace App.Social;

/// <summary>A list of friends' row, which the list hands to whichever player scrolls into view.</summary>
public sealed class FriendRowCell : Cell<OtherUserStatus>
{
    private readonly FriendListCellItem.Type type;
    private readonly Func<TitleMst> titles;
    private readonly Action<FriendListCellItem, OtherUserStatus> shown;

    /// <param name="titles">The screen's title master, read at each fill.</param>
    /// <param name="shown">Shows what the screen adds to a row for its player, after the row's own fill.</param>
    public FriendRowCell(FriendListCellItem row, FriendListCellItem.Type type, Func<TitleMst> titles, Action<FriendListCellItem, OtherUserStatus> shown)
    {
        (Row, this.type, this.titles, this.shown) = (row, type, titles, shown);
        Add(row);
    }

    public FriendListCellItem Row { get; }

    protected override void UpdateContent(OtherUserStatus player)
    {
        Row.Setup(player, type, titles());
        shown(Row, player);
    }
}
