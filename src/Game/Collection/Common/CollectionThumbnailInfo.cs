namespace App.Collection;

/// <summary>A gallery cell with whether its still or card is held and has been seen; one not held counts as seen.</summary>
public sealed record CollectionThumbnailInfo(ThumbnaillSelectItem SelectItem, bool IsAcquired, bool IsRead);
