namespace App.StoryResults;

/// <summary>The present for a whole board, as its bonus button shows it. A story has no row, and so no details to show.</summary>
public sealed class CompleteItemInfo
{
    public ItemType Type { get; set; } = ItemType.Card;

    public Texture? ThumbnailTexture { get; set; }

    public CardMst.Card? Card { get; set; }

    public AvatarMst.Avatar? Avatar { get; set; }

    public ItemMst.Item? Item { get; set; }

    public long ItemCount { get; set; }

    /// <summary>Whether a row was found, so that there is something to show.</summary>
    public bool HasRow => Card is not null || Avatar is not null || Item is not null;

    /// <summary>The kinds of present that have details.</summary>
    public enum ItemType
    {
        Card,
        Avatar,
        Item,
    }
}
