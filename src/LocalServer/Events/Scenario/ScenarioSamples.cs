namespace Velora.LocalServer;

/// <summary>The sample players of the scenario and rookie events, each a few taps from home.</summary>
internal static class ScenarioSamples
{
    public const string MainEvent = "moonlit_express";
    public const string EventNew = "event-new";
    private const string PartnerEvent = "cartographers_ball";
    private const string GroupEvent = "choir_car";
    private const string GroupRoute = "choir";
    private const string VersusEvent = "masquerade";
    private const string VersusRoute = "masks_1";
    private const string Lucan = "moonlit_lucan";
    private const string Kestrel = "moonlit_kestrel";
    private const string Ribbon = "festival_ribbon";
    private const int RibbonLove = 10;

    /// <summary>The veteran, offered the main event: its prologue, the entry and the partner choice are still to come.</summary>
    [Sample(EventNew)]
    public static void OfferTheMainEvent(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        EventCalendar.Hold(context, MainEvent);
    }

    /// <summary>
    /// The festival is entered in every scenario event too, each with its first partner chosen just now and with points that have
    /// reached bonuses not yet received, which the top page announces. Each is in the fever its own rows give then: the schedule's
    /// where one runs, else the fever of a partner chosen, for as long as its row says; an event with neither is in none.
    /// </summary>
    [Sample(EventCalendar.Festival, Order = 1)]
    public static void EnterEveryScenarioEvent(ActionContext context)
    {
        foreach (var eventCd in EventCalendar.AllIn(context.Content, EventType.Scenario)) EventCalendar.HoldEntered(context, eventCd);
        foreach (var held in EventCalendar.Held(context).Where(held => held.Kind is EventType.Scenario or EventType.Rookie))
        {
            var standing = ChooseFirst(context, held.EventCd);
            held.Standing.FeverEndsAt = 0;
            ScenarioBook.Of(context, held).StartOwnFever(standing, "acs", context.Now);
        }
    }

    /// <summary>Chooses the event's first partner for the player.</summary>
    public static ScenarioStanding ChooseFirst(ActionContext context, string eventCd)
    {
        var held = EventCalendar.Find(context, eventCd) ?? throw new ArgumentException($"'{eventCd}' is not held.");
        var chara = ScenarioBook.Of(context, held).Characters.First();
        var standing = ScenarioProgress.In(context, eventCd);
        (standing.EventCharaCd, standing.EventRouteCd) = (chara.EventCharaCd, chara.EventRouteCd);
        return standing;
    }

    /// <summary>At Lucan's love mission, one ribbon short of it, with two ribbons to use.</summary>
    [Sample("event-mission")]
    public static void AtTheLoveMission(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var standing = ScenarioArrangement.Enter(context, MainEvent, Lucan);
        ScenarioArrangement.ReadOn(context, MainEvent, reading => reading.PendingMission is not null);
        standing.EventParameter = ScenarioBook.Of(context, EventCalendar.Find(context, MainEvent)!).RequiredLove - RibbonLove;
        Rewards.GrantItem(context, Ribbon, 2);
    }

    /// <summary>At Lucan's route choice, with the points that the up line asks for and too few for the down line.</summary>
    [Sample("event-fork")]
    public static void AtTheRouteChoice(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        ScenarioArrangement.Enter(context, MainEvent, Lucan);
        ScenarioArrangement.ReadOn(context, MainEvent, reading => reading.PendingMission?.MissionType == ScenarioBook.RouteSelectMission);
        SetPoints(context, 250);
    }

    /// <summary>
    /// One ticket before the end of Lucan's down line, his first ending, which opens his epilogue and brings its bonus; the branch
    /// line opens after it.
    /// </summary>
    [Sample("event-route-end")]
    public static void BeforeTheDownLinesEnd(ActionContext context) => BeforeEnding(context, MainEvent, Lucan, "b");

    /// <summary>
    /// Back at Lucan's route choice with both his up and down lines read to their ends, so that his third line stands open, and with
    /// the points that the up line asks for.
    /// </summary>
    [Sample("event-route-c")]
    public static void AtTheThirdRoute(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        ScenarioArrangement.Enter(context, MainEvent, Lucan);
        ScenarioArrangement.ReadToEnd(context, MainEvent, "a");
        ScenarioArrangement.Choose(context, MainEvent, Lucan);
        ScenarioArrangement.ReadToEnd(context, MainEvent, "b");
        ScenarioArrangement.Choose(context, MainEvent, Lucan);
        SetPoints(context, 250);
    }

    /// <summary>Both partners' up lines read to their ends: Lucan's epilogue bought, Kestrel's open, and gems enough for it.</summary>
    [Sample("event-epilogue")]
    public static void WithEpiloguesOpen(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        ScenarioArrangement.Enter(context, MainEvent, Kestrel);
        ScenarioArrangement.ReadToEnd(context, MainEvent, "a");
        ScenarioArrangement.Choose(context, MainEvent, Lucan);
        ScenarioArrangement.ReadToEnd(context, MainEvent, "a");
        var found = ScenarioEpilogues.Find(context, "SIC_MOONLIT_EPILOGUE_3")!.Value;
        ScenarioEpilogues.Buy(context, found.Book, found.Epilogue);
    }

    /// <summary>As <see cref="WithEpiloguesOpen"/>, with too few gems for Kestrel's epilogue.</summary>
    [Sample("event-epilogue-poor")]
    public static void TooPoorForTheEpilogue(ActionContext context)
    {
        context.ApplySample("event-epilogue");
        var wallet = context.State<Wallet>();
        (wallet.FreeGems, wallet.PurchasedGems) = (40, 0);
    }

    /// <summary>In the partner event with Marisol, her second chapter read and too few points together for her third.</summary>
    [Sample("event-partner")]
    public static void WithAPartnerShort(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        ScenarioArrangement.Enter(context, PartnerEvent, $"{PartnerEvent}_5");
        ScenarioArrangement.ReadOn(context, PartnerEvent, reading => reading.Chapter?.StoryNum == 3);
        var held = EventCalendar.Find(context, PartnerEvent)!.Standing;
        held.PointsByChara[$"{PartnerEvent}_5"] = 100;
        held.Points = 4_200;
    }

    /// <summary>In the choir car's company at their route choice, with the points that both of its endings ask for.</summary>
    [Sample("event-group")]
    public static void AtTheGroupsRouteChoice(ActionContext context) => AtRouteChoice(context, GroupEvent, GroupRoute);

    /// <summary>One ticket before the choir car's first ending, which the company reaches together.</summary>
    [Sample("event-group-end")]
    public static void BeforeTheGroupsEnd(ActionContext context) => BeforeEnding(context, GroupEvent, GroupRoute, "a");

    /// <summary>Between the golden and the copper mask at the masquerade's route choice, with the points that both ask for.</summary>
    [Sample("event-versus")]
    public static void AtTheRivalsRouteChoice(ActionContext context) => AtRouteChoice(context, VersusEvent, VersusRoute);

    /// <summary>One ticket before the copper mask's ending, the rival's side of the masquerade.</summary>
    [Sample("event-versus-end")]
    public static void BeforeTheRivalsEnd(ActionContext context) => BeforeEnding(context, VersusEvent, VersusRoute, "b");

    /// <summary>A veteran on the route, at its route choice with the points that both of its endings ask for.</summary>
    private static void AtRouteChoice(ActionContext context, string eventCd, string route)
    {
        context.ApplySample(SampleAttribute.Veteran);
        ScenarioArrangement.Enter(context, eventCd, route);
        ScenarioArrangement.ReadOn(context, eventCd, reading => reading.PendingMission?.MissionType == ScenarioBook.RouteSelectMission);
        SetPoints(context, eventCd, 120);
    }

    /// <summary>A veteran on the route who took the branch, one ticket before its ending.</summary>
    private static void BeforeEnding(ActionContext context, string eventCd, string route, string branch)
    {
        context.ApplySample(SampleAttribute.Veteran);
        ScenarioArrangement.Enter(context, eventCd, route);
        ScenarioArrangement.ReadOn(
            context, eventCd, reading => reading.Chapter is { } chapter && chapter.RouteType == branch && reading.TicketNo == chapter.TicketCount, branch);
    }

    /// <summary>The veteran, offered the birthday event of one character, not entered.</summary>
    [Sample("event-birthday")]
    public static void OfferTheBirthday(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        EventCalendar.Hold(context, "pim_birthday");
    }

    /// <summary>Entered in the first rookie event, with the second offered.</summary>
    [Sample("rookie-second")]
    public static void OfferTheSecondJourney(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        ScenarioArrangement.Enter(context, "first_journey", "welcome");
        EventCalendar.Hold(context, "second_journey");
    }

    /// <summary>The main event over and its ranking being counted, with Lucan chosen and his first chapter read.</summary>
    [Sample("event-ended")]
    public static void AfterTheMainEvent(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        ScenarioArrangement.Enter(context, MainEvent, Lucan);
        ScenarioArrangement.ReadOn(context, MainEvent, reading => reading.PendingMission is not null);
        EventCalendar.SetClock(context, MainEvent, EventClock.Counting);
    }

    /// <summary>Sets the player's points in the main event, as if all were earned yesterday with the partner.</summary>
    private static void SetPoints(ActionContext context, int points) => SetPoints(context, MainEvent, points);

    /// <summary>Sets the player's points in the event, as if all were earned yesterday with the partner.</summary>
    private static void SetPoints(ActionContext context, string eventCd, int points)
    {
        var held = EventCalendar.Find(context, eventCd)!.Standing;
        var partner = ScenarioProgress.Peek(context, eventCd).EventCharaCd;
        held.Points = 0;
        held.PointsByDay.Clear();
        held.PointsByChara.Clear();
        held.Earn(points, context.Time.Today - ServerTime.Day, partner);
    }
}
