/*
 * Fills a two-button dialog with a finished chapter's number, route and title, and runs the
 * caller's action only after a yes and once the dialog has closed.
 */
namespace App.Story;

/// <summary>Asks whether to read a finished chapter again.</summary>
internal sealed class RereadConfirmModal : CommonModalController
{
    /// <param name="reread">Runs once the dialog has closed; input is locked while it closes.</param>
    public void Open(UserChapterStatus chapter, Action reread)
    {
        var tab = new ChapterToggle();
        tab.SetToggle(chapter.ChapterRoute);
        tab.SetText(Localize.Format("REREAD_CONFIRM_MODAL_CHAPTER", chapter.StoryNum));
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Format("REREAD_CONFIRM_MODAL_TITLE", chapter.StoryNum));
        SetupViewContent(ModalSize.Middle, new Column(Space.S)
        {
            tab.Aligned(Align.Center),
            Label.Title().Centered().Saying(chapter.Master.Title),
            Label.Body("REREAD_CONFIRM_MODAL_MESSAGE").Centered(),
        });
        SetupPositiveButton(ButtonPos.Right, Localize.Text("REREAD_CONFIRM_MODAL_YES"), () =>
        {
            // The hold is taken before Close and released in its callback, so a second tap cannot
            // reach the closing dialog. It is released before reread runs, since the reread takes
            // a hold of its own.
            var closing = this.HoldInput("closing for a reread");
            Close(() =>
            {
                closing.Dispose();
                reread();
            });
        });
        SetupNegativeButton(ButtonPos.Left, Localize.Text("CANCEL"));
        Show(isFit: true);
    }
}
