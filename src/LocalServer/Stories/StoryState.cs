namespace Velora.LocalServer;

/// <summary>How far a player has come with each partner.</summary>
internal sealed class StoryState
{
    public Dictionary<string, PartnerProgress> Partners { get; init; } = [];

    /// <summary>Everyone who has been chosen as partner.</summary>
    public List<string> Chosen { get; init; } = [];
}

/// <summary>What lasts from one reading of a partner's story to the next, and the reading under way.</summary>
internal sealed class PartnerProgress
{
    public required Reading Reading { get; set; }

    public int ClearCount { get; set; }

    public HashSet<string> ClearedRoutes { get; init; } = [];

    /// <summary>The routes whose epilogue has been read.</summary>
    public HashSet<string> ReadEpilogues { get; init; } = [];

    public HashSet<string> FinishedChapters { get; init; } = [];

    public HashSet<string> WonCards { get; init; } = [];

    public HashSet<string> ClearedTasks { get; init; } = [];

    /// <summary>The chapter bonuses earned, and whether each has been collected.</summary>
    public Dictionary<string, bool> Bonuses { get; init; } = [];
}

/// <summary>One pass through a partner's story.</summary>
internal sealed class Reading
{
    /// <summary>The ticket to read next; while a mission holds the story, and at its end, the ticket just read.</summary>
    public required string TicketCd { get; set; }

    public ReadingStage Stage { get; set; } = ReadingStage.Chapters;

    public StoryTable.Love Love { get; set; } = new(0, 0);

    public StoryTable.Mission? Mission { get; set; }

    /// <summary>What the current ticket was paid with, once it has been.</summary>
    public Fare? Paid { get; set; }

    /// <summary>The answer given in each ticket, from 1.</summary>
    public Dictionary<string, int> Answers { get; init; } = [];

    public string LastReadTicketCd { get; set; } = "";

    /// <summary>Kept so that a client that lost the answer can have it again.</summary>
    public TicketResult? LastResult { get; set; }

    /// <summary>The answer of the last mission cleared, kept for the same reason until the next ticket is finished.</summary>
    public MissionResult? LastMissionResult { get; set; }
}

/// <summary>The stages of a reading, numbered as "user/status" reports them.</summary>
internal enum ReadingStage
{
    Prologue = 0,
    ChoosingPartner = 1,
    Chapters = 2,
    EpilogueOffered = 3,
    EpilogueChosen = 4,
    Over = 5,
}

/// <summary>The price paid for a ticket.</summary>
internal sealed record Fare(int Tickets, int Gems);
