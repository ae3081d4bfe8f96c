/*
 * Keeps the party events and picks them by time or by code. Each event carries its own levels,
 * fevers, top page characters and bonuses, and answers lookups in them; a single lookup without a
 * match gives null, a list lookup an empty list. Once an event is read, AfterRead must run before
 * the EventCd of its fevers is used. GetLevelByPartyPoint reorders the event's LevelList, so other
 * code can't count on the order in which the levels were read.
 */
namespace App.Api;

/// <summary>The party events.</summary>
public sealed class PartyMst
{
    [JsonKey("party_mst_list")] public List<PartyEvent> PartyEventList { get; init; } = [];

    public List<PartyEvent> ActiveEventList(long timestamp) => PartyEventList.FindAll(row => row.IsActive(timestamp));

    public List<PartyEvent> GetActiveEventRankingList(long timestamp) => PartyEventList.FindAll(row => row.IsRankingActive(timestamp));

    public PartyEvent? GetPartyEventByEventCd(string eventCd) => PartyEventList.Find(row => row.EventCd == eventCd);

    /// <summary>One party event.</summary>
    public sealed class PartyEvent : TimedEvent, IAfterRead
    {
        public MypageCharaData MypageChara { get; init; } = new();
        public List<MypageCharaData> MypageCharaList { get; init; } = [];
        public string CharaCd { get; init; } = "";
        public string PrologueTicketCd { get; init; } = "";
        public List<Fever> FeverList { get; init; } = [];
        public List<Level> LevelList { get; init; } = [];
        [JsonKey("bonus_list")] public BonusList BonusListData { get; init; } = new();

        /// <summary>
        /// Gives the whole level row, from which the caller takes RequiredPartyPoint; null when the
        /// level is not listed.
        /// </summary>
        public Level? GetRequiredPoint(int level) => LevelList.Find(row => row.PartyLevel == level);

        /// <summary>The level reached with these points. Leaves the levels ordered from the highest requirement down.</summary>
        public int GetLevelByPartyPoint(long partyPoint)
        {
            // Find below takes the first match, so the highest requirement has to come first. The
            // sort works on LevelList itself, so calling this inside a foreach over that list
            // makes the loop throw.
            LevelList.Sort((first, second) => second.RequiredPartyPoint.CompareTo(first.RequiredPartyPoint));
            // With requirements of 300, 100 and 0, 250 points fail at 300 and stop at 100, giving
            // that row's level. Exactly 300 points reach the 300 row. An empty list, or points
            // below every requirement, gives level 1.
            return LevelList.Find(level => level.RequiredPartyPoint <= partyPoint)?.PartyLevel ?? 1;
        }

        /// <summary>
        /// Max throws on an empty sequence of numbers, so an event without levels is given the
        /// single value 1.
        /// </summary>
        public int GetMaxLevel() => LevelList.Select(level => level.PartyLevel).DefaultIfEmpty(1).Max();

        /// <summary>
        /// Falls back to the single MypageChara when Sample gives null.
        /// </summary>
        public MypageCharaData GetRandomMypage() => MypageCharaList.Sample() ?? MypageChara;

        /// <summary>
        /// Copies the event's code into each fever, so that a fever handed around on its own still
        /// tells which event it belongs to.
        /// </summary>
        void IAfterRead.AfterRead() => FeverList.ForEach(fever => fever.EventCd = EventCd);

        /// <summary>A character of the top page.</summary>
        public sealed class MypageCharaData
        {
            public const int LeftCharaIndex = 0;
            public const int RightCharaIndex = 1;
            public const int RandomCharaDisplayCount = 3;

            public string CharaCd { get; init; } = "";
            public string CharaImageCd { get; init; } = "";
            public string BgCd { get; init; } = "";
            public List<Voice> VoiceList { get; init; } = [];

            /// <summary>The lines while the party runs, for a party level.</summary>
            public List<Voice> GetVoiceListCdByLevel(int level) => VoiceList.FindAll(voice =>
                voice.VoiceTiming is not (Voice.EndTiming or Voice.EndUnjoinedTiming) && (voice is { From: 0, To: 0 } || (voice.From <= level && level <= voice.To)));

            /// <summary>The lines once the party is over: to one who danced in it, or to one who never joined.</summary>
            public List<Voice> GetEndVoiceList(bool joined = true) =>
                VoiceList.FindAll(voice => voice.VoiceTiming == (joined ? Voice.EndTiming : Voice.EndUnjoinedTiming));

            /// <summary>A line for a range of party levels, 0 to 0 being every level, or for the party's end.</summary>
            public sealed class Voice
            {
                /// <summary>
                /// A voice with either of these timings is left out of the level lines, even if its
                /// range fits the level.
                /// </summary>
                public const string EndTiming = "end";
                public const string EndUnjoinedTiming = "end_unjoined";

                public string VoiceCd { get; init; } = "";
                public string VoiceSheet { get; init; } = "";
                /// <summary>
                /// Both ends belong to the range: 3 to 5 covers levels 3, 4 and 5. A From of 3 with
                /// To left at 0 matches no level.
                /// </summary>
                public int From { get; init; }
                public int To { get; init; }
                /// <summary>
                /// Any value other than the two end timings, the empty default included, makes this
                /// a line for the running party.
                /// </summary>
                public string VoiceTiming { get; init; } = "";
            }
        }

        /// <summary>A time of multiplied party points.</summary>
        public sealed class Fever
        {
            public string FeverCd { get; init; } = "";
            [JsonKey("fever_type")] public string FeverTypeString { get; init; } = "";
            public int RequiredPartyLevel { get; init; }
            public long CoefficientPartyPoint { get; init; }
            public string FeverText { get; init; } = "";
            public long FeverStartedAt { get; init; }
            public long FeverEndedAt { get; init; }
            public long FeverTime { get; init; }
            /// <summary>
            /// Not read from the data but set by the event's AfterRead, hence the setter; empty
            /// until then.
            /// </summary>
            [NotAKey] public string EventCd { get; set; } = "";

            public FeverType Type => EnumText.ReadCode<FeverType>(FeverTypeString);

            /// <summary>What starts a fever: the schedule, a party level, an item, or joining.</summary>
            public enum FeverType
            {
                /// <summary>
                /// Numbering starts at 1, so the enum's default of 0 is none of these kinds.
                /// </summary>
                All = 1,
                Level = 2,
                Item = 3,
                Join = 4,
            }
        }

        /// <summary>A party level with the points from which it is reached.</summary>
        public sealed class Level
        {
            public int PartyLevel { get; init; }
            public int RequiredPartyPoint { get; init; }
        }

        /// <summary>The event's bonuses.</summary>
        public sealed class BonusList
        {
            [JsonKey("bonus")] public List<Bonus> BonusItemList { get; init; } = [];
            [JsonKey("ranking_bonus")] public List<RankingBonus> RankingBonusList { get; init; } = [];

            /// <summary>
            /// Several rows may share a code, and this returns them all, while GetBonusByBonsuCd
            /// stops at the first.
            /// </summary>
            public List<Bonus> FindAllBonusItems(string bonusCode) => BonusItemList.FindAll(bonus => bonus.PartyBonusCd == bonusCode);

            /// <summary>
            /// Looks strictly above the given level and sorts, so the order of the list doesn't
            /// matter. With bonuses at levels 3, 5 and 10, level 5 gives the one at 10, and level
            /// 10 gives null.
            /// </summary>
            public Bonus? GetNextPartyLevelBonusByLevel(int level) => BonusItemList
                .Where(bonus => bonus.BonusType == Bonus.Type.PartyLevelBonus && bonus.PartyLevel > level)
                .OrderBy(bonus => bonus.PartyLevel)
                .FirstOrDefault();

            public Bonus? GetPartyPointBonus() => GetBonusByBonsuType(Bonus.Type.PartyPointBonus);

            /// <summary>
            /// Returns the first row of the type in list order, which says nothing about level; for
            /// party level bonuses, GetNextPartyLevelBonusByLevel chooses by level.
            /// </summary>
            public Bonus? GetBonusByBonsuType(string bonusType) => BonusItemList.Find(bonus => bonus.BonusType == bonusType);

            public Bonus? GetBonusByBonsuCd(string partyBonusCd) => BonusItemList.Find(bonus => bonus.PartyBonusCd == partyBonusCd);

            /// <summary>One bonus.</summary>
            public sealed class Bonus : EventBonus
            {
                public string PartyBonusCd { get; init; } = "";
                public string BonusType { get; init; } = "";
                /// <summary>
                /// Decides the next bonus only on rows of type PartyLevelBonus; on other types that
                /// search ignores it.
                /// </summary>
                public int PartyLevel { get; init; }
                public int PartyPoint { get; init; }
                public bool ImgDispFlg { get; init; }
                public string Title { get; init; } = "";
                public string Description { get; init; } = "";

                /// <summary>The values of <see cref="BonusType"/>.</summary>
                public static class Type
                {
                    /// <summary>
                    /// These are matched as exact, case-sensitive text against BonusType, so a
                    /// changed value makes the lookups miss. Rows of the early type are a separate
                    /// code and don't count as party level bonuses.
                    /// </summary>
                    public const string JoinedEventBonus = "jeb";
                    public const string LoginMypageBonus = "lmb";
                    public const string PartyLevelBonus = "plb";
                    public const string PartyPointBonus = "ppb";
                    public const string EarlyPpartyLevelBonus = "eplb";
                }
            }
        }
    }
}
