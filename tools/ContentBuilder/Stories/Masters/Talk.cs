namespace Velora.ContentBuilder;

/// <summary>A partner's short talk: a heading that is never played itself, and its parts, each a ticket of its own.</summary>
public sealed record Talk(string Code, Block Source, List<Ticket> Parts);
