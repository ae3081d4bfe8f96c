/*
 * Shows the full lineup of one gacha, picked by its tab and its place in that tab. Load drives it:
 * MakeDataModel sorts the listed gachas by tab and selects one, then the collect icon, the
 * featured cards, the thumbnails and the rates follow. The order matters, since the later steps
 * read the selected detail, the skill table and the icon from fields that the earlier ones set.
 * After that, a tapped thumbnail opens its detail through OpenDetail, and the rates button opens a
 * modal that is already filled.
 */
namespace App.Gacha;

/// <summary>
/// Everything that one gacha can give: its featured cards in detail, then every prize by rarity and the items, each with its
/// details, and its rates. It reads what the gacha top loaded and sends nothing.
/// </summary>
[Scene(SceneConst.Name.GachaItemListScene)]
public sealed partial class GachaItemListController : FeatureScene
{
    /// <summary>
    /// Indexed by tab, with the GachaMode values as indices. MakeDataModel adds to this and to
    /// gachas in the same step, so one place in both means the same gacha.
    /// </summary>
    private readonly List<GachaDetailDataClass>[] details = [[], [], []];
    private readonly List<GachaList.GachaListInfo>[] gachas = [[], [], []];
    private SceneParam param = new(0, 0);
    private GachaDetailDataClass selectDetailClass = new();
    private CardSkill cardSkill = new();
    /// <summary>
    /// Stays null when no event with a code runs; the pickup cells and the detail modal are then
    /// given null.
    /// </summary>
    private Texture? collectItemThumbnail;

    protected override IReadOnlyList<Package> UsePackageList { get; } =
    [
        Package.TextureGacha, Package.TextureAvatar, Package.TextureCard, Package.TextureItem, Package.TextureChara,
        Package.TextureEventCollectEvent, Package.VoiceMypage,
    ];

    protected override SceneBars Bars => new("GACHA_ITEMLIST_TITLE")
    {
        OnBack = BackToTop,
        Footer = FooterController.SelectType.Gacha,
    };

    protected override string Music => BgmSoundCd.GachaOther;

    /// <param name="tabIndex">The top's tab.</param>
    /// <param name="subIndex">The gacha's place among those of its tab.</param>
    public static void ChangeScene(bool isAddScene, int tabIndex, int subIndex) =>
        SceneChange.To(SceneConst.Name.GachaItemListScene, new SceneParam(tabIndex, subIndex), isAddScene);

    /// <summary>
    /// The lineup stands in the history, so that a screen opened from it (the gem shop, a footer tab) comes back to it; its own back
    /// takes it out again and opens the top on the tab and gacha it showed, whose entry the history keeps from before.
    /// </summary>
    private void BackToTop()
    {
        // Only this screen's own entry may go: if another stands last, deleting it would lose the
        // way back to a different screen.
        if (AppSceneManager.Instance.GetCurrentSceneHistory() is { SceneName: SceneConst.Name.GachaItemListScene })
        {
            AppSceneManager.Instance.DeleteLastSceneHistory();
        }

        GachaTopController.ChangeScene(isAddScene: false, param.TabIndex, "", specialBackFlg: true, param.SubIndex);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!Host.IsQuitting) Sound.RemoveAllCueSheet();
    }

    protected override IEnumerator Load()
    {
        param = Argument<SceneParam>() ?? param;
        MakeDataModel();
        yield return GachaCollectIcon.Load(texture => collectItemThumbnail = texture, this);
        // The same clamp as in MakeDataModel, so that title, featured cards and lists belong to
        // one gacha: tab 5 becomes 2, tab -1 becomes 0. A place past the tab's end gives null here
        // and an empty detail there, which leaves the title blank and the groups hidden.
        var tab = Math.Clamp(param.TabIndex, 0, 2);
        var info = gachas[tab].ElementAtOrDefault(param.SubIndex);
        subTitle.Value = info?.GachaName ?? "";
        if (tab == GachaMode.Card && info is not null) yield return InitPickup(info);
        yield return InitItemIcons();
        rateModal.Init(selectDetailClass, tab);
    }

    private void MakeDataModel()
    {
        var (cards, presents) = (Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<PresentMst>());
        var (avatars, items) = (Api.GetMasterClassData<AvatarMst>(), Api.GetMasterClassData<ItemMst>());
        cardSkill = Api.GetMasterClassData<CardSkill>();
        var utility = new GachaParamUtility(presents, cards, avatars, items);
        var list = Api.GetUserClassData<GachaList>();
        foreach (var info in list.GachaListLists)
        {
            // Gachas of another category get -1 and are skipped, so a place counts only the gachas
            // of its own tab: in the order Card, Gold, Card the last one has place 1 on the card
            // tab.
            var (tab, kind) = info.Category switch
            {
                GachaConst.Card => (GachaMode.Card, GachaKind.Card),
                GachaConst.Avatar => (GachaMode.Avatar, GachaKind.Avatar),
                GachaConst.Gold => (GachaMode.Coin, GachaKind.Coin),
                _ => (-1, GachaKind.Special),
            };
            if (tab < 0) continue;

            details[tab].Add(GachaDetailDataClass.Of(info, kind, utility, ServerClock.Now));
            gachas[tab].Add(info);
        }

        var shown = Math.Clamp(param.TabIndex, 0, 2);
        selectDetailClass = details[shown].ElementAtOrDefault(param.SubIndex) ?? new GachaDetailDataClass();
        var status = Api.GetUserClassData<UserStatus>();
        balances.Show(status, shown == GachaMode.Coin);
    }

    private IEnumerator InitPickup(GachaList.GachaListInfo info)
    {
        var (cards, presents) = (Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<PresentMst>());
        var charas = Api.GetMasterClassData<CharaMst>();
        // Each featured present leads to its card by way of the card code. OfType drops the nulls,
        // so a present without a card gets no cell and doesn't count when deciding whether the
        // column shows.
        var pickups = info.PickupItemListInfoList
            .Select(pickup => cards.GetByCardCd(presents.GetByPresentItemCd(pickup.PresentCd)?.CardCd ?? ""))
            .OfType<CardMst.Card>()
            .ToList();
        pickupContent.Active = pickups.Count > 0;
        foreach (var card in pickups)
        {
            var cell = new GachaPickupCell();
            pickupContent.Add(cell);
            var skillValue = GachaPickupCell.SkillValueOf(card, cardSkill, ServerClock.Now);
            yield return cell.SetupCell(card, charas.GetByCharaCd(card.CharaCd)?.VoiceActor ?? "", skillValue, collectItemThumbnail);
        }
    }

    /// <summary>A group a rarity, its featured prizes first, and then the items; a group without prizes is hidden with its label.</summary>
    private IEnumerator InitItemIcons()
    {
        // Reads only the ordinary table's lists; those of four and five stars go to the rate modal
        // with the whole detail. Items were sorted into lists of their own, so the rarity 2 that a
        // plain item keeps doesn't bring it into a rarity group.
        foreach (var (group, marks) in rarityGroups)
        {
            var prizes = selectDetailClass.NormalPickupItemList.Where(prize => prize.Marks == marks).Select(prize => (prize, true))
                .Concat(selectDetailClass.NormalItemList.Where(prize => prize.Marks == marks).Select(prize => (prize, false)));
            yield return AddContents(group, prizes);
        }

        var items = selectDetailClass.PickupItemListForCoin.Select(prize => (prize, true))
            .Concat(selectDetailClass.ItemListForCoin.Select(prize => (prize, false)));
        yield return AddContents(itemGroup, items);
    }

    private IEnumerator AddContents(RateGroup group, IEnumerable<(GachaItemInfo Prize, bool IsPickup)> prizes)
    {
        // ToList builds the thumbnails once: the query is lazy, so without it the grid, the count
        // and the loading loop would each make their own, and pictures would load into nodes that
        // aren't on the page.
        var thumbnails = prizes
            .Select(entry => new GachaItemThumbnailController(Status(entry.Prize, entry.IsPickup), OpenItemDetailModal))
            .ToList();
        group.Content.Add(thumbnails);
        group.SetActive(thumbnails.Count > 0);
        foreach (var thumbnail in thumbnails) yield return thumbnail.LoadImages();
    }

    private static GachaDetailStatus Status(GachaItemInfo prize, bool isPickup) => new()
    {
        PresentType = prize.PresentType,
        ItemSpriteName = prize.SpriteName,
        IsSkillIcon = prize.IsSkill,
        IsNewIcon = prize.IsNew,
        IsPickupIcon = isPickup,
        IsStoryIcon = prize.HasStory,
        ItemCount = prize.PresentType == PresentMst.TypeCode.Item ? prize.ItemCount : 0,
        CardInfo = prize.CardInfo,
        AvatarInfo = prize.AvatarInfo,
        ItemInfo = prize.ItemInfo,
    };

    private void OpenItemDetailModal(GachaDetailStatus status, Texture? thumbnail) => StartTask(OpenDetail(status, thumbnail));

    /// <summary>A card shows its long picture; an item only its name.</summary>
    private IEnumerator OpenDetail(GachaDetailStatus status, Texture? thumbnail)
    {
        // The hold lasts until the routine ends, after Show, and so spans the wait for a card's
        // long picture.
        using var hold = this.HoldInput("opening a prize's detail");
        switch (status.PresentType)
        {
            // The guards need the master entry as well as the type: a card or item without one
            // falls to the default case, as an avatar does, and shows the thumbnail it was tapped
            // with.
            case PresentMst.TypeCode.Card when status.CardInfo is { } card:
                Texture? picture = null;
                yield return PackageDataManager.Instance.Pictures<PackageTextureCard>(Package.TextureCard)
                    .LoadLongThumbnail(texture => picture = texture, card.CardCd, this);
                detailModal.Init(picture, status, cardSkill, collectItemThumbnail, isCard: true);
                break;
            case PresentMst.TypeCode.Item when status.ItemInfo is { } item:
                detailModal.Init(thumbnail, item);
                break;
            default:
                detailModal.Init(thumbnail, status, cardSkill, collectItemThumbnail, isCard: false);
                break;
        }

        detailModal.Show();
    }

    private void DispDetailModal()
    {
        rateModal.SetupAndShow();
    }

    /// <summary>How the lineup opens: the top's tab and the gacha's place in it.</summary>
    public sealed record SceneParam(int TabIndex, int SubIndex);
}
