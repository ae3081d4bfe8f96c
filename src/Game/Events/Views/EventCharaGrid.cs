namespace App.Events;

/// <summary>Which of a character's event thumbnails a grid shows.</summary>
public enum EventCharaThumbnail
{
    ChangePartner,
    Ranking,

    /// <summary>The pictures that a bonus list's partners show.</summary>
    Collect,
}

/// <summary>One character of an event's character grid.</summary>
/// <param name="Caption">A line under the picture, such as the character's points; empty for none.</param>
public sealed record EventCharaGridItem(string CharaCd, string Name, Action OnTap)
{
    /// <summary>Marks the player's current partner.</summary>
    public bool IsSelected { get; init; }

    /// <summary>Marks a character with an ending cleared.</summary>
    public bool IsCleared { get; init; }

    public string Caption { get; init; } = "";
}

/// <summary>
/// The characters of an event as a grid of thumbnails, each a button. Four or fewer get large cells that fill the page; more get
/// the normal ones. Cells are built one after the other, each once its picture has loaded.
/// </summary>
/// <param name="scrolls">False for a grid inside a page that scrolls already; it is then as tall as its rows.</param>
public sealed class EventCharaGrid(EventCharaThumbnail thumbnail, bool scrolls = true) : Node
{
    /// <summary>Up to this many characters the cells are large.</summary>
    public const int LargeCellLimit = 4;

    private const int NormalColumns = 4;
    private const int LargeColumns = 2;
    private const float NormalCellHeight = 312;
    private const float LargeCellHeight = 441;

    private readonly Grid cells = new(NormalColumns, Space.XS, NormalCellHeight);

    public bool IsLarge { get; private set; }

    public IReadOnlyList<EventCharaGridCell> Cells => [.. cells.Children.OfType<EventCharaGridCell>()];

    public static bool IsLargeFor(int count) => count <= LargeCellLimit;

    protected override void OnCreate() => Add(scrolls ? new ScrollView(cells.Padded(Space.Side, Space.S)) : cells);

    /// <summary>Replaces the cells with one for each character, in order.</summary>
    public IEnumerator SetData(IReadOnlyList<EventCharaGridItem> items)
    {
        IsLarge = IsLargeFor(items.Count);
        (cells.Columns, cells.RowHeight) = IsLarge ? (LargeColumns, LargeCellHeight) : (NormalColumns, NormalCellHeight);
        cells.ReplaceChildren([]);
        var pictures = PackageDataManager.Instance.FindPackage(Package.TextureChara) as PackageTextureChara ?? new PackageTextureChara();
        foreach (var item in items)
        {
            var cell = new EventCharaGridCell(item, IsLarge);
            cells.Add(cell);
            yield return LoadPicture(pictures, item.CharaCd, cell.SetThumbnail);
        }
    }

    private IEnumerator LoadPicture(PackageTextureChara pictures, string charaCd, Action<Texture> onLoaded) => (thumbnail, IsLarge) switch
    {
        (EventCharaThumbnail.Ranking, true) => pictures.LoadScenarioRankingCharaLargeThumbnail(onLoaded, charaCd, this),
        (EventCharaThumbnail.Ranking, false) => pictures.LoadScenarioRankingCharaThumbnail(onLoaded, charaCd, this),
        (EventCharaThumbnail.Collect, true) => pictures.LoadCollectLargeThumbnail(onLoaded, charaCd, this),
        (EventCharaThumbnail.Collect, false) => pictures.LoadCollectThumbnail(onLoaded, charaCd, this),
        (_, true) => pictures.LoadScenarioChangePartnerLargeThumbnail(onLoaded, charaCd, this),
        _ => pictures.LoadScenarioChangePartnerThumbnail(onLoaded, charaCd, this),
    };
}

/// <summary>A character's cell in the grid: the picture, the marks, and a line under it.</summary>
public sealed class EventCharaGridCell : Node
{
    private readonly Picture thumbnail = new Picture(PictureFit.Cover).Hidden();

    public EventCharaGridCell(EventCharaGridItem item, bool isLarge)
    {
        Item = item;
        var caption = Label.Small().Saying(item.Caption).Centered().OneLine();
        var name = (isLarge ? Label.Strong() : Label.Small()).Saying(item.Name).Centered().OneLine();
        var frame = Panel.Frame(
            thumbnail.Fill(),
            new Shape(Palette.Night.WithAlpha(0.8f)) { new Column(2) { name, item.Caption == "" ? null : caption } }.Padded(4, 4).DockBottom(),
            item.IsSelected ? Panel.Tag(new AtlasImage("heart_filled", 26)).At(Anchor.TopLeft, Space.XS, -Space.XS) : null,
            item.IsCleared ? Panel.Tag(Label.Small("SCENARIO_EVENT_CHARA_GRID_CLEAR").OneLine()).At(Anchor.TopRight, -Space.XS, -Space.XS) : null);
        Add(Button.Bare(item.OnTap, frame.Fill()).Fill().Named(item.Name));
    }

    public EventCharaGridItem Item { get; }

    public bool HasThumbnail => thumbnail.Texture is not null;

    public void SetThumbnail(Texture texture) => (thumbnail.Texture, thumbnail.Active) = (texture, true);
}
