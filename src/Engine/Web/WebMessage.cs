namespace Velora.Engine;

/// <summary>A text that a page sent to the game, with the origin that the page was loaded from (empty when it has none).</summary>
public sealed record WebMessage(string Text, string Origin)
{
    public bool IsFrom(string siteAddress) => Origin.Length > 0 && Origin == WebAddress.OriginOf(siteAddress);
}
