namespace App.Story;

/// <summary>What a dialog needs of a chapter, of the main story or of an event.</summary>
public interface IUserChapterStatus
{
    /// <summary>0 before the chapter, then the ticket being read, and one more than the last once all are read.</summary>
    int Progression { get; }

    int StoryNum { get; }

    StoryListMst.Chapter.Need Cost { get; }

    string ChapterRouteType { get; }
}
