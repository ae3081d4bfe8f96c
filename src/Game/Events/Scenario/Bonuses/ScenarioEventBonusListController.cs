/*
 * Loads and lists the bonuses of one scenario or rookie event. Fill runs the whole sequence: it
 * requests the player's bonus records, keeps the masters and owned stories and letters, loads the
 * pickup pictures, builds the rows, prepares the partner grids and adds the tabs last. BuildRows
 * sorts bonuses into columns but only collects those that belong to one partner; ShowPartner turns
 * these into rows when a partner is tapped. Both go through AddRow, which reads the session,
 * masters and records that Fill stored, so these must be set before a row is built.
 */
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using RankingType = App.Api.EventMst.ScenarioEvent.RankingType;
using RowKind = App.Events.ScenarioEventBonusRowKind;
using T = App.Api.EventMst.ScenarioEvent.Bonus.Type;

namespace App.Events;

/// <summary>
/// Every bonus of a scenario or rookie event, on tabs: the pick-up pictures, the clear bonuses (a partner event's love-point
/// bonuses in their place) and the ranking bonuses, and in a partner event the bonuses of each partner from a grid of them. A
/// bonus earned shows its stamp, an early bonus its time left; an owned story plays and an owned letter opens from its row.
/// </summary>
[Scene(SceneConst.Name.ScenarioEventBonusListScene)]
public sealed partial class ScenarioEventBonusListController : EventSubScene<ScenarioSession>
{
    public static readonly EventBonusListStyle Style = new(
        PlayStoryKey: "SCENARIO_EVENT_BONUS_LIST_PLAY_STORY_BUTTON",
        ReadLetterKey: "SCENARIO_EVENT_BONUS_LIST_READ_LETTER_BUTTON",
        CountKey: null,
        EarlyLimitKey: "SCENARIO_EVENT_BONUS_LIST_EARLY_BONUS_LIMIT",
        EarlyLimitOverKey: "SCENARIO_EVENT_BONUS_LIST_EARLY_BONUS_LIMIT_OVER");

    /// <summary>
    /// Collected by BuildRows and read at each tap on a partner, where ShowPartner picks out those
    /// with the partner's EventCharaCd. The list keeps the order of the event's BonusList.
    /// </summary>
    private readonly List<EventMst.ScenarioEvent.Bonus> partnerRankingBonuses = [];
    private readonly List<EventMst.ScenarioEvent.Bonus> partnerLoveBonuses = [];
    /// <summary>The argument, kept once the screen is opened with it: the packages, loaded before the data, follow its event.</summary>
    private SceneParam Param => (field ??= Argument<SceneParam>()) ?? new(ScenarioEventManager.Instance.Row.Of(""));
    /// <summary>
    /// Null until Fill receives the loaded event. Until then Music falls back to the common
    /// scenario track.
    /// </summary>
    private ScenarioSession? session;
    /// <summary>
    /// Set by Fill once the request has succeeded. AddRow reads it without a null check, so no row
    /// may be built earlier.
    /// </summary>
    private RewardMasters? masters;
    /// <summary>
    /// The player's record of each bonus, looked up by bonus code. A bonus without a record counts
    /// as not earned and has no time left.
    /// </summary>
    private EventBonusSpecialitem specialItems = new();

    /// <summary>What the tab bar can hold.</summary>
    public enum Tab
    {
        Pickup,
        ClearBonus,
        RankingBonus,
        LovePointBonus,
    }

    /// <summary>
    /// The last package is the event's own picture set. It comes from Param rather than from the
    /// session, which is not there yet when packages load.
    /// </summary>
    protected override IReadOnlyList<Package> UsePackageList =>
    [
        Package.TextureItem, Package.TextureAvatar, Package.TextureCard, Package.TextureStill, Package.TextureChara, Package.VoiceCommon,
        Param.Event.Row.Pictures,
    ];

    protected override SceneBars Bars => new("SCENARIO_EVENT_BONUS_LIST_TITLE");

    /// <summary>
    /// The event may name its own track for this screen; without one, or before the event is
    /// loaded, the common track plays. OnStoryEnd reads this again to bring the right music back.
    /// </summary>
    protected override string Music => session?.Event.FindBgm(StagedEvent.Bgm.SceneCd.BonusList)?.SoundCd ?? BgmSoundCd.ScenarioEvent;

    /// <summary>The tabs in the order the bar shows them.</summary>
    public IReadOnlyList<Tab> Tabs { get; private set; } = [];

    public static void ChangeScene(EventRef target) => SceneChange.To(SceneConst.Name.ScenarioEventBonusListScene, new SceneParam(target));

    /// <summary>A rookie event ranks nobody; a partner event's love-point bonuses stand where the clear bonuses would.</summary>
    public static IReadOnlyList<Tab> TabsOf(EventKind kind, EventType eventType) => (kind, eventType) switch
    {
        (EventKind.RookieEvent, _) => [Tab.Pickup, Tab.ClearBonus],
        (_, EventType.Partner) => [Tab.Pickup, Tab.LovePointBonus, Tab.RankingBonus],
        _ => [Tab.Pickup, Tab.ClearBonus, Tab.RankingBonus],
    };

    protected override EventRef Target => Param.Event;

    /// <summary>
    /// The order matters: records and ownership come before the rows that show them, and the tabs
    /// come last, when their columns are filled.
    /// </summary>
    protected override IEnumerator Fill(ScenarioSession loaded)
    {
        var manager = ScenarioEventBaseManager.Of(loaded);
        session = loaded;
        var isRookie = Param.Event.Kind == EventKind.RookieEvent;
        if (isRookie) pickupMessage.Key = "SCENARIO_EVENT_BONUS_LIST_ROOKIE_PICKUP_MESSAGE";
        var request = new EventBonusListRequest().Request(EventKinds.Of(loaded.Kind).StoryApi, loaded.EventCd, loaded.Event.EventTypeCd);
        yield return Require(request, error => manager.OnRecoverableError(loaded, error));
        // Without an answer there is nothing to judge the bonuses by, so the screen stops here
        // with no rows and no tabs.
        if (!request.Request.IsSucceeded) yield break;

        masters = RewardMasters.Loaded();
        // A rookie event's answer is read as its own class, but is kept as the common type so that
        // the later lookups are the same for both kinds.
        specialItems = isRookie ? request.Result<RookieBonusSpecialitem>() : request.Result<EventBonusSpecialitem>();
        // Must come before BuildRows: each reward cell asks actions for its action while its row
        // is being built.
        actions.SetOwned(request.Result<StoryListSpecial>(), request.Result<LetterList>());
        yield return LoadPickup(loaded);
        yield return BuildRows(loaded);

        Tabs = TabsOf(Param.Event.Kind, loaded.Event.EventTypeCd);
        // An ordinary event passes this test too, through its ranking tab. If its answer holds no
        // partner status, BuildCharacters gets null and sets empty grids.
        if (Tabs.Contains(Tab.LovePointBonus) || Tabs.Contains(Tab.RankingBonus))
        {
            yield return BuildCharacters(loaded, request.FindResult<EventRankingPartnerStatus>());
        }

        // The columns already hold their rows here; ContentOf only wraps them with a heading or a
        // partner grid.
        foreach (var tab in Tabs) tabs.AddTab(TabKey(tab), ContentOf(tab, loaded));
        tabs.Select(0);
    }

    private static string TabKey(Tab tab) => tab switch
    {
        Tab.Pickup => "SCENARIO_EVENT_BONUS_LIST_TAB_PICKUP",
        Tab.ClearBonus => "SCENARIO_EVENT_BONUS_LIST_TAB_CLEAR_BONUS",
        Tab.RankingBonus => "SCENARIO_EVENT_BONUS_LIST_TAB_RANKING_BONUS",
        _ => "SCENARIO_EVENT_BONUS_LIST_TAB_LOVE_POINT_BONUS",
    };

    /// <summary>
    /// The ranking type decides what the ranking tab holds: NormalPartner has the common rows and
    /// the partner grid, PartnerOnly has the grid with no common rows, and the others have the
    /// common rows alone. The love-point tab likewise passes null when no bonus is open to all
    /// partners.
    /// </summary>
    private Node ContentOf(Tab tab, ScenarioSession loaded) => tab switch
    {
        Tab.Pickup => pickupContent,
        Tab.ClearBonus => Headed("SCENARIO_EVENT_BONUS_LIST_CLEAR_BONUS_HEADER_MESSAGE", clearContent),
        Tab.RankingBonus => loaded.Event.UserRankingType switch
        {
            RankingType.NormalPartner => rankingCategory.Build(Headed("SCENARIO_EVENT_BONUS_LIST_RANKING_BONUS_HEADER_MESSAGE", rankingContent)),
            RankingType.PartnerOnly => rankingCategory.Build(null),
            _ => Headed("SCENARIO_EVENT_BONUS_LIST_RANKING_BONUS_HEADER_MESSAGE", rankingContent),
        },
        _ => loveCategory.Build(HasAllLovePointBonus(loaded) ? loveContent : null),
    };

    /// <summary>A love-point bonus that is not one partner's gives the tab an "all" view before the partners.</summary>
    private static bool HasAllLovePointBonus(ScenarioSession loaded) =>
        loaded.Event.BonusList.Exists(bonus => bonus.BonusType is T.EventParameterN or T.ParameterLoop);

    private IEnumerator LoadPickup(ScenarioSession loaded)
    {
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureScenarioevent>(Param.Event.Row.Pictures);
        List<Texture>? samples = null;
        // Until the callback runs, samples stays null, and null is treated below like an empty
        // list: both slides and strip are hidden. The strip also starts hidden when there are
        // pictures, and ShowPickupStrip turns it on for two or more.
        yield return pictures.LoadPickupTexture(loaded => samples = loaded, loaded.EventCd, this);
        (pickupSlides.Active, pickupStrip.Active) = (samples is { Count: > 0 }, false);
        if (samples is { Count: > 0 })
        {
            pickupSlides.SetTextureList(samples);
            ShowPickupStrip(samples);
            pickupSlides.StartAnimation();
        }
    }

    /// <summary>
    /// Each row is awaited before the next begins, so a column keeps the order of BonusList even
    /// though the rows load pictures. A kind without a case here adds nothing.
    /// </summary>
    private IEnumerator BuildRows(ScenarioSession loaded)
    {
        var isPartner = loaded.Event.EventTypeCd == EventType.Partner;
        foreach (var bonus in loaded.Event.BonusList)
        {
            // Both a missing record and a record whose GetFlg is false give false.
            var acquired = specialItems.FindByBonusCode(bonus.EventBonusCd) is { GetFlg: true };
            switch (ScenarioEventBonusRows.KindOf(bonus.BonusType, isPartner))
            {
                case RowKind.Ranking:
                    // Ranking rows are built as not acquired whatever the record says, here and in
                    // ShowPartner.
                    yield return AddRow(rankingContent, bonus, RankingLabel(bonus), acquired: false);
                    break;
                case RowKind.PartnerRanking:
                    // One partner's bonuses get no row yet, because they show only after that
                    // partner is tapped.
                    partnerRankingBonuses.Add(bonus);
                    break;
                case RowKind.PartnerLovePoint:
                    partnerLoveBonuses.Add(bonus);
                    break;
                case RowKind.LovePoint:
                    yield return AddRow(loveContent, bonus, bonus.BonusName, acquired, row => DescribeLovePoint(row, bonus, acquired));
                    break;
                case RowKind.EarlyClear:
                    yield return AddRow(clearContent, bonus, bonus.BonusName, acquired, row => ShowEarly(row, bonus, acquired));
                    break;
                case RowKind.DescribedClear:
                    // ProgressOf picks its measure by the bonus type: "3eb", for example, reads as
                    // '3' - '0' = 3 endings, which are set against the player's ClearCount.
                    yield return AddRow(clearContent, bonus, bonus.BonusName, acquired, row =>
                    {
                        row.ShowDescription(bonus.DetailWord);
                        row.ShowProgress(ProgressOf(bonus, acquired, loaded.Status));
                    });
                    break;
                case RowKind.Clear:
                    yield return AddRow(clearContent, bonus, bonus.BonusName, acquired);
                    break;
            }
        }

        // Counts the common ranking bonuses with the same test that placed them above, leaving out
        // the partners' own. The note is added for exactly one, and after the loop, so that it
        // stands below the row.
        if (loaded.Event.BonusList.Where(bonus => ScenarioEventBonusRows.KindOf(bonus.BonusType, isPartner) == RowKind.Ranking).ToList()
            is [var only])
        {
            rankingContent.Add(SingleTierNote(only));
        }
    }

    /// <summary>
    /// A ranking with one tier of rewards closes its list with a word on who earns it, so that the lone row does not stand over an
    /// empty page as if the rest had not loaded.
    /// </summary>
    private static Node SingleTierNote(EventMst.ScenarioEvent.Bonus bonus) => new Column(Space.S, Align.Center)
    {
        new AtlasImage("trophy", size: 56),
        Label.Caption().Saying(Localize.Format("SCENARIO_EVENT_BONUS_LIST_RANKING_SINGLE_TIER", bonus.From, bonus.To))
            .Centered().Toned(Tone.Default),
    }.Padded(Space.L, Space.M).Named("single tier");

    /// <summary>
    /// A tier from 1 to 1 names the single place 1, while a tier from 2 to 10 names both ends.
    /// </summary>
    private static string RankingLabel(EventMst.ScenarioEvent.Bonus bonus) => bonus.From == bonus.To
        ? Localize.Format("SCENARIO_EVENT_BONUS_LIST_RANKING_BONUS_SINGLE_PLACE", bonus.BonusName, bonus.From)
        : Localize.Format("SCENARIO_EVENT_BONUS_LIST_RANKING_BONUS_FROM_TO", bonus.BonusName, bonus.From, bonus.To);

    private void DescribeLovePoint(EventBonusRow row, EventMst.ScenarioEvent.Bonus bonus, bool acquired)
    {
        // Types not listed here leave the row without a description, and SharedDescription then
        // returns null for it.
        switch (bonus.BonusType)
        {
            case T.EarlyAllPartnerParameterClear:
                ShowEarly(row, bonus, acquired);
                break;
            case T.EventParameterN:
                row.ShowDescription(Localize.Format("SCENARIO_EVENT_BONUS_LIST_LOVEP_PARAMETER_BONUS_ITEM_DISCRIPTION", bonus.EventPoint));
                row.ShowProgress(session is { } shown ? ProgressOf(bonus, acquired, shown.Status) : null);
                break;
            case T.ParameterLoop:
                row.ShowDescription(bonus.DetailWord);
                break;
        }
    }

    /// <summary>
    /// How far a bonus not earned yet still is, from the player's standing as the server counts it: the event points for a bonus of
    /// points, the endings reached for one of a count of endings; a bonus of one ending is not reached yet.
    /// </summary>
    public static string? ProgressOf(EventMst.ScenarioEvent.Bonus bonus, bool acquired, EventUserStatus status) => bonus.BonusType switch
    {
        T.EventParameterN => EventBonusProgress.ToGo(acquired, status.TotalEventP, bonus.EventPoint),
        T.AllEndClear => EventBonusProgress.ToGo(acquired, status.ClearCount, status.MaxClearCount),
        _ when EndingsCounted(bonus.BonusType) is { } endings => EventBonusProgress.ToGo(acquired, status.ClearCount, endings),
        _ => EventBonusProgress.NotReached(acquired),
    };

    /// <summary>The endings that a bonus of "1eb" to "9eb" counts; null for any other.</summary>
    private static int? EndingsCounted(string bonusType) =>
        bonusType is [var count and >= '1' and <= '9', 'e', 'b'] ? count - '0' : null;

    /// <summary>The time left shows only to a player who has entered the event.</summary>
    private void ShowEarly(EventBonusRow row, EventMst.ScenarioEvent.Bonus bonus, bool acquired)
    {
        // Without a record the time left is zero. It is passed on only for a player who has
        // entered; otherwise the row gets null in place of the limit text.
        var left = specialItems.FindByBonusCode(bonus.EventBonusCd)?.Duration ?? TimeSpan.Zero;
        var entered = session is { } current && ScenarioEventBaseManager.Of(current).IsEventEntry(current);
        row.ShowEarly(bonus.DetailWord, entered ? Style.EarlyLimitText(left, acquired) : null);
    }

    /// <param name="describe">Fills the row's words; a partner event's row then gives them to each cell in place of its own.</param>
    private IEnumerator AddRow(
        Column content, EventMst.ScenarioEvent.Bonus bonus, string label, bool acquired, Action<EventBonusRow>? describe = null,
        bool sharesDescription = false)
    {
        var row = new EventBonusRow();
        row.BonusLabelText.Value = label;
        content.Add(row);
        // Must run before the cells are made: SharedDescription reads the words that this call
        // puts on the row.
        describe?.Invoke(row);
        if (bonus.ImgDispFlg)
        {
            Texture? banner = null;
            var pictures = PackageDataManager.Instance.Pictures<PackageTextureScenarioevent>(Param.Event.Row.Pictures);
            yield return pictures.LoadBonusImage(loaded => banner = loaded, Param.Event.EventCd, bonus.EventBonusCd, this);
            // The banner is still null here if the loader handed over no picture.
            row.SetBanner(banner);
        }

        // The row's description goes to its cells when the caller asks for it or the event is a
        // partner event; otherwise null leaves each cell its own words.
        var shared = sharesDescription || session?.Event.EventTypeCd == EventType.Partner ? SharedDescription(row) : null;
        foreach (var reward in EventBonusRewards.Of(bonus, masters!))
        {
            var cell = new EventBonusRewardCell(reward, Style, acquired, shared, actions.ActionFor(reward));
            // The words for a locked reward use the row's description even where the cells do not
            // share it, and the row's label when it has none.
            cell.SaysWhyShut(Localize.Format("SCENARIO_EVENT_BONUS_LIST_LOCKED", SharedDescription(row) ?? label));
            yield return row.AddReward(cell, masters!.Items);
        }
    }

    /// <summary>
    /// The ordinary description wins over the early bonus's one. Only an active one counts, so text
    /// left in a hidden label is not used.
    /// </summary>
    private static string? SharedDescription(EventBonusRow row) =>
        row.BonusDescriptionObject.Active ? row.BonusDescriptionText.Value
        : row.StartDashDescriptionObject.Active ? row.StartDashDescriptionText.Value
        : null;

    private IEnumerator BuildCharacters(ScenarioSession loaded, EventRankingPartnerStatus? status)
    {
        var charaMst = Api.GetMasterClassData<CharaMst>();
        // Partners keep the order of the server's RankList. A place whose character is not in the
        // event is dropped by OfType, and a character missing from the master stays with an empty
        // name.
        var partners = (status?.RankList ?? [])
            .Select(place => loaded.Event.FindEventCharaByEventCharaCd(place.EventCharaCd))
            .OfType<EventMst.ScenarioEvent.EventChara>()
            .Select(chara => (chara, name: charaMst.GetByCharaCd(chara.CharaCd)?.CharaName ?? ""))
            .ToList();
        // Both grids list the same partners; an item differs only in the tab it carries, which
        // tells ShowPartner which bonuses to build.
        yield return loveCategory.SetCharacters([.. partners.Select(partner => Item(partner.chara, partner.name, Tab.LovePointBonus))]);
        yield return rankingCategory.SetCharacters([.. partners.Select(partner => Item(partner.chara, partner.name, Tab.RankingBonus))]);

        EventCharaGridItem Item(EventMst.ScenarioEvent.EventChara chara, string name, Tab tab) =>
            new(chara.CharaCd, name, () => StartTask(ShowPartner(tab, chara.EventCharaCd, name)));
    }

    /// <summary>A partner's own bonuses, built afresh at each tap: a second partner's replace the first's.</summary>
    private IEnumerator ShowPartner(Tab tab, string eventCharaCd, string name)
    {
        // The hold lasts until the coroutine ends, so it covers the loading of all rows below.
        using var hold = this.HoldInput("showing a partner's bonuses");
        var category = tab == Tab.RankingBonus ? rankingCategory : loveCategory;
        var rows = category.BeginPartner(tab == Tab.RankingBonus
            ? Localize.Format("SCENARIO_EVENT_BONUS_LIST_PARTNER_RANKING_BONUS_HEADER_MESSAGE", name)
            : null);
        // Consecutive point bonuses share one heading. With three PartnerParameterClear bonuses,
        // the first is labelled with the partner's name and the next two get an empty label.
        var isFirstClear = true;
        if (tab == Tab.RankingBonus)
        {
            foreach (var bonus in partnerRankingBonuses.Where(bonus => bonus.EventCharaCd == eventCharaCd))
            {
                yield return AddRow(rows, bonus, RankingLabel(bonus), acquired: false);
            }
        }
        else
        {
            foreach (var bonus in partnerLoveBonuses.Where(bonus => bonus.EventCharaCd == eventCharaCd))
            {
                var acquired = specialItems.FindByBonusCode(bonus.EventBonusCd) is { GetFlg: true };
                var isClear = bonus.BonusType == T.PartnerParameterClear;
                var label = isClear
                    ? isFirstClear ? Localize.Format("SCENARIO_EVENT_BONUS_LIST_LOVEP_PARAMETER_BONUS_LABEL_TEXT", name) : ""
                    : bonus.BonusName;
                // Turns false at the first point bonus and stays false; bonuses of other types
                // leave it as it is.
                isFirstClear &= !isClear;
                var description = isClear
                    ? Localize.Format("SCENARIO_EVENT_BONUS_LIST_PARTNER_LOVEP_PARAMETER_BONUS_ITEM_DISCRIPTION", name, bonus.EventPoint)
                    : bonus.DetailWord;
                // Only the player's own partner's points are known here: another partner's bonus says no count.
                var ownPartner = session is { } shown && shown.Status.EventCharaCd == eventCharaCd ? shown.Status : null;
                // AddRow runs this after setting the label and before making the cells. An empty
                // label is hidden here, and the description is in place for the cells to share.
                yield return AddRow(rows, bonus, label, acquired, row =>
                {
                    row.BonusLabel.Active = label != "";
                    row.ShowDescription(description);
                    if (isClear && ownPartner is not null) row.ShowProgress(EventBonusProgress.ToGo(acquired, ownPartner.PartnerEventP, bonus.EventPoint));
                }, sharesDescription: true);
            }
        }

        // The partner's view is brought up only once its rows are complete.
        category.ShowPartner(tab == Tab.RankingBonus
            ? "SCENARIO_EVENT_BONUS_LIST_TO_PARTNER_RANKING_BONUS_BUTTON"
            : "SCENARIO_EVENT_BONUS_LIST_TO_PARTNER_LOVEP_BONUS_BUTTON");
    }

    /// <summary>
    /// Given to actions in the constructor to run when a story played from a row ends: it brings
    /// back the bars, this screen's music and the picture.
    /// </summary>
    private void OnStoryEnd()
    {
        ShowBars();
        Sound.PlayBgm(Music);
        CommonUI.FadeIn();
    }

    /// <summary>Which event's bonuses are listed.</summary>
    public sealed record SceneParam(EventRef Event);
}
