/*
 * Builds the backlog from the rows that are committed when it is opened, or shows an empty notice
 * if there are none. The two buttons only call onBack and onClose, so closing the dialog is left
 * to the caller.
 */
namespace Velora.StoryDriver;

/// <summary>The pages read so far, opened at the latest.</summary>
public sealed class StoryTextLogModalController : Node
{
    private readonly ScrollView scroll;

    public StoryTextLogModalController(NovelContext context, Action onBack, Action onClose)
    {
        var rows = new Column().Padded(Space.M, 0).Holding(context.TextLog.Rows.Select(row => new StoryTextLogCell(row, context)));
        // Made even when the log is empty, because OnStart sets its position; it is then just not
        // added to the sheet.
        scroll = new ScrollView(rows);
        var heading = new Surface(Palette.Plum, Ground.Dark) { Panel.Flanked(Label.Title("STORY_LOG_TITLE")) };
        var buttons = new Row(Space.M) { Button.Negative("BACK", onBack).Grow(), Button.Positive("STORY_LOG_RESUME", onClose).Grow() };
        var sheet = new Column
        {
            heading.Tall(CommonModalController.TitleHeight),
            context.TextLog.Rows.Count > 0 ? scroll.Grow() : new Node { new EmptyState("STORY_LOG_EMPTY").At(Anchor.Center) }.Grow(),
            Panel.Divider(),
            buttons.Padded(Space.L, Space.M),
        };
        Add(Panel.Night(sheet).With(panel => panel.Color = Palette.Night).Padded(0).Rounded(Space.CornerLarge).Clipped().Fill(Space.S));
    }

    protected override void OnStart() => scroll.VerticalNormalizedPosition = 0;
}
