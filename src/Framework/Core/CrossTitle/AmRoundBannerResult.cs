namespace Velora.Core;

/// <summary>The banner of a sibling title.</summary>
public sealed record AmRoundBannerResult(string Code, string ImageURL, string ImageURLModalMypage, string RoundText);
