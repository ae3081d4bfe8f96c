namespace Velora.LocalServer;

/// <summary>Players who stand somewhere in the collect events, each the veteran otherwise.</summary>
internal static class CollectSamples
{
    public const string New = "collect-new";
    public const string Single = "collect-single";
    public const string Normal = "collect-normal";
    public const string Touch = "collect-touch";
    public const string TouchLast = "collect-touch-last";
    public const string Vote = "collect-vote";
    public const string Voter = "collect-voter";
    public const string Contribute = "collect-contribute";
    public const string Ended = "collect-ended";
    public const string Unentered = "collect-unentered";

    public const string Stardust = "stardust";
    public const string Lamplight = "lamplight";
    public const string SignalBox = "signal_box";
    public const string NightBallot = "night_ballot";
    public const string WinterFund = "winter_fund";

    /// <summary>The item that starts a collect event's item fever.</summary>
    public const string FeverBell = "keepsake_bell";

    /// <summary>Offered the partner event and never in any collect event before.</summary>
    [Sample(New)]
    public static void NeverEntered(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        EventCalendar.Hold(context, Stardust);
    }

    /// <summary>In the one-route event, with nothing chosen yet.</summary>
    [Sample(Single)]
    public static void EnteredSingle(ActionContext context)
    {
        Veteran(context, Lamplight, gathered: 9, spent: 0);
    }

    /// <summary>
    /// On a route of the partner event, one use from the next collection tier and the silver early bonus, with 21 uses held: enough
    /// to reach the gold early bonus, the last tier and the first overflow tier in one go, while the gold bonus counts down.
    /// </summary>
    [Sample(Normal)]
    public static void OnARoute(ActionContext context)
    {
        var progress = Veteran(context, Stardust, gathered: 260, spent: 50);
        progress.RouteCd = "stardust_a";
        progress.Granted.Add("stardust_c1");
    }

    /// <summary>
    /// Mid-way through the second stage of a touch route, with three taps of five left and 20 items, six uses at 3 a use; out of any
    /// fever, with two bells to start the event's item fever from its top page.
    /// </summary>
    [Sample(Touch)]
    public static void MidStage(ActionContext context)
    {
        OnSignalTobiah(context, gathered: 32, spent: 12, taps: 2);
        Rewards.GrantItem(context, FeverBell, 2);
    }

    /// <summary>One tap from clearing the last stage of a touch route; the other route not begun.</summary>
    [Sample(TouchLast)]
    public static void OneTapLeft(ActionContext context)
    {
        OnSignalTobiah(context, gathered: 36, spent: 27, taps: 4);
    }

    /// <summary>In the vote, with no candidate yet.</summary>
    [Sample(Vote)]
    public static void Undecided(ActionContext context)
    {
        Veteran(context, NightBallot, gathered: 60, spent: 0);
    }

    /// <summary>In the vote for Soren, with votes given and more to give, after the interim report.</summary>
    [Sample(Voter)]
    public static void Decided(ActionContext context)
    {
        var progress = Veteran(context, NightBallot, gathered: 200, spent: 40);
        progress.CandidateCd = "ballot_9";
        progress.Votes["ballot_9"] = 30;
        progress.Votes["ballot_3"] = 10;
        progress.Granted.Add("ballot_c1");
    }

    /// <summary>In the contribution, with nothing chosen: the server chooses for them.</summary>
    [Sample(Contribute)]
    public static void Contributor(ActionContext context)
    {
        Veteran(context, WinterFund, gathered: 40, spent: 0);
    }

    /// <summary>After the partner event has ended, while its results are shown, ranked with what they spent.</summary>
    [Sample(Ended)]
    public static void AfterTheEnd(ActionContext context)
    {
        context.ApplySample(Normal);
        EventCalendar.SetClock(context, Stardust, EventClock.Result);
    }

    /// <summary>An open event not entered, with stamina for the mini game.</summary>
    [Sample(Unentered)]
    public static void NotEntered(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        EventCalendar.Hold(context, Stardust);
        context.State<Wallet>().Refill();
    }

    /// <summary>The veteran, entered in the event: <see cref="Enter"/>.</summary>
    private static CollectProgress Veteran(ActionContext context, string eventCd, int gathered, int spent)
    {
        context.ApplySample(SampleAttribute.Veteran);
        Enter(context, eventCd, gathered, spent);
        return context.State<CollectState>().Of(eventCd);
    }

    /// <summary>On the second and last stage of Tobiah's touch route, with so many of its five taps made.</summary>
    private static void OnSignalTobiah(ActionContext context, int gathered, int spent, int taps)
    {
        var progress = Veteran(context, SignalBox, gathered, spent);
        progress.RouteCd = "signal_tobiah";
        progress.Routes["signal_tobiah"] = new TouchProgress { StageNo = 2, TouchCount = taps };
        progress.Granted.Add("signal_c1");
    }

    /// <summary>Holds the event as entered a day ago, with the items gathered then and those spent, and no fever.</summary>
    public static CalendarEvent Enter(ActionContext context, string eventCd, int gathered, int spent)
    {
        var standing = EventCalendar.Enter(context, eventCd, gathered, context.Time.Today - ServerTime.Day, null);
        standing.FeverEndsAt = 0;
        standing.PointsSpent = spent;
        context.State<CollectState>().Of(eventCd).HasFirstBonus = true;
        return EventCalendar.Find(context, eventCd)!;
    }
}
