/*
 * Checks how a paged ring answers drags and arrow presses. The paging arithmetic is called
 * directly as static methods, without a stage. The other tests show a carousel on a staged game,
 * give it data, press its arrows and read the result from its event and its active page.
 */
using App.Events;
using Velora.Engine;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class RingCarouselTests
{
    /// <summary>
    /// The sign is ignored and the threshold applies afresh to each page entered: 1725 is two pages
    /// of 750 plus 225, which is past 50, so 3.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(-50, 0)]
    [InlineData(51, 1)]
    [InlineData(-750, 1)]
    [InlineData(1725, 3)]
    public void A_drag_turns_every_page_it_reaches_into_past_the_threshold(float dragged, int pages) =>
        Assert.Equal(pages, RingCarousel<int>.PagesTurned(dragged, pageWidth: 750, threshold: 50));

    /// <summary>
    /// For -7 over 3 pages the remainder in C# is -1, which has to become 2; a count of zero yields
    /// 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(-1, 3, 2)]
    [InlineData(-7, 3, 2)]
    [InlineData(5, 0, 0)]
    public void The_ring_brings_any_page_count_back_into_its_pages(int index, int count, int wrapped) =>
        Assert.Equal(wrapped, RingCarousel<int>.Wrap(index, count));

    [Fact]
    public void The_arrows_go_round_the_ring_and_tell_which_page_shows()
    {
        using var game = Playthrough.Stage();
        var carousel = game.Show(new RingCarousel<string>(text => new Node()));
        carousel.SetData(["a", "b", "c"]);
        List<string> shown = [];
        // Subscribed after SetData, so the list holds only the pages that the arrows bring up.
        carousel.PageChanged += shown.Add;

        carousel.OnRightArrow();
        carousel.OnRightArrow();
        carousel.OnRightArrow();
        carousel.OnLeftArrow();

        Assert.Equal(["b", "c", "a", "c"], shown);
        Assert.Equal(2, carousel.ActiveDataIndex);
    }

    [Fact]
    public void Without_pages_or_once_locked_the_ring_keeps_still()
    {
        using var game = Playthrough.Stage();
        var empty = game.Show(new RingCarousel<string>(text => new Node()));
        empty.SetData([]);
        var locked = game.Show(new RingCarousel<string>(text => new Node()));
        locked.SetData(["a", "b", "c"]);
        locked.LockOn(text => text == "b");

        empty.OnRightArrow();
        empty.OnLeftArrow();
        locked.OnRightArrow();

        Assert.Equal((0, default(string)), (empty.ActiveDataIndex, empty.ActiveData));
        Assert.False(((IDragHandler)empty).AcceptsDrag(new(1, 0)) || ((IDragHandler)locked).AcceptsDrag(new(1, 0)));
        Assert.Equal("b", locked.ActiveData);
    }
}
