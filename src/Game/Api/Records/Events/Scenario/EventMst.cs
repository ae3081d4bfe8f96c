/*
 * Holds the definitions of scenario events as read from keyed data and answers lookups over them.
 * A caller picks an event from EventMst by code or by time, then asks that ScenarioEvent for its
 * partners, stories, bonuses, missions, fevers or rates. The tables inside an event point at one
 * another by text codes such as EventCharaCd and EventRouteCd, not by object references, so the
 * finders scan a list and return the first match or null. Time checks use the timestamp that the
 * caller passes in, not a clock. AfterRead has to run after the data is filled in, because it
 * gives the fevers their event's code.
 */
namespace App.Api;

/// <summary>The scenario events.</summary>
public class EventMst
{
    /// <summary>
    /// The key differs from the property name, so the attribute ties the two together. The list
    /// starts empty, so a lookup before any data has been read finds nothing instead of throwing.
    /// </summary>
    [JsonKey("event_mst_list")] public List<ScenarioEvent> EventList { get; set; } = [];

    /// <summary>
    /// FindAll builds a new list in the order of EventList, so adding to or sorting the result
    /// leaves the master list alone; the events in it are the same objects. With no active event
    /// the result is empty, not null.
    /// </summary>
    public List<ScenarioEvent> GetActiveEventList(long timestamp) => EventList.FindAll(row => row.IsActive(timestamp));

    /// <summary>
    /// Filters by IsRankingActive rather than IsActive, so this list and the one from
    /// GetActiveEventList need not agree for the same timestamp.
    /// </summary>
    public List<ScenarioEvent> GetActiveEventRankingList(long timestamp) => EventList.FindAll(row => row.IsRankingActive(timestamp));

    /// <summary>
    /// Compares the code exactly, case included, and ignores time, so it also finds events that are
    /// not running. An unknown code gives null.
    /// </summary>
    public ScenarioEvent? GetScenarioEventByEventCd(string eventCd) => EventList.Find(row => row.EventCd == eventCd);

    /// <summary>One scenario event.</summary>
    public class ScenarioEvent : StagedEvent, IAfterRead
    {
        /// <summary>
        /// The text as it came in the data. EventTypeCd turns it into the enum, so code that
        /// branches on the form of the event should read that property instead.
        /// </summary>
        [JsonKey("event_type")] public string EventTypeString { get; init; } = "";
        public string UserRankingType { get; init; } = "";
        public string MinigameResetAt { get; init; } = "";
        public bool EpilogFlg { get; init; }
        /// <summary>
        /// The data key ends in "_p", which the property name drops, hence the attribute.
        /// </summary>
        [JsonKey("max_favorability_p")] public int MaxFavorability { get; init; }
        public string EventPrologueTicketCd { get; init; } = "";
        [JsonKey("event_chara")] public List<EventChara> EventCharaList { get; init; } = [];
        public List<Story> StoryList { get; init; } = [];
        public List<Fever> FeverList { get; init; } = [];
        public List<Bonus> BonusList { get; init; } = [];
        /// <summary>
        /// Starts as an object with no epilogues, so when the data leaves it unset, the shop can
        /// still be searched without a null check on the shop itself; its finders then return null.
        /// </summary>
        public EventEpilogInfo EventEpilog { get; init; } = new();
        public List<Routename> RouteNameList { get; init; } = [];
        public List<Endname> EndNameList { get; init; } = [];
        public List<ParameterMission> EventParameterMission { get; init; } = [];
        public List<RouteMission> EventRouteMission { get; init; } = [];
        public List<MinigameRateInfo> MinigameRateList { get; init; } = [];
        public List<SceneSettingInfo> SceneSettingList { get; init; } = [];

        /// <summary>
        /// Converted from EventTypeString on every read and not stored, so a loop over many events
        /// does better to read it once per event.
        /// </summary>
        public EventType EventTypeCd => EnumText.ReadCode<EventType>(EventTypeString);

        /// <summary>
        /// Matches CharaCd, not EventCharaCd. Both codes are plain strings, so the compiler does
        /// not notice when one is passed for the other; FindEventCharaByEventCharaCd takes the
        /// second kind.
        /// </summary>
        public EventChara? FindEventChara(string charaCode) => EventCharaList.Find(chara => chara.CharaCd == charaCode);

        /// <summary>
        /// Where several partners carry the same route code, the one listed first is returned.
        /// </summary>
        public EventChara? FindEventCharaByRouteCode(string routeCode) => EventCharaList.Find(chara => chara.EventRouteCd == routeCode);

        public EventChara? FindEventCharaByEventCharaCd(string eventCharaCd) =>
            EventCharaList.Find(chara => chara.EventCharaCd == eventCharaCd);

        /// <summary>
        /// Stories are looked up by route here, although each also carries an EventCharaCd. The
        /// result is null when the route has no story.
        /// </summary>
        public Story? FindStoryByRouteCode(string routeCode) => StoryList.Find(story => story.EventRouteCd == routeCode);

        /// <summary>
        /// The rows also carry a Progress value that this search ignores. A character with several
        /// rows gets the first in list order, so a caller that cares about progress has to search
        /// SceneSettingList itself.
        /// </summary>
        public SceneSettingInfo? FindSceneSettingByEventCharaCode(string eventCharaCd) =>
            SceneSettingList.Find(row => row.EventCharaCd == eventCharaCd);

        public Bonus? FindBonusByEventBonusCode(string eventBonusCd) => BonusList.Find(bonus => bonus.EventBonusCd == eventBonusCd);

        /// <summary>
        /// Searches the love-point missions only; a route-select mission is found through
        /// FindRouteMissionMst.
        /// </summary>
        public ParameterMission? FindParameterMissionMst(string missionCd) =>
            EventParameterMission.Find(mission => mission.MissionCd == missionCd);

        public RouteMission? FindRouteMissionMst(string missionCd) => EventRouteMission.Find(mission => mission.MissionCd == missionCd);

        public Routename? FindRoutenameMst(string eventRouteCd) => RouteNameList.Find(routename => routename.EventRouteCd == eventRouteCd);

        /// <summary>
        /// Fever.IsActive accepts only the scheduled kind, so a fever started by an item, a
        /// character choice or points is not found here even while it runs for the player. If two
        /// scheduled fevers overlap, the one earlier in FeverList wins; OrderNo plays no part.
        /// </summary>
        public Fever? FindActiveAnyFever(long timestamp) => FeverList.Find(fever => fever.IsActive(timestamp));

        /// <summary>
        /// Shares the search of FindActiveAnyFever and so its limit to scheduled fevers. A caller
        /// that also needs the fever should call that method once and test for null.
        /// </summary>
        public bool IsAnyFever(long timestamp) => FindActiveAnyFever(timestamp) != null;

        /// <summary>
        /// Needs an exact match on the count; there is no rounding to a lower row. With rows for 1
        /// (rate 1.2) and 3 (rate 1.5), a count of 3 gives 1.5, while 2 gives the default rate of
        /// 1. The default applies only when the row is missing, so a row whose Rate is 0 gives 0.
        /// </summary>
        public float GetRate(int clearCharaCount) =>
            MinigameRateList.Find(row => row.ClearCharaCount == clearCharaCount)?.Rate ?? MinigameRateInfo.DefaultRate;

        /// <summary>
        /// Copies the event's code into its fevers, so that a fever handed around by itself still
        /// tells which event it belongs to. Being an explicit implementation, it can be called only
        /// through IAfterRead. Fevers added to the list later do not get the code.
        /// </summary>
        void IAfterRead.AfterRead() => FeverList.ForEach(fever => fever.EventCd = EventCd);

        /// <summary>The forms that a scenario event takes.</summary>
        public enum EventType
        {
            /// <summary>
            /// Has the value 0 and is therefore what an unset EventType holds. The members are
            /// numbered by position, so a name inserted in the middle shifts the numbers after it.
            /// </summary>
            Normal,
            Birthday,
            Versus,
            Group,
            Partner,
        }

        /// <summary>Which screen's music is playing.</summary>
        public enum BgmStateType
        {
            Default,
            StoryList,
            CompleteTicket,
        }

        /// <summary>The values of <see cref="UserRankingType"/>.</summary>
        public static class RankingType
        {
            public const string NormalOnly = "normal_only";
            public const string PartnerOnly = "partner_only";
            public const string NormalPartner = "normal_partner";
        }

        /// <summary>A partner of the event, with the route that is theirs.</summary>
        public sealed class EventChara
        {
            public string CharaCd { get; init; } = "";
            public string CharaImageCd { get; init; } = "";
            public string EventCharaCd { get; init; } = "";
            public string EventRouteCd { get; init; } = "";
            public string RouteTitle { get; init; } = "";
            public string Preview { get; init; } = "";
            public string PrologueTicketCd { get; init; } = "";
            public List<Voice> VoiceList { get; init; } = [];
            public List<EventGroupCharaCd> EventGroupCharaCdList { get; init; } = [];
            public RouteSelect SelectRoute { get; init; } = new();

            /// <summary>The first line for a moment; without a character code, whoever speaks it.</summary>
            public Voice? FindVoiceForTiming(string timing, string? charaCd = null) =>
                VoiceList.Find(voice => voice.VoiceTiming == timing && (string.IsNullOrEmpty(charaCd) || voice.CharaCd == charaCd));

            /// <summary>
            /// Maps chapters 1 to 3 to their timings and leaves the search to FindVoiceForTiming
            /// without a character code, so 2 looks for the first "chp_2" line by any speaker.
            /// Other numbers do not throw.
            /// </summary>
            public Voice? FindVoiceForChapterNo(int chapterNo) => FindVoiceForTiming(chapterNo switch
            {
                1 => Voice.Timing.Chapter1,
                2 => Voice.Timing.Chapter2,
                3 => Voice.Timing.Chapter3,
                _ => "",
            });

            /// <summary>One of a group route's characters at random; the partner's own code when there is no group.</summary>
            public string GetGroupCharaCd() => EventGroupCharaCdList.Sample()?.CharaCd ?? CharaCd;

            /// <summary>A line for one moment of the event.</summary>
            public sealed class Voice
            {
                public string VoiceCd { get; init; } = "";
                public string Sheet { get; init; } = "";
                public string VoiceTiming { get; init; } = "";
                public string MessageText { get; init; } = "";
                /// <summary>
                /// Who speaks the line. FindVoiceForTiming filters on it when given a character
                /// code, which lets one timing hold a line for each of several speakers.
                /// </summary>
                public string CharaCd { get; init; } = "";

                /// <summary>The values of <see cref="VoiceTiming"/>.</summary>
                public static class Timing
                {
                    public const string Chapter1 = "chp_1";
                    public const string Chapter2 = "chp_2";
                    public const string Chapter3 = "chp_3";
                    public const string MissionOpen = "mission_open";
                    public const string MissionClear = "mission_clear";
                    public const string End = "end";
                    public const string RouteSelect = "route_select";
                    public const string RouteSelectModal = "route_select_modal";
                }
            }

            /// <summary>How the route choice shows this route.</summary>
            public sealed class RouteSelect
            {
                public const string Left = "left";
                public const string Right = "right";

                public string CharaImageCd { get; init; } = "";
                public string Position { get; init; } = "";
                public string RouteType { get; init; } = "";
            }

            /// <summary>A character of a group route.</summary>
            public sealed class EventGroupCharaCd
            {
                public string CharaCd { get; init; } = "";
            }
        }

        /// <summary>The chapters of one route.</summary>
        public sealed class Story
        {
            public string EventCharaCd { get; init; } = "";
            public string EventRouteCd { get; init; } = "";
            public List<Chapter> ChapterList { get; init; } = [];

            /// <summary>
            /// Asks the chapters in list order and stops at the first that has a route-select
            /// mission. A chapter without one returns the value that the predicate skips, and the
            /// same value comes back when no chapter has one, so the result is never null.
            /// </summary>
            public string GetRouteSelectMissionCd() =>
                ChapterList.Select(chapter => chapter.GetRouteSelectMissionCd()).FirstOrDefault(code => code != "", "");

            /// <summary>One chapter.</summary>
            public sealed class Chapter
            {
                public int StoryNum { get; init; }
                public string ChapterCdMain { get; init; } = "";
                public string CharaCd { get; init; } = "";
                public string Title { get; init; } = "";
                public string Preview { get; init; } = "";
                public string RouteType { get; init; } = "";
                public int RequirePoint { get; init; }
                public string StoryTicketCd { get; init; } = "";
                public string SpecialStoryCd { get; init; } = "";
                public string GetSituation { get; init; } = "";
                [JsonKey("mission")] public List<Mission> MissionList { get; init; } = [];

                /// <summary>The chapter's tickets, in reading order.</summary>
                public List<Ticket> TicketList { get; init; } = [];

                /// <summary>How many tickets the chapter holds: its list's, or five for a chapter that lists none.</summary>
                public int TicketCount => TicketList.Count > 0 ? TicketList.Count : DefaultTicketCount;

                /// <summary>
                /// Used by TicketCount only when TicketList is empty: a chapter that lists 3
                /// tickets counts 3, one that lists none counts 5. Loops over the tickets
                /// themselves must therefore use TicketList.Count, not TicketCount.
                /// </summary>
                public const int DefaultTicketCount = 5;

                /// <summary>
                /// Takes the first mission of the route-select type in list order, without looking
                /// at OrderNo. Having none is reported as empty text instead of null, which
                /// Story.GetRouteSelectMissionCd relies on to move on to the next chapter.
                /// </summary>
                public string GetRouteSelectMissionCd() =>
                    MissionList.Find(mission => mission.MissionType == Mission.MissionTypeRouteSelectMission)?.MissionCd ?? "";

                /// <summary>A mission attached to the chapter.</summary>
                public sealed class Mission
                {
                    /// <summary>
                    /// The types are numeric codes held as text, because MissionType is a string
                    /// and is compared as one.
                    /// </summary>
                    public const string MissionTypeParameterMission = "119";
                    public const string MissionTypeRouteSelectMission = "117";

                    public string MissionType { get; init; } = "";
                    public string MissionCd { get; init; } = "";
                    public int OrderNo { get; init; }
                }

                /// <summary>A ticket of the chapter.</summary>
                public sealed class Ticket
                {
                    public string TicketCd { get; init; } = "";
                }
            }
        }

        /// <summary>A time of increased gains.</summary>
        public sealed class Fever
        {
            [JsonKey("fever_type")] public string FeverTypeString { get; init; } = "";
            public string EventFeverCd { get; init; } = "";
            public float FeverGrantGold { get; init; }
            public float FeverGrantParameter { get; init; }
            public long CharaSelectFeverTime { get; init; }
            public int RequiredEventMinigameP { get; init; }
            public int OrderNo { get; init; }
            public string FeverText { get; init; } = "";
            /// <summary>
            /// Must be in the same unit as the timestamp given to IsActive, which counts both ends
            /// as inside: with a start of 100 and an end of 200, the fever runs at 100 and at 200
            /// but not at 201. For kinds other than All, IsActive does not depend on these two
            /// times.
            /// </summary>
            public long FeverStartedAt { get; init; }
            public long FeverEndedAt { get; init; }
            /// <summary>
            /// Not read from the data, as the attribute marks; the owning event's AfterRead fills
            /// it in, which is why it has a setter where its neighbours have init. Until then it
            /// holds its initial value.
            /// </summary>
            [NotAKey] public string EventCd { get; set; } = "";

            /// <summary>
            /// Converted from the text on each read; IsActive checks it before it looks at the
            /// times.
            /// </summary>
            public FeverType Type => EnumText.ReadCode<FeverType>(FeverTypeString);

            /// <summary>Whether this is a scheduled fever that is running; the other kinds are each player's own.</summary>
            public bool IsActive(long now) => Type == FeverType.All && FeverStartedAt <= now && now <= FeverEndedAt;

            /// <summary>What starts a fever: the schedule, a character choice, an item, or mini-game points.</summary>
            public enum FeverType
            {
                /// <summary>
                /// The numbering starts at 1, so an unset FeverType of 0 equals none of the named
                /// kinds and cannot pass for a scheduled fever.
                /// </summary>
                All = 1,
                Acs = 2,
                Item = 3,
                Emp = 4,
            }
        }

        /// <summary>One bonus.</summary>
        public sealed class Bonus : EventBonus
        {
            public string EventBonusCd { get; init; } = "";
            public string BonusName { get; init; } = "";
            public string BonusType { get; init; } = "";
            public string DetailWord { get; init; } = "";
            public int OrderNo { get; init; }
            public string EventCharaCd { get; init; } = "";
            public int From { get; init; }
            public int To { get; init; }
            public bool ImgDispFlg { get; init; }
            public int EventPoint { get; init; }

            /// <summary>
            /// Takes the first entry of AllItemList to stand for the whole bonus, so the order of
            /// that list decides what is shown. A bonus without items gives null.
            /// </summary>
            public ItemBase? GetChangePartnerViewItemBase() => AllItemList.FirstOrDefault();

            /// <summary>The values of <see cref="BonusType"/>; the two "Distinct" ones are regular expressions.</summary>
            public static class Type
            {
                public const string FirstEntry = "feb";
                public const string Entry = "eb";
                public const string FirstEndClear = "1eb";
                public const string SecondEndClear = "2eb";
                public const string ThirdEndClear = "3eb";
                public const string FourEndClear = "4eb";
                public const string FiveEndClear = "5eb";
                public const string SixEndClear = "6eb";
                public const string SevenEndClear = "7eb";
                public const string EightEndClear = "8eb";
                public const string NineEndClear = "9eb";
                public const string AllEndClear = "aeb";
                public const string EarlyAllEndClear = "eab";
                public const string AllPremierEndClear = "apeb";
                public const string AllSweetEndClear = "aseb";
                public const string EarlyAllPremierEndClear = "eapb";
                public const string EarlyAllSweetEndClear = "easb";
                public const string PremierEndClear = "peb";
                public const string SweetEndClear = "seb";
                public const string BothEndClear = "beb";
                public const string AllEpilogueGet = "aepi";
                public const string Ranking = "lrb";
                public const string Favorability = "favo";
                public const string EventParameterN = "pclear";
                public const string SecretEndClear = "sceb";
                public const string EarlyGoldEndClear = "egb";
                public const string EarlySilverEndClear = "esb";
                public const string AllSecretEndClear = "asceb";
                public const string EarlyAllSecretEndClear = "eascb";
                /// <summary>
                /// The leading "^" keeps the early codes out: "d12eb" matches, while "ed12eb",
                /// which contains the same run of characters, does not. The "d" is required, so
                /// "3eb" does not match either. Needs a regular expression match; an equality test
                /// against BonusType would fail.
                /// </summary>
                public const string DistinctEventEndClear = "^d[0-9]{1,}eb";
                /// <summary>
                /// Also a pattern: "ed12eb" matches, and "d12eb" does not because the "e" in front
                /// is missing.
                /// </summary>
                public const string EarlyDistinctEventEndClear = "ed[0-9]{1,}eb";
                public const string ParameterLoop = "plb";
                public const string PartnerParameterClear = "ppclear";
                public const string LastPartnerRanking = "lprb";
                public const string PartnerParameterLoop = "pplb";
                public const string EarlyAllPartnerParameterClear = "eapc";
            }
        }

        /// <summary>The epilogue shop.</summary>
        public sealed class EventEpilogInfo
        {
            /// <summary>
            /// The period of the shop as a whole; the epilogues carry a StartedAt and EndedAt of
            /// their own, and the finders below check neither.
            /// </summary>
            public long StartedAt { get; init; }
            public long EndedAt { get; init; }
            [JsonKey("chara_list")] public List<Epilog> EpilogList { get; init; } = [];

            /// <summary>
            /// The item code is also what EventEpilogueGet.GetByEpilogItemCd searches by, so one
            /// code leads to both the definition here and the player's purchase status there.
            /// </summary>
            public Epilog? FindEventEpilogForEpilogueCd(string epilogItemCd) =>
                EpilogList.Find(epilog => epilog.EpilogItemCd == epilogItemCd);

            public Epilog? FindEventEpilogForEventCharaCd(string eventCharaCd) =>
                EpilogList.Find(epilog => epilog.EventCharaCd == eventCharaCd);

            /// <summary>
            /// Several characters can share a route, and this returns only the first of their
            /// epilogues. GetEventCharaCdListByEventRouteCd gives the characters of all of them.
            /// </summary>
            public Epilog? FindEventEpilogForEventRouteCd(string eventRouteCd) =>
                EpilogList.Find(epilog => epilog.EventRouteCd == eventRouteCd);

            /// <summary>The first epilogue of each route.</summary>
            public List<Epilog> GetDuplicatedEventRouteCdEpilogList() => [.. EpilogList.DistinctBy(epilog => epilog.EventRouteCd)];

            /// <summary>
            /// Keeps list order and does not remove repeats; an unknown route gives an empty list.
            /// The result can be passed to EventEpilogueGet.GetPurchaseStatuByEventCharaCdList,
            /// which merges the statuses of the characters into one and answers cannot-buy for an
            /// empty list.
            /// </summary>
            public List<string> GetEventCharaCdListByEventRouteCd(string eventRouteCd) =>
                [.. EpilogList.Where(epilog => epilog.EventRouteCd == eventRouteCd).Select(epilog => epilog.EventCharaCd)];

            /// <summary>An epilogue on sale.</summary>
            public sealed class Epilog
            {
                public string EpilogItemCd { get; init; } = "";
                public string CharaCd { get; init; } = "";
                public string EventCharaCd { get; init; } = "";
                public string EventRouteCd { get; init; } = "";
                public string DigestTicketCd { get; init; } = "";
                public string DigestChapterCd { get; init; } = "";
                public string PresentItemCd { get; init; } = "";
                public string AvatarItemCd { get; init; } = "";
                public string ShopItemCd { get; init; } = "";
                public int PointPrice { get; init; }
                public string SpecialStoryCd { get; init; } = "";
                public string TicketCd { get; init; } = "";
                public string ChapterCd { get; init; } = "";
                public string DigestPreview { get; init; } = "";
                public string Preview { get; init; } = "";
                public string LetterCd { get; init; } = "";
                public string StillCd { get; init; } = "";
                public string TitleCd { get; init; } = "";
                public long StartedAt { get; init; }
                public long EndedAt { get; init; }
                public string CharaImageCd { get; init; } = "";
                public string BgCd { get; init; } = "";
                [JsonKey("chara_group")] public List<CharaGroup> CharaGroupList { get; init; } = [];

                /// <summary>A character shown for a group route.</summary>
                public sealed class CharaGroup
                {
                    public string CharaCd { get; init; } = "";
                    public string CharaImageCd { get; init; } = "";
                }
            }
        }

        /// <summary>The name of a route.</summary>
        public sealed class Routename
        {
            public string EventRouteCd { get; init; } = "";
            public string RouteName { get; init; } = "";
        }

        /// <summary>The name of an ending.</summary>
        public sealed class Endname
        {
            public string EventCharaCd { get; init; } = "";
            public string EventRouteCd { get; init; } = "";
            public string RouteType { get; init; } = "";
            public string EndName { get; init; } = "";
        }

        /// <summary>A love-point mission, with the character pictured on it.</summary>
        public sealed class ParameterMission
        {
            public string MissionCd { get; init; } = "";
            public string PortraitEventCharaCd { get; init; } = "";
        }

        /// <summary>A route-select mission, with the routes to clear before each choice opens.</summary>
        public sealed class RouteMission
        {
            public string MissionCd { get; init; } = "";
            public string ClearRequiredRouteA { get; init; } = "";
            public string ClearRequiredRouteB { get; init; } = "";
            public string ClearRequiredRouteC { get; init; } = "";
        }

        /// <summary>The mini game's rate for a count of cleared characters.</summary>
        public sealed class MinigameRateInfo
        {
            /// <summary>
            /// A rate of 1 leaves an amount unchanged when multiplied by it. GetRate returns it
            /// when no row has the requested count.
            /// </summary>
            public const float DefaultRate = 1;

            public int ClearCharaCount { get; init; }
            public float Rate { get; init; }
        }

        /// <summary>The top page's picture, voice and message at one point of a route.</summary>
        public sealed class SceneSettingInfo
        {
            public string EventCharaCd { get; init; } = "";
            public string EventRouteCd { get; init; } = "";
            public string CharaCd { get; init; } = "";
            /// <summary>
            /// Tells apart the rows of one character; FindSceneSettingByEventCharaCode does not
            /// compare it.
            /// </summary>
            public string Progress { get; init; } = "";
            public string VoiceCd { get; init; } = "";
            public string CharaImageCd { get; init; } = "";
            public string BgCd { get; init; } = "";
            public string MessageText { get; init; } = "";
            public string Sheet { get; init; } = "";
        }
    }
}
