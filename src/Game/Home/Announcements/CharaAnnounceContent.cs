/*
 * Fills a three-column grid with one button for each slot of an announcement. Initialize picks one
 * panel per slot through ChooseForSlots, runs an AddCell task for each and ends when their
 * pictures have loaded. AddCell also records each panel's new mark, which MarkSeen needs later, so
 * Initialize has to come first.
 */
using AnnouncePanel = App.Api.CharaAnnounce.Panel;

namespace App.Home;

/// <summary>An announcement's grid of panels, one for each slot.</summary>
public sealed class CharaAnnounceContent() : Grid(columns: 3, gap: Space.S, rowHeight: 290)
{
    /// <summary>
    /// Filled by AddCell, so it knows just the panels chosen for a slot.
    /// </summary>
    private readonly Dictionary<AnnouncePanel, Node> newMarks = [];

    /// <summary>Of the panels that share a slot: the open one, else the one that ended last, else the first still to come.</summary>
    public static IEnumerable<AnnouncePanel> ChooseForSlots(IEnumerable<AnnouncePanel> panels) =>
        panels.GroupBy(panel => panel.AnnouncePanelCd).Select(slot =>
            slot.FirstOrDefault(panel => panel.DispType == AnnouncePanel.Disp.Open)
            ?? slot.Where(panel => panel.DispType == AnnouncePanel.Disp.Ended).OrderBy(panel => panel.EndedAt).LastOrDefault()
            ?? slot.First());

    public IEnumerator Initialize(CharaAnnounce announce, Action<AnnouncePanel> onClickPanel)
    {
        // If a slot holds panels that ended at 100 and 200 and one still to come, the one that
        // ended at 200 gets the cell.
        yield return Wait.All(ChooseForSlots(announce.Panels).Select(panel => StartTask(AddCell(panel, () => onClickPanel(panel)))));
    }

    /// <summary>
    /// The mark is looked up before the flag is cleared, so a panel without a cell throws and keeps
    /// its flag.
    /// </summary>
    public void MarkSeen(AnnouncePanel panel) => newMarks[panel].Active = panel.NewFlg = false;

    private IEnumerator AddCell(AnnouncePanel panel, Action onClick)
    {
        var isComing = panel.DispType == AnnouncePanel.Disp.CommingSoon;
        var picture = new Picture(PictureFit.Stretch).Fill();
        var newMark = newMarks[panel] = Panel.Tag(Label.Small("NEWS_NEW")).At(Anchor.TopRight, -Space.XS, -Space.XS);
        newMark.Active = !isComing && panel.NewFlg;
        var cell = Button.Bare(onClick, picture, newMark).Named(isComing ? "coming soon" : panel.Title);
        cell.Interactable = !isComing && (panel.Text != "" || panel.AnnouncePanelCd != "");
        // Added before the picture is awaited, so a slow load does not hold back its cell or
        // change the cells' order.
        Add(cell);
        yield return isComing
            ? AnnouncePictures.Package.LoadCommingSoonImage(texture => picture.Texture = texture, this)
            : AnnouncePictures.Package.LoadPanelImage(texture => picture.Texture = texture, panel.ImageFilename, this);
    }
}
