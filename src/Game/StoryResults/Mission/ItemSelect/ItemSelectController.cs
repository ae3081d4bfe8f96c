using App.Shop;
using App.Story;

namespace App.StoryResults;

/// <summary>
/// Raises one kind of story parameter on the spot: the items of that kind that the player holds, to use, and the shop's offers of
/// that kind, to buy for gems or gold. Both lists are loaded again after a use or a purchase.
/// </summary>
[Scene(SceneConst.Name.ItemSelectScene)]
public sealed partial class ItemSelectController : FeatureScene
{
    private static readonly Dictionary<MissionConst.ItemType, string> Titles = new()
    {
        [MissionConst.ItemType.FriendShip] = LocalizeKey.FriendShipTitle,
        [MissionConst.ItemType.LovePointAll] = LocalizeKey.LovePointTitle,
        [MissionConst.ItemType.LovePointA] = LocalizeKey.LovePointTitle,
        [MissionConst.ItemType.LovePointB] = LocalizeKey.LovePointTitle,
        [MissionConst.ItemType.ScenarioEventParam] = LocalizeKey.ScenarioEventParamTitle,
        [MissionConst.ItemType.RookieEventParam] = LocalizeKey.RookieEventParamTitle,
    };

    private SceneParam sceneParam = new(MissionConst.ItemType.FriendShip);

    public enum TabType
    {
        Use,
        Buy,
    }

    public TabType currentTabType { get; private set; }

    protected override IReadOnlyList<Package> UsePackageList => sceneParam.itemType is MissionConst.ItemType.ScenarioEventParam
        or MissionConst.ItemType.RookieEventParam
        ? [Package.TextureItem, Package.TextureAvatar, Package.TextureCard]
        : [Package.TextureItem];

    protected override SceneBars Bars => new(GetTitleText());

    protected override string Music => BgmSoundCd.PresentBox;

    /// <param name="ofEvent">The event whose mission asks for the items, which their use raises; none outside an event.</param>
    public static void ChangeScene(MissionConst.ItemType itemType, EventRef? ofEvent = null) =>
        SceneChange.To(SceneConst.Name.ItemSelectScene, new SceneParam(itemType, ofEvent));

    public static class LocalizeKey
    {
        public const string FriendShipTitle = "ITEM_SELECT_FRIEND_SHIP_TITLE";
        public const string LovePointTitle = "ITEM_SELECT_LOVE_POINT_TITLE";
        public const string ScenarioEventParamTitle = "ITEM_SELECT_SCENARIO_EVENT_PARAM_TITLE";
        public const string RookieEventParamTitle = "ITEM_SELECT_ROOKIE_EVENT_PARAM_TITLE";
    }

    public string GetTitleText() => Titles.GetValueOrDefault(sceneParam.itemType, "");

    /// <summary>Shows the current tab afresh.</summary>
    public void Reload()
    {
        (tabItemButton.IsSelected, tabBuyButton.IsSelected) = (currentTabType == TabType.Use, currentTabType == TabType.Buy);
        freeGemText.Init(communicator.UserStatus.PointFree, PointDisplayController.PointType.Free);
        paidGemText.Init(communicator.UserStatus.PointPurchased, PointDisplayController.PointType.Paid);
        var isUse = currentTabType == TabType.Use;
        (useList.Active, buyList.Active) = (isUse, !isUse);
        if (isUse) useList.Show(communicator.ItemBoxUserItemList);
        else buyList.Show(communicator.PurchesShopItems);

        notPossessionItemText.Active = isUse && communicator.ItemBoxUserItemList.Count == 0;
        var isLove = sceneParam.itemType is MissionConst.ItemType.LovePointAll or MissionConst.ItemType.LovePointA
            or MissionConst.ItemType.LovePointB;
        lovePanel.Active = isLove;
        if (isLove) lovePointGauge.ShowLovePoint(communicator.UserStatus.LovePA, communicator.UserStatus.LovePB);
    }

    public void OnClickTabItemButton() => ShowTab(TabType.Use);

    public void OnClickTabBuyButton() => ShowTab(TabType.Buy);

    /// <summary>Not reached from this screen's own controls; the offers' buy modal leads to the gem shop itself.</summary>
    public void GotoGemShop() => GemShopRootController.ChangeScene();

    protected override IEnumerator Load()
    {
        sceneParam = Argument<SceneParam>() ?? sceneParam;
        communicator.Initialize(Reload, sceneParam.itemType, sceneParam.Event);
        yield return communicator.Request();
        if (!communicator.IsSucceeded)
        {
            AbandonEntry();
            yield break;
        }

        currentTabType = communicator.ItemBoxUserItemList.Count == 0 ? TabType.Buy : TabType.Use;
        Reload();
    }

    private void ShowTab(TabType tab)
    {
        currentTabType = tab;
        Reload();
    }

    /// <summary>The kind of item to offer, and the event that its use raises, when an event's mission asked.</summary>
    public sealed record SceneParam(MissionConst.ItemType itemType, EventRef? Event = null);
}
