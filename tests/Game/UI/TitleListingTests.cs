/*
 * Checks the title screens from plain list logic up to what is drawn. The first tests call
 * TitleListing and FilterAndSortTitleInfo directly, on the small master and holder lists built by
 * the private properties and the Row and Holder helpers. The later ones put the filter dialog, a
 * title frame or the paged list into a staged playthrough, tap it and read back what it shows.
 * xUnit makes a new instance of the class for each case, so each has its own playthrough, which
 * Dispose ends.
 */
using App.Api;
using App.UI;
using Velora.Engine;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class TitleListingTests : IDisposable
{
    /// <summary>
    /// The edges of a title's time are tested one step away from this: an end of 999 is already
    /// past and a start of 1,001 is still to come.
    /// </summary>
    private const long Now = 1_000;

    private readonly Playthrough game = Playthrough.Stage();

    public void Dispose() => game.Dispose();

    /// <summary>t1 to t4 are Anselm's, t5 and t6 Tobiah's, t7 and t8 everyone's. t4 ended unheld; t8 ended but is held.</summary>
    private static TitleMst Master => new()
    {
        TitleMstList =
        [
            Row("t1", "1", order: 3, name: "Cello"),
            Row("t2", "1", order: 1, name: "Apple"),
            Row("t3", "2", order: 2, name: "Banjo"),
            Row("t4", "1", order: 4, name: "Ended", endedAt: Now - 1),
            Row("t5", "2", order: 2, name: "Banjo"),
            Row("t6", "1001", order: 6, name: "Drum", startedAt: Now + 1),
            Row("t7", "1001", order: 7, name: "Echo"),
            Row("t8", "1001", order: 0, name: "Fife", endedAt: Now - 1),
        ],
    };

    /// <summary>
    /// Opening times run t8, t3, t1, unlike both the master's order and this list's own, so a sort
    /// by opening time cannot pass by accident.
    /// </summary>
    private static TitleHolder Held => new() { TitleList = [Holder("t1", 30), Holder("t8", 10), Holder("t3", 20)] };

    /// <summary>
    /// Order 0 sorts up, 1 sorts down, and 5 leaves the master's order, grouped by the characters
    /// in the order chosen: 1001 before 1 gives t7 t8, then t1 t2. Sort 0 goes by OrderNo, 1 by
    /// opening time and 2 by name. The tied t3 and t5 keep their master order in both directions,
    /// so sorting down is not the upward list reversed. By opening time, titles not held come last
    /// either way, in master order. A character choice of 0 or -1 filters nothing out.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 }, 0, 0, "t8 t2 t3 t5 t1 t7")]
    [InlineData(0, new[] { -1 }, 0, 1, "t7 t1 t3 t5 t2 t8")]
    [InlineData(1, new[] { 0 }, 0, 0, "t8 t3 t1")]
    [InlineData(2, new[] { 0 }, 0, 0, "t2 t5 t7")]
    [InlineData(0, new[] { 2, 1001 }, 0, 5, "t3 t5 t7 t8")]
    [InlineData(0, new[] { 1001, 1 }, 0, 5, "t7 t8 t1 t2")]
    [InlineData(0, new[] { 2, 1001 }, 0, 0, "t8 t3 t5 t7")]
    [InlineData(0, new[] { 0 }, 2, 0, "t2 t3 t5 t1 t7 t8")]
    [InlineData(0, new[] { 0 }, 2, 1, "t8 t7 t1 t3 t5 t2")]
    [InlineData(0, new[] { 0 }, 1, 0, "t8 t3 t1 t2 t5 t7")]
    [InlineData(0, new[] { 0 }, 1, 1, "t1 t3 t8 t2 t5 t7")]
    [InlineData(2, new[] { 0 }, 1, 1, "t2 t5 t7")]
    [InlineData(0, new[] { 0 }, 0, 5, "t1 t2 t3 t5 t7 t8")]
    public void Titles_are_listed_when_held_or_open_then_filtered_and_sorted_stably(
        int owned, int[] charas, int sort, int order, string expected)
    {
        var info = new FilterAndSortTitleInfo
        {
            OwnedFilterSelectIndex = owned,
            CharaSelectList = [.. charas],
            SortSelectIndex = sort,
            AscDescSelectIndex = order,
        };

        var listed = TitleListing.FilterAndSort(Master, Held, Now, info);

        Assert.Equal(expected, string.Join(' ', listed.Select(title => title.TitleCd)));
    }

    /// <summary>
    /// An exact hundred must not leave an empty page behind it, while an empty list still gives one
    /// page with nothing on it.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(100, new[] { 100 })]
    [InlineData(101, new[] { 100, 1 })]
    [InlineData(250, new[] { 100, 100, 50 })]
    public void Titles_are_cut_in_pages_of_a_hundred_and_none_still_makes_one_page(int count, int[] pageSizes)
    {
        var titles = Enumerable.Range(1, count).Select(number => Row($"t{number}", "1", number, "")).ToList();

        var pages = TitleListing.Pages(titles);

        Assert.Equal(pageSizes, pages.Select(page => page.DisplayTitleList.Count));
        // Laying the pages end to end must give the input again, so no title is lost, doubled or
        // moved at a cut.
        Assert.Equal(titles, pages.SelectMany(page => page.DisplayTitleList));
    }

    /// <summary>
    /// One unusable part resets the whole record: without a direction and with no character chosen,
    /// the stored 2 and 1 are dropped too. With twelve characters, 13 falls out of the list while 3
    /// and 1001 stay. When 14 was the only choice nothing is left, so the owned filter and the sort
    /// go back to 0 as well.
    /// </summary>
    [Theory]
    [InlineData("", 0, "0", 0, 0)]
    [InlineData("not a record", 0, "0", 0, 0)]
    [InlineData("[1, 2]", 0, "0", 0, 0)]
    [InlineData("{\"owned_filter_select_index\":2,\"chara_select_list\":[],\"sort_select_index\":1}", 0, "0", 0, 0)]
    [InlineData("{\"owned_filter_select_index\":2,\"chara_select_list\":[3,13,1001],\"sort_select_index\":1,\"asc_desc_select_index\":1}",
        2, "3 1001", 1, 1)]
    [InlineData("{\"owned_filter_select_index\":1,\"chara_select_list\":[14],\"sort_select_index\":2,\"asc_desc_select_index\":0}",
        0, "0", 0, 0)]
    public void A_stored_filter_that_cannot_be_used_reads_as_the_default_and_unknown_places_are_dropped(
        string stored, int owned, string charas, int sort, int order)
    {
        var info = FilterAndSortTitleInfo.Parse(stored, charaCount: 12);

        Assert.Equal((owned, charas, sort, order),
            (info.OwnedFilterSelectIndex, string.Join(' ', info.CharaSelectList), info.SortSelectIndex, info.AscDescSelectIndex));
    }

    [Fact]
    public void The_filter_is_stored_as_one_compact_record_and_read_back_whole()
    {
        var info = new FilterAndSortTitleInfo
        {
            OwnedFilterSelectIndex = 1,
            CharaSelectList = [2, 1001],
            SortSelectIndex = 2,
            AscDescSelectIndex = 1,
        };

        info.Save();

        Assert.Equal(
            "{\"owned_filter_select_index\":1,\"chara_select_list\":[2,1001],\"sort_select_index\":2,\"asc_desc_select_index\":1}",
            UserConfig.GetFilterAndSortTitleInfo());
        // Comparing the two as JSON covers all four settings at once, the character list included.
        Assert.Equal(info.ToJson(), FilterAndSortTitleInfo.Load(charaCount: 12).ToJson());
    }

    /// <summary>
    /// Reading the choice back puts 1001 last however it was stored, so 1001 3 becomes 3 1001. A
    /// number no character has, such as 40, is dropped and the rest is kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, true, "", "0")]
    [InlineData(new[] { -1 }, true, "", "0")]
    [InlineData(new[] { 2, 1001 }, false, "Tobiah Common", "2 1001")]
    [InlineData(new[] { 1001, 3 }, false, "Lucan Common", "3 1001")]
    [InlineData(new[] { 40, 1 }, false, "Anselm", "1")]
    public void The_character_filter_opens_on_the_stored_choice_with_the_common_titles_last(
        int[] stored, bool allOn, string chosen, string read)
    {
        var content = Filter(stored);

        Assert.Equal(allOn, content.CharaAllSelectPicker.IsSelected);
        Assert.Equal(chosen, string.Join(' ', content.CharaPickers.Where(picker => picker.IsSelected).Select(NameOf)));
        Assert.Equal(read, string.Join(' ', content.GetCharaSelectedIndexList()));
    }

    /// <summary>
    /// Taps are kept in the order made, so Common before Anselm reads 1001 1. A second tap on
    /// Anselm clears him, and with nobody left the choice falls back to 0. Tapping Everyone clears
    /// Tobiah in the same way.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Anselm", "Common" }, "1 1001")]
    [InlineData(new[] { "Common", "Anselm" }, "1001 1")]
    [InlineData(new[] { "Anselm", "Anselm" }, "0")]
    [InlineData(new[] { "Tobiah", "Everyone" }, "0")]
    public void Choosing_characters_switches_all_off_and_clearing_the_last_switches_it_on(string[] taps, string read)
    {
        var content = game.Show(Filter([0]));

        game.TapThrough(taps);

        Assert.Equal(read, string.Join(' ', content.GetCharaSelectedIndexList()));
        Assert.Equal(read == "0", content.CharaAllSelectPicker.IsSelected);
    }

    /// <summary>
    /// Lock and empty each stand alone: a locked title hides its picture even though it was given
    /// one. A mark value outside the enum, here 7, shows no mark and leaves the picture in place.
    /// </summary>
    [Theory]
    [InlineData(false, true, SetTitleFrame.SetIconType.None, false, false, "empty")]
    [InlineData(true, false, SetTitleFrame.SetIconType.None, true, false, "lock")]
    [InlineData(true, true, SetTitleFrame.SetIconType.Both, false, true, "picture mark2 new")]
    [InlineData(true, true, SetTitleFrame.SetIconType.One, false, false, "picture mark0")]
    [InlineData(true, true, (SetTitleFrame.SetIconType)7, false, false, "picture")]
    public void A_title_frame_shows_one_whole_state(
        bool hasPicture, bool hasAction, SetTitleFrame.SetIconType mark, bool isLock, bool isNew, string shown)
    {
        var frame = game.Show(new SetTitleFrame());
        var taps = 0;
        // Set runs while the frame is inactive and must not bring it into view: the alpha stays 0
        // until SetActiveColor is called.
        frame.SetInactiveColor();
        frame.Set(hasPicture ? Texture.Blank() : null, hasAction ? () => taps++ : null, mark, isLock, isNew);
        Assert.Equal(0, frame.Alpha);
        frame.SetActiveColor();
        if (hasAction)
        {
            game.Tap(frame.Button);
        }

        // Each part gives its name or an empty string, and the empty ones are filtered out below.
        // The joined text therefore fails on an extra part as well as on a missing one.
        string[] parts =
        [
            frame.IsPictureShown ? "picture" : "", frame.EmptyObject.Active ? "empty" : "", frame.LockObject.Active ? "lock" : "",
            .. frame.SetIconObjectList.Select((icon, i) => icon.Active ? $"mark{i}" : ""), frame.NewIconObject.Active ? "new" : "",
        ];
        Assert.Equal(shown, string.Join(' ', parts.Where(part => part != "")));
        Assert.Equal((hasAction, hasAction ? 1 : 0), (frame.Button.Interactable, taps));
    }

    [Fact]
    public void A_hundred_and_one_titles_page_with_arrows_and_each_page_change_makes_its_frames_anew()
    {
        var view = game.Show(new TitlePageView().Tall(900));
        var titles = Enumerable.Range(1, 101).Select(number => Row($"t{number}", "1", number, "")).ToList();
        view.Show(titles, _ => new SetTitleFrame());
        // Copied before the page turns, so that the first page's frames can still be asked whether
        // they were destroyed.
        var firstPage = view.Cells.ToList();

        Assert.Equal((100, true, "1/2", false, true), Paging(view));

        view.OnClickPageNextButton();
        // The second press comes on the last page and must change nothing: the view stays at 2/2
        // with one frame.
        view.OnClickPageNextButton();

        Assert.Equal((1, true, "2/2", true, false), Paging(view));
        Assert.All(firstPage, cell => Assert.True(cell.IsDestroyed));

        // The same view is shown a shorter list: a hundred titles fit one page, so the arrows go
        // away.
        view.Show(titles.Take(100).ToList(), _ => new SetTitleFrame());
        Assert.Equal((100, false), (view.Cells.Count, view.PagingArrowBaseObject.Active));
        view.Show([], _ => new SetTitleFrame());
        Assert.True(view.NoAcquiredObject.Active);
    }

    /// <summary>The NEW mark rises over the top edge of its frame, clear of the words in its middle, into the room between the rows.</summary>
    [Fact]
    public void A_new_titles_mark_lies_over_its_own_frames_top_edge_and_on_no_other_frame()
    {
        var view = game.Show(new TitlePageView(marksNew: true).Tall(900));
        view.Show([.. Enumerable.Range(1, 6).Select(number => Row($"t{number}", "1", number, ""))], _ => new SetTitleFrame());
        // The factory makes bare frames, so each one is given its picture and NEW mark here,
        // before the layout settles and is measured.
        foreach (var cell in view.Cells) cell.Set(Texture.Blank(), null, SetTitleFrame.SetIconType.None, isLock: false, isNew: true);
        game.Settle();

        var frames = view.Cells.Select(cell => cell.ScreenRect).ToList();
        Assert.All(view.Cells, cell =>
        {
            var (mark, frame) = (cell.NewIconObject.ScreenRect, cell.ScreenRect);
            // Screen heights grow upwards here, so a greater Top is higher. The mark must reach
            // above the frame's top edge and keep its lower edge above the frame's centre.
            Assert.True(mark.Top > frame.Top && mark.Bottom > frame.Center.Y, $"The mark {mark} lies over the middle of its frame {frame}.");
            Assert.DoesNotContain(frames, other => other != frame && !other.Intersect(mark).IsEmpty);
        });
    }

    private static (int, bool, string, bool, bool) Paging(TitlePageView view) => (view.Cells.Count, view.PagingArrowBaseObject.Active,
        view.PageNumText.Value, view.PrevArrowButton.Interactable, view.NextArrowButton.Interactable);

    private static string NameOf(PickerGroupContentItem picker) => picker.ButtonText.Value;

    /// <summary>
    /// Initialize builds the pickers from the master before Setup applies the stored choice to
    /// them. Only the character choice varies between the tests.
    /// </summary>
    private static FilterAndSortTitleModalContent Filter(int[] stored)
    {
        var content = new FilterAndSortTitleModalContent();
        content.Initialize(Charas);
        content.Setup(0, stored, 0);
        return content;
    }

    /// <summary>
    /// The list is out of code order on purpose of the tests: Tobiah, code 2, stands first, and the
    /// common entry stands before Lucan, so neither a choice read by list position nor common
    /// titles left in place would pass.
    /// </summary>
    private static CharaMst Charas => new()
    {
        CharaList =
        [
            new() { CharaCd = "2", CharaName = "Tobiah", Type = CharaMst.CharaType.Main },
            new() { CharaCd = "1", CharaName = "Anselm", Type = CharaMst.CharaType.Main },
            new() { CharaCd = "1001", CharaName = "Everyone", Type = "common" },
            new() { CharaCd = "3", CharaName = "Lucan", Type = CharaMst.CharaType.Main },
        ],
    };

    /// <summary>
    /// An endedAt of 0 means no end: rows that leave it out are still listed at Now, although 0 is
    /// less than Now.
    /// </summary>
    private static TitleMst.Title Row(string code, string chara, int order, string name, long startedAt = 0, long endedAt = 0) => new()
    {
        TitleCd = code,
        CharaCd = chara,
        OrderNo = order,
        TitleName = name,
        StartedAt = startedAt,
        EndedAt = endedAt,
        ImageFilename = code,
    };

    private static TitleHolder.Title Holder(string code, long openedAt) => new() { TitleCd = code, OpenedAt = openedAt };
}
