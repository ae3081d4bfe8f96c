/*
 * Holds the player's state in a collect event; of its own values, FeverInfo alone can be replaced
 * after construction. The yes-or-no answers are worked out from those values on every call, so
 * none has to be refreshed. Route questions go through FindRoute, which matches by code and gives
 * null when TouchRouteList has no such route.
 */
namespace App.Api;

/// <summary>The player's state in the current collect event.</summary>
public sealed class CollectUserStatus
{
    public bool TutorialEndFlg { get; init; }
    public long EntryAt { get; init; }
    public FeverInfoData FeverInfo { get; set; } = new();
    public int TotalGetCollectCount { get; init; }
    public int TotalCollectCount { get; init; }
    public int RankingCollectCount { get; init; }
    public int NextCollectCount { get; init; }
    public int Ranking { get; init; }
    public bool RankingTallyFlg { get; init; }
    public bool RankinFlg { get; init; }
    public string CollectBonusCd { get; init; } = "";
    public string VoiceCd { get; init; } = "";
    public string MessageText { get; init; } = "";
    public string TouchSelectRouteCd { get; init; } = "";
    public int TouchRemainCount { get; init; }
    public List<TouchRoute> TouchRouteList { get; init; } = [];
    public string MypageSelectCharaCd { get; init; } = "";
    public string MypageDispCharaCd { get; init; } = "";

    /// <summary>
    /// An EntryAt of 0, its default, counts as not entered.
    /// </summary>
    public bool IsEntry => EntryAt > 0;

    /// <summary>
    /// Also true for an empty list, as no route fails the test.
    /// </summary>
    public bool IsAllRouteCleared => TouchRouteList.TrueForAll(route => route.ClearFlg);

    /// <summary>
    /// Goes by the code alone and never compares FeverEndTime with the clock, so the answer changes
    /// only when FeverInfo is replaced.
    /// </summary>
    public bool IsFeverActive() => FeverInfo.FeverCd != "";

    public TouchRoute? GetCurrentRoute() => FindRoute(TouchSelectRouteCd);

    /// <summary>
    /// An unknown code finds null, which fails the pattern and counts as not cleared.
    /// </summary>
    public bool IsRouteCleared(string routeCode) => FindRoute(routeCode) is { ClearFlg: true };

    private TouchRoute? FindRoute(string routeCode) => TouchRouteList.Find(route => route.TouchRouteCd == routeCode);

    /// <summary>The progress on a route of the touch game.</summary>
    public sealed class TouchRoute
    {
        public string TouchRouteCd { get; init; } = "";
        public string CharaCd { get; init; } = "";
        public int StageNo { get; init; }
        public int TouchCount { get; init; }
        public bool ClearFlg { get; init; }
    }

    /// <summary>The fever now running; its code is empty when there is none.</summary>
    public sealed class FeverInfoData
    {
        public string FeverCd { get; init; } = "";
        public string FeverTime { get; init; } = "";
        public long FeverEndTime { get; init; }
        public bool MinigameActiveFlg { get; init; }
        public bool StoryActiveFlg { get; init; }
    }
}
