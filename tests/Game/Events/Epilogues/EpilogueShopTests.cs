/*
 * Checks, on hand-built rows and without a running game, how EpiloguePages works out what the
 * epilogue shop shows. Event makes the event's master row and Bought the server's answer about
 * purchases. The status test hands both to StatusOf, which joins them by codes that must agree,
 * while the paging test gives Build the row, the reward masters and a picker that fixes which
 * group member is shown.
 */
using App.Api;
using App.Events;
using Epilog = App.Api.EventMst.ScenarioEvent.EventEpilogInfo.Epilog;
using Status = App.Api.EventEpilogueGet.PurchaseStatusType;

namespace Velora.Game.Tests;

public sealed class EpilogueShopTests
{
    /// <summary>
    /// Each master is empty but the presents', whose one row is of type "badge"; epilogue d of the
    /// paging test points to it.
    /// </summary>
    private static readonly RewardMasters Masters = new(
        new ItemMst(), new CardMst(), new AvatarMst(), new StorySpecialMst(), new LetterMst(),
        new PresentMst { PresentMstList = [new() { PresentCd = "badge", Type = "badge", ItemCount = 1 }] }, new StillMst(), new TitleMst());

    private static EventMst.ScenarioEvent Event(string type, params Epilog[] epilogues) => new()
    {
        EventTypeString = type,
        EventEpilog = new() { EpilogList = [.. epilogues] },
        RouteNameList = [new() { EventRouteCd = "north", RouteName = "The North Line" }],
    };

    /// <summary>
    /// Called without rows it gives an empty CharaList, not null.
    /// </summary>
    private static EventEpilogueGet Bought(params (string EpilogItemCd, string EventCharaCd, Status Status)[] rows) => new()
    {
        CharaList = [.. rows.Select(row => new EventEpilogueGet.CharaInfo { EpilogItemCd = row.EpilogItemCd, EventCharaCd = row.EventCharaCd, PurchaseStatus = row.Status })],
    };

    /// <summary>One's own row decides, and none is not bought; a group's route goes as far as its furthest character.</summary>
    [Theory]
    [InlineData("normal", Status.CanNotBuy, Status.SoldOut, Status.CanNotBuy)]
    [InlineData("normal", Status.CanBuy, Status.CanNotBuy, Status.CanBuy)]
    [InlineData("group", Status.CanNotBuy, Status.SoldOut, Status.SoldOut)]
    [InlineData("group", Status.CanBuy, Status.CanNotBuy, Status.CanBuy)]
    public void A_pages_purchase_status_follows_its_epilogue_or_in_a_group_its_route(string type, Status first, Status second, Status shown)
    {
        // Both epilogues lie on the route north, which is what lets bert's status count for anna's
        // page in a group.
        var (anna, bert) = (new Epilog { EpilogItemCd = "e_anna", EventCharaCd = "anna", EventRouteCd = "north" },
            new Epilog { EpilogItemCd = "e_bert", EventCharaCd = "bert", EventRouteCd = "north" });
        var row = Event(type, anna, bert);
        Assert.Equal(shown, EpiloguePages.StatusOf(Bought(("e_anna", "anna", first), ("e_bert", "bert", second)), row, anna));
        // Holds for the group rows too: a route without any purchase row falls back to CanNotBuy.
        Assert.Equal(Status.CanNotBuy, EpiloguePages.StatusOf(Bought(), row, anna));
    }

    [Fact]
    public void A_group_gets_a_page_per_route_showing_one_of_its_members_and_an_unsold_kind_of_present_none()
    {
        var members = new List<Epilog.CharaGroup> { new() { CharaCd = "1", CharaImageCd = "1_1" }, new() { CharaCd = "2", CharaImageCd = "2_1" } };
        var row = Event(
            "group",
            new Epilog { EpilogItemCd = "a", EventRouteCd = "north", CharaGroupList = members },
            new Epilog { EpilogItemCd = "b", EventRouteCd = "north", CharaGroupList = members },
            new Epilog { EpilogItemCd = "c", EventRouteCd = "south", CharaGroupList = members },
            new Epilog { EpilogItemCd = "d", EventRouteCd = "west", PresentItemCd = "badge", CharaGroupList = members });

        // The picker gets the number of members and returns an index: 2 gives 1, so the second
        // member is shown.
        var pages = EpiloguePages.Build(row, Masters, new CharaMst(), count => count - 1);

        // a and b share north, so the first of them stands for the route; d gets no page, although
        // west has no other epilogue.
        Assert.Equal(["a", "c"], pages.Select(page => page.Epilogue.EpilogItemCd));
        Assert.Equal(("2", "2_1", "The North Line"), (pages[0].CharaCd, pages[0].CharaImageCd, pages[0].RouteName));
        Assert.All(pages, page => Assert.Null(page.Bonus));
    }
}
