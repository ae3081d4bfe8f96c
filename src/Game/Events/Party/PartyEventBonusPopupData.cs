namespace App.Events;

/// <summary>One page of the party event's bonus popup.</summary>
public sealed record PartyEventBonusPopupData(
    string GetBonusTitle, Texture? ThumbnailTexture, string ItemName, string DescriptionText, bool IsStoryIcon);
