/*
 * Checks which attention, if any, disables a love or fever item in the item box. Each test fills a
 * UserEventStatus with scenario events, wraps it in ItemBoxUserData together with the item's event
 * code, and builds an ItemBoxUserItem whose IsDisabled and Attentions must agree with the expected
 * reason.
 */
using App.Api;
using App.Shop;
using Velora.Playtest;
using Velora.UI;
using static App.Shop.ItemBoxConfig;

namespace Velora.Game.Tests;

/// <summary>A love item belongs to one event: whether a partner is chosen is that event's question, not the last one entered.</summary>
public sealed class ScenarioItemPartnerTests
{
    private const long Now = 1_000_000;

    /// <summary>
    /// The second event has the later entry, so rows where the partners differ show which event was
    /// asked: an item of "first" passes with lucan chosen there although the second event has no
    /// partner. The codes "" and "not_listed" match neither event, and lucan in the first does not
    /// help them.
    /// </summary>
    [Theory]
    [InlineData("first", "lucan", "", "first", null)]
    [InlineData("first", "", "lucan", "first", AttentionType.EventNotSelectChara)]
    [InlineData("first", "lucan", "", "", AttentionType.EventNotSelectChara)]
    [InlineData("first", "lucan", "", "second", AttentionType.EventNotSelectChara)]
    [InlineData("unentered", "lucan", "lucan", "unentered", AttentionType.EventNotEntry)]
    [InlineData("first", "lucan", "", "not_listed", AttentionType.EventNotSelectChara)]
    public void A_love_item_asks_its_own_event_whether_a_partner_is_chosen(
        string firstEventCd, string firstPartner, string lastPartner, string itemEventCd, AttentionType? reason)
    {
        using var game = Playthrough.Stage();
        // An EntryAt of -1 means not entered. In that row both events have a partner, yet the
        // reason is EventNotEntry: a chosen partner does not make up for a missing entry.
        var events = new UserEventStatus
        {
            Scenario =
            [
                new() { EventCd = firstEventCd, EntryAt = firstEventCd == "unentered" ? -1 : 10, EventCharaCd = firstPartner },
                new() { EventCd = "second", EntryAt = 20, EventCharaCd = lastPartner },
            ],
        };
        var user = new ItemBoxUserData(new UserStatus(), events, Now) { ItemEventCd = itemEventCd };

        var row = new ItemBoxUserItem(
            new ItemList.Item { ItemCount = 1 }, new ItemMst.Item { CategoryCd = CategoryCdScenarioEventParameterItem }, user, null);

        Assert.Equal(reason is not null, row.IsDisabled);
        // A reason must yield exactly its own localized text, and no reason an empty list.
        Assert.Equal(reason is { } why ? [Localize.Text(Attentions[why])] : [], row.Attentions);
    }

    /// <summary>A fever item too is judged by its own event: entered in another event alone, it waits for an entry.</summary>
    [Theory]
    [InlineData("unentered", false, AttentionType.EventNotEntry)]
    [InlineData("first", false, null)]
    [InlineData("first", true, AttentionType.EventFever)]
    [InlineData("", false, null)]
    public void A_fever_item_asks_its_own_event_whether_the_player_is_entered(string itemEventCd, bool isFever, AttentionType? reason)
    {
        using var game = Playthrough.Stage();
        // Two events are entered in every row, so the "unentered" row would fail if an entry in
        // another event were enough.
        var events = new UserEventStatus
        {
            Scenario =
            [
                new() { EventCd = "unentered", EntryAt = -1 },
                new() { EventCd = "first", EntryAt = 10 },
                new() { EventCd = "second", EntryAt = 20 },
            ],
        };
        // Fever is passed as a set of event kinds, not event codes, and null stands for no fever.
        // With it, even an item of the entered "first" event is refused.
        var user = new ItemBoxUserData(new UserStatus(), events, Now, isFever ? new HashSet<EventKind> { EventKind.ScenarioEvent } : null)
        {
            ItemEventCd = itemEventCd,
        };

        var row = new ItemBoxUserItem(
            new ItemList.Item { ItemCount = 1 }, new ItemMst.Item { CategoryCd = CategoryCdScenarioEventFeverItem }, user, null);

        Assert.Equal(reason is not null, row.IsDisabled);
        Assert.Equal(reason is { } why ? [Localize.Text(Attentions[why])] : [], row.Attentions);
    }
}
