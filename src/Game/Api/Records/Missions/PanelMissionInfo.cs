namespace App.Api;

/// <summary>The panels that the small overlay shows.</summary>
public sealed class PanelMissionInfo
{
    public List<PanelInfo> PanelList { get; init; } = [];

    /// <summary>A panel's text and progress.</summary>
    public sealed class PanelInfo
    {
        public string PanelText { get; init; } = "";
        public long UserPanelConditionCount { get; init; }
        public long NeedCount { get; init; }
    }
}
