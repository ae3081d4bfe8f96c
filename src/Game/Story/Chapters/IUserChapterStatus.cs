namespace App.Story;

/// <summary>What a dialog needs of a chapter, of the main story or of an event.</summary>
public interface IUserChapterStatus
{
    /// <summary>0 before the chapter, then the ticket being read, and one more than the last once all are read.</summary>
    int Progression { get; }

    int StoryNum { get; }

    /// <summary>The tickets that the chapter holds, one station each on its gauge.</summary>
    int TicketCount { get; }

    StoryListMst.Chapter.Need Cost { get; }

    string ChapterRouteType { get; }
}
