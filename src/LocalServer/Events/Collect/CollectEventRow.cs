using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>What the server reads of a collect event's row in the table `events`, with its period as it runs for the player.</summary>
public sealed record CollectEventRow
{
    public const string Normal = "normal";
    public const string Touch = "touch";
    public const string Vote = "vote";
    public const string Contribute = "contribute";

    /// <summary>The candidate code with which a contributor lets the server choose for them.</summary>
    public const string AnyCandidate = "999";

    public string EventCd { get; init; } = "";
    public string Title { get; init; } = "";
    public string EventType { get; init; } = "";
    public string ItemCd { get; init; } = "";
    public string CollectItemName { get; init; } = "";

    /// <summary>The item's name for one of them; empty where the plural serves one as well.</summary>
    public string CollectItemNameOne { get; init; } = "";

    public int UseUnitCount { get; init; }
    public int MaxUseCount { get; init; }
    public int CollectItemOverflowCount { get; init; }
    public ItemConf GetCollectItemConf { get; init; } = new();
    public List<Route> RouteList { get; init; } = [];
    public List<Candidate> VoteCharaList { get; init; } = [];
    public List<Fever> FeverList { get; init; } = [];
    public Bonuses BonusList { get; init; } = new();
    public List<Mypage> MypageCharaList { get; init; } = [];

    public bool IsTouch => EventType == Touch;

    /// <summary>So many of the item, named as the count reads: "1 market token", "3 market tokens".</summary>
    public string ItemsOf(long count) =>
        $"{count.ToString(CultureInfo.InvariantCulture)} {(count == 1 && CollectItemNameOne != "" ? CollectItemNameOne : CollectItemName)}";

    /// <summary>A vote or a contribution: the items go to a candidate.</summary>
    public bool HasCandidates => EventType is Vote or Contribute;

    /// <summary>The row of the held event, or null when the content has none of that code.</summary>
    public static CollectEventRow Of(ActionContext context, CalendarEvent held) =>
        Moved(context, held).Deserialize<CollectEventRow>(ServerJson.Options)
            ?? throw new InvalidDataException($"The collect event '{held.EventCd}' has no row.");

    /// <summary>The master row as the game reads it: without what only the server needs.</summary>
    public static JsonObject Served(ActionContext context, CalendarEvent held)
    {
        var row = Moved(context, held);
        foreach (var bonus in row["bonus_list"]?["bonus"] as JsonArray ?? []) (bonus as JsonObject)?.Remove("expires_at");
        return row;
    }

    /// <summary>
    /// The master row with every time in it moved as the player's period is: the fevers and the early bonuses' deadlines, and an early
    /// deadline never later than the event's end.
    /// </summary>
    private static JsonObject Moved(ActionContext context, CalendarEvent held)
    {
        var row = EventCalendar.MasterRow(context, held);
        var shift = held.Standing.Shift;
        foreach (var fever in (row["fever_list"] as JsonArray ?? []).OfType<JsonObject>())
        {
            foreach (var key in new[] { "started_at", "ended_at" })
            {
                if ((long?)fever[key] is { } at) fever[key] = at + shift;
            }
        }

        foreach (var bonus in (row["bonus_list"]?["bonus"] as JsonArray ?? []).OfType<JsonObject>())
        {
            if ((long?)bonus["expires_at"] is { } deadline) bonus["expires_at"] = Math.Min(deadline + shift, held.Period.EndedAt);
        }

        return row;
    }

    public Route? FindRoute(string routeCd) => RouteList.Find(route => route.RouteCd == routeCd);

    public Candidate? FindCandidate(string candidateCd) => VoteCharaList.Find(candidate => candidate.CollectVoteCharaCd == candidateCd);

    public sealed record ItemConf(
        int FirstBonus = 0, int Login = 0, int Story = 0, int Mission = 0, int Minigame = 0, int FriendLikeItem = 0,
        int RequiredFriendLikeCount = 0, int Panelmission = 0);

    public sealed record Route(string RouteCd, string CharaCd)
    {
        public List<Stage> StageList { get; init; } = [];

        public Stage? FindStage(int stageNo) => StageList.Find(stage => stage.StageNo == stageNo);

        public int LastStageNo => StageList.Count == 0 ? 0 : StageList.Max(stage => stage.StageNo);
    }

    /// <summary>A stage takes one tap for each of its patterns.</summary>
    public sealed record Stage(int StageNo, string VoiceSheet = "", string VoiceCd = "", string VoiceText = "")
    {
        public List<JsonObject> PatternList { get; init; } = [];

        public int Taps => PatternList.Count;
    }

    public sealed record Candidate(string CollectVoteCharaCd, string CharaCd, string VoiceSheet = "", string VoiceCd = "", string MessageText = "");

    public sealed record Mypage(string CharaCd)
    {
        public List<Voice> VoiceList { get; init; } = [];
    }

    public sealed record Voice(string VoiceSheet, string VoiceCd, string Type);

    /// <summary>
    /// A fever: "all" runs for everyone in its period, "acs" once a route or candidate is chosen, "item" once an item starts it. While
    /// it runs, what stories and walks bring is multiplied by its coefficients; those of a kind it does not boost count as 1.
    /// </summary>
    public sealed record Fever(string FeverCd, string Type, string FeverType, long StartedAt, long EndedAt)
    {
        public double CoefficientMinigame { get; init; } = 1;
        public double CoefficientStory { get; init; } = 1;

        public bool BoostsStories => Type is "story" or "both";

        public bool BoostsMinigame => Type is "minigame" or "both";

        /// <summary>What the fever makes of a gain of that place: the coefficient of what it boosts, else the gain unchanged.</summary>
        public int Raise(string source, int gain) => source switch
        {
            CollectItems.Story when BoostsStories => (int)(gain * CoefficientStory),
            CollectItems.Minigame when BoostsMinigame => (int)(gain * CoefficientMinigame),
            _ => gain,
        };
    }

    public sealed record Bonuses
    {
        public List<CollectionBonus> CollectionBonus { get; init; } = [];
        public List<Bonus> Bonus { get; init; } = [];
    }

    public sealed record CollectionBonus(string CollectBonusCd, int CollectItemCount) : Rewarded
    {
        public bool OverFlowFlg { get; init; }
    }

    public sealed record Bonus(string BonusCd, string BonusGroupType, int CollectItemCount) : Rewarded
    {
        public string TouchRouteCd { get; init; } = "";
        public string CollectVoteCharaCd { get; init; } = "";
        public long ExpiresAt { get; init; }
    }

    /// <summary>What a bonus gives.</summary>
    public abstract record Rewarded
    {
        public List<Present> PresentList { get; init; } = [];
        public List<Coded> LetterList { get; init; } = [];
        public List<Coded> SpecialStoryList { get; init; } = [];
        public List<Coded> StillList { get; init; } = [];
        public List<Coded> TitleList { get; init; } = [];
    }

    public sealed record Present(string PresentCd);

    /// <summary>A letter, story, still or title, by whichever code it has.</summary>
    public sealed record Coded
    {
        public string LetterCd { get; init; } = "";
        public string SpecialStoryCd { get; init; } = "";
        public string StillCd { get; init; } = "";
        public string TitleCd { get; init; } = "";
    }
}
