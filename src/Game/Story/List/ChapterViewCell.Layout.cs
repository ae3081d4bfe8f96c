/*
 * Holds the parts of a chapter's cell and puts them together: a wide button with marks, title and
 * progress gauge, and four icons to its right. ChapterListView calls ShowPrompt on all its cells
 * at each selection, so the outline moves from one to another.
 */
namespace App.Story;

public sealed partial class ChapterViewCell : Surface
{
    private const float GaugeWidth = 300;

    private readonly CommonButton cellButton = Button.Bare(null).Padded(Space.M, Space.S);
    private readonly ChapterToggle chapterToggle = [];
    private readonly CommonText title = Label.Strong().OneLine();
    private readonly StoryProgressGauge progressGauge = [];
    private readonly Node newMark = Panel.Tag(Label.Small("STORY_LIST_NEW").OneLine()).Padded(Space.S, 2);
    private readonly Node rereadMark = new Row(4) { new AtlasImage("refresh", 28), Label.Small("STORY_LIST_REREAD").Toned(Tone.Accent) };
    private readonly Node lockMark = new AtlasImage("lock", 32, Tone.Default);
    private readonly ChapterIcon missionIcon = [];
    private readonly ChapterIcon itemIcon = [];
    private readonly ChapterIcon sideStoryIcon = [];
    private readonly ChapterIcon bonusIcon = [];

    /// <summary>Marks the chapter as the selected one.</summary>
    public void ShowPrompt(bool isSelected) => (StrokeColor, StrokeWidth) = isSelected ? (Palette.Rose, 8) : (Palette.Brass, 2);

    /// <summary>
    /// Needs ChapterStatus to be set, as it names the button after the chapter's title, and is
    /// meant to run once, since it adds the nodes to the cell.
    /// </summary>
    private void Layout()
    {
        cellButton.Named(ChapterStatus.Master.Title).Add(new Column(Space.XS)
        {
            new Row(Space.XS + 4) { chapterToggle, newMark, rereadMark, lockMark },
            title,
            progressGauge.Wide(GaugeWidth).Aligned(Align.Start),
        });
        ShowPrompt(false);
        this.Rounded(Space.Corner).Padded(new Insets(Right: Space.S));
        // The icons are buttons too, so they stand beside the cell's button, not inside it; it
        // grows into the width they leave.
        Add(new Row { cellButton.Grow(), missionIcon, itemIcon, sideStoryIcon, bonusIcon });
    }
}
