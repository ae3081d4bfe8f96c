namespace Velora.ContentBuilder;

/// <summary>A row of a partner's chapter list: a chapter of five tickets, or an epilogue of one.</summary>
public sealed record Chapter(string Code, int Number, string Route, ChapterKind Kind, Block Source)
{
    public const string CommonRoute = "0";

    public List<Ticket> Tickets { get; } = [];

    public Block? Letter { get; set; }

    /// <summary>Its point-of-view story or its premium story.</summary>
    public Ticket? Side { get; set; }

    public bool IsCommon => Route == CommonRoute;

    public Ticket? Viewpoint => Side?.Source.Kind == "viewpoint" ? Side : null;

    /// <summary>The ticket after which the player must show mini-game points.</summary>
    public Ticket? Task => Tickets.Find(ticket => ticket.Source.Optional("task") is not null);

    /// <summary>The ticket after which the player must wear one of two outfits, the finer one or the plainer one.</summary>
    public Ticket? Outfit => Tickets.Find(ticket => ticket.Source.Optional("outfit") is not null);

    /// <summary>The stories that the outfits open, keyed "premium" and "normal".</summary>
    public Dictionary<string, Ticket> OutfitStories { get; } = [];

    public ScriptLine? Card => Source.Optional("card");

    public ScriptLine? Bonus => Source.Optional("bonus");

    public string LetterCode => $"letter_{Code}";

    public string MissionCode(string purpose) => $"{Code}_{purpose}";
}
