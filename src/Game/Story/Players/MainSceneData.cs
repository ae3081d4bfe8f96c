namespace App.Story;

/// <summary>Asks one of the story scene's players for a ticket.</summary>
/// <param name="SceneCode">The scene to resume at; empty starts at the top.</param>
/// <param name="SelectionId">The answer already given in this ticket; -1 for none.</param>
public sealed record MainSceneData(
    StoryKind StoryKind,
    string CharaCode,
    string ChapterCode,
    string TicketCode,
    string SceneCode,
    int TicketNoInChapter,
    string Route,
    int SelectionId,
    bool IsJustPurchased,
    bool IsCollectionMode);
