/*
 * Declares the lineup screen's nodes and stacks them into its page, all of them still empty: Load
 * and the steps it runs set the title, fill the pickup column and the groups, and hand the rates
 * to their modal.
 */
namespace App.Gacha;

public sealed partial class GachaItemListController
{
    private readonly CommonText subTitle = Label.Title().Centered();
    private readonly Column pickupContent = new Column(Space.S).Hidden();
    private readonly RateGroup itemGroup = new("GACHA_ITEM_LIST_ITEM_LABEL");
    /// <summary>
    /// The order here is the order down the page. InitItemIcons gives each group the prizes whose
    /// Marks equal its number, so a prize with a count outside 2 to 5 lands in none.
    /// </summary>
    private readonly (RateGroup Group, int Marks)[] rarityGroups =
    [
        (new RateGroup("GACHA_ITEM_LIST_SSR_LABEL"), 5), (new RateGroup("GACHA_ITEM_LIST_SR_LABEL"), 4),
        (new RateGroup("GACHA_ITEM_LIST_R_LABEL"), 3), (new RateGroup("GACHA_ITEM_LIST_N_LABEL"), 2),
    ];

    private readonly GachaBalanceView balances = new();
    private readonly GachaRateDetailModalController rateModal = new();
    private readonly ItemDetailModalController detailModal = new();

    protected override Node Layout() => new Page(Backdrop.Library)
    {
        new Column(Space.S)
        {
            balances,
            Panel.Plate(subTitle),
            new ScrollView(new Column(Space.M)
            {
                pickupContent,
                rarityGroups.Select(entry => entry.Group),
                itemGroup,
            }).Grow(),
            Button.Positive("GACHA_ITEM_LIST_RATES", DispDetailModal, "star").Named("rates"),
        },
        rateModal,
        detailModal,
    };

    /// <summary>The prizes of one rarity, or the items, under their label.</summary>
    private sealed class RateGroup : Column
    {
        public RateGroup(string labelKey)
            : base(Space.XS)
        {
            LabelBase = Panel.Plate(Label.Strong(labelKey).OneLine()).Aligned(Align.Start);
            Add(LabelBase, Content);
        }

        public Node LabelBase { get; }

        /// <summary>
        /// Five thumbnails to a row, each row 128 high: 12 prizes take three rows, the last holding
        /// two.
        /// </summary>
        public Grid Content { get; } = new(5, Space.S, 128);

        public void SetActive(bool isActive) => Active = isActive;
    }
}
