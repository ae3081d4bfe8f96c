using System.Globalization;

namespace App.UI;

/// <summary>
/// The one filter, sort and paging of title lists: what is listed is held, or can be earned now; then the possession and character
/// filters, then a stable sort, then pages of <see cref="MaxCellCount"/>.
/// </summary>
public static class TitleListing
{
    public const int MaxCellCount = 100;
    public const string AscSpriteName = "profile_btn_listorder_2";
    public const string DescSpriteName = "profile_btn_listorder_1";

    private static readonly Dictionary<int, string> SortTextKeys = new()
    {
        [(int)FilterAndSortTitleModalContent.SortType.ID] = "MY_PROFILE_FILTER_AND_SORT_TITLE_MODAL_SORT_ID",
        [(int)FilterAndSortTitleModalContent.SortType.Get] = "MY_PROFILE_FILTER_AND_SORT_TITLE_MODAL_SORT_GET",
        [(int)FilterAndSortTitleModalContent.SortType.Name] = "MY_PROFILE_FILTER_AND_SORT_TITLE_MODAL_SORT_NAME",
    };

    /// <summary>Ascending or descending.</summary>
    public enum AscDescType
    {
        Asc = 0,
        Desc = 1,
    }

    /// <summary>The name of a sort, empty for a sort that does not exist.</summary>
    public static string SortText(int sortSelect) =>
        SortTextKeys.TryGetValue(sortSelect, out var key) ? Localize.Text(key) : "";

    /// <summary>The order button's picture; null leaves it as it is.</summary>
    public static string? OrderSpriteName(int ascDescSelect) => ascDescSelect switch
    {
        (int)AscDescType.Desc => DescSpriteName,
        (int)AscDescType.Asc => AscSpriteName,
        _ => null,
    };

    /// <summary>Ascending becomes descending and back; any other value stays.</summary>
    public static int FlipOrder(int ascDescSelect) => ascDescSelect switch
    {
        (int)AscDescType.Asc => (int)AscDescType.Desc,
        (int)AscDescType.Desc => (int)AscDescType.Asc,
        _ => ascDescSelect,
    };

    public static List<TitleMst.Title> FilterAndSort(
        TitleMst titleMst, TitleHolder titleHolder, long timestamp, FilterAndSortTitleInfo info)
    {
        var visible = new List<TitleMst.Title>();
        var held = new List<(TitleMst.Title Title, TitleHolder.Title Holder)>();
        var notHeld = new List<TitleMst.Title>();
        foreach (var title in titleMst.TitleMstList)
        {
            var holder = titleHolder.GetByTitleCd(title.TitleCd);
            if (holder is null && !titleMst.IsEnableByTitleCd(title.TitleCd, timestamp))
            {
                continue;
            }

            visible.Add(title);
            if (holder is null)
            {
                notHeld.Add(title);
            }
            else
            {
                held.Add((title, holder));
            }
        }

        var owned = (FilterAndSortTitleModalContent.OwnedFilterType)info.OwnedFilterSelectIndex switch
        {
            FilterAndSortTitleModalContent.OwnedFilterType.Owned => [.. held.Select(pair => pair.Title)],
            FilterAndSortTitleModalContent.OwnedFilterType.NotOwned => notHeld,
            _ => visible,
        };
        var filtered = FilterByChara(owned, info.CharaSelectList);
        return Sort(filtered, held.Select(pair => pair.Holder), info.SortSelectIndex, info.AscDescSelectIndex);
    }

    /// <summary>More than one page's worth is cut in pages of <see cref="MaxCellCount"/>; otherwise one page, also an empty one.</summary>
    public static List<PageData> Pages(IReadOnlyList<TitleMst.Title> titles) => titles.Count > MaxCellCount
        ? [.. titles.Chunk(MaxCellCount).Select(page => new PageData(page))]
        : [new PageData([.. titles])];

    /// <summary>The titles of each chosen character, in the order of the choice; no filter while the first value is not a place.</summary>
    private static List<TitleMst.Title> FilterByChara(List<TitleMst.Title> titles, IReadOnlyList<int> charaSelectList)
    {
        if (charaSelectList is not [> 0, ..])
        {
            return titles;
        }

        return [.. charaSelectList.SelectMany(value =>
        {
            var charaCd = value.ToString(CultureInfo.InvariantCulture);
            return titles.Where(title => title.CharaCd == charaCd);
        })];
    }

    private static List<TitleMst.Title> Sort(
        List<TitleMst.Title> titles, IEnumerable<TitleHolder.Title> held, int sortSelect, int ascDescSelect)
    {
        if (ascDescSelect is not ((int)AscDescType.Asc or (int)AscDescType.Desc))
        {
            return titles;
        }

        var isDesc = ascDescSelect == (int)AscDescType.Desc;
        return (FilterAndSortTitleModalContent.SortType)sortSelect switch
        {
            FilterAndSortTitleModalContent.SortType.ID => Ordered(titles, title => title.OrderNo, isDesc),
            FilterAndSortTitleModalContent.SortType.Name =>
                Ordered(titles, title => title.TitleName, isDesc, StringComparer.InvariantCulture),
            FilterAndSortTitleModalContent.SortType.Get => ByTimeObtained(titles, held, isDesc),
            _ => titles,
        };
    }

    /// <summary>Held titles by the time they were won come first; the rest keep their order.</summary>
    private static List<TitleMst.Title> ByTimeObtained(List<TitleMst.Title> titles, IEnumerable<TitleHolder.Title> held, bool isDesc)
    {
        var first = Ordered([.. held], holder => holder.OpenedAt, isDesc)
            .Select(holder => titles.Find(title => title.TitleCd == holder.TitleCd))
            .OfType<TitleMst.Title>()
            .ToList();
        var firstCodes = first.Select(title => title.TitleCd).ToHashSet();
        return [.. first, .. titles.Where(title => !firstCodes.Contains(title.TitleCd))];
    }

    /// <summary>Stable both ways: equal keys keep their order, also when descending.</summary>
    private static List<T> Ordered<T, TKey>(List<T> items, Func<T, TKey> key, bool isDesc, IComparer<TKey>? comparer = null) =>
        isDesc ? [.. items.OrderByDescending(key, comparer)] : [.. items.OrderBy(key, comparer)];

    /// <summary>The titles of one page.</summary>
    public sealed record PageData(IReadOnlyList<TitleMst.Title> DisplayTitleList);
}
