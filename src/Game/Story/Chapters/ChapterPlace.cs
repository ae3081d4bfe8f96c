namespace App.Story;

/// <summary>Where a chapter lies in relation to the reader.</summary>
public readonly record struct ChapterPlace(
    int Progression, bool IsCurrent, bool IsEnabled, bool IsCleared, bool IsNew, bool IsReread = false)
{
    public const int LastTicketNoInChapter = 5;

    /// <summary>The progression of a chapter that has been read to its end.</summary>
    public const int AllRead = LastTicketNoInChapter + 1;
}
