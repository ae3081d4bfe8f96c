namespace App.Api;

/// <summary>The outcome of registering a transfer password; on failure the message is a text key.</summary>
public sealed class TakeOverSave
{
    public bool Flg { get; init; }
    public string Message { get; init; } = "";
    public List<Present> PresentList { get; init; } = [];
    [JsonKey("panelmission_panel_clear_list")] public List<PanelMissionPanelClear> PanelMissionPanelClearList { get; init; } = [];

    /// <summary>A present for registering.</summary>
    public sealed class Present
    {
        public string PresentItemCd { get; init; } = "";
    }

    /// <summary>A panel that registering cleared.</summary>
    public sealed class PanelMissionPanelClear
    {
        [JsonKey("panelmission_panel_cd")] public string PanelMissionPanelCd { get; init; } = "";
    }
}
