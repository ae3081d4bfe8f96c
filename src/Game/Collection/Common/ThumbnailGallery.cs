namespace App.Collection;

/// <summary>
/// The grid of a still or card gallery with its All and Held filters, its count of those held, and the note that nothing is here.
/// It opens on the first cell that is new.
/// </summary>
public sealed class ThumbnailGallery : Column
{
    private const float CellSize = 150;

    private readonly Dictionary<string, CollectionThumbnailInfo> selectItemList = [];
    private readonly Grid selectItemParent = new(columns: 4, Space.S, CellSize);
    private readonly ScrollView scrollRect;
    private readonly HeldFilter filter = new();
    private readonly CommonText noAcquiredObject;

    public ThumbnailGallery(string noneKey)
        : base(Space.S)
    {
        noAcquiredObject = Label.Body(noneKey).Centered().Toned(Tone.Muted).Hidden();
        scrollRect = new ScrollView(selectItemParent.Padded(Space.XS, Space.XS));
        Add(filter, new Node { scrollRect, noAcquiredObject.At(Anchor.Center) }.Grow());
        filter.Chosen += ShowChosen;
        ShowChosen();
    }

    /// <summary>Says whether taps are taken: the screen's state.</summary>
    public Func<bool> IsAccepting
    {
        get => filter.IsAccepting;
        set => filter.IsAccepting = value;
    }

    public IReadOnlyDictionary<string, CollectionThumbnailInfo> SelectItemList => selectItemList;

    public IEnumerable<string> UnreadCodes => selectItemList.Where(entry => !entry.Value.IsRead).Select(entry => entry.Key);

    public void Add(string code, CollectionThumbnailInfo info)
    {
        selectItemList[code] = info;
        info.SelectItem.NewIcon.Active = !info.IsRead;
        selectItemParent.Add(info.SelectItem);
    }

    /// <summary>The counts, and the view scrolled to the first new cell, or the top.</summary>
    public void ShowOpening()
    {
        filter.ShowCount(selectItemList.Values.Count(info => info.IsAcquired), selectItemList.Count);
        noAcquiredObject.Active = selectItemList.Count == 0;
        scrollRect.VerticalNormalizedPosition = 1;
        if (selectItemList.Values.FirstOrDefault(info => !info.IsRead) is { } unread)
        {
            scrollRect.Reveal(unread.SelectItem);
        }
    }

    private void ShowChosen()
    {
        foreach (var info in selectItemList.Values)
        {
            info.SelectItem.Active = filter.Shows(info.IsAcquired);
        }

        noAcquiredObject.Active = !selectItemList.Values.Any(info => info.SelectItem.Active);
        scrollRect.VerticalNormalizedPosition = 1;
    }
}
