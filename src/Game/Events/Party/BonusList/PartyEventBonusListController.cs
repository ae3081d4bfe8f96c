using static App.Api.PartyMst.PartyEvent.BonusList;
using T = App.Api.PartyMst.PartyEvent.BonusList.Bonus.Type;

namespace App.Events;

/// <summary>
/// Every reward of a party event in four tabs: the pick-up (the early party-level bonuses and the ranking rewards, with the event's
/// sample pictures), the stories, the dress-up items, and the rewards for party levels and party points. A row says whether the
/// player has earned it and, for an early bonus, how long is left; an owned story plays and an owned letter opens from its row.
/// All rows are built once while the screen is covered.
/// </summary>
[Scene(SceneConst.Name.PartyEventBonusListScene)]
public sealed class PartyEventBonusListController : FeatureScene
{
    public static readonly EventBonusListStyle Style = new(
        "PARTY_EVENT_BONUS_LIST_PLAY_STORY_BUTTON_TEXT", "PARTY_EVENT_BONUS_LIST_READ_LETTER_BUTTON", "PARTY_EVENT_BONUS_LIST_ITEM_NUM",
        "PARTY_EVENT_BONUS_LIST_EARLY_BONUS_LIMIT", "PARTY_EVENT_BONUS_LIST_EARLY_BONUS_LIMIT_OVER");

    private readonly EventBonusListPages pages = new(
        "PARTY_EVENT_BONUS_LIST_TAB_PICKUP", "PARTY_EVENT_BONUS_LIST_TAB_STORY", "PARTY_EVENT_BONUS_LIST_TAB_AVATAR",
        "PARTY_EVENT_BONUS_LIST_TAB_POINT");
    private readonly EventBonusRewardActions actions;
    private EventRef target = EventKinds.Of(EventKind.PartyEvent).Of("");
    private PartySession? session;
    private RewardMasters? masters;
    private PartyBonusEarlylist earlyList = new();
    private readonly TextModalController whyOffModal = [];

    public PartyEventBonusListController()
    {
        actions = new(this, () => UsePackageList, OnStoryEnd);
        pages.Tabs.Selected += OnTabSelected;
    }

    /// <summary>The tabs, in their order.</summary>
    public enum Tab
    {
        Pickup = 0,
        Story = 1,
        Avatar = 2,
        Point = 3,
    }

    public EventBonusListTabs Tabs => pages.Tabs;

    /// <summary>The last earned party-level row of the point tab, to which that tab opens.</summary>
    public Node? LastCompleteRow { get; private set; }

    protected override IReadOnlyList<Package> UsePackageList =>
        [Package.TexturePartyEvent, Package.TextureItem, Package.TextureAvatar, Package.TextureCard, Package.TextureStill];

    protected override SceneBars Bars => new("PARTY_EVENT_BONUS_LIST_TITLE");

    protected override string Music => PartyEventMypageController.PartyMusic;

    public static void ChangeScene(EventRef target) => SceneChange.To(SceneConst.Name.PartyEventBonusListScene, target);

    public IReadOnlyList<EventBonusRow> RowsOf(Tab tab) => pages.RowsOf((int)tab);

    public static List<Bonus> OfType(IEnumerable<Bonus> bonuses, string type) => [.. bonuses.Where(bonus => bonus.BonusType == type)];

    /// <summary>
    /// The ranking reward of the dress-up tab: the first ranking row that holds a dress-up item, granting every dress-up item of all
    /// such rows once, in the order first seen; none when no ranking row holds one. The master rows are left as they are.
    /// </summary>
    public static List<RankingBonus> AvatarRankingRows(PartyMst.PartyEvent.BonusList bonusList)
    {
        List<RankingBonus> holding = [.. bonusList.RankingBonusList.Where(EventBonusListPages.HoldsAvatar)];
        return holding.Count == 0 ? [] : [EventBonusListPages.MergedAvatarRow(holding)];
    }

    /// <summary>The words of a plain row: the level of a party-level reward, the points of a party-point reward, nothing else.</summary>
    public static string PlainHeading(Bonus bonus, int pointRows, int maxLevel) => bonus.BonusType switch
    {
        T.PartyLevelBonus => Localize.Format("PARTY_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT", bonus.PartyLevel),
        T.PartyPointBonus => Localize.Format(
            pointRows < 2 ? "PARTY_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_OVERFLOW" : "PARTY_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_TWICE_OVERFLOW",
            maxLevel, bonus.PartyPoint),
        _ => "",
    };

    protected override IEnumerator Load()
    {
        target = Argument<EventRef>() ?? target;
        var manager = PartyEventManager.Instance;
        var loading = manager.Load(target.EventCd);
        yield return loading;
        if (loading.Session is not { } loaded)
        {
            manager.OnLoadRefused(target, loading.RecoverableError);
            AbandonEntry();
            yield break;
        }

        var request = new PartyEventBonusListRequest().Request(loaded.EventCd);
        yield return Require(request, error => manager.OnRecoverableError(loaded, error));
        if (!request.Request.IsSucceeded) yield break;

        session = loaded;
        masters = RewardMasters.Loaded();
        actions.SetOwned(request.Result<StoryListSpecial>(), request.Result<LetterList>());
        earlyList = request.Result<PartyBonusEarlylist>();
        yield return LoadSamples(loaded);
        yield return BuildTabs(loaded.Event.BonusListData);
        pages.Tabs.Select((int)Tab.Pickup);
    }

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Library) { pages.Tabs.Padded(Space.XS) },
        actions,
        whyOffModal,
    };

    private void OnStoryEnd()
    {
        CommonUI.FadeIn();
        ShowBars();
        Sound.RestoreBgm();
    }

    private static PackageTexturePartyevent? Pictures =>
        PackageDataManager.Instance.FindPackage(Package.TexturePartyEvent) as PackageTexturePartyevent;

    private IEnumerator LoadSamples(PartySession loaded)
    {
        if (Pictures is not { } pictures) yield break;

        List<Texture>? pickups = null;
        List<Texture> avatars = [];
        yield return pictures.LoadPickupMainTexture(found => pickups = found, loaded.EventCd, this);
        yield return pictures.LoadPickupAvatarTexture(found => avatars = found, loaded.EventCd, this);
        pages.ShowSamples(pickups, avatars);
    }

    private IEnumerator BuildTabs(PartyMst.PartyEvent.BonusList bonuses)
    {
        foreach (var tab in Enum.GetValues<Tab>())
        {
            var plan = PlanOf(tab, bonuses);
            var category = CategoryOf(tab);
            var pointRows = plan.Count(line => line is { Kind: RowKind.Plain, Bonus: Bonus { BonusType: T.PartyPointBonus } });
            foreach (var (kind, bonus) in plan)
            {
                var parent = pages[(int)tab];
                switch (kind)
                {
                    case RowKind.Heading:
                        parent.Add(EventBonusListPages.Heading(tab == Tab.Story ? "PARTY_EVENT_BONUS_LIST_STORY_CATEGORY" : "PARTY_EVENT_BONUS_LIST_AVATAR_CATEGORY"));
                        break;
                    case RowKind.Early:
                        yield return EarlyRow((Bonus)bonus!, parent, category);
                        break;
                    case RowKind.Ranking:
                        yield return RankingRow((RankingBonus)bonus!, parent, category, isPickup: tab == Tab.Pickup);
                        break;
                    case RowKind.Plain:
                        yield return PlainRow((Bonus)bonus!, parent, category, pointRows);
                        break;
                }
            }
        }

        pages.HideLoneHeadings();
    }

    /// <summary>How a row is drawn: an early bonus with its time left, a ranking reward, a tab's heading, or a plain row.</summary>
    public enum RowKind
    {
        Early,
        Ranking,
        Heading,
        Plain,
    }

    public static EventBonusCategory CategoryOf(Tab tab) => tab switch
    {
        Tab.Story => EventBonusCategory.Story,
        Tab.Avatar => EventBonusCategory.Avatar,
        _ => EventBonusCategory.All,
    };

    /// <summary>
    /// The rows of a tab, top to bottom, each in the master's order. The stories and dress-up tabs list their early bonuses above
    /// the heading and then every row of any type below it, so an early bonus that holds a story or a dress-up item shows twice.
    /// </summary>
    public static List<(RowKind Kind, EventBonus? Bonus)> PlanOf(Tab tab, PartyMst.PartyEvent.BonusList bonuses)
    {
        var all = bonuses.BonusItemList;
        List<(RowKind, EventBonus?)> Rows(RowKind kind, IEnumerable<EventBonus> rows) => [.. rows.Select(row => (kind, (EventBonus?)row))];
        List<(RowKind, EventBonus?)> Headed(List<Bonus> held, IEnumerable<RankingBonus> ranking) =>
        [
            .. Rows(RowKind.Early, OfType(held, T.EarlyPpartyLevelBonus)), (RowKind.Heading, null), .. Rows(RowKind.Ranking, ranking),
            .. Rows(RowKind.Plain, held),
        ];

        return tab switch
        {
            Tab.Pickup => [.. Rows(RowKind.Early, OfType(all, T.EarlyPpartyLevelBonus)), .. Rows(RowKind.Ranking, bonuses.RankingBonusList)],
            Tab.Story => Headed([.. all.Where(bonus => bonus.SpecialStoryList.Count > 0)],
                bonuses.RankingBonusList.Where(bonus => bonus.SpecialStoryList.Count > 0)),
            Tab.Avatar => Headed([.. all.Where(EventBonusListPages.HoldsAvatar)], AvatarRankingRows(bonuses)),
            _ => [.. Rows(RowKind.Plain, OfType(all, T.PartyLevelBonus)), .. Rows(RowKind.Plain, OfType(all, T.PartyPointBonus))],
        };
    }

    /// <summary>Early party-level bonuses, with their time left while the player is in the running.</summary>
    private IEnumerator EarlyRow(Bonus bonus, Column parent, EventBonusCategory category)
    {
        var shown = session!;
        var showsLimit = shown.Status.JoinedFlg && PartyEventManager.Instance.IsEventRankingActive(shown);
        var row = new EventBonusRow();
        parent.Add(row);
        row.BonusLabelText.Value = bonus.Title;
        var early = earlyList.FindByBonusCode(bonus.PartyBonusCd);
        var isComplete = early?.GetFlg ?? false;

        // One earned in time says so, rather than that it is no longer open above the mark that it was earned. One still open counts
        // on as the top page's tile does, in the same words.
        var left = early?.Duration ?? TimeSpan.Zero;
        if (showsLimit && !isComplete && left > TimeSpan.Zero)
        {
            row.ShowEarly(bonus.Description, Style.EarlyCountdown, ApiRequestManager.Instance.AnsweredAt + (long)left.TotalSeconds);
        }
        else
        {
            var limit = isComplete ? Localize.Text("PARTY_EVENT_BONUS_LIST_EARLY_BONUS_EARNED") : Style.EarlyLimitText(TimeSpan.Zero, false);
            row.ShowEarly(bonus.Description, showsLimit ? limit : null);
        }
        if (bonus.ImgDispFlg && Pictures is { } pictures)
        {
            yield return pictures.LoadBonusImage(row.SetBanner, shown.EventCd, bonus.PartyBonusCd, this);
        }

        yield return Rewards(row, bonus, category, isComplete, null);
    }

    private IEnumerator RankingRow(RankingBonus bonus, Column parent, EventBonusCategory category, bool isPickup)
    {
        var title = Localize.Text("PARTY_EVENT_BONUS_LIST_RANKING_BONUS_TITLE");
        var row = new EventBonusRow();
        parent.Add(row);
        var fromTo = bonus.From == bonus.To
            ? Localize.Format("PARTY_EVENT_BONUS_LIST_RANKING_BONUS_SINGLE_PLACE", title, bonus.From)
            : Localize.Format("PARTY_EVENT_BONUS_LIST_RANKING_BONUS_FROM_TO", title, bonus.From, bonus.To);
        if (isPickup)
        {
            row.BonusLabelText.Value = fromTo;
            row.ShowDescription(Localize.Text("PARTY_EVENT_BONUS_LIST_RANKING_BONUS_DESCTIPTION"));
            yield return Rewards(row, bonus, category, false, null);
            yield break;
        }

        row.BonusLabelText.Value = title;
        yield return Rewards(row, bonus, category, false, category == EventBonusCategory.Avatar ? title : fromTo);
    }

    /// <summary>
    /// What a plain row of a bonus that is neither a level's nor the points' is for, since the row's own label names no more than a
    /// party reward: an early bonus stands once more among its kind with its title, and here with this in place of it.
    /// </summary>
    public static string WhatFor(Bonus bonus) => bonus.BonusType switch
    {
        T.EarlyPpartyLevelBonus => Localize.Format("PARTY_EVENT_BONUS_LIST_EARLY_BONUS_FOR", bonus.PartyLevel),
        T.JoinedEventBonus => Localize.Text("PARTY_EVENT_BONUS_LIST_JOIN_BONUS_FOR"),
        T.LoginMypageBonus => Localize.Text("PARTY_EVENT_BONUS_LIST_LOGIN_BONUS_FOR"),
        _ => "",
    };

    /// <summary>
    /// Why a story or letter of a row is not the player's to open: how it is earned and, once the dancing has ended, that it can no
    /// longer be, but for a ranking reward, which the ending gives.
    /// </summary>
    public static string WhyNotOwned(EventBonus bonus, bool hasEnded)
    {
        var how = bonus switch
        {
            Bonus { BonusType: T.EarlyPpartyLevelBonus } early => Localize.Format("PARTY_EVENT_BONUS_LIST_WHY_EARLY", early.PartyLevel),
            Bonus { BonusType: T.PartyLevelBonus } level => Localize.Format("PARTY_EVENT_BONUS_LIST_WHY_LEVEL", level.PartyLevel),
            Bonus { BonusType: T.PartyPointBonus } points => Localize.Format("PARTY_EVENT_BONUS_LIST_WHY_POINTS", points.PartyPoint),
            Bonus { BonusType: T.JoinedEventBonus } => Localize.Text("PARTY_EVENT_BONUS_LIST_WHY_JOIN"),
            Bonus => Localize.Text("PARTY_EVENT_BONUS_LIST_WHY_LOGIN"),
            _ => Localize.Text("PARTY_EVENT_BONUS_LIST_RANKING_BONUS_DESCTIPTION"),
        };
        return hasEnded && bonus is Bonus ? $"{how} {Localize.Text("PARTY_EVENT_BONUS_LIST_WHY_ENDED")}" : how;
    }

    /// <summary>Rows of any type under the headings: a party-level reward is earned once the party reaches its level.</summary>
    /// <param name="pointRows">How many party-point rows the tab holds: one reads as a single reward, more as rewards in turn.</param>
    private IEnumerator PlainRow(Bonus bonus, Column parent, EventBonusCategory category, int pointRows)
    {
        var shown = session!;
        var maxLevel = shown.Event.GetMaxLevel();
        var row = new EventBonusRow();
        parent.Add(row);
        row.BonusLabelText.Value = Localize.Text(bonus.BonusType switch
        {
            T.PartyLevelBonus => "PARTY_EVENT_BONUS_LIST_LEVEL_BONUS_LABEL",
            T.PartyPointBonus => "PARTY_EVENT_BONUS_LIST_POINT_BONUS_LABEL",
            _ => "PARTY_EVENT_BONUS_LIST_BONUS_LABEL",
        });
        var isComplete = bonus.BonusType == T.PartyLevelBonus && shown.Status.PartyLevel >= bonus.PartyLevel;
        if (isComplete && category == EventBonusCategory.All) LastCompleteRow = row;
        yield return Rewards(row, bonus, category, isComplete, PlainHeading(bonus, pointRows, maxLevel) is { Length: > 0 } heading ? heading : WhatFor(bonus));
    }

    /// <param name="description">The row's words for every cell; null lets each cell say its own.</param>
    private IEnumerator Rewards(EventBonusRow row, EventBonus bonus, EventBonusCategory category, bool isComplete, string? description)
    {
        foreach (var reward in EventBonusRewards.Of(bonus, masters!, item => EventBonusListPages.Shows(category, item)))
        {
            var cell = new EventBonusRewardCell(reward, Style, isComplete, description, actions.ActionFor(reward));
            cell.PlayButton.ClickedWhileOff += () => whyOffModal.ShowMessageOneButton(
                ModalSize.Small, reward.Name, WhyNotOwned(bonus, !PartyEventManager.Instance.IsEventActive(session!)), Localize.Text("OK"));
            yield return row.AddReward(cell, masters!.Items);
        }
    }

    private void OnTabSelected(int index)
    {
        if (index == (int)Tab.Point) pages.Reveal(LastCompleteRow);
    }
}
