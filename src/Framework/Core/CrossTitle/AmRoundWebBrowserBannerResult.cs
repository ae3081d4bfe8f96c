namespace Velora.Core;

/// <summary>A cross-title banner that opens an address in the browser.</summary>
public sealed record AmRoundWebBrowserBannerResult(string Url, string ImageURL, string ImageURLModalMypage, string RoundText);
