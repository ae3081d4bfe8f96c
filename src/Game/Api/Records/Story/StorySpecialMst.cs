/*
 * Holds the side stories as a tree of two levels and looks them up by story code or ticket code.
 * After a story is read, its sub-stories lose their own hints on how to get them, their places and
 * any stories below them. The lookups then search the parents first and the sub-stories after, and
 * the release check builds on the lookup by story code.
 */
namespace App.Api;

/// <summary>The side stories.</summary>
public sealed class StorySpecialMst
{
    [JsonKey("story_special_list")] public List<SpecialStory> SpecialStoryList { get; init; } = [];

    /// <summary>
    /// Lazy, so each lookup walks the current lists. Sub-stories come after all the parents, so a
    /// parent wins when both carry the same code.
    /// </summary>
    private IEnumerable<SpecialStory> TopLevelFirst =>
        SpecialStoryList.Concat(SpecialStoryList.SelectMany(story => story.SubSpecialStoryList));

    public SpecialStory? GetBySpecialStoryCd(string specialStoryCd) =>
        TopLevelFirst.FirstOrDefault(story => story.SpecialStoryCd == specialStoryCd);

    public SpecialStory? GetByTicketCd(string ticketCd) => TopLevelFirst.FirstOrDefault(story => story.TicketCd == ticketCd);

    /// <summary>
    /// False for an unknown code as well as outside the period. A sub-story is judged by its own
    /// StartedAt and EndedAt, not its parent's.
    /// </summary>
    public bool IsRelease(string specialStoryCd, long timestamp) =>
        GetBySpecialStoryCd(specialStoryCd) is { } story && UnixTime.IsPeriodCheck(timestamp, story.StartedAt, story.EndedAt);

    /// <summary>The values of <see cref="SpecialStory.Type"/>.</summary>
    public static class StoryType
    {
        public const string PRL = "prl";
        public const string HIS = "his";
        public const string NML = "nml";
        public const string PRM = "prm";
        public const string EVT = "evt";
        public const string SPE = "spe";
        public const string EXTRA = "extra";
        public const string CARD = "card";
        public const string MNGSPE = "mngspe";
        public const string MNGEVT = "mngevt";
        public const string MNGLIV = "mngliv";
        public const string ENDING = "ending";
        public const string EPI = "epi";
        public const string EPICMP = "epicmp";
        public const string COMMU = "commu";
    }

    /// <summary>A side story, which may have sub-stories.</summary>
    public sealed class SpecialStory : IAfterRead
    {
        public string SpecialStoryCd { get; init; } = "";
        public string ChapterCd { get; init; } = "";
        public string Route { get; init; } = "";
        public string TicketCd { get; init; } = "";
        public string CharaCd { get; init; } = "";
        public List<Present> PresentList { get; init; } = [];
        /// <summary>
        /// Kept as text and not as an enum, so a value missing from StoryType can still be held;
        /// compare it with those constants.
        /// </summary>
        public string Type { get; init; } = "";
        public string Title { get; init; } = "";
        public long OrderNo { get; init; }
        public string GetSituation { get; init; } = "";
        public string HowToGet { get; set; } = "";
        public VoiceInfo Voice { get; init; } = new();
        public string TimeType { get; init; } = "";
        public string LocationCd { get; set; } = "";
        public string LocationName { get; set; } = "";
        public long StartedAt { get; init; }
        public long EndedAt { get; init; }
        [JsonKey("special_story_list")] public List<SpecialStory> SubSpecialStoryList { get; init; } = [];

        // A sub-story is obtained, and placed, with its parent.
        void IAfterRead.AfterRead()
        {
            foreach (var subStory in SubSpecialStoryList)
            {
                subStory.HowToGet = subStory.LocationCd = subStory.LocationName = "";
                // The lookups go one level down, so anything deeper would not be found: with A
                // over B over C, C is dropped here and B stays.
                subStory.SubSpecialStoryList.Clear();
            }
        }
    }

    /// <summary>A reward for reading the story.</summary>
    public sealed class Present
    {
        public string PresentCd { get; init; } = "";
    }

    /// <summary>The story's voiced line.</summary>
    public sealed class VoiceInfo
    {
        public long Visible { get; init; }
        public string Sheet { get; init; } = "";
        public string VoiceCd { get; init; } = "";
        public string VoiceText { get; init; } = "";

        /// <summary>
        /// Sheet "s" and voice "v" give "s/v"; with both empty the result is "/", so test the parts
        /// and not this for a missing voice.
        /// </summary>
        public string SoundName => $"{Sheet}/{VoiceCd}";
    }
}
