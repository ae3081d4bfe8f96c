/*
 * Shows a story's parts in a dialog, one row each, and passes a tap on a held part to the caller.
 * Show rebuilds the rows from the held list it is given, so reopening the dialog picks up changed
 * read flags.
 */
namespace App.Collection;

/// <summary>The parts of one saved story, each read by itself.</summary>
public sealed class SubStoryModalController : CommonModalController
{
    public IReadOnlyList<MainOtherStoryCellItem> Cells { get; private set; } = [];

    public void Show(
        string title, IEnumerable<StorySpecialMst.SpecialStory> subStories, StoryListSpecial held,
        Action<string, MainOtherStoryCellItem> onReadButton, Action onCloseEnd)
    {
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, closeEndAction: onCloseEnd);
        Cells = [.. subStories.Select(story => Cell(story, held, onReadButton))];
        SetupViewContent(ModalSize.Large, new Column(Space.S).Holding(Cells));
        Show(isFit: true);
    }

    private static MainOtherStoryCellItem Cell(
        StorySpecialMst.SpecialStory story, StoryListSpecial held, Action<string, MainOtherStoryCellItem> onReadButton)
    {
        var cell = new MainOtherStoryCellItem(story);
        // No row means the part is not held: it stays locked, with no read handler and no NEW
        // mark.
        var info = held.StoryList.Find(row => row.SpecialStoryCd == story.SpecialStoryCd);
        // Goes before the NEW mark is set, because it clears that mark.
        cell.SetInteractable(info is not null);
        if (info is not null)
        {
            cell.ReadButton.OnClick = () => onReadButton(story.SpecialStoryCd, cell);
            cell.NewIcon.Active = !info.ReadFlg;
            cell.RaiseOpenedAt(info.OpenedAt);
        }

        return cell;
    }
}
