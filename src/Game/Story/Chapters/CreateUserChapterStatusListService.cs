namespace App.Story;

/// <summary>Builds the states of a character's chapters, in the master's order.</summary>
public static class CreateUserChapterStatusListService
{
    /// <summary>Lowers the record's clear count when it includes a reading that is not over, so give it a record freshly read.</summary>
    public static List<UserChapterStatus> CreateList(ChapterSources sources) =>
        sources.IsCollectionMode ? CollectionChapterStatus.CreateList(sources) : MainChapterStatus.CreateList(sources);
}
