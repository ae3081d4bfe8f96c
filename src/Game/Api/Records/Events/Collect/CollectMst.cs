/*
 * Holds the collect events with their routes, stages, bonuses, fevers, vote candidates and lines,
 * and answers questions about them. A caller picks events by time or by code from CollectMst, then
 * goes down from the event to its route, the route's stage and the stage's touch pattern. Type
 * fields are kept as the text that was read and turned into enum values at each access. Once an
 * event has been read, AfterRead has to run so that its fevers know the event's code. Single
 * lookups return the first match or null, while FindAll searches return a new, possibly empty
 * list.
 */
namespace App.Api;

/// <summary>The collect events.</summary>
public sealed class CollectMst
{
    [JsonKey("collect_mst_list")] public List<CollectEvent> EventList { get; init; } = [];

    /// <summary>The events that are open or whose ranking is still shown.</summary>
    public List<CollectEvent> ActiveEventList(long timestamp) => EventList.FindAll(row => row.IsRankingActive(timestamp));

    /// <summary>
    /// Narrower question than ActiveEventList: it goes by IsActive alone and leaves the ranking
    /// time out. The result is a new list, so changing it does not touch EventList.
    /// </summary>
    public List<CollectEvent> OpenEventList(long timestamp) => EventList.FindAll(row => row.IsActive(timestamp));

    /// <summary>
    /// Searches all events, past and future ones included; the caller has to check the time
    /// separately.
    /// </summary>
    public CollectEvent? GetCollectEventByEventCd(string eventCd) => EventList.Find(row => row.EventCd == eventCd);

    /// <summary>One collect event.</summary>
    public sealed class CollectEvent : StagedEvent, IAfterRead
    {
        [JsonKey("event_type")] public string EventTypeString { get; init; } = "";
        public string ItemCd { get; init; } = "";
        public string CollectItemName { get; init; } = "";
        public string Unit { get; init; } = "";

        /// <summary>The item's name for one of them ("market token"); empty where the plural serves one as well.</summary>
        public string CollectItemNameOne { get; init; } = "";

        /// <summary>The unit for one of them ("token"); empty where the plural serves one as well.</summary>
        public string UnitOne { get; init; } = "";
        public int CollectItemCoefficient { get; init; }
        public int MaxUseCount { get; init; }
        public int UseUnitCount { get; init; }
        public int CollectItemOverflowCount { get; init; }
        public string PanelmissionCd { get; init; } = "";
        [JsonKey("combinationskill_flg")] public bool CombinationSkillFlg { get; init; }
        public bool ElectionFlg { get; init; }
        public bool SupportFlg { get; init; }
        [JsonKey("user_ranking_type")] public string UserRankingTypeString { get; init; } = "";
        public string CollectPrologueTicketCd { get; init; } = "";
        public List<Fever> FeverList { get; init; } = [];
        /// <summary>
        /// The explicit key get_collect_item_conf ties this to the data, so the unusual spelling of
        /// the property name does not matter for reading.
        /// </summary>
        [JsonKey("get_collect_item_conf")] public GetCollectItemConf GetCollecIitemConfData { get; init; } = new();
        [JsonKey("bonus_list")] public BonusList BonusListData { get; init; } = new();
        public List<MypageChara> MypageCharaList { get; init; } = [];
        [JsonKey("route_list")] public List<Route> RouteDataList { get; init; } = [];
        [JsonKey("skill_bonus_list")] public SkillBonusList SkillBonusListData { get; init; } = new();
        [JsonKey("support_bonus_list")] public List<SupportBonusList> SupportBonusListData { get; init; } = [];
        public long VoteLpMidtermReportAt { get; init; }
        public long VoteLpFinalReportAt { get; init; }
        public List<VoteChara> VoteCharaList { get; init; } = [];

        /// <summary>
        /// Converted anew from EventTypeString at each access; nothing is cached.
        /// </summary>
        public PlayEventType EventType => EnumText.ReadCode<PlayEventType>(EventTypeString);

        /// <summary>The item's name as a count of so many reads it: "1 market token", "3 market tokens".</summary>
        public string ItemNameFor(long count) => Counted(count, CollectItemNameOne, CollectItemName);

        /// <summary>The unit as a count of so many reads it: "+1 token", "+3 tokens".</summary>
        public string UnitFor(long count) => Counted(count, UnitOne, Unit);

        /// <summary>The singular for a count of one where there is one, else the plural.</summary>
        public static string Counted(long count, string one, string many) => count == 1 && one != "" ? one : many;

        public RankingType UserRankingType => EnumText.ReadCode<RankingType>(UserRankingTypeString);

        /// <summary>
        /// The overflow count plus one coefficient: with CollectItemOverflowCount 100 and
        /// CollectItemCoefficient 10 the result is 110.
        /// </summary>
        public int FirstOverflowCount => CollectItemOverflowCount + CollectItemCoefficient;

        /// <summary>
        /// Matches RouteCd, not the partner's CharaCd, which a route holds as well.
        /// </summary>
        public Route? FindRouteByRouteCode(string routeCode) => RouteDataList.Find(route => route.RouteCd == routeCode);

        /// <summary>
        /// Matches CharaCd; the candidate's own CollectVoteCharaCd is a different code and will not
        /// be found here.
        /// </summary>
        public VoteChara? FindVoteCharaByCharaCode(string charaCode) => VoteCharaList.Find(chara => chara.CharaCd == charaCode);

        /// <summary>
        /// Item fevers are skipped even while they run. If several others overlap, the one that
        /// comes first in FeverList is returned, not the strongest or the latest.
        /// </summary>
        public Fever? FindActiveAnyFever(long timestamp) =>
            FeverList.Find(fever => fever.Fevertype != Fever.FevertypeKind.Item && fever.IsActive(timestamp));

        /// <summary>
        /// False while only an item fever is running, because FindActiveAnyFever leaves those out.
        /// </summary>
        public bool IsAnyFever(long timestamp) => FindActiveAnyFever(timestamp) != null;

        /// <summary>
        /// An event without routes gives false too, so false does not mean that there are several.
        /// </summary>
        public bool IsSingleRoute() => RouteDataList.Count == 1;

        /// <summary>What a character of the top page may say after this many uses; null for one who is not on it.</summary>
        public List<MypageChara.Voice>? GetVoiceList(string charaCd, int collectCount) =>
            MypageCharaList.Find(chara => chara.CharaCd == charaCd)?.VoiceList.FindAll(voice => voice.PlaysAt(collectCount));

        /// <summary>
        /// The result is nullable, so the caller has to be ready for no character.
        /// </summary>
        public MypageChara? GetRandomMypage() => MypageCharaList.Sample();

        public VoteChara? GetRandomVoteChara() => VoteCharaList.Sample();

        /// <summary>
        /// Copies the event's code into each fever, since a fever's own data does not carry it. As
        /// an explicit interface implementation it can be called only through IAfterRead.
        /// </summary>
        void IAfterRead.AfterRead() => FeverList.ForEach(fever => fever.EventCd = EventCd);

        /// <summary>What the collected items are spent on.</summary>
        public enum PlayEventType
        {
            Normal = 1,
            Touch = 2,
            Election = 3,
            Vote = 4,
            Contribute = 5,
        }

        /// <summary>Which rankings the event has.</summary>
        public enum RankingType
        {
            NormalOnly = 1,
            VoteOnly = 2,
            NormalVote = 3,
        }

        /// <summary>How many items each source gives.</summary>
        public sealed class GetCollectItemConf
        {
            public int FirstBonus { get; init; }
            public int Login { get; init; }
            public int Story { get; init; }
            public int Mission { get; init; }
            public int End { get; init; }
            public int Minigame { get; init; }
            public int FriendLikeItem { get; init; }
            public int RequiredFriendLikeCount { get; init; }
            public int Panelmission { get; init; }
        }

        /// <summary>A time of multiplied gains.</summary>
        public sealed class Fever
        {
            [JsonKey("type")] public string TypeString { get; init; } = "";
            [JsonKey("fever_type")] public string FeverTypeString { get; init; } = "";
            public string FeverCd { get; init; } = "";
            public string FeverText { get; init; } = "";
            public float CoefficientMinigame { get; init; }
            public float CoefficientStory { get; init; }
            public long StartedAt { get; init; }
            public long EndedAt { get; init; }
            /// <summary>
            /// Not read from the data but filled in by CollectEvent's AfterRead; until that has run
            /// it is the empty string.
            /// </summary>
            [NotAKey] public string EventCd { get; set; } = "";

            /// <summary>
            /// The text "both" matches no member name, so it is mapped by hand before the general
            /// conversion; other texts go to EnumText.
            /// </summary>
            public FeverType Type => TypeString == "both" ? FeverType.MinigameAndStory : EnumText.ReadCode<FeverType>(TypeString);

            /// <summary>
            /// Handles the short form "acs" by hand, for the same reason as "both" above.
            /// FindActiveAnyFever relies on this value to tell item fevers from the rest.
            /// </summary>
            public FevertypeKind Fevertype =>
                FeverTypeString == "acs" ? FevertypeKind.AfterCharaSelect : EnumText.ReadCode<FevertypeKind>(FeverTypeString);

            /// <summary>
            /// Both ends count: a fever from 100 to 200 is active at 100 and at 200, but not at
            /// 201.
            /// </summary>
            public bool IsActive(long now) => StartedAt <= now && now <= EndedAt;

            public bool IsAfterCharaSelectFever() => Fevertype == FevertypeKind.AfterCharaSelect;

            /// <summary>What a fever boosts.</summary>
            public enum FeverType
            {
                Story = 1,
                Minigame = 2,
                MinigameAndStory = 3,
            }

            /// <summary>What starts a fever: the schedule, a character choice, or an item.</summary>
            public enum FevertypeKind
            {
                All = 1,
                AfterCharaSelect = 2,
                Item = 3,
            }
        }

        /// <summary>The event's bonuses.</summary>
        public sealed class BonusList
        {
            [JsonKey("collection_bonus")] public List<CollectionBonus> CollectBonusList { get; init; } = [];
            [JsonKey("bonus")] public List<Bonus> BonusItemList { get; init; } = [];
            [JsonKey("ranking_bonus")] public List<RankingBonus> RankingBonusList { get; init; } = [];

            /// <summary>
            /// Several rows may share one code, one for each thing granted, so all matches are
            /// returned in list order; an unknown code gives an empty list.
            /// </summary>
            public List<CollectionBonus> FindAllCollectBonusItems(string collectionBonusCode) =>
                CollectBonusList.FindAll(bonus => bonus.CollectBonusCd == collectionBonusCode);

            /// <summary>
            /// Searches the early, clear and vote bonuses only; the bonuses for uses spent are in
            /// CollectBonusList and have a code field of their own.
            /// </summary>
            public List<Bonus> FindAllBonusItems(string bonusCode) => BonusItemList.FindAll(bonus => bonus.BonusCd == bonusCode);

            /// <summary>What a bonus is granted for.</summary>
            public enum BonusGroupType
            {
                /// <summary>
                /// Passed as the fallback in GetBonusGroupType, which leaves the other values to
                /// recognised texts.
                /// </summary>
                Unknown = -1,
                EarlySilver = 1,
                EarlyGold = 2,
                Collection = 3,
                LastRanking = 4,
                TouchCharaClear = 5,
                TouchAllCharaClear = 6,
                VoteChara = 7,
                VoteOverFlow = 8,
            }

            /// <summary>A bonus for the uses spent; an overflow tier repeats beyond the regular ones.</summary>
            public sealed class CollectionBonus : EventBonus
            {
                public string CollectBonusCd { get; init; } = "";
                public int CollectItemCount { get; init; }
                public bool OverFlowFlg { get; init; }
                public string BannerCd { get; init; } = "";
            }

            /// <summary>An early, clear or vote bonus.</summary>
            public sealed class Bonus : EventBonus
            {
                public string BonusCd { get; init; } = "";
                [JsonKey("bonus_group_type")] public string BonusGroupString { get; init; } = "";
                public int CollectItemCount { get; init; }
                public string Title { get; init; } = "";
                public int OrderNo { get; init; }
                public string Description { get; init; } = "";
                public string TouchRouteCd { get; init; } = "";
                public string CollectVoteCharaCd { get; init; } = "";
                public bool ImgDispFlg { get; init; }

                /// <summary>
                /// Derived from the text at each access; the two clear-bonus checks below build on
                /// it.
                /// </summary>
                public BonusGroupType BonusGroup => GetBonusGroupType(BonusGroupString);

                public bool IsCharaClearBonus => BonusGroup == BonusGroupType.TouchCharaClear;

                public bool IsAllCharaClearBonus => BonusGroup == BonusGroupType.TouchAllCharaClear;

                /// <summary>
                /// The text "vote_overflow" is mapped by hand because the member is spelled
                /// VoteOverFlow, with a capital F. Other texts are converted by EnumText, with
                /// Unknown as the fallback.
                /// </summary>
                public static BonusGroupType GetBonusGroupType(string text) =>
                    text == "vote_overflow" ? BonusGroupType.VoteOverFlow : EnumText.ReadCode(text, BonusGroupType.Unknown);
            }
        }

        /// <summary>A character of the top page.</summary>
        public sealed class MypageChara
        {
            public string CharaCd { get; init; } = "";
            public string CharaImageCd { get; init; } = "";
            public List<Voice> VoiceList { get; init; } = [];

            /// <summary>A line for any count of uses, or for a range of them.</summary>
            public sealed class Voice
            {
                public const string General = "general";
                public const string CollectItemCount = "collect_item_count";
                /// <summary>
                /// Has this meaning for To only; a From of 0 is an ordinary lower bound.
                /// </summary>
                public const int WithoutLimit = 0;

                public string VoiceSheet { get; init; } = "";
                public string VoiceCd { get; init; } = "";
                public string Type { get; init; } = "";
                public int From { get; init; }
                public int To { get; init; }

                public string SoundName => $"{VoiceSheet}/{VoiceCd}";

                /// <summary>
                /// A general line plays at any count, whatever its range. Any other type goes by
                /// the range, both ends included: From 5 and To 9 play at 5 to 9, while From 5 and
                /// To 0 play at 5 and at 500 but not at 4.
                /// </summary>
                internal bool PlaysAt(int count) => Type == General || (From <= count && (To == WithoutLimit || count <= To));
            }
        }

        /// <summary>A partner's route, or a route of the touch game.</summary>
        public sealed class Route
        {
            public string RouteCd { get; init; } = "";
            public string RouteName { get; init; } = "";
            public string CharaCd { get; init; } = "";
            public string CharaImageCd { get; init; } = "";
            public string BgCd { get; init; } = "";
            public List<Stage> StageList { get; init; } = [];

            /// <summary>
            /// Compares with the highest StageNo, so the order of StageList does not matter. The
            /// cast to int? makes Max give null for an empty list, where a plain int would throw;
            /// null equals no number, so the answer is then false.
            /// </summary>
            public bool IsLastStage(int stageNo) => StageList.Max(stage => (int?)stage.StageNo) == stageNo;

            public Stage? FindStageByStageNo(int stageNo) => StageList.Find(stage => stage.StageNo == stageNo);

            /// <summary>A stage of the touch game.</summary>
            public sealed class Stage
            {
                public int StageNo { get; init; }
                public string StageName { get; init; } = "";
                public string BgImgHash { get; init; } = "";
                public string BgmCd { get; init; } = "";
                [JsonKey("chara_base")] public CharaBase Chara { get; init; } = new();
                [JsonKey("bulk_touch")] public BulkTouch Bulk { get; init; } = new();
                public List<Pattern> PatternList { get; init; } = [];
                public List<Marker> MarkerList { get; init; } = [];
                public string VoiceSheet { get; init; } = "";
                public string VoiceCd { get; init; } = "";
                public string VoiceText { get; init; } = "";

                /// <summary>
                /// The sheet is fixed and only the code varies. An empty BgmCd is not caught and
                /// gives "BUILDIN_BGM/".
                /// </summary>
                public string BgmSoundName => $"BUILDIN_BGM/{BgmCd}";

                /// <summary>
                /// One pattern stands for one touch, so adding or removing a pattern also changes
                /// how many touches the stage needs.
                /// </summary>
                public int NumRequiredTouches => PatternList.Count;

                /// <summary>
                /// Turns touches left into touches made: with 5 patterns and 3 touches left, 5 - 3
                /// = 2, so the pattern with TouchCount 2 is found. Before the first touch the sum
                /// is 5 - 5 = 0, which gives null unless a pattern has TouchCount 0.
                /// </summary>
                public Pattern? GetPatternByRemainCount(int remainTouchCount) =>
                    PatternList.Find(pattern => pattern.TouchCount == NumRequiredTouches - remainTouchCount);

                /// <summary>
                /// Falls back to the stage's base picture when no pattern fits, as before the first
                /// touch. A pattern's values are copied into a new object, but the fallback is the
                /// stage's own Chara, so setting properties on that result would change the stage.
                /// </summary>
                public CharaBase GetCharaPatternByRemainCount(int remainTouchCount) =>
                    GetPatternByRemainCount(remainTouchCount) is { } pattern
                        ? new CharaBase { BaseNo = pattern.BaseNo, Position = pattern.Position }
                        : Chara;

                /// <summary>A character picture and where it stands.</summary>
                public class CharaBase
                {
                    public string BaseNo { get; set; } = "";
                    public string Position { get; set; } = "";
                }

                /// <summary>How the character answers a touch.</summary>
                public abstract class TouchBase : CharaBase
                {
                    public string EffectCd { get; init; } = "";
                    public string EffectSeSheet { get; init; } = "";
                    public string EffectSeCd { get; init; } = "";
                    public string MessageText { get; init; } = "";
                    public string VoiceSheet { get; init; } = "";
                    public string VoiceCd { get; init; } = "";

                    /// <summary>
                    /// Empty when the touch has no complete effect sound, so callers can test for
                    /// "" before playing it.
                    /// </summary>
                    public string EffectSoundName => GetSoundName(EffectSeSheet, EffectSeCd);

                    public string VoiceSoundName => GetSoundName(VoiceSheet, VoiceCd);

                    /// <summary>
                    /// Gives "" if either part is missing, never half a name: "se" and "01" give
                    /// "se/01", but "se" and "" give "". The SoundName of a top page line has no
                    /// such check.
                    /// </summary>
                    public static string GetSoundName(string sheet, string code) => sheet == "" || code == "" ? "" : $"{sheet}/{code}";
                }

                /// <summary>The answer to many touches at once.</summary>
                public sealed class BulkTouch : TouchBase;

                /// <summary>The answer after a count of touches.</summary>
                public sealed class Pattern : TouchBase
                {
                    /// <summary>
                    /// Counts touches already made, not those left; GetPatternByRemainCount
                    /// converts between the two.
                    /// </summary>
                    public int TouchCount { get; init; }
                }

                /// <summary>Where a touch marker is drawn.</summary>
                public sealed class Marker
                {
                    public float X { get; init; }
                    public float Y { get; init; }
                    public float Rotation { get; init; }
                }
            }
        }

        /// <summary>The bonuses for combinations of characters in the deck.</summary>
        public sealed class SkillBonusList
        {
            public List<Combination> CombinationList { get; init; } = [];

            /// <summary>One combination.</summary>
            public sealed class Combination
            {
                public string Name { get; init; } = "";
                public List<string> CharaCdList { get; init; } = [];
                public string CombinationText { get; init; } = "";
                public int Value { get; init; }
            }
        }

        /// <summary>A support tier: its range and its bonus.</summary>
        public sealed class SupportBonusList
        {
            /// <summary>
            /// The range is only stored here; which end counts, and how tiers are picked, is not
            /// decided in this class.
            /// </summary>
            public long From { get; init; }
            public long To { get; init; }
            public long Value { get; init; }
        }

        /// <summary>A candidate of the vote.</summary>
        public sealed class VoteChara
        {
            public string CollectVoteCharaCd { get; init; } = "";
            public string CharaCd { get; init; } = "";
            public string BgCd { get; init; } = "";
            public string VoiceCd { get; init; } = "";
            public string VoiceSheet { get; init; } = "";
            public string MessageText { get; init; } = "";
        }
    }
}
