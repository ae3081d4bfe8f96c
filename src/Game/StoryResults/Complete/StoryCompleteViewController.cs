using System.Globalization;
using App.Story;

namespace App.StoryResults;

/// <summary>
/// Shows a result's views one at a time, under the line that says what was read. Without any it shows the chapter's progress.
/// </summary>
public sealed class StoryCompleteViewController : Node
{
    private readonly IReadOnlyList<AbstractInformationView> infoViews;
    private readonly CommonText messageText = Label.Caption().Centered();
    private readonly CommonText gatheredText = Label.Caption().Centered().Named("gathered").Hidden();
    private readonly StoryProgressChapter progress = new StoryProgressChapter().Hidden();
    private int infoIndex;

    /// <summary>The pages not yet passed, the one on show included.</summary>
    private int numInformations;

    public StoryCompleteViewController(
        TicketCompleteSceneContext context, StoryCompleteHeader header, IReadOnlyList<AbstractInformationView> views)
    {
        infoViews = views;
        numInformations = views.Sum(view => view.InformationCount);
        Add(new Column(Space.S) { messageText, gatheredText, Panel.Divider(), progress }.Holding(views));
        if (context.IsEpilogue) DescribeEpilogue(context, header);
        else DescribeTicket(context, header);
    }

    /// <summary>The last view stays when the queue has been passed.</summary>
    public AbstractInformationView? Current => infoViews.ElementAtOrDefault(infoIndex);

    public bool HasFurtherPages => numInformations > 1;

    /// <summary>Waits for every view's pictures, then shows the first.</summary>
    public IEnumerator Begin()
    {
        yield return Wait.Until(() => infoViews.All(view => view.IsReady));
        Current?.Show();
    }

    /// <summary>False when there was no further page to show.</summary>
    public bool Next()
    {
        if (!HasFurtherPages) return false;

        numInformations--;
        if (!Current!.Next()) return true;

        Current.Hide();
        infoViews[++infoIndex].Show();
        return true;
    }

    /// <summary>No guide covers the screen any longer.</summary>
    public void ReleaseLovePointVoice() => infoViews.OfType<LovePointView>().FirstOrDefault()?.IsVoiceReady = true;

    private void DescribeEpilogue(TicketCompleteSceneContext context, StoryCompleteHeader header)
    {
        header.Setup(StoryCompleteType.NormalPremium, context.CharaFullName, Localize.Text("EPILOGUE"));
        messageText.Format("STORY_COMPLETE_READ_EPILOGUE_SCENE", context.SpecialStory?.Title);
    }

    private void DescribeTicket(TicketCompleteSceneContext context, StoryCompleteHeader header)
    {
        var result = context.Result;
        var route = RouteType.GetRoute(ApiRequestManager.Instance.GetUserClassData<UserStoryList>().Route);
        var type = route switch
        {
            _ when context.StoryKind == StoryKind.MissionPremium => StoryCompleteType.NormalPremium,
            RouteType.Route.RouteA => StoryCompleteType.NormalRouteA,
            RouteType.Route.RouteB => StoryCompleteType.NormalRouteB,
            _ => StoryCompleteType.NormalCommon,
        };
        var chapter = StoryListUtility.GetChapterToggleText(result.ChapterOrderNo);
        header.Setup(type, context.CharaFullName, chapter);
        // The result stands after the ticket: the one just read is filled, as the list shows it once read.
        progress.Setup(chapter, route, result.TicketOrderNo, isRead: true);
        progress.Active = infoViews.Count == 0;
        messageText.Format("STORY_COMPLETE_READ_SCENE", result.ChapterOrderNo, result.TicketOrderNo);
        // What the reading gathered for a collect event is the reading's too, told here as well as in the note that finds it.
        // A fever says its share of them with its coefficient, as the walk's result says it of a walk.
        gatheredText.Value = string.Join("\n", result.CollectItemList.Where(found => found.Count > 0).SelectMany(Gathered));
        gatheredText.Active = gatheredText.Value != "";
    }

    private static IEnumerable<string> Gathered(StoryCompleteTicket.Gathered found)
    {
        yield return Localize.Format("STORY_COMPLETE_COLLECT_GATHERED", found.Items, found.Title);
        if (found.FeverCount > 0)
        {
            // The multiplier as the fever sheets write it: whole, or with the fraction the server multiplied by.
            var times = Localize.Format("FEVER_WORDS_TIMES", Math.Round(found.FeverCoefficient, 2).ToString("0.##", CultureInfo.CurrentCulture));
            yield return Localize.Format("STORY_COMPLETE_COLLECT_FEVER_SHARE", times, found.FeverCount, found.ItemName);
        }
    }
}
