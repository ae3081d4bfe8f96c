/*
 * Checks how the partner pages of a story event are built and when a partner may be chosen. One
 * fixed set of four characters and five bonuses goes through BuildPages under different event
 * types, and the pages are flattened to a string that shows their order and their three ending
 * slots. CanChoose is tested apart from that, on the player's route and stage alone.
 */
using App.Api;
using App.Events;
using Bonus = App.Api.EventMst.ScenarioEvent.Bonus;
using EventChara = App.Api.EventMst.ScenarioEvent.EventChara;

namespace Velora.Game.Tests;

public sealed class ScenarioEventPartnerPagesTests
{
    /// <summary>
    /// Two routes with an "a" and a "b" character each, whose left and right are swapped between
    /// the routes. The versus and group pages are expected under e2 and e4, the "b" characters, so
    /// the side cannot be what picks them.
    /// </summary>
    private static readonly List<EventChara> Rivals =
    [
        Chara("e1", "r1", "a", "left"), Chara("e2", "r1", "b", "right"), Chara("e3", "r2", "a", "right"), Chara("e4", "r2", "b", "left"),
    ];

    /// <summary>
    /// The slots follow the bonus type: seb first, peb second, sceb third. Having both seb and peb
    /// on e2 tells the layouts apart: its normal page shows both, while its versus page takes the
    /// first slot from e1 and leaves e2_sweet out.
    /// </summary>
    private static readonly List<Bonus> Endings =
    [
        new() { EventBonusCd = "e1_sweet", BonusType = "seb", EventCharaCd = "e1" },
        new() { EventBonusCd = "e2_sweet", BonusType = "seb", EventCharaCd = "e2" },
        new() { EventBonusCd = "e2_premium", BonusType = "peb", EventCharaCd = "e2" },
        new() { EventBonusCd = "e3_secret", BonusType = "sceb", EventCharaCd = "e3" },
        new() { EventBonusCd = "e4_premium", BonusType = "peb", EventCharaCd = "e4" },
    ];

    /// <summary>Each page as its character and its three endings' bonuses, "-" for none.</summary>
    [Theory]
    [InlineData("normal", "e1:e1_sweet,-,- e2:e2_sweet,e2_premium,- e3:-,-,e3_secret e4:-,e4_premium,-")]
    [InlineData("versus", "e2:e1_sweet,e2_premium,- e4:-,e4_premium,-")]
    [InlineData("group", "e2:e1_sweet,e2_premium,- e4:-,e4_premium,e3_secret")]
    [InlineData("partner", "e1:-,-,- e2:-,-,- e3:-,-,- e4:-,-,-")]
    [InlineData("birthday", "")]
    public void The_pages_follow_the_event_type(string eventType, string expected)
    {
        var row = new EventMst.ScenarioEvent { EventTypeString = eventType, EventCharaList = Rivals, BonusList = Endings };

        var pages = ScenarioEventChangePartnerController.BuildPages(row);

        Assert.Equal(expected, string.Join(' ', pages.Select(page =>
            $"{page.EventCharaCd}:{Code(page.APresentItemInfo)},{Code(page.BPresentItemInfo)},{Code(page.CPresentItemInfo)}")));
    }

    /// <summary>
    /// The player is on r1 throughout, so r2 is free to choose, while r1 itself opens only at
    /// PostEnding.
    /// </summary>
    [Theory]
    [InlineData("r1", EventUserStatus.Status.Normal, false)]
    [InlineData("r1", EventUserStatus.Status.PostEnding, true)]
    [InlineData("r2", EventUserStatus.Status.Normal, true)]
    public void The_current_partner_can_be_chosen_again_only_after_their_ending(string shown, EventUserStatus.Status stage, bool canChoose) =>
        Assert.Equal(canChoose, ScenarioEventChangePartnerController.CanChoose(new EventUserStatus { EventRouteCd = "r1", UserStatus = stage }, shown));

    private static EventChara Chara(string eventCharaCd, string routeCd, string routeType, string position) => new()
    {
        EventCharaCd = eventCharaCd,
        EventRouteCd = routeCd,
        SelectRoute = new EventChara.RouteSelect { RouteType = routeType, Position = position },
    };

    private static string Code(Bonus? bonus) => bonus?.EventBonusCd ?? "-";
}
