namespace Velora.LocalServer;

/// <summary>The rules of the main stories: what follows each ticket, and what reading it brings.</summary>
internal sealed record StoryTable(
    List<string> Prologue,
    Dictionary<string, StoryTable.Partner> Partners,
    Dictionary<string, StoryTable.Ticket> Tickets,
    Dictionary<string, StoryTable.Outfit>? Outfits)
{
    public const string CommonRoute = "0";

    /// <summary>A world may come without stories.</summary>
    public static bool IsIn(ActionContext context) => context.Content.FindTable<StoryTable>("story") is not null;

    public static StoryTable Of(ActionContext context) => context.Content.Table<StoryTable>("story");

    /// <summary>One partner's story. It has no first ticket until it is released.</summary>
    public sealed record Partner(
        string FirstTicketCd, string PartnerCardPresentCd, List<Item> RouteClearBonus, string EndingTicketCd, Fork? Fork);

    /// <summary>Where a story parts into routes, and what clearing them all brings.</summary>
    public sealed record Fork(
        Dictionary<string, Route> Routes,
        int EpilogueBorder,
        string CompAppealName,
        Item BothRouteClearBonus,
        string CompleteMissionCd,
        string CompleteTicketCd);

    /// <summary>A route, with the love points that open it.</summary>
    public sealed record Route(int Border, string FirstTicketCd, string EpilogueTicketCd);

    /// <summary>One ticket of a chapter or an epilogue.</summary>
    public sealed record Ticket(
        string CharaCd,
        string Kind,
        string ChapterCd,
        int ChapterNo,
        string Route,
        int TicketNo,
        int LastTicketNo,
        string NextTicketCd,
        Love Love,
        string ChoiceSceneCd,
        List<Love> Answers,
        int CommuPoints,
        int MinigamePoints,
        string StillCd,
        Mission? Mission,
        ChapterEnd? ChapterEnd)
    {
        public bool IsEpilogue() => Kind == "epilogue";
    }

    /// <summary>The two avatar items of an outfit mission, the finer one sold for gems only, and the story that each opens.</summary>
    public sealed record Outfit(string PremiereItemCd, string NormalItemCd, string PremiereStoryTicketCd, string NormalStoryTicketCd)
    {
        public (string ItemCd, string StoryTicketCd) Choice(bool isPremium) =>
            isPremium ? (PremiereItemCd, PremiereStoryTicketCd) : (NormalItemCd, NormalStoryTicketCd);
    }

    public Outfit OutfitOf(string missionCd) =>
        Outfits?.GetValueOrDefault(missionCd) ?? throw new InvalidDataException($"The outfit mission {missionCd} is not in the story table.");

    /// <summary>Love points towards the two routes.</summary>
    public sealed record Love(int A, int B);

    /// <summary>What the last ticket of a chapter adds.</summary>
    public sealed record ChapterEnd(
        List<Item> Items,
        Prize? Letter,
        Prize? Card,
        string PovTicketCd,
        int PovCommuLevel,
        string BonusMissionCd,
        string Notice,
        string ClearedRoute,
        string RouteAppealName);

    /// <summary>Something won with enough love points in all.</summary>
    public sealed record Prize(string Code, int Needs);

    /// <summary>An item or a card, shaped as a ticket's result lists it.</summary>
    public sealed record Item(string Type, string ItemCd, string CardCd, string AvatarItemCd, int ItemCount);

    /// <summary>A mission that a ticket raises, shaped as its result lists it.</summary>
    public sealed record Mission(string MissionCd, string MissionGroupCd)
    {
        public const string Route = "17";
        public const string Outfit = "18";
        public const string Task = "19";
        public const string Epilogue = "21";
        public const string CompleteEpilogue = "47";
        public const string ChapterBonus = "49";

        /// <summary>Announcements of a letter or a card are missions too, but the story goes on past them.</summary>
        public bool HoldsStory() => MissionGroupCd is Route or Outfit or Task or Epilogue;
    }
}
