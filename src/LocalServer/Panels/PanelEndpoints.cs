namespace Velora.LocalServer;

/// <summary>The panel challenge. The sample world runs none, so no panel ever makes progress.</summary>
internal static class PanelEndpoints
{
    [UserAction("panelmission/info")]
    public static object Info(ActionContext context) => new { PanelList = Array.Empty<object>() };
}
