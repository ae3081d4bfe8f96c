namespace App.Events;

/// <summary>
/// The party bonuses just received, one reward a page in the reward popup, in the order given. A tap or the back key closes a page
/// and opens the next, so that the finish runs once, after the last page, however the pages were closed.
/// </summary>
public sealed class PartyEventBonusPopupController : Node
{
    private readonly RewardPopupController popup = new();

    public PartyEventBonusPopupController() => Add(popup);

    /// <summary>Runs <paramref name="finishCallback"/> after the last page; at once when there are none.</summary>
    public void Show(IReadOnlyList<PartyEventBonusPopupData> pages, Action finishCallback) => ShowFrom(pages, 0, finishCallback);

    /// <summary>The same as a routine that ends when the last page has closed.</summary>
    public IEnumerator ShowAll(IReadOnlyList<PartyEventBonusPopupData> pages)
    {
        var finished = false;
        Show(pages, () => finished = true);
        yield return Wait.Until(() => finished);
    }

    private void ShowFrom(IReadOnlyList<PartyEventBonusPopupData> pages, int index, Action finishCallback)
    {
        if (index >= pages.Count)
        {
            finishCallback();
            return;
        }

        var page = pages[index];
        popup.Show(
            page.GetBonusTitle, page.ItemName, page.DescriptionText, page.ThumbnailTexture,
            () => ShowFrom(pages, index + 1, finishCallback), page.IsStoryIcon);
    }
}
