namespace App.Story;

/// <summary>The state of a chapter's letter or card.</summary>
public enum ItemStatus
{
    None,

    /// <summary>The letter may still come.</summary>
    LetterInactive,

    /// <summary>The letter was missed.</summary>
    LetterLocked,
    LetterReadable,
    LetterReadableByPastReceived,
    CardActive,
    CardLocked,
}

/// <summary>Tells whether the player has a chapter's card or, when it has none, its letter.</summary>
internal static class GetItemStatusService
{
    public static ItemStatus GetItemStatus(StoryListMst.Chapter chapter, ChapterSources sources, ChapterPlace place)
    {
        if (chapter.CardData is { Visible: true } card)
        {
            return sources.CardList?.GetByCardCd(card.CardCd) is null ? ItemStatus.CardLocked : ItemStatus.CardActive;
        }

        if (!chapter.LetterData.Visible) return ItemStatus.None;
        if (sources.Letters.Any(letter => letter.LetterCd == chapter.LetterData.LetterCd))
        {
            return place.IsEnabled ? ItemStatus.LetterReadable : ItemStatus.LetterReadableByPastReceived;
        }

        var isRouteDone = RouteType.IsCommon(chapter.RouteType) || sources.StoryList.IsClearedRoute(chapter.RouteType);
        return place.IsCleared || (isRouteDone && sources.IsCollectionMode) ? ItemStatus.LetterLocked : ItemStatus.LetterInactive;
    }
}
