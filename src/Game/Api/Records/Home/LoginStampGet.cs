/*
 * Holds the player's stamp cards as plain data, each with its login count and a panel for each
 * day.
 */
namespace App.Api;

/// <summary>The player's login stamp cards.</summary>
public sealed class LoginStampGet
{
    /// <summary>
    /// The key is spelled out because it differs from the property's name; the property can be
    /// renamed freely, the key cannot.
    /// </summary>
    [JsonKey("loginstamp_mst_list")] public List<LoginStamp> LoginStampList { get; init; } = [];

    /// <summary>One card.</summary>
    public sealed class LoginStamp
    {
        public string Cd { get; init; } = "";
        public long LoginCount { get; init; }
        public bool IsEnableLogin { get; init; }
        public bool LoopFlg { get; init; }
        public string Type { get; init; } = "";
        public string ImageFilename { get; init; } = "";
        /// <summary>
        /// Nothing here sorts the panels by No, so a panel's index need not follow its number.
        /// </summary>
        public List<PanelsInfo> Panels { get; init; } = [];

        /// <summary>One day of the card.</summary>
        public sealed class PanelsInfo
        {
            public int No { get; init; }
            public string PresentItemCd { get; init; } = "";
            public string CharaCd { get; init; } = "";
            public string CharaFileName { get; init; } = "";
            public string Sheet { get; init; } = "";
            public string VoiceCd { get; init; } = "";
        }
    }
}
