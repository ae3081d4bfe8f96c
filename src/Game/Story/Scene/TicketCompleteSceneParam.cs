namespace App.Story;

/// <summary>Asks one of the story scene's result screens for a finished story.</summary>
/// <param name="Result">None after a point-of-view story, a premium story or the complete epilogue.</param>
/// <param name="IsSkipped">The reader skipped to the story's end: the result shows what it brought without counting it up.</param>
public sealed record TicketCompleteSceneParam(
    StoryKind Kind,
    string CharaCode,
    string TicketCode,
    string Route,
    StoryCompleteTicket? Result,
    bool IsJustPurchased,
    bool IsCollectionMode,
    bool IsSkipped = false);
