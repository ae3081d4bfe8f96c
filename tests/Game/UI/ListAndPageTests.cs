/*
 * Exercises scrolling and paging widgets on a staged screen: a list and a grid that reuse cells,
 * carousels, tabs, page buttons, sprite digits and a slide show. A test fills a widget, moves it
 * by touch, by call or by letting time pass, then reads its state or the texts drawn. NumberCell
 * writes its item as "Row n" and Pages labels its nodes "Page n" from 0, so an item or a page can
 * be found by its words.
 */
using System.Globalization;
using System.Numerics;
using Velora.Engine;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class ListAndPageTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Ten_thousand_rows_keep_only_the_cells_in_view_and_a_reused_cell_reports_its_new_item()
    {
        // Rows start every 104 units (100 and a gap of 4), so a height of 450 shows rows 0 to 4,
        // the fifth starting at 416. Part-way through a scroll, six can be in view.
        var list = new ListView<int, NumberCell>(rowHeight: 100, gap: 4).Tall(450);
        var tapped = -1;
        list.Selected += item => tapped = item;
        list.Show(Enumerable.Range(0, 10_000));
        game.Show(list);
        Assert.Equal([0, 1, 2, 3, 4], list.Cells.Select(cell => cell.Item));

        // Position 0 is the bottom. 0.9993 lies about 728 units from the top, seven rows on, so
        // none of the first five rows stays in view; the larger jumps then go down, back up and to
        // the end.
        foreach (var position in new[] { 0.9993f, 0.5f, 0.71f, 0 })
        {
            list.VerticalNormalizedPosition = position;
            game.Step();
        }

        game.Tap("Row 9999");
        Assert.Equal(9999, tapped);
        Assert.InRange(list.Content.Children.Count, 5, 6);
    }

    [Fact]
    public void A_grid_follows_its_data_as_it_shrinks_grows_and_empties()
    {
        var grid = game.Show(new GridView<int, NumberCell>(columns: 3, rowHeight: 100).Tall(450));
        grid.Show(Enumerable.Range(0, 300));
        // Item 200 is in row 66 of three columns, and that row starts at item 66 × 3 = 198.
        grid.ScrollTo(200);
        Assert.Equal(198, grid.Cells.First().Item);

        // The grid is still scrolled far down when it shrinks to 4 items, so the kept position has
        // to give way. 4 and 9 items fill two and three rows, which fit in 450, so all of them
        // must be drawn.
        foreach (var count in new[] { 4, 9, 0 })
        {
            grid.Show(Enumerable.Range(0, count), keepPosition: true);
            Assert.Equal(count, game.Step().Texts.Count(text => text.StartsWith("Row", StringComparison.Ordinal)));
            Assert.Equal(count == 0, game.Shows("Nothing here yet"));
        }
    }

    /// <summary>
    /// The limit lies between 40 and 60 units. A swipe to the right from page 0 goes round to the
    /// last page, and a lone page has nowhere to turn.
    /// </summary>
    [Theory]
    [InlineData(3, -40, 0)]
    [InlineData(3, -60, 1)]
    [InlineData(3, 60, 2)]
    [InlineData(2, 60, 1)]
    [InlineData(1, -200, 0)]
    public void A_swipe_past_the_limit_turns_the_page_and_loops(int pages, float distance, int expected)
    {
        var carousel = new CommonPageScrollView();
        carousel.Init(Pages(pages));
        game.Show(carousel);
        game.Drag(new Vector2(375, 600), new Vector2(375 + distance, 600)).Wait(1.2);
        Assert.Equal(expected, carousel.PageIndex);
        Assert.Equal([$"Page {expected}"], game.Texts);
    }

    [Fact]
    public void A_carousel_is_watched_each_frame_only_while_a_turn_has_yet_to_bring_its_page()
    {
        var carousel = new CommonPageScrollView();
        carousel.Init(Pages(3));
        game.Show(carousel);
        game.Settle();
        Assert.False(KeepsAwake());

        carousel.ScrollPage(-1);
        game.Step();
        Assert.True(KeepsAwake());
        game.Wait(1.2);
        Assert.False(KeepsAwake());

        // FramesUntilDue passes its reasons to the callback; the carousel's name among them means
        // that it is asking for frames.
        bool KeepsAwake()
        {
            var reasons = new List<string>();
            game.Host.FramesUntilDue(reasons.Add);
            return reasons.Any(reason => reason.Contains(nameof(CommonPageScrollView), StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_tab_tapped_while_the_pages_slide_is_dropped()
    {
        var group = new PageScrollViewController { TabTitles = ["YES", "NO", "OK"] };
        group.CreateTab(Pages(3));
        game.Show(group);
        game.Tap("No");
        // Called on the tab itself rather than through a tap, so the group must drop it even when
        // no touch handling stands in the way.
        group.Tabs.GetTabs()[2].OnClickLocal();
        game.Wait(1.2);
        Assert.Equal((1, 1), (group.View.PageIndex, group.Tabs.Index));
    }

    [Fact]
    public void Page_buttons_stop_at_both_ends()
    {
        var pages = game.Show(new PagingView<int, NumberCell>());
        pages.Show([7, 8]);
        Assert.False(game.Step().CanTap("left"));
        game.Tap("right").WaitForText("Row 8").WaitForText("Page 2 of 2");
        Assert.False(game.CanTap("right"));
    }

    [Fact]
    public void A_number_draws_only_its_digits_and_commas_in_any_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // This culture would group the number with a dot; the sprites must still use the comma,
        // and the minus sign has no sprite.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberGroupSeparator = "." } };
        var number = new NumberDisplayView { Value = -1234 };
        // Restored before the assertion, so that a failed one does not leave the changed culture
        // to later code on this thread.
        CultureInfo.CurrentCulture = culture;
        Assert.Equal(
            ["1", "comma", "2", "3", "4"], number.Children.OfType<AtlasImage>().Select(digit => digit.SpriteName["digit_".Length..]));
    }

    [Fact]
    public void The_slide_show_moves_on_by_time_or_by_a_tap_until_it_is_stopped()
    {
        var show = game.Show(new ImageSlideShowView());
        show.SetTextureList([Texture.Blank(), Texture.Blank(), Texture.Blank()]);
        show.StartAnimation();
        // Long enough for one timed change but not for two; the tap then brings the second.
        game.Wait(3.7);
        Assert.Equal(1, show.GetTextureIndex());

        game.Tap(new Vector2(375, 600)).Wait(0.2);
        show.StopAnimation();
        game.Wait(8);
        Assert.Equal(2, show.GetTextureIndex());
    }

    /// <summary>
    /// The sequence is lazy: enumerating it again makes new labels.
    /// </summary>
    private static IEnumerable<Node> Pages(int count) =>
        Enumerable.Range(0, count).Select(i => Label.Body().Centered().Saying($"Page {i}"));

    private sealed class NumberCell : Cell<int>
    {
        private readonly CommonButton button = Button.Secondary();

        public NumberCell() => Add(button.With(b => b.OnClick = Select));

        /// <summary>
        /// Runs again when the cell is reused, so the one button takes the new item's words.
        /// </summary>
        protected override void UpdateContent(int item) => button.ButtonText.Value = $"Row {item}";
    }
}
