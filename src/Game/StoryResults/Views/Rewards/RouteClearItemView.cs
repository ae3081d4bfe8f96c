/*
 * Gives each bonus item a page under one shared lead line, then adds the partner's words for the
 * route that was cleared.
 */
namespace App.StoryResults;

/// <summary>The bonuses for clearing a route.</summary>
public sealed class RouteClearItemView : PagedRewardView
{
    /// <param name="route">Empty for the bonus of both routes.</param>
    public RouteClearItemView(TicketCompleteSceneContext context, string route, IEnumerable<StoryCompleteTicket.ItemData> bonusItems)
        : base(context)
    {
        // One switch picks the ending's name and the voice together, so they are changed as a
        // pair: "a" gives ROUTE_A_END with Story_RouteClearA.
        var (endingKey, moment) = route switch
        {
            "a" => ("ROUTE_A_END", HardCodeVoiceKind.Story_RouteClearA),
            "b" => ("ROUTE_B_END", HardCodeVoiceKind.Story_RouteClearB),
            "" => ("BOTH_ROUTE_END", HardCodeVoiceKind.Story_BothRouteClear),
            _ => ("BOTH_ROUTE_END", HardCodeVoiceKind.Story_RouteClearB),
        };
        var lead = Localize.Format("STORY_COMPLETE_ROUTE_CLEARED", Localize.Text(endingKey));
        foreach (var item in bonusItems) AddPage(lead, context.Describe(item).Counted(item.ItemCount));
        Add(Speech(context.FindVoice(moment)));
    }
}
