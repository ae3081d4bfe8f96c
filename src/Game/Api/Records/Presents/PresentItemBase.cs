namespace App.Api;

/// <summary>A row of the present box, which sorts and labels presents and rewards alike.</summary>
public abstract class PresentItemBase
{
    public abstract ItemType BaseItemType { get; }

    public abstract long BaseGrantedAt { get; }

    public abstract long BaseReceivedAt { get; }

    /// <summary>The two kinds of row.</summary>
    public enum ItemType
    {
        Present,
        Reward,
    }
}
