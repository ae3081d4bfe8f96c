/*
 * Turns each ticket reward into a page of its own, in list order, through the inherited AddPage.
 */
namespace App.StoryResults;

/// <summary>The rewards for reading a ticket for the first time.</summary>
public sealed class ClearRewardView : PagedRewardView
{
    public ClearRewardView(TicketCompleteSceneContext context, IReadOnlyList<StoryCompleteTicket.ItemData> items)
        : base(context)
    {
        foreach (var (index, item) in items.Index())
        {
            var reward = context.Describe(item);
            // The index starts at 0, so the first item is numbered 1.
            var number = Localize.Format("STORY_COMPLETE_CLEAR_BONUS_NUMBER_FORMAT", index + 1);
            // Only the last page carries the closing caption: of 3 items, the one at index 2. An
            // empty list adds no page.
            AddPage(
                Localize.Format("STORY_COMPLETE_CLEAR_BONUS_NUMBER_N", number),
                reward,
                Localize.Format("STORY_COMPLETE_CLEAR_BONUS_ITEM_QT_FORMAT", reward.Name, item.ItemCount),
                index == items.Count - 1 ? Label.Caption("STORY_COMPLETE_CLEAR_BONUS_COMPLETE").Centered() : null);
        }
    }
}
