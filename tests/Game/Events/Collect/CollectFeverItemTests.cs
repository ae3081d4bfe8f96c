using App.Api;
using App.Events;
using CollectSession = App.Events.EventSession<App.Api.CollectMst.CollectEvent, App.Api.CollectUserStatus>;
using StoryStatusType = App.Api.UserStatus.StoryStatusType;

namespace Velora.Game.Tests;

/// <summary>Which of a collect event's fever items its top page offers, and which of them can be used.</summary>
public sealed class CollectFeverItemTests
{
    private const long Now = 1_000;

    /// <summary>A fever running holds every bell back; so does a main story that is not under way, unless its epilogue waits.</summary>
    [Theory]
    [InlineData(false, StoryStatusType.Nml, false, null)]
    [InlineData(false, StoryStatusType.Ned, true, null)]
    [InlineData(false, StoryStatusType.Ned, false, "ITEM_BOX_ATTENTION_COLLECT_EVENT_STORY_NOT_IN_PROGRESS")]
    [InlineData(false, StoryStatusType.Tu2, false, "ITEM_BOX_ATTENTION_COLLECT_EVENT_STORY_NOT_IN_PROGRESS")]
    [InlineData(true, StoryStatusType.Nml, false, "COLLECT_EVENT_CONFIRM_USE_ITEM_MODAL_ATTENTION_FEVER")]
    [InlineData(true, StoryStatusType.Ned, false, "COLLECT_EVENT_CONFIRM_USE_ITEM_MODAL_ATTENTION_FEVER")]
    public void A_bell_waits_for_no_fever_and_a_story_under_way(bool inFever, StoryStatusType story, bool epilogueUnread, string? attention)
    {
        var status = new UserStatus { StoryStatus = story, IsEpilogUnreadFlg = epilogueUnread };

        var rows = Offered(new ItemList { Items = [new() { ItemCd = "bell", ItemCount = 2 }] }, inFever, status);

        Assert.Equal(attention, Assert.Single(rows).Attention);
    }

    /// <summary>
    /// Only the event's fever items are offered, within their own window or else the master's, and never one that is run out of,
    /// so that no row can take the picture of another.
    /// </summary>
    [Fact]
    public void Only_fever_items_held_and_in_their_window_are_offered()
    {
        var held = new ItemList
        {
            Items =
            [
                new() { ItemCd = "spent", ItemCount = 0 }, new() { ItemCd = "bell", ItemCount = 2 }, new() { ItemCd = "late", ItemCount = 1 },
                new() { ItemCd = "own", ItemCount = 1, UseStart = Now - 10, UseEnd = Now }, new() { ItemCd = "gone", ItemCount = 1, UseStart = 1, UseEnd = Now - 1 },
                new() { ItemCd = "party", ItemCount = 3 },
            ],
        };

        Assert.Equal(["bell", "own"], Offered(held, inFever: false, new UserStatus { StoryStatus = StoryStatusType.Nml }).Select(row => row.Master.ItemCd));
    }

    private static List<ScenarioEventItemUseController.Usable> Offered(ItemList held, bool inFever, UserStatus status)
    {
        var fever = ItemMst.CategoryCd.NmlFever002;
        var items = new ItemMst
        {
            ItemList =
            [
                new() { ItemCd = "spent", CategoryCd = fever }, new() { ItemCd = "bell", CategoryCd = fever },
                new() { ItemCd = "late", CategoryCd = fever, UseStart = Now + 1 }, new() { ItemCd = "own", CategoryCd = fever, UseEnd = Now - 5 },
                new() { ItemCd = "gone", CategoryCd = fever }, new() { ItemCd = "party", CategoryCd = ItemMst.CategoryCd.NmlFever003 },
            ],
        };
        var row = new CollectMst.CollectEvent { EventCd = "stardust" };
        var page = new CollectSession(new(EventKind.CollectEvent, "stardust"), row, new CollectUserStatus(), EventPeriod.Of(row));
        return ScenarioEventItemUseController.UsableItems(
            page, items, held, new UserEventStatus(), inFever, Now, status, CollectEventItemBoxItemUseController.Look);
    }
}
