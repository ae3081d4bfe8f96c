/*
 * Carries the content of a character's announcement page: its texts and links, its voices, a story
 * button with its own period, and the panels. Nearly all of it is plain data fixed at creation.
 * The one piece of logic is GetRandomVoice, which draws from VoiceCdList and can avoid the voice
 * just played when the caller passes its code.
 */
namespace App.Api;

/// <summary>The page that announces a coming character.</summary>
public sealed class CharaAnnounce
{
    public string AnnounceCd { get; init; } = "";
    public string Title { get; init; } = "";
    public string CharaCd { get; init; } = "";
    public string CharaImageCd { get; init; } = "";
    /// <summary>
    /// With "a" and "b" here, asking for a voice other than "a" gives "b"; with "a" alone, the
    /// exclusion is skipped and "a" comes again. Passing no code leaves the whole list to draw
    /// from.
    /// </summary>
    public List<string> VoiceCdList { get; init; } = [];
    public bool IsMessageVisible { get; init; }
    public string ImageAdvertCd { get; init; } = "";
    public string TwitterUrl { get; init; } = "";
    public string LineAtUrl { get; init; } = "";
    public string ButtonText { get; init; } = "";
    public List<string> ButtonSpecialStoryCdList { get; init; } = [];
    public long ButtonStoryStartedAt { get; init; }
    public long ButtonStoryEndedAt { get; init; }
    public string ButtonStoryOutlineText { get; init; } = "";
    public string BgmCd { get; init; } = "";
    public List<Panel> Panels { get; init; } = [];

    /// <summary>One of the page's voices at random, other than the given one unless it is the only one.</summary>
    public string? GetRandomVoice(string? removeVoiceCd = null) =>
        (VoiceCdList.Count > 1 ? VoiceCdList.FindAll(code => code != removeVoiceCd) : VoiceCdList).Sample();

    /// <summary>A panel of the page.</summary>
    public sealed class Panel
    {
        public string AnnouncePanelCd { get; init; } = "";
        /// <summary>
        /// The nested class Type already takes that name within Panel, so the property needs
        /// another one and an explicit key.
        /// </summary>
        [JsonKey("type")] public string TypeCd { get; init; } = "";
        public string Title { get; init; } = "";
        public string Text { get; init; } = "";
        [JsonKey("image_appeal_cd_1")] public string ImageAppealCd1 { get; init; } = "";
        [JsonKey("image_appeal_cd_2")] public string ImageAppealCd2 { get; init; } = "";
        public string TicketCd { get; init; } = "";
        public string CharaCd { get; init; } = "";
        public string Url { get; init; } = "";
        public string ImageFilename { get; init; } = "";
        public Disp DispType { get; init; }
        /// <summary>
        /// Unlike its neighbours this can be set after creation, so the mark can be changed on the
        /// loaded panel.
        /// </summary>
        public bool NewFlg { get; set; }
        public long StartedAt { get; init; }
        public long EndedAt { get; init; }

        /// <summary>Whether a panel can be opened.</summary>
        public enum Disp
        {
            /// <summary>
            /// Being first gives this the value zero, so a panel whose DispType is not set counts
            /// as not yet open.
            /// </summary>
            CommingSoon,
            Open,
            Ended,
        }

        /// <summary>The values of <see cref="TypeCd"/>.</summary>
        public static class Type
        {
            public const string Normal = "normal";
            public const string CharaDetail = "chara_detail";
        }
    }
}
