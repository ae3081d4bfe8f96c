using App.Api;
using App.Events;
using App.UI;
using Velora.LocalServer;
using Velora.Playtest;
using Next = App.Events.ScenarioEventResultNext;

namespace Velora.Game.Tests;

public sealed class EventStoryResultTests
{
    private static EventStoryCompleteTicket Ticket(int ticket, int last = 5, bool routeEnd = false, bool firstClear = false) => new()
    {
        ChapterOrderNo = 3,
        TicketOrderNo = ticket,
        LastTicketOrderNo = last,
        RouteEnd = routeEnd ? 1 : 0,
        FirstCharaClearFlg = firstClear ? 1 : 0,
    };

    /// <summary>
    /// A route's end leads to the epilogues whenever the event has one for the character, a first clear or not; without one only the
    /// way to the top is left. Pages come before anything, and a partner event always goes back to its chapters.
    /// </summary>
    [Theory]
    [InlineData(5, true, false, false, true, 0, Next.EpilogueShop)]
    [InlineData(5, true, true, false, true, 1, Next.EpilogueShop)]
    [InlineData(5, true, true, false, false, 1, Next.None)]
    [InlineData(5, true, true, true, false, 0, Next.StoryList)]
    [InlineData(2, false, false, false, false, 0, Next.NextTicket)]
    [InlineData(5, false, false, false, false, 1, Next.StoryList)]
    [InlineData(2, false, false, false, false, 2, Next.NextPage)]
    [InlineData(5, true, true, false, true, 2, Next.NextPage)]
    public void The_next_button_follows_the_pages_the_route_end_and_the_epilogue(
        int ticket, bool routeEnd, bool firstClear, bool isPartner, bool hasEpilogue, int pagesLeft, Next next)
    {
        var buttons = ScenarioEventResultButtons.Of(Ticket(ticket, routeEnd: routeEnd, firstClear: firstClear), isPartner, hasEpilogue, pagesLeft);
        Assert.Equal(next, buttons.Next);
        Assert.Equal(next != Next.None, buttons.TextKey is not null);
        Assert.Equal(next != Next.NextPage, buttons.ShowsTopButton);
    }

    [Fact]
    public void A_ticket_with_love_points_shows_them_and_plays_the_next_ticket_in_place()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival).DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventStoryCompleteScene, EventRankingsItinerary.LoveResult);
        game.WaitForText("love from reading rose by 15").WaitForText("The Silver Mask");
        Assert.True(game.CanTap("Event top") && game.CanTap("Next scene"));
    }
}
