namespace App.Events;

/// <summary>
/// A bonus list's tab that has a grid of characters: an optional "all" view beside it on a category bar, and one character's rows,
/// built at a tap, with the way back to the grid.
/// </summary>
public sealed class EventBonusCharacterTab : Column
{
    private readonly EventCharaGrid grid = new(EventCharaThumbnail.Collect, scrolls: false);
    private readonly Row categoryBar = new(Space.XS);
    private readonly CommonButton allButton;
    private readonly CommonButton charactersButton;
    private readonly CommonText partnerHeader = Label.Caption().Toned(Tone.Default).Centered();
    private readonly Column partnerRows = new(Space.S);
    private readonly Node partnerView;
    private Node? allContent;

    public EventBonusCharacterTab(string allKey, string charactersKey)
        : base(Space.S)
    {
        allButton = Button.Tab(allKey, () => ShowCategory(isAll: true));
        charactersButton = Button.Tab(charactersKey, () => ShowCategory(isAll: false));
        BackButton = Button.Secondary("", ShowGrid, "back").Compact();
        partnerView = new Column(Space.S) { partnerHeader, partnerRows, BackButton }.Hidden();
        categoryBar.Add(allButton.Grow(), charactersButton.Grow());
    }

    /// <summary>Leads from a character's rows back to the grid.</summary>
    public CommonButton BackButton { get; }

    public bool IsShowingPartner => partnerView.Active;

    /// <summary>Lays the tab out: with an "all" view it opens on that, else straight on the grid.</summary>
    public EventBonusCharacterTab Build(Node? all)
    {
        allContent = all;
        categoryBar.Active = all is not null;
        Add(categoryBar);
        if (all is not null) Add(all);
        Add(grid, partnerView);
        ShowCategory(isAll: all is not null);
        return this;
    }

    /// <summary>Fills the grid, each character's cell once its picture has come.</summary>
    public IEnumerator SetCharacters(IReadOnlyList<EventCharaGridItem> characters) => grid.SetData(characters);

    /// <summary>Empties the character's view for new rows.</summary>
    /// <param name="header">The words above them; null for none.</param>
    public Column BeginPartner(string? header)
    {
        partnerRows.DestroyChildren();
        partnerHeader.Active = header is not null;
        partnerHeader.Value = header ?? "";
        return partnerRows;
    }

    /// <summary>Shows the character's rows in place of the grid.</summary>
    public void ShowPartner(string backKey)
    {
        BackButton.ButtonText.Key = backKey;
        (grid.Active, partnerView.Active) = (false, true);
    }

    private void ShowGrid() => (grid.Active, partnerView.Active) = (true, false);

    private void ShowCategory(bool isAll)
    {
        (allButton.IsSelected, charactersButton.IsSelected) = (isAll, !isAll);
        if (allContent is not null) allContent.Active = isAll;
        grid.Active = !isAll;
        partnerView.Active = false;
        if (isAll) partnerRows.DestroyChildren();
    }
}
