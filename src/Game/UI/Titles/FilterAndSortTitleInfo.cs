using System.Text.Json;
using System.Text.Json.Nodes;

namespace App.UI;

/// <summary>
/// The title lists' filter and sort, stored on the device and shared by the profile's title choice and the collection's titles.
/// The character list holds 0 (all), -1 (none chosen), or partners' 1-based places in the filter, with 1001 for the common titles.
/// </summary>
public sealed class FilterAndSortTitleInfo
{
    public const int SelectedAll = 0;
    public const int Unselected = -1;
    public const int CommonChara = 1001;

    public int OwnedFilterSelectIndex { get; set; }

    public List<int> CharaSelectList { get; set; } = [];

    public int SortSelectIndex { get; set; }

    public int AscDescSelectIndex { get; set; }

    /// <summary>Everything listed by number, ascending.</summary>
    public static FilterAndSortTitleInfo Default => new() { CharaSelectList = [SelectedAll] };

    /// <summary>The stored record, for a filter of <paramref name="charaCount"/> partners.</summary>
    public static FilterAndSortTitleInfo Load(int charaCount) => Parse(UserConfig.GetFilterAndSortTitleInfo(), charaCount);

    /// <summary>
    /// Nothing stored, text that is no record and a record without a character choice all read as the default. A partner's place past
    /// the filter's list is dropped, since no picker stands for it.
    /// </summary>
    public static FilterAndSortTitleInfo Parse(string json, int charaCount)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return Default;
        }

        FilterAndSortTitleInfo stored;
        try
        {
            stored = RecordMapper.Instance.Read<FilterAndSortTitleInfo>(json);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"The stored title filter is no record, so the default stands: {exception.Message}");
            return Default;
        }

        stored.CharaSelectList = [.. stored.CharaSelectList.Where(value => value is CommonChara || value <= charaCount)];
        return stored.CharaSelectList.Count == 0 ? Default : stored;
    }

    public void Save() => UserConfig.SetFilterAndSortTitleInfo(ToJson());

    /// <summary>One compact object, its keys in the stored order.</summary>
    public string ToJson() => new JsonObject
    {
        ["owned_filter_select_index"] = OwnedFilterSelectIndex,
        ["chara_select_list"] = new JsonArray([.. CharaSelectList.Select(value => (JsonNode)value)]),
        ["sort_select_index"] = SortSelectIndex,
        ["asc_desc_select_index"] = AscDescSelectIndex,
    }.ToJsonString();

    public FilterAndSortTitleInfo Copy() => new()
    {
        OwnedFilterSelectIndex = OwnedFilterSelectIndex,
        CharaSelectList = [.. CharaSelectList],
        SortSelectIndex = SortSelectIndex,
        AscDescSelectIndex = AscDescSelectIndex,
    };
}
