/*
 * Shows the rate tables and the prize lists in turn within a single dialog. Init stores the data
 * and the tab, SetupAndShow builds a section for each table, and a rarity's button calls ShowList,
 * which closes the dialog and opens it again with the prizes. Closing that list runs BackToRates,
 * which builds the tables anew and restores the scroll position. The tab decides throughout
 * between the coin titles with one table and the ordinary titles with three.
 */
namespace App.Gacha;

/// <summary>
/// A gacha's rates in one frame: each table with each rarity's total and count of prizes; a rarity opens the list of its prizes with
/// each one's rate, and closing that list comes back to the tables where the player left them.
/// </summary>
public sealed class GachaRateDetailModalController : CommonModalController
{
    /// <summary>Each rarity from the best, by marks, with its title and the coin tab's.</summary>
    private static readonly (int Marks, string TitleKey, string CoinTitleKey)[] Rarities =
    [
        (5, "GACHA_PROBABILITY_MODAL_SSR_TITLE", "GACHA_PROBABILITY_MODAL_COIN_SSR_TITLE"),
        (4, "GACHA_PROBABILITY_MODAL_SR_TITLE", "GACHA_PROBABILITY_MODAL_COIN_SR_TITLE"),
        (3, "GACHA_PROBABILITY_MODAL_R_TITLE", "GACHA_PROBABILITY_MODAL_COIN_R_TITLE"),
        (2, "GACHA_PROBABILITY_MODAL_N_TITLE", "GACHA_PROBABILITY_MODAL_COIN_N_TITLE"),
    ];

    /// <summary>
    /// The items' rarity number in the tables. Rows gets it as it stands, while a card's marks
    /// first go through GetMarkNumRarity.
    /// </summary>
    private const int ItemRarity = 1;

    private GachaDetailDataClass data = new();
    private int tabIndex;
    /// <summary>
    /// ShowList writes it and BackToRates reads it; since BackToRates is only run by closing a
    /// list, the starting value is not used for scrolling.
    /// </summary>
    private float keepScrollPosition = 1;

    private bool IsCoin => tabIndex == GachaMode.Coin;

    /// <summary>
    /// Only stores its arguments, so call it before SetupAndShow; otherwise the tables are built
    /// from an empty data object.
    /// </summary>
    public void Init(GachaDetailDataClass detail, int tab) => (data, tabIndex) = (detail, tab);

    public void SetupAndShow()
    {
        SetupBegin(ButtonLayout.None, Localize.Text("GACHA_PROBABILITY_TITLE"), showCloseButton: true);
        ProbabilityKind[] kinds = IsCoin
            ? [ProbabilityKind.Normal]
            : [ProbabilityKind.Normal, ProbabilityKind.Over4, ProbabilityKind.Over5];
        SetupViewContent(ModalSize.Large, new Column(Space.M) { kinds.Select(Section) });
        Show();
    }

    /// <summary>The rates of one rarity, or with none those of the items.</summary>
    public void ShowList(ProbabilityKind kind, int? marks)
    {
        // Read before Close, while the tables are still the dialog's content; later it would be
        // the position of something else.
        keepScrollPosition = GetScrollPosition();
        // The list is set up only in the callback, once the tables have closed, because both views
        // use this same dialog.
        Close(() =>
        {
            // The closing action is what leads back to the tables. SetupAndShow passes none, so
            // closing the tables leaves the dialog closed.
            SetupBegin(ButtonLayout.None, Localize.Text("GACHA_PROBABILITY_TITLE"), showCloseButton: true, closeEndAction: BackToRates);
            SetupViewContent(ModalSize.Large, marks is { } shown ? RarityList(kind, shown) : ItemList());
            Show();
        });
    }

    /// <summary>
    /// The total is the table's own figure and the count is the number of prizes listed with that
    /// rarity. A table with a 3.0 entry and twelve such prizes gives (3.0, 12); a missing entry
    /// gives a total of 0, which makes Section leave the button out.
    /// </summary>
    private static ProbabilityRow Rows(GachaList.ProbabilityBaseInfo table, int itemRarity) => new(
        table.RarityProbabilityListLists.FirstOrDefault(entry => entry.ItemRarity == itemRarity)?.Probability ?? 0,
        table.ItemProbabilityListLists.Count(entry => entry.ItemRarity == itemRarity));

    private GachaList.ProbabilityBaseInfo Table(ProbabilityKind kind) => kind switch
    {
        ProbabilityKind.Over4 => data.RarityProbability.Over4,
        ProbabilityKind.Over5 => data.RarityProbability.Over5,
        _ => data.RarityProbability.Normal,
    };

    private (List<GachaItemInfo> Pickup, List<GachaItemInfo> Others) Lists(ProbabilityKind kind) => kind switch
    {
        ProbabilityKind.Over4 => (data.Over4PickupItemList, data.Over4ItemList),
        ProbabilityKind.Over5 => (data.Over5PickupItemList, data.Over5ItemList),
        _ => (data.NormalPickupItemList, data.NormalItemList),
    };

    private void BackToRates()
    {
        // The tables must be built and shown first, so that there is content for the kept position
        // to apply to.
        SetupAndShow();
        SetScrollPosition(keepScrollPosition);
    }

    /// <summary>One table: the ordinary one offers every rarity and the items, the others only four marks and up or five.</summary>
    private Node Section(ProbabilityKind kind)
    {
        var table = Table(kind);
        var (subTitle, rule) = kind switch
        {
            ProbabilityKind.Over4 => (data.Over4SubTitle, data.Over4Rule),
            ProbabilityKind.Over5 => (data.Over5SubTitle, data.Over5Rule),
            _ => (IsCoin ? data.CoinSubTitle : data.NormalSubTitle, IsCoin ? "" : data.NormalRule),
        };
        // The fewest marks the table offers: 4 keeps the five and four mark rows, 5 only the top
        // one, and 2 all four.
        var lowest = kind switch
        {
            ProbabilityKind.Over4 => 4,
            ProbabilityKind.Over5 => 5,
            _ => 2,
        };
        var rarities = Rarities.Where(rarity => rarity.Marks >= lowest).Select(rarity =>
        {
            // The tables are keyed by rarity number, not by marks, so the marks are converted
            // before the lookup.
            var (total, count) = Rows(table, ParameterConst.GetMarkNumRarity(rarity.Marks));
            var title = Localize.Format(IsCoin ? rarity.CoinTitleKey : rarity.TitleKey, count);
            return total <= 0 ? null : RarityButton(title, GachaRate.Total(total), () => ShowList(kind, rarity.Marks));
        });
        // Items are offered from the ordinary table alone. Their button shows a count but no rate,
        // and passes null marks, which ShowList takes to mean the item list.
        var items = Rows(table, ItemRarity);
        var itemButton = kind == ProbabilityKind.Normal && items.Total > 0
            ? RarityButton(Localize.Format("GACHA_PROBABILITY_MODAL_COIN_ITEM_TITLE", items.Count), "", () => ShowList(kind, null))
            : null;
        return Panel.Well(new Column(Space.S)
        {
            subTitle == "" ? null : Label.Strong().Saying(subTitle),
            rule == "" ? null : Label.Caption().Saying(rule),
            IsCoin ? null : Label.Small("GACHA_PROBABILITY_RARITY_LABEL"),
            rarities,
            itemButton,
        }).Named($"rates {kind}");
    }

    private static CommonButton RarityButton(string title, string rate, Action onClick) => Button.Card(onClick, new Row(Space.S)
    {
        Label.Strong().OneLine().Saying(title).Grow(),
        Label.Strong().OneLine().Toned(Tone.Highlight).Saying(rate),
        new AtlasImage("right", 28),
    }).Named(title);

    private Column RarityList(ProbabilityKind kind, int marks)
    {
        // The prizes come from the detail's lists and are picked by marks, while the count comes
        // from the rate table, so the title repeats the count on the button that led here.
        var (pickup, others) = Lists(kind);
        var (_, count) = Rows(Table(kind), ParameterConst.GetMarkNumRarity(marks));
        // First throws when no entry has these marks, so ShowList accepts only 2 to 5, or null for
        // the items.
        var key = Rarities.First(rarity => rarity.Marks == marks);
        return new Column(Space.XS)
        {
            Label.Title().Saying(Localize.Format(IsCoin ? key.CoinTitleKey : key.TitleKey, count)),
            pickup.Where(prize => prize.Marks == marks).Select(prize => Row(prize, isPickup: true, isItem: false)),
            others.Where(prize => prize.Marks == marks).Select(prize => Row(prize, isPickup: false, isItem: false)),
        };
    }

    private Column ItemList()
    {
        // Takes no kind: the count is from the ordinary table and the rows are from the coin
        // lists, featured prizes first.
        var (_, count) = Rows(data.RarityProbability.Normal, ItemRarity);
        return new Column(Space.XS)
        {
            Label.Title().Saying(Localize.Format("GACHA_PROBABILITY_MODAL_COIN_ITEM_TITLE", count)),
            data.PickupItemListForCoin.Select(prize => Row(prize, isPickup: true, isItem: true)),
            data.ItemListForCoin.Select(prize => Row(prize, isPickup: false, isItem: true)),
        };
    }

    /// <summary>One prize and its rate; a featured one is marked and set in the pickup colour.</summary>
    private static Node Row(GachaItemInfo prize, bool isPickup, bool isItem)
    {
        var name = isItem ? Localize.Format("NUM_VALUE_WITH_ITEM_NAME", prize.DetailMessage, prize.ItemCount) : prize.DetailMessage;
        // Prize rates are cut while totals are rounded, so the rows need not add up to the total:
        // three prizes at 0.339 each read 0.33, but a total of 1.017 reads 1.02.
        var rate = GachaRate.Prize(prize.Probability);
        return new GachaRateContainerController(
            isPickup ? Localize.Format("GACHA_PICKUP_COLOR_CHANGE", name) : name,
            isPickup ? Localize.Format("GACHA_PICKUP_COLOR_CHANGE", rate) : rate,
            isPickup);
    }

    private sealed record ProbabilityRow(float Total, int Count);
}

/// <summary>One prize of a rate list.</summary>
public sealed class GachaRateContainerController : Row
{
    private readonly Node pickupIcon = Panel.Tag(Label.Small("GACHA_PICKUP_ICON").OneLine());

    public GachaRateContainerController(string name, string rate, bool isPickup)
        : base(Space.S, Align.Center)
    {
        ItemNameText.Value = name;
        RateText.Value = rate;
        IsActivePickupIcon = isPickup;
        Add(pickupIcon, ItemNameText.Grow(), RateText);
        // The row is named by the text as passed in, which for a featured prize has already been
        // through the pickup colour format.
        this.Padded(Space.S, Space.XS).Named(name);
    }

    public CommonText ItemNameText { get; } = Label.Body();

    public CommonText RateText { get; } = Label.Strong().OneLine();

    /// <summary>
    /// Kept in the icon's own Active state, with no second copy that could drift from what is
    /// shown.
    /// </summary>
    public bool IsActivePickupIcon { get => pickupIcon.Active; set => pickupIcon.Active = value; }
}
