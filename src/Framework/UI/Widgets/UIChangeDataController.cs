/*
 * Lays out a title, two counts and an arrow in one row. Setting either count, directly or through
 * Init, runs ShowCounts, which rewrites both numbers and sets up the arrow from their comparison.
 * The title goes straight to its text.
 */
using System.Globalization;

namespace Velora.UI;

/// <summary>A balance before and after a change, in a hollow of its dialog: "Story tickets 5 > 4".</summary>
public sealed class UIChangeDataController : Node
{
    private readonly CommonText titleText = Label.Body().OneLine();
    private readonly CommonText beforeCountText = Label.Title().OneLine();
    private readonly CommonText afterCountText = Label.Title().OneLine().Toned(Tone.Highlight);
    private readonly ChangeUpDownArrowController arrow = [];
    private bool useUpDownArrow;

    /// <param name="icon">The sprite that stands before the title, if any.</param>
    public UIChangeDataController(string icon = "") => Add(Panel.Well(new Row(Space.S)
    {
        icon == "" ? null : new AtlasImage(icon),
        titleText.Grow(),
        beforeCountText,
        new AtlasImage("step_right", 32),
        afterCountText,
        arrow,
    }).AtLeast(height: 96));

    public string Title { get => titleText.Value; set => titleText.Value = value; }

    public long BeforeCount
    {
        get;
        set
        {
            field = value;
            ShowCounts();
        }
    }

    public long AfterCount
    {
        get;
        set
        {
            field = value;
            ShowCounts();
        }
    }

    public void Init(string title, long beforeCount, long afterCount, bool useUpDownArrow = false)
    {
        // Stored before the counts, because only their setters pass the flag on to the arrow; set
        // after them, it would wait for the next count.
        this.useUpDownArrow = useUpDownArrow;
        (Title, BeforeCount, AfterCount) = (title, beforeCount, afterCount);
    }

    private void ShowCounts()
    {
        beforeCountText.Value = BeforeCount.ToString("N0", CultureInfo.InvariantCulture);
        afterCountText.Value = AfterCount.ToString("N0", CultureInfo.InvariantCulture);
        // From 5 to 4 points down, from 4 to 5 up. Equal counts also pick Up, but the next line
        // then hides the arrow.
        var type = AfterCount < BeforeCount ? ChangeUpDownArrowController.ArrowType.Down : ChangeUpDownArrowController.ArrowType.Up;
        arrow.Init(useUpDownArrow && AfterCount != BeforeCount, type);
    }
}
