using App.Story;
using App.StoryResults;
using Velora.StoryDriver;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using Timing = App.Api.EventMst.ScenarioEvent.EventChara.Voice.Timing;

namespace App.Events;

/// <summary>
/// What one ticket of a scenario or rookie event brought: the route and chapter read, then a page each for the commu points, the love
/// points, the character's line at a route's end and the epilogue that a first clear opened. Its button pages through them, then plays
/// the chapter's next ticket in place or leads to the chapters or to the epilogue shop.
/// </summary>
[Scene(SceneConst.Name.ScenarioEventStoryCompleteScene)]
public sealed partial class ScenarioEventStoryCompleteController : FeatureScene
{
    /// <summary>The argument, kept once the screen is opened with it: the packages, loaded before the data, follow its event.</summary>
    private ScenarioEventStoryResultParam Param => (field ??= Argument<ScenarioEventStoryResultParam>()) ?? new(ScenarioEventManager.Instance.Row.Of(""), "", new());
    private ScenarioSession? session;
    private List<AbstractInformationView> infoViews = [];
    private int infoIndex;
    private int numInformations;
    private bool hasEpilogue;
    private BannerList.BannerInfo? inductionBanner;
    private bool hasArrived;

    protected override IReadOnlyList<Package> UsePackageList =>
    [
        Param.Event.Row.Pictures, Package.VoiceEvent, Package.VoiceCommon, Package.VoiceStory, Package.TextureItem,
        Package.TextureAvatar, Package.TextureCard, Package.TextureChara, Package.TextureStill,
    ];

    protected override bool RegistersVoices => true;

    protected override string Music => session?.Event.FindBgm(StagedEvent.Bgm.SceneCd.StoryComplete)?.SoundCd ?? BgmSoundCd.CompleteTicket;

    public ScenarioEventResultButtons Buttons => ScenarioEventResultButtons.Of(
        Param.CompleteTicket, session?.Event.EventTypeCd == EventType.Partner, hasEpilogue, numInformations);

    public IReadOnlyList<AbstractInformationView> InfoViews => infoViews;

    /// <summary>The subtitle of a ticket of a branched route: its end's name, by the kind of event.</summary>
    public static string RouteEndText(EventMst.ScenarioEvent row, EventUserStatus status) => row.EventTypeCd switch
    {
        EventType.Normal => status.RouteType switch
        {
            "a" => Localize.Text("SCENARIO_EVENT_ROUTE_A_END"),
            "b" => Localize.Text("SCENARIO_EVENT_ROUTE_B_END"),
            "c" => Localize.Text("SCENARIO_EVENT_ROUTE_C_END"),
            _ => "",
        },
        EventType.Group => Localize.Text(status.RouteType == "a" ? "SCENARIO_EVENT_GROUP_ROUTE_A_END" : "SCENARIO_EVENT_GROUP_ROUTE_B_END"),
        EventType.Versus => VersusEndName(row, status),
        _ => "",
    };

    /// <summary>
    /// Whether the story-end banner leads to the epilogues of an event that the masters hold open: an invitation to a shop of an event
    /// that is over would only say so and send the player home.
    /// </summary>
    private static bool LeadsToAnOpenEvent(BannerList.BannerInfo banner)
    {
        var eventCd = banner.Scene.Param.EventCd is { Length: > 0 } named ? named : banner.Scene.Param.Code;
        return ScenarioEventManager.Instance.OpenEvents().Exists(row => row.EventCd == eventCd);
    }

    /// <summary>The ending that a route's last ticket reached: its kind's, or for a story of one road, as a welcome journey is, its route's name.</summary>
    private static string EndNameOf(EventMst.ScenarioEvent row, EventUserStatus status) => RouteEndText(row, status) is { Length: > 0 } end
        ? end
        : row.FindRoutenameMst(status.EventRouteCd)?.RouteName ?? row.EventCharaList.Find(chara => chara.EventRouteCd == status.EventRouteCd)?.RouteTitle ?? row.Title;

    /// <summary>The header's kind by the route: a, b and c stand apart from the common chapters.</summary>
    public static StoryCompleteType HeaderTypeOf(string routeType) => routeType switch
    {
        "a" => StoryCompleteType.EventNormal,
        "b" => StoryCompleteType.EventPremium,
        "c" => StoryCompleteType.EventSecret,
        _ => StoryCompleteType.EventCommon,
    };

    protected override IEnumerator Load()
    {
        var load = new ScenarioScreenLoad(
            Param.Event, _ => new EventStoryCompleteRequest().Request(EventKinds.Of(Param.Event.Kind).StoryApi));
        yield return load.Run();
        if (!load.IsLoaded || load.Session is not { } loaded)
        {
            AbandonEntry();
            yield break;
        }

        session = loaded;
        var route = ScenarioEventBaseManager.RouteOf(loaded);
        var ticket = Param.CompleteTicket;
        var epilogue = loaded.Event.EventEpilog.FindEventEpilogForEventCharaCd(route.EventCharaCd);
        hasEpilogue = epilogue is not null;
        var context = new TicketCompleteSceneContext(new TicketCompleteSceneParam(
            StoryKind.ScenarioEvent, route.EventChara?.CharaCd ?? "", "", loaded.Status.RouteType, null, false, false, Param.IsSkipped));
        Add(context);
        partnerView.Show(route.EventChara?.CharaCd is { Length: > 0 } charaCd ? charaCd : null, EyeBlinkState.AlwaysOpened);
        ShowHeader(loaded, ticket);
        infoViews = [.. Views(context, loaded, route, ticket, epilogue)];
        sheet.Add([.. infoViews]);
        leadText.Value = LeadOf(loaded, ticket);
        pointsText.Value = PointsOf(loaded, ticket);
        feverText.Value = FeverShareOf(loaded, ticket);
        feverText.Active = feverText.Value != "";
        if (loaded.Event.EventTypeCd == EventType.Partner && ticket is { IsRouteEnd: true, IsFirstCharaClearFlg: true })
        {
            var banners = new BannerListRequest();
            var asked = banners.Request();
            yield return Require(asked);
            if (!banners.IsSucceeded) yield break;

            inductionBanner = asked.Result<BannerList>().GetEventStoryEndModal(ServerClock.Now) is { } banner && LeadsToAnOpenEvent(banner)
                ? banner
                : null;
        }

        yield return Wait.Until(() => partnerView.IsReady && infoViews.TrueForAll(view => view.IsReady));
        numInformations = infoViews.Sum(view => view.InformationCount);
        infoViews.FirstOrDefault()?.Show();
        SetupButton();
    }

    protected override IEnumerator Reveal()
    {
        CommonUI.Footer.SetUp(FooterController.SelectType.None);
        CommonUI.ShowFooter(callback: null, isBgShow: false);
        CommonUI.HideHeader();
        yield return CommonUI.FadeInAndWait();
        Sound.PlayBgm(Music);
        yield return StartBonusEffect();

        // The result has no bars: the back key leads to the top page, as the page's own button does.
        VeloraAppManager.Instance.SetBackKeyEvent(OnClickEventMypage);
        Arrive();
        hasArrived = true;
        SetupButton();
    }

    /// <summary>The bonuses of the route's clear, then those of the love points, each popup in turn; input is free once they close.</summary>
    private IEnumerator StartBonusEffect()
    {
        if (session is not { } loaded) yield break;

        var ticket = Param.CompleteTicket;
        var bonuses = ticket.RouteClearBonus.Concat(ticket.FavorabilityClearBonus)
            .Select(loaded.Event.FindBonusByEventBonusCode)
            .OfType<EventMst.ScenarioEvent.Bonus>()
            .ToList();
        if (bonuses.Count == 0) yield break;

        var popups = new List<ScenarioEventBonusPopupData>();
        yield return ScenarioEventBaseManager.SetupBonusPopup(loaded, bonuses, RewardMasters.Loaded(), popups, this);
        yield return bonusPopup.ShowAndWait(popups);
    }

    private static string VersusEndName(EventMst.ScenarioEvent row, EventUserStatus status)
    {
        var chara = row.EventCharaList.Find(chara => chara.EventRouteCd == status.EventRouteCd && chara.SelectRoute.RouteType == status.RouteType);
        return row.EndNameList.Find(end => end.EventCharaCd == chara?.EventCharaCd)?.EndName ?? "";
    }

    private void ShowHeader(ScenarioSession loaded, EventStoryCompleteTicket ticket)
    {
        var (row, status) = (loaded.Event, loaded.Status);
        var title = row.FindRoutenameMst(status.EventRouteCd)?.RouteName ?? row.Title;
        var subTitle = RouteType.IsCommon(status.RouteType)
            ? Localize.Format("SCENARIO_EVENT_STORY_COMPLETE_READ_SUB_TITLE", ticket.ChapterOrderNo)
            : row.EventTypeCd is EventType.Normal or EventType.Group
                ? Localize.Format("SCENARIO_EVENT_STORY_COMPLETE_READ_SUB_TITLE_ROUTE", ticket.ChapterOrderNo, RouteEndText(row, status))
                : RouteEndText(row, status);
        header.Setup(HeaderTypeOf(status.RouteType), title, subTitle);
        // The chapter's gauge has a station for each of its tickets, as many as the server says the chapter holds; the one just read
        // is filled as read.
        var tickets = ticket.LastTicketOrderNo > 0 ? ticket.LastTicketOrderNo : EventMst.ScenarioEvent.Story.Chapter.DefaultTicketCount;
        progress.Setup(
            StoryListUtility.GetChapterToggleText(ticket.ChapterOrderNo), RouteType.Route.Common, ticket.TicketOrderNo, ticketCount: tickets, isRead: true);
    }

    private static string LeadOf(ScenarioSession loaded, EventStoryCompleteTicket ticket)
    {
        var (row, status) = (loaded.Event, loaded.Status);
        return ticket.IsRouteEnd
            ? Localize.Format("SCENARIO_EVENT_STORY_COMPLETE_READ_EPILOGUE", EndNameOf(row, status))
            : Localize.Format("SCENARIO_EVENT_STORY_COMPLETE_READ", ticket.ChapterOrderNo, ticket.TicketOrderNo);
    }

    /// <summary>
    /// The event points held after the ticket, and what the ticket itself earned; with the partner points too, where the ticket paid
    /// some.
    /// </summary>
    public static string PointsOf(ScenarioSession loaded, EventStoryCompleteTicket ticket)
    {
        var points = Localize.Format(
            ScenarioStoryKinds.Of(loaded.Kind).Key("SCENARIO_EVENT_STORY_COMPLETE_EVENT_POINT", "SCENARIO_EVENT_STORY_COMPLETE_ROOKIE_EVENT_POINT"),
            Math.Max(loaded.Status.TotalEventP, 0), ticket.AddEventP);
        if (ticket.AddPartnerEventP <= 0) return points;

        var partner = Localize.Format(
            "SCENARIO_EVENT_STORY_COMPLETE_PARTNER_POINT", Math.Max(loaded.Status.PartnerEventP, 0), ticket.AddPartnerEventP);
        return $"{points}\n{partner}";
    }

    /// <summary>
    /// How much of what the ticket earned the running fever brought: the earned points less what they are before its multiplier. Empty
    /// outside a fever, or when it multiplies by no more than one.
    /// </summary>
    public static string FeverShareOf(ScenarioSession loaded, EventStoryCompleteTicket ticket)
    {
        var fever = loaded.Status.IsInFever() ? loaded.Event.FeverList.Find(row => row.EventFeverCd == loaded.Status.FeverCd) : null;
        if (fever is not { FeverGrantParameter: > 1 } || ticket.AddEventP <= 0) return "";

        // A partner event pays the partner as many points as the event, both raised by the fever alike.
        var isPartner = ticket.AddPartnerEventP > 0;
        var earned = isPartner ? ticket.AddPartnerEventP : ticket.AddEventP;
        var share = earned - (long)Math.Round(earned / (double)fever.FeverGrantParameter);
        var points = isPartner
            ? "MINIGAME_RESULT_FEVER_PARTNER_AND_EVENT_POINTS"
            : ScenarioStoryKinds.Of(loaded.Kind).Key("FEVER_WORDS_EVENT_POINTS", "FEVER_WORDS_JOURNEY_POINTS");
        return Localize.Format(
            "SCENARIO_EVENT_STORY_COMPLETE_FEVER_SHARE", FeverWords.Times(fever.FeverGrantParameter), share, Localize.Text(points));
    }

    private IEnumerable<AbstractInformationView> Views(
        TicketCompleteSceneContext context, ScenarioSession loaded, ScenarioRoute route, EventStoryCompleteTicket ticket,
        EventMst.ScenarioEvent.EventEpilogInfo.Epilog? epilogue)
    {
        if (ticket.CommuAddPointList is [{ AddCommuP: > 0 } added, ..] && Api.FindMasterClassData<CommuMst>() is { } commu)
        {
            yield return new CommuPointAddView(context, commu, added, ServerClock.Now, () => AnnounceLevelUp(commu, added));
        }

        if (ticket.FavorabilityList.Sum(row => row.AddFavorabilityP) > 0) yield return LovePoints(context, loaded, route, ticket);

        var isGroup = loaded.Event.EventTypeCd == EventType.Group;
        if (ticket.IsRouteEnd && isGroup) yield return GroupBow(context, route);
        else if (ticket.IsRouteEnd && EndVoiceOf(route) is { } voice) yield return new CharaVoiceView(context, voice);
        if (ticket is { IsRouteEnd: true, IsFirstCharaClearFlg: true } && epilogue is not null)
        {
            yield return new ScenarioEventEpilogueView(context, epilogue, isGroup);
        }
    }

    /// <summary>A group's route end has no closing line: its members take their bow together.</summary>
    private static CharaVoiceView GroupBow(TicketCompleteSceneContext context, ScenarioRoute route)
    {
        var members = route.EventChara?.EventGroupCharaCdList.Select(member => member.CharaCd).Where(code => code != "").ToList() ?? [];
        if (members.Count == 0 && route.EventChara is { } chara) members.Add(chara.CharaCd);
        return CharaVoiceView.SetupGroup(context, Localize.Text("SCENARIO_EVENT_STORY_COMPLETE_GROUP_BOW"), members);
    }

    private static VoiceMst.Voice? EndVoiceOf(ScenarioRoute route) =>
        route.EventChara?.FindVoiceForTiming(Timing.End) is { } line ? Api.FindMasterClassData<VoiceMst>()?.GetByVoiceCd(line.VoiceCd) : null;

    private static ScenarioEventLovePointView LovePoints(
        TicketCompleteSceneContext context, ScenarioSession loaded, ScenarioRoute route, EventStoryCompleteTicket ticket)
    {
        var charaMst = Api.GetMasterClassData<CharaMst>();
        EventMst.ScenarioEvent.EventChara?[] shown = route.IsVersus ? [route.RouteA, route.RouteB] : [route.EventChara];
        var sides = shown.OfType<EventMst.ScenarioEvent.EventChara>().Select(chara =>
        {
            var points = ticket.GetFavorability(chara.EventCharaCd);
            return (chara.CharaCd, charaMst.GetByCharaCd(chara.CharaCd)?.CharaName ?? "", points?.TotalFavorabilityP ?? 0,
                points?.AddFavorabilityP ?? 0, chara.EventCharaCd == loaded.Status.EventCharaCd);
        });
        return new ScenarioEventLovePointView(context, [.. sides], loaded.Event.MaxFavorability, $"love points {loaded.EventCd}");
    }

    private static void AnnounceLevelUp(CommuMst commu, CommuAddPoint added)
    {
        var pattern = commu.GetCharaByCharaCd(added.CharaCd)?.LevelPatternCd ?? "";
        var level = commu.GetLevelByCommuPoint(pattern, added.TotalCommuP);
        if (commu.GetLevelByCommuPoint(pattern, added.TotalCommuP - added.AddCommuP) >= level) return;

        var name = Api.GetMasterClassData<CharaMst>().GetByCharaCd(added.CharaCd)?.CharaName;
        CommonModelessController.Instance.CommuLaunch(
            Localize.Format("COMMU_LEVEL_UP_MODELESS_TITLE", name, level), Localize.Text("COMMU_LEVEL_UP_MODELESS_MESSAGE"));
    }

    private void SetupButton()
    {
        var buttons = Buttons;
        nextButton.Active = buttons.TextKey is not null;
        nextButton.ButtonText.Key = buttons.TextKey ?? "";
        mypageButton.Active = buttons.ShowsTopButton;

        // A partner's first clear invites to the epilogue once the last page is reached.
        if (hasArrived && buttons.Next != ScenarioEventResultNext.NextPage && inductionBanner is { } banner)
        {
            inductionBanner = null;
            StartTask(induction.SetupToShow(Param.Event, banner, this));
        }
    }

    private void OnClickNext()
    {
        if (session is not { } loaded) return;

        switch (Buttons.Next)
        {
            case ScenarioEventResultNext.NextPage:
                NextInfo();
                break;
            case ScenarioEventResultNext.StoryList:
                ScenarioEventStoryListController.ChangeScene(Param.Event);
                break;
            case ScenarioEventResultNext.EpilogueShop:
                ScenarioEventEpilogueShopController.ChangeScene(Param.Event);
                break;
            case ScenarioEventResultNext.NextTicket:
                infoViews.OfType<CommuPointAddView>().FirstOrDefault()?.Hide();
                Add(new ScenarioEventStoryPlayerController(loaded).With(player => player.Play(this)));
                break;
        }
    }

    private void NextInfo()
    {
        numInformations--;
        if (infoViews.ElementAtOrDefault(infoIndex) is not { } current || !current.Next())
        {
            SetupButton();
            return;
        }

        if (infoViews.ElementAtOrDefault(infoIndex + 1) is { } next)
        {
            current.Hide();
            infoIndex++;
            next.Show();
        }

        SetupButton();
    }

    private void OnClickEventMypage() => EventScreens.Open(Param.Event);
}
