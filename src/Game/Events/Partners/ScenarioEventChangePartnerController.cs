/*
 * Loads an event's characters, lets the player look through them and sends the chosen route to the
 * server. Load fetches the session and answers, turns the event's rows into pages with BuildPages
 * and fills the ring; a partner event also gets the grid, from which one character's page is
 * opened. A choice runs from OnSelectButton through the confirmation to ChangePartnerRequest,
 * which moves on to the event's own page if it succeeds. Session throws until Load has stored it,
 * so code that may run earlier must use the nullable field.
 */
using EventChara = App.Api.EventMst.ScenarioEvent.EventChara;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;

namespace App.Events;

/// <summary>
/// Where the player picks the partner, and with it the route, to play in a scenario or rookie event: one page a character in a ring,
/// and in partner events a grid of the characters in front of it. The first visit has no way back but choosing.
/// </summary>
[Scene(SceneConst.Name.ScenarioEventChangePartnerScene)]
public sealed partial class ScenarioEventChangePartnerController : FeatureScene
{
    private ScenarioSession? session;
    private EventStoryList eventStoryList = new();
    /// <summary>
    /// True while the player has no partner yet. It takes away the back button and the progress
    /// button, and lets the guide open by itself.
    /// </summary>
    private bool firstFlg;
    /// <summary>
    /// The answers of the load, kept because the progress modal needs the partner ranking from them
    /// later.
    /// </summary>
    private RequestTask? answered;

    /// <summary>
    /// Worked out once and then kept. A scene opened without a parameter falls back to the default
    /// story event with an empty code.
    /// </summary>
    public EventRef Event => field ??= Argument<SceneParam>()?.Event ?? EventKinds.StoryDefault.Of("");

    protected override IReadOnlyList<Package> UsePackageList =>
        [
            Package.TextureStoryBg, Package.TextureChara, Package.TextureAvatar, Package.VoiceStory,

            // The pictures of what the endings' bonuses give.
            Package.TextureItem, Package.TextureCard, Package.TextureStill, Event.Row.Pictures,
        ];

    /// <summary>
    /// Built anew at each read, so the title follows the area now visible; ShowCharaList shows it
    /// again after switching areas for that reason.
    /// </summary>
    protected override SceneBars Bars =>
        new(charaListArea.Active ? "SCENARIO_EVENT_CHANGE_PARTNER_TITLE" : "") { HasBack = !firstFlg, OnHelp = OnHelpButton };

    private ScenarioStoryKind Kind => ScenarioStoryKinds.Of(Event.Kind);

    private ScenarioEventBaseManager Events => ScenarioEventBaseManager.Of(Event.Kind);

    /// <summary>
    /// Throws instead of returning null, so the methods that run after loading need no check of
    /// their own.
    /// </summary>
    private ScenarioSession Session => session ?? throw new InvalidOperationException($"The {Event} is not loaded.");

    public static void ChangeScene(EventRef target) => SceneChange.To(SceneConst.Name.ScenarioEventChangePartnerScene, new SceneParam(target));

    /// <summary>The pages of the event's characters, by its type; none for a birthday event, whose one character is chosen on entry.</summary>
    public static List<ScenarioEventCharaPageData> BuildPages(EventMst.ScenarioEvent row)
    {
        var type = row.EventTypeCd;
        return type switch
        {
            EventType.Normal => [.. row.EventCharaList.Select(chara => Page(row, chara, Bonuses(row, [chara.EventCharaCd]), BgOf(row, chara)))],
            EventType.Partner => [.. row.EventCharaList.Select(chara => Page(row, chara, [], BgOf(row, chara)))],
            EventType.Versus => [.. row.EventCharaList.Where(chara => chara.SelectRoute.RouteType == EventUserStatus.RouteTypeB).Select(chara =>
            {
                // Only the route-B character of a pair makes a page, so two rivals give one page
                // and not two. The partner with the same route code supplies the route-A bonus.
                var sweet = row.EventCharaList.Find(pair =>
                    pair.EventRouteCd == chara.EventRouteCd && pair.SelectRoute.RouteType == EventUserStatus.RouteTypeA);
                var bonuses = row.BonusList;
                var a = bonuses.Find(bonus => bonus.BonusType == EventMst.ScenarioEvent.Bonus.Type.SweetEndClear && bonus.EventCharaCd == sweet?.EventCharaCd);
                var b = bonuses.Find(bonus => bonus.BonusType == EventMst.ScenarioEvent.Bonus.Type.PremierEndClear && bonus.EventCharaCd == chara.EventCharaCd);
                // The slots are ordered A, B, C: the first rival's sweet ending, the second's
                // premier ending, and none for a third route.
                return Page(row, chara, [a, b, null], BgOf(row, chara));
            })],
            EventType.Group => [.. row.EventCharaList.Where(chara => chara.SelectRoute.RouteType == EventUserStatus.RouteTypeB).Select(chara =>
            {
                // A group also gets one page, made from its route-B character, but its bonuses may
                // belong to any member of the route.
                var members = row.EventCharaList.Where(member => member.EventRouteCd == chara.EventRouteCd).Select(member => member.EventCharaCd);
                // A group passes its route code where the other types pass a background code, so
                // what this value means depends on the event type.
                return Page(row, chara, Bonuses(row, [.. members]), chara.EventRouteCd);
            })],
            _ => [],
        };
    }

    /// <summary>Whether the choose buttons take the route now shown: not the current partner's, until its ending has been reached.</summary>
    public static bool CanChoose(EventUserStatus status, string eventRouteCd) => eventRouteCd != status.EventRouteCd || status.IsPostEnd();

    /// <summary>
    /// Sets both buttons alike, whichever is visible. Before a session is loaded neither can be
    /// pressed.
    /// </summary>
    public void SetupButton(string eventRouteCd)
    {
        var canChoose = session is { } loaded && CanChoose(loaded.Status, eventRouteCd);
        (selectButton.Interactable, vsSelectButton.Interactable) = (canChoose, canChoose);
    }

    /// <summary>
    /// The order matters: the session is stored before the ring gets its data, because the page
    /// factory reads it, and the pages are filled before the grid can open one of them.
    /// </summary>
    protected override IEnumerator Load()
    {
        // The second request depends on the first result: it needs the current route and the event
        // type from the loaded session.
        var load = new ScenarioScreenLoad(Event, loaded =>
            Kind.ChangePartner(Event.EventCd, loaded.Status.EventRouteCd, loaded.Event.EventTypeCd));
        yield return load.Run();
        if (!load.IsLoaded || load.Session is not { } loaded || load.Answers is not { } answers)
        {
            // Without a session or its answers there is nothing to show, so the scene is left
            // before any field is set.
            AbandonEntry();
            yield break;
        }

        session = loaded;
        (eventStoryList, answered) = (Kind.ReadStoryList(answers), answers);
        firstFlg = loaded.Status.UserStatus == EventUserStatus.Status.First;
        progressCheckButton.Active = !firstFlg;
        // On the first visit the device's back key only shows a notice, matching the missing back
        // button.
        if (firstFlg) VeloraAppManager.Instance.SetBackKeyEvent(() => TextModal.ShowNotBackKey());
        ShowEndDate(loaded);
        yield return LoadLogo(loaded);

        var row = loaded.Event;
        // Versus and group events choose a route that characters share, so their button speaks of
        // a route and not of a partner.
        var isVersusLayout = row.EventTypeCd is EventType.Versus or EventType.Group;
        (selectButton.Active, vsSelectButton.Active) = (!isVersusLayout, isVersusLayout);
        var pages = BuildPages(row);
        charaViewController.SetData(pages);
        arrows.Active = HasOthers;
        // A page out of view is inactive and would never load its pictures.
        foreach (var page in charaViewController.Pages.OfType<ScenarioEventCharaPage>())
        {
            page.Active = true;
            yield return page.SetupCell();
        }

        // The loop has switched every page on, so the ring is told again which page to show.
        charaViewController.ShowPage(charaViewController.ActiveDataIndex);

        // Sets the buttons for the first page, without waiting for a page change. If the ring has
        // no active data, the first character's route is used, and failing that an empty code.
        SetupButton(charaViewController.ActiveData?.EventRouteCd ?? row.EventCharaList.FirstOrDefault()?.EventRouteCd ?? "");
        // Only a partner event starts on the grid, whose captions need the ranking from the
        // answers; the others go straight to the ring.
        if (row.EventTypeCd == EventType.Partner) yield return BuildCharaList(row, answers);
        else (charaListArea.Active, charaDetailArea.Active) = (false, true);
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        ScenarioEventBaseManager.PlaySceneBgm(session, StagedEvent.Bgm.SceneCd.ChangePartner, ScenarioEventBaseManager.DefaultBgm);
        // Before the first choice the guide shows by itself once; coming back to choose, the help button has it.
        if (firstFlg && UserConfig.GetScenarioEventReadGuideEventCd() != Event.EventCd)
        {
            // Only one event code is kept: with E1 stored, a first visit to E2 shows the guide and
            // stores E2. It is written before the guide opens, so leaving halfway does not bring
            // it up again.
            UserConfig.SetScenarioEventReadGuideEventCd(Event.EventCd);
            yield return ShowGuideModal(null);
        }
    }

    /// <summary>What the event is about, before the first choice.</summary>
    private IEnumerator ShowGuideModal(Action? closeEndAction) =>
        ScenarioEventGuides.Show(Event, guide => guide.EventInfo, guideModal, this, closeEndAction);

    /// <summary>
    /// Missing bonuses become null, so a caller may pass an empty array, as partner events do, and
    /// still get three slots.
    /// </summary>
    private static ScenarioEventCharaPageData Page(
        EventMst.ScenarioEvent row, EventChara chara, EventMst.ScenarioEvent.Bonus?[] bonuses, string bgCd) => new(
        chara.CharaCd,
        chara.EventCharaCd,
        chara.EventRouteCd,
        bonuses.ElementAtOrDefault(0),
        bonuses.ElementAtOrDefault(1),
        bonuses.ElementAtOrDefault(2),
        chara.Preview,
        row.FindRoutenameMst(chara.EventRouteCd)?.RouteName ?? "",
        bgCd,
        chara.PrologueTicketCd,
        row.EventTypeCd);

    /// <summary>The first route-A, route-B and route-C ending bonus of any of the characters.</summary>
    private static EventMst.ScenarioEvent.Bonus?[] Bonuses(EventMst.ScenarioEvent row, IReadOnlyCollection<string> eventCharaCds)
    {
        // Filtering keeps the order of the event's bonus list, so if several members own a bonus
        // of one type, the earliest in that list is taken.
        var owned = row.BonusList.Where(bonus => eventCharaCds.Contains(bonus.EventCharaCd)).ToList();
        string[] types = [EventMst.ScenarioEvent.Bonus.Type.SweetEndClear, EventMst.ScenarioEvent.Bonus.Type.PremierEndClear, EventMst.ScenarioEvent.Bonus.Type.SecretEndClear];
        // Gives three entries whatever is found, so the position tells the route: with only a
        // premier bonus the result is null, premier, null.
        return [.. types.Select(type => owned.Find(bonus => bonus.BonusType == type))];
    }

    private static string BgOf(EventMst.ScenarioEvent row, EventChara chara) => row.FindSceneSettingByEventCharaCode(chara.EventCharaCd)?.BgCd ?? "";

    private void ShowEndDate(ScenarioSession loaded)
    {
        // A rookie event's status can carry an end of its own, which goes before the end in the
        // event's row.
        var endedAt = RookieEventManager.RookieStatusOf(loaded)?.EndedAt ?? loaded.Event.EndedAt;
        eventEndDateTimeText.Value = Events.IsEventActive(loaded)
            ? UnixTime.DateTimeToFormat(endedAt, Localize.Text("SCENARIO_EVENT_MYPAGE_PERIOD_UNTIL_AT"))
            : Localize.Text("SCENARIO_EVENT_MYPAGE_PERIOD_END_AT");
    }

    private IEnumerator LoadLogo(ScenarioSession loaded)
    {
        // Falls back to the scenario event pictures when the event's package is not found or is of
        // another type.
        var pictures = PackageDataManager.Instance.FindPackage(Event.Row.Pictures) as PackageTextureEventBase ?? new PackageTextureScenarioevent();
        yield return pictures.LoadLogoImage(texture => logoImage.Texture = texture, loaded.EventCd, this);
    }

    /// <summary>
    /// Makes one grid entry per character; a tap opens the page of that character's route. The
    /// current partner is marked only until the ending is passed, the same condition under which
    /// CanChoose refuses it.
    /// </summary>
    private IEnumerator BuildCharaList(EventMst.ScenarioEvent row, RequestTask answers)
    {
        // The ranking may be missing from the answers; each caption then reads 0.
        var ranking = answers.FindResult<EventRankingPartnerStatus>();
        var status = Session.Status;
        var items = row.EventCharaList.Select(chara => new EventCharaGridItem(
            chara.CharaCd,
            Api.FindMasterClassData<CharaMst>()?.GetByCharaCd(chara.CharaCd)?.CharaName ?? chara.CharaCd,
            () => ShowCharaDetail(chara.EventRouteCd))
        {
            IsCleared = eventStoryList.IsAnyRouteClear(chara.EventRouteCd),
            IsSelected = chara.EventRouteCd == status.EventRouteCd && !status.IsPostEnd(),
            Caption = $"{ranking?.GetMinigamePByEventCharaCd(chara.EventCharaCd) ?? 0}",
        }).ToList();
        // The grid is filled before it is shown, so that it does not appear empty.
        yield return charaGrid.SetData(items);
        ShowCharaList();
    }

    /// <summary>Whether there is another partner to turn to: an event of one partner shows no arrows, which would lead nowhere.</summary>
    private bool HasOthers => charaViewController.Data.Count > 1;

    /// <summary>
    /// Also serves as the way back from a character's page, so it must restore the bars that
    /// ShowCharaDetail replaced.
    /// </summary>
    private void ShowCharaList()
    {
        (charaListArea.Active, charaDetailArea.Active, arrows.Active) = (true, false, false);
        Bars.Show();
    }

    private void ShowCharaDetail(string eventRouteCd)
    {
        (charaListArea.Active, charaDetailArea.Active) = (false, true);
        // Back returns to the grid here instead of leaving the scene, so it is offered on a first
        // visit too.
        new SceneBars { OnBack = ShowCharaList, OnHelp = OnHelpButton }.Show();
        // Holds the ring on the page of the tapped character; the arrows stay hidden while it is
        // locked.
        charaViewController.LockOn(page => page.EventRouteCd == eventRouteCd);
    }

    /// <summary>
    /// Takes the character from the page now shown. If there is none, or the event no longer finds
    /// it by its code, the tap does nothing.
    /// </summary>
    private void OnSelectButton()
    {
        if (charaViewController.ActiveData is not { } page
            || Session.Event.FindEventCharaByEventCharaCd(page.EventCharaCd) is not { } chara)
        {
            return;
        }

        var routeName = Session.Event.FindRoutenameMst(chara.EventRouteCd)?.RouteName ?? "";
        StartTask(Confirm(chara, routeName));
    }

    /// <summary>Input stays locked while the confirmation loads its pictures, so that a second tap asks nothing more.</summary>
    private IEnumerator Confirm(EventChara chara, string routeName)
    {
        using var hold = this.HoldInput("asking before the partner is chosen");
        // The request starts as a task of its own when the player confirms, because this routine
        // and its input lock end as soon as the modal is shown.
        yield return confirmModal.SetupToShow(() => StartTask(ChangePartnerRequest(chara.EventRouteCd)), Session, chara.CharaCd, routeName, chara.EventRouteCd);
    }

    /// <summary>
    /// Sends the choice and leaves for the event's page. A failure that can be recovered goes to
    /// the event manager; if the request has still not succeeded, the player stays here.
    /// </summary>
    private IEnumerator ChangePartnerRequest(string routeCd)
    {
        using var hold = this.HoldInput("choosing the partner");
        var change = Kind.CharaChange(Event.EventCd, routeCd);
        yield return change.OnRecoverable(error => Events.OnRecoverableError(Session, error));
        if (!change.Request.IsSucceeded) yield break;

        // Checked even after a success, since the event can run out while the player decides; the
        // ended notice then takes the place of the scene change.
        if (!Events.IsEventActive(Session))
        {
            Events.OnEventEndedError(Session);
            yield break;
        }

        // The bonuses come from the answer to this request and are handed over, so that the next
        // scene can use them without asking again.
        ScenarioEventMypageController.ChangeScene(Event, Kind.ReadCharaChange(change).BonusList);
    }

    private void OpenBonusDetail(ItemBase reward, Texture? picture) => StartTask(OpenDetail(reward, picture));

    private IEnumerator OpenDetail(ItemBase reward, Texture? picture)
    {
        // Keeps further taps out until the routine that opens the detail has finished.
        using var hold = this.HoldInput("opening an ending bonus's detail");
        yield return EventRewards.OpenItemDetailModal(
            itemDetail,
            reward,
            picture,
            Api.GetMasterClassData<CardMst>(),
            Api.GetMasterClassData<AvatarMst>(),
            Api.GetMasterClassData<ItemMst>(),
            Api.GetMasterClassData<CardSkill>(),
            this);
    }

    /// <summary>
    /// The ranking is passed on as null when the answers hold none.
    /// </summary>
    private void OnProgressCheck() => StartTask(storyProgressModal.SetupToShow(
        Session, eventStoryList, answered?.FindResult<EventRankingPartnerStatus>(), Api.GetMasterClassData<CharaMst>()));

    private void OnHelpButton() => helpModal.ShowHelp(
        Events.GetTutorialUrlLocalizeKey(Session),
        Kind.Key("SCENARIO_EVENT_MYPAGE_HELP_MODAL_TITLE", "SCENARIO_EVENT_MYPAGE_ROOKIE_HELP_MODAL_TITLE"));

    /// <summary>How the partner choice is opened.</summary>
    public sealed record SceneParam(EventRef Event);
}
