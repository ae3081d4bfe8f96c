using App.Cards;
using R3;

namespace App.UI;

/// <summary>The tab bar at the bottom, which leads to the game's five areas.</summary>
public sealed class FooterController : Bar
{
    private readonly FooterItem[] items;

    /// <summary>A soft dusk under the tabs, darkest at the screen's edge, in place of the hidden strip.</summary>
    private readonly Shape bareShade = new Shape(Palette.Night.WithAlpha(0)) { GradientTo = Palette.Night.WithAlpha(0.78f) }.Fill().Hidden();

    public FooterController()
        : base(Space.Footer, isAtTop: false)
    {
        items =
        [
            new("star", "FOOTER_EVENT", OnClickEvent),
            new("shop", "FOOTER_SHOP", OnClickShop),
            new("home", "FOOTER_MYPAGE", OnClickMyPage),
            new("cards", "FOOTER_CARD", OnClickCard),
            new("gem", "FOOTER_GACHA", OnClickGacha),
        ];
        // Between the story button's count of free tickets above and the tab's icon below, from the top of its bob to its foot.
        items[(int)SelectType.Gacha].Add(FooterGachaTutorialArrow.At(Anchor.Top, 0, PointingArrow.SmallSide / 2 + Space.S).Hidden());
        Strip.Add(bareShade);
        Strip.Add(new Row(Space.S, Align.Stretch) { items }.Padded(12));
    }

    /// <summary>The tabs from left to right.</summary>
    public enum SelectType
    {
        None = -1,
        Event,
        Shop,
        MyPage,
        Card,
        Gacha,
    }

    public static FooterController Instance => CommonUIManager.Instance.Footer;

    /// <summary>Points at the gacha tab. The footer only ever hides it; the home screen shows it during the tutorial.</summary>
    public PointingArrow FooterGachaTutorialArrow { get; } = new(PointingArrow.SmallSide);

    public SelectType CurrentSelect { get; private set; } = SelectType.None;

    public void SetUp(SelectType selectType)
    {
        SetInteractable(true);
        FooterGachaTutorialArrow.Active = false;
        FocusItem(selectType);
    }

    public void FocusItem(SelectType selectType)
    {
        CurrentSelect = selectType;
        ForEachTab((tab, item) => item.SelectButton(tab == selectType));
    }

    public void SetInteractable(bool isInteractable) => ForEachTab((_, item) => item.Interactable = isInteractable);

    /// <summary>Leaves only the listed tabs interactable.</summary>
    public void SetInteractable(IReadOnlyCollection<SelectType> selectTypes) =>
        ForEachTab((tab, item) => item.Interactable = selectTypes.Contains(tab));

    public void SetGachaBadgeActive(bool isActive) => items[(int)SelectType.Gacha].Badge.Visibility = isActive;

    public void OnClickEvent() => Services.Resolve<IHomeLinks>().ShowEventTop();

    public void OnClickShop() => Go(SelectType.Shop, () => App.Shop.ShopScene.ChangeScene());

    public void OnClickMyPage() => Go(SelectType.MyPage, () => SceneChange.To(SceneConst.Name.MyPageScene));

    public void OnClickCard() => Go(SelectType.Card, () => CardTopSceneController.ChangeScene());

    public void OnClickGacha() => Go(SelectType.Gacha, () => App.Gacha.GachaTopController.ChangeScene());

    protected override void OnBgShown(bool isShown) => bareShade.Active = !isShown;

    protected override void OnStart()
    {
        var badges = UserBadgeManager.Instance;
        badges.EventFlg.Subscribe(isSet => items[(int)SelectType.Event].Badge.Visibility = isSet).AddTo(this);
        badges.GachaFlg.Subscribe(SetGachaBadgeActive).AddTo(this);
    }

    /// <summary>Leaves for a tab's area once the screen that is showing lets the player go; until then the tabs stay as they were.</summary>
    private void Go(SelectType tab, Action change) => FeatureScene.LeaveShowing(() =>
    {
        change();
        FocusItem(tab);
    });

    private void ForEachTab(Action<SelectType, FooterItem> change)
    {
        foreach (var (index, item) in items.Index())
        {
            change((SelectType)index, item);
        }
    }
}
