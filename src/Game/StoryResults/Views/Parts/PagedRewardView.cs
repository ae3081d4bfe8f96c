/*
 * Stacks reward pages in one view and shows one at a time. Subclasses add pages through AddPage;
 * Next swaps the visible page until the last, then reports the view done.
 */
namespace App.StoryResults;

/// <summary>A view with a page for each reward. A reward that has no picture keeps its page.</summary>
public abstract class PagedRewardView(TicketCompleteSceneContext context) : AbstractInformationView(context)
{
    private readonly List<Node> pages = [];
    private int index;

    public override int InformationCount => pages.Count;

    /// <summary>
    /// With three pages this turns true at index 2; with none it is true at once, as 0 &gt;= -1.
    /// </summary>
    public bool IsViewComplete => index >= pages.Count - 1;

    public override bool Next()
    {
        if (IsViewComplete) return true;

        (pages[index].Active, pages[++index].Active) = (false, true);
        return false;
    }

    protected void AddPage(string heading, PresentDescription reward, string? name = null, Node? footnote = null)
    {
        var keepsake = new Keepsake(Load(reward.LoadThumbnail), name ?? reward.Name);
        var page = new Column(Space.S) { heading == "" ? null : Heading(heading), keepsake, footnote };
        page.Active = pages.Count == 0;
        pages.Add(page);
        Add(page);
    }
}
