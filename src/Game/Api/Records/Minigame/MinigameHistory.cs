/*
 * Holds past runs in one list for each group of mini-game kinds, and GetHistoryInfoList picks the
 * list for a kind. Each list is made of days, and each day of runs, which the day sorts for itself
 * in AfterRead. A run stores its totals afterwards and the change, and works out the totals before
 * it from those.
 */
namespace App.Api;

/// <summary>The player's past runs; an answer fills the list of its own kind of mini game.</summary>
public sealed class MinigameHistory
{
    public List<HistoryInfo> MinigameHistoryList { get; init; } = [];
    public List<HistoryInfo> EventMinigameHistoryList { get; init; } = [];
    public List<HistoryInfo> RookieMinigameHistoryList { get; init; } = [];
    public List<HistoryInfo> PartyMinigameHistoryList { get; init; } = [];

    /// <summary>
    /// Normal and CollectEvent both end in the default arm and share the everyday list, as would a
    /// kind newly added to the enum without an arm of its own.
    /// </summary>
    public List<HistoryInfo> GetHistoryInfoList(MinigameType type) => type switch
    {
        MinigameType.ScenarioEvent => EventMinigameHistoryList,
        MinigameType.RookieEvent => RookieMinigameHistoryList,
        MinigameType.PartyEvent => PartyMinigameHistoryList,
        _ => MinigameHistoryList,
    };

    /// <summary>The runs of one day, newest first.</summary>
    public sealed class HistoryInfo : IAfterRead
    {
        [JsonKey("date")] public long UnixDate { get; init; }
        /// <summary>
        /// Needs a setter, not init, because AfterRead puts a new sorted list in its place.
        /// </summary>
        [JsonKey("histories")] public List<History> HistoryList { get; set; } = [];

        public DateTime Date => UnixTime.FromUnixTime(UnixDate);

        /// <summary>
        /// Must run once the list is filled: runs stamped 100, 300 and 200 become 300, 200, 100,
        /// and equal stamps keep their order. The explicit form makes it callable only through
        /// IAfterRead. The order of the days themselves is left as it is.
        /// </summary>
        void IAfterRead.AfterRead() => HistoryList = [.. HistoryList.OrderByDescending(run => run.UnixTimestamp)];
    }

    /// <summary>One run.</summary>
    public sealed class History
    {
        [JsonKey("timestamp")] public long UnixTimestamp { get; init; }
        public string CharaCd { get; init; } = "";
        public string EventCharaCd { get; init; } = "";
        public long AddGold { get; init; }
        public long AfterGold { get; init; }
        public long AddMinigameP { get; init; }
        public long AddEventMinigameP { get; init; }
        public long AfterMinigameP { get; init; }
        public long AfterEventMinigameP { get; init; }
        /// <summary>The partner's points after a partner event's walk; -1 for any other walk.</summary>
        public long AfterPartnerMinigameP { get; init; } = -1;
        public long AfterStaminaP { get; init; }
        public long ConsumedStaminaP { get; init; }
        public string BonusPresentItemCd { get; init; } = "";
        public long AddPartyPoint { get; init; }
        public long AfterPartyPoint { get; init; }
        public long AfterPartyStaminaPoint { get; init; }
        public long ConsumedPartyStaminaPoint { get; init; }

        public DateTime Timestamp => UnixTime.FromUnixTime(UnixTimestamp);

        public long BeforeGold => AfterGold - AddGold;

        public long BeforeMinigameP => AfterMinigameP - AddMinigameP;

        public long BeforeEventMinigameP => AfterEventMinigameP - AddEventMinigameP;

        /// <summary>
        /// Stamina is spent, so the change is added back where gold and points subtract it: 30 left
        /// after spending 10 gives 40.
        /// </summary>
        public long BeforeStaminaP => AfterStaminaP + ConsumedStaminaP;

        public long BeforePartyMinigamePoint => AfterPartyPoint - AddPartyPoint;

        public long BeforePartyStaminaPoint => AfterPartyStaminaPoint + ConsumedPartyStaminaPoint;
    }
}
