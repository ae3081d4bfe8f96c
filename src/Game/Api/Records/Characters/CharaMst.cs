/*
 * Holds the character rows read from the key chara_mst_list and finds them by character code.
 * ICharaList gives the same rows through the IChara interface, so code that knows only ICharaMst
 * can walk the cast without the Chara type. Codes are compared exactly, from the front of the
 * list, so the first of two equal codes wins and an unknown one gives null. The nested static
 * classes name the values that a row's type, group and chapter fields can be compared with.
 */
namespace App.Api;

/// <summary>The cast: partners and side characters.</summary>
public sealed class CharaMst : ICharaMst
{
    /// <summary>Stands for all characters in content that they share.</summary>
    public const string CommonCharaCd = "1001";

    /// <summary>
    /// Used by VoiceInfo.SoundName below, so changing it changes the sound names built there.
    /// </summary>
    public const string Separator = "/";

    [JsonKey("chara_mst_list")] public List<Chara> CharaList { get; init; } = [];

    /// <summary>
    /// Builds a new list at each read: adding or removing entries there leaves CharaList as it was.
    /// The elements are the same Chara objects, though, so a later change of StoryStart shows
    /// through it.
    /// </summary>
    public List<IChara> ICharaList => [.. CharaList];

    public Chara? GetByCharaCd(string charaCd) => CharaList.Find(chara => chara.CharaCd == charaCd);

    /// <summary>
    /// The start second itself counts: with StoryStart 100, timestamp 100 gives true and 99 gives
    /// false. For an unknown code the left side is null, and a comparison with null is false.
    /// </summary>
    public bool IsStoryRelease(string charaCd, long timestamp) => GetByCharaCd(charaCd)?.StoryStart <= timestamp;

    /// <summary>The values of <see cref="Chara.Type"/>.</summary>
    public static class CharaType
    {
        public const string Main = "main";
        public const string Pet = "pet";
        public const string Etc = "etc";
    }

    /// <summary>The values of <see cref="Chara.CharaGroupCd"/>.</summary>
    public static class GroupCode
    {
        public const string First = "1";
        public const string Second = "2";
        public const string Third = "3";
    }

    /// <summary>The values of <see cref="Chara.CharaChapterNo"/>.</summary>
    public static class CharaChapterNumber
    {
        public const int ChapterOne = 1;
        public const int ChapterTwo = 2;
    }

    /// <summary>One character.</summary>
    public sealed class Chara : IChara
    {
        public string CharaCd { get; init; } = "";
        public string CharaName { get; init; } = "";
        [JsonKey("chara_fullname")] public string CharaFullName { get; init; } = "";
        public string Description { get; init; } = "";
        public string Attribute { get; init; } = "";
        public string Type { get; init; } = "";
        public string Size { get; init; } = "";
        public string Birthday { get; init; } = "";
        public long CharaChapterNo { get; init; }
        public long SortOrder { get; init; }
        public long Start { get; init; }
        public long End { get; init; }
        public bool NewDispFlg { get; init; }
        /// <summary>
        /// Can be set after loading, unlike the init-only properties around it; IsStoryRelease
        /// reads it afresh at each call.
        /// </summary>
        public long StoryStart { get; set; }
        public string AdToken { get; init; } = "";
        public SelectInfo Select { get; init; } = new();
        public string VoiceActor { get; init; } = "";
        public string CharaGroupCd { get; init; } = "";

        /// <summary>What the partner choice shows and plays for the character.</summary>
        public sealed class SelectInfo
        {
            public List<VoiceInfo> VoiceList { get; init; } = [];
            public VoiceInfo SelectedVoice { get; init; } = new();
            public OutlineInfo Outline { get; init; } = new();
            public PeepingInfo Peeping { get; init; } = new();
        }

        /// <summary>A voiced line.</summary>
        public sealed class VoiceInfo
        {
            public string Sheet { get; init; } = "";
            public string VoiceCd { get; init; } = "";
            public string Text { get; init; } = "";

            /// <summary>
            /// Sheet "a" and code "b" give "a/b". Empty parts are not checked, so a default
            /// VoiceInfo gives just "/".
            /// </summary>
            public string SoundName => Sheet + Separator + VoiceCd;
        }

        /// <summary>The outline of the character's story.</summary>
        public sealed class OutlineInfo
        {
            public string Text { get; init; } = "";
        }

        /// <summary>The ticket of the character's preview story.</summary>
        public sealed class PeepingInfo
        {
            public string CharaCd { get; init; } = "";
            public string TicketCd { get; init; } = "";
        }
    }
}
