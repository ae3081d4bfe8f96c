namespace App.Story;

/// <summary>Asks one of the story scene's result screens for a finished story.</summary>
/// <param name="Result">None after a point-of-view story, a premium story or the complete epilogue.</param>
public sealed record TicketCompleteSceneParam(
    StoryKind Kind,
    string CharaCode,
    string TicketCode,
    string Route,
    StoryCompleteTicket? Result,
    bool IsJustPurchased,
    bool IsCollectionMode);
