namespace App.Story;

/// <summary>What a chapter's letter, card or side story still waits for, said when its icon is tapped before it can be had.</summary>
public static class ChapterIconNotice
{
    /// <summary>The notice's title and message for the letter or the card.</summary>
    public static (string Title, string Message) ForItem(UserChapterStatus chapter)
    {
        var (captionKey, need, kind) = chapter.Item is ItemStatus.CardLocked
            ? ("STORY_LIST_ICON_CARD", chapter.Master.CardData.NeedParam, "CARD")
            : ("STORY_LIST_ICON_LETTER", chapter.Master.LetterData.NeedParam, "LETTER");

        // A chapter that is over decided it at its end; one that is not still may.
        var missed = chapter.Item is ItemStatus.LetterLocked || (chapter.Item is ItemStatus.CardLocked && chapter.IsCleared);
        var key = $"STORY_LIST_{kind}_{(missed ? "MISSED" : "AHEAD")}";
        return (Localize.Text(captionKey), Localize.Format(key, chapter.StoryNum, need));
    }

    /// <summary>The notice's title and message for the partner's side of the chapter, or for its extra story.</summary>
    public static (string Title, string Message) ForSideStory(UserChapterStatus chapter)
    {
        if (chapter.ExistsPremiumStory)
        {
            return (Localize.Text("STORY_LIST_ICON_PREMIUM"), Localize.Format("STORY_LIST_PREMIUM_AHEAD", chapter.StoryNum));
        }

        var key = chapter.Pov switch
        {
            PovStatus.Locked => "STORY_LIST_POV_LOCKED",
            PovStatus.CommuNotRecieved => "STORY_LIST_POV_COMMU",
            _ => "STORY_LIST_POV_AHEAD",
        };
        return (Localize.Text("STORY_LIST_ICON_POV"), Localize.Format(key, chapter.StoryNum));
    }
}
