/*
 * Pairs the board's state with that of its panels, where a flag counts as set only when it is
 * exactly 1, so 0 and 2 both read as false.
 */
namespace App.Api;

/// <summary>The player's progress on one board.</summary>
public sealed class PanelChallengeGet
{
    public long AllCompPresentStatus { get; init; }
    public List<Panel> Panels { get; init; } = [];

    public bool IsAllCompPresent() => AllCompPresentStatus == 1;

    /// <summary>The progress on one panel.</summary>
    public sealed class Panel
    {
        [JsonKey("panelmission_panel_cd")] public string PanelMissionPanelCd { get; init; } = "";
        public long ClearFlg { get; init; }
        public long ReceiveFlg { get; init; }
        /// <summary>
        /// The key is spelled differently from the property, so the attribute is needed to find it.
        /// </summary>
        [JsonKey("user_panel_condition_count")] public int UserPanelConditionoCount { get; init; }

        public bool IsClear() => ClearFlg == 1;

        public bool IsReceive() => ReceiveFlg == 1;
    }
}
