namespace Velora.LocalServer;

/// <summary>
/// Players who stand somewhere in the collect events, each the veteran otherwise but in that one event alone. The veteran, and so the
/// hoarder, stand in every collect event.
/// </summary>
internal static class CollectSamples
{
    /// <summary>The uses that the veteran holds in each event, beside those spent.</summary>
    public const int VeteranUsesHeld = 10;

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
    public const string Market = "collect-market";
    public const string Missed = "collect-missed";

    public const string Stardust = "stardust";
    public const string Lamplight = "lamplight";
    public const string SignalBox = "signal_box";
    public const string NightBallot = "night_ballot";
    public const string WinterFund = "winter_fund";

    /// <summary>The event that lets nothing be spent at once: its most uses at once is 0. Only its own sample stands in it.</summary>
    public const string NightMarket = "night_market";

    /// <summary>The item that starts a collect event's item fever.</summary>
    public const string FeverBell = "keepsake_bell";

    /// <summary>
    /// The veteran, and so the hoarder, in every collect event but the night market: a route or candidate chosen (the first), the
    /// items spent up to the collection tier that gives a letter or a story (or the first tier), the bonuses of those tiers given,
    /// and ten uses more held. A touch route's taps stand where those uses took them, short of clearing it. The events' own fevers
    /// run for them.
    /// </summary>
    [Sample(SampleAttribute.Veteran, Order = 2)]
    public static void VeteranInEvery(ActionContext context)
    {
        foreach (var eventCd in EventCalendar.AllIn(context.Content, EventType.Collect).Where(eventCd => eventCd != NightMarket))
        {
            StandIn(context, eventCd);
        }
    }

    /// <summary>Offered the partner event and never in any collect event before.</summary>
    [Sample(New)]
    public static void NeverEntered(ActionContext context)
    {
        AsVeteranOutOfEvery(context);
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
        PayWhatIsDue(context, NightBallot);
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

    /// <summary>On the night market's one route, with items for seven uses that the market lets none of be spent at once.</summary>
    [Sample(Market)]
    public static void AtTheMarket(ActionContext context)
    {
        var progress = Veteran(context, NightMarket, gathered: 35, spent: 0);
        progress.RouteCd = "market_4";
    }

    /// <summary>Never entered the partner event, which has ended while its results are shown: the use button is shut to them.</summary>
    [Sample(Missed)]
    public static void MissedTheEvent(ActionContext context)
    {
        AsVeteranOutOfEvery(context);
        EventCalendar.SetClock(context, Stardust, EventClock.Result);
    }

    /// <summary>
    /// An open event not entered, with stamina for the mini game, and the items that yesterday's log-in and two walks gathered for it
    /// all the same, which the reminder after a walk counts.
    /// </summary>
    [Sample(Unentered)]
    public static void NotEntered(ActionContext context)
    {
        AsVeteranOutOfEvery(context);
        EventCalendar.Hold(context, Stardust);
        context.State<Wallet>().Refill();
        GatheredUnentered(context, Stardust);
    }

    /// <summary>Writes a day's log-in and two walks of the day before today gathered for an event that the player has not entered.</summary>
    private static void GatheredUnentered(ActionContext context, string eventCd)
    {
        var held = EventCalendar.Find(context, eventCd)!;
        var conf = CollectEventRow.Of(context, held).GetCollectItemConf;
        var progress = context.State<CollectState>().Of(eventCd);
        var yesterday = context.Time.Today - ServerTime.Day;
        (int Count, string Text, string Source)[] gains =
        [
            (conf.Login, CollectItems.TitleOf(CollectItems.Login), CollectItems.Login),
            (conf.Minigame, CollectItems.MinigameText, CollectItems.Minigame),
            (conf.Minigame, CollectItems.MinigameText, CollectItems.Minigame),
        ];
        var at = yesterday;
        foreach (var (count, text, source) in gains.Where(gain => gain.Count > 0))
        {
            at += ServerTime.Hour * 4;
            var before = held.Standing.Points;
            held.Standing.Earn(count, yesterday);
            progress.History.Add(new CollectHistoryRow(CollectItems.Gained, text, at, count, before, held.Standing.Points, source));
        }

        progress.AnnouncedAt = Math.Max(progress.AnnouncedAt, at);
    }

    /// <summary>The veteran, entered in this one collect event alone and with nothing done in it: <see cref="Enter"/>.</summary>
    private static CollectProgress Veteran(ActionContext context, string eventCd, int gathered, int spent)
    {
        AsVeteranOutOfEvery(context);
        Enter(context, eventCd, gathered, spent);
        return context.State<CollectState>().Of(eventCd);
    }

    /// <summary>The veteran, taken out of every collect event, so that home shows the one event that a sample puts them in.</summary>
    private static void AsVeteranOutOfEvery(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var (calendar, collect) = (context.State<EventCalendar>(), context.State<CollectState>());
        foreach (var eventCd in EventCalendar.AllIn(context.Content, EventType.Collect))
        {
            calendar.Events.Remove(eventCd);
            collect.Events.Remove(eventCd);
        }
    }

    private static void StandIn(ActionContext context, string eventCd)
    {
        EventCalendar.Hold(context, eventCd);
        var row = CollectEventRow.Of(context, EventCalendar.Find(context, eventCd)!);
        var unit = Math.Max(row.UseUnitCount, 1);
        var regular = row.BonusList.CollectionBonus.Where(tier => !tier.OverFlowFlg).OrderBy(tier => tier.CollectItemCount).ToList();
        var kept = regular.Find(tier => tier.LetterList.Count > 0 || tier.SpecialStoryList.Count > 0) ?? regular.FirstOrDefault();
        var uses = Math.Max(((kept?.CollectItemCount ?? 0) + unit - 1) / unit, 1);
        var route = row.RouteList.OrderBy(route => route.RouteCd, StringComparer.Ordinal).FirstOrDefault();
        if (row.IsTouch && route is not null) uses = Math.Min(uses, route.StageList.Sum(stage => stage.Taps) - 1);

        var spent = uses * unit;
        Enter(context, eventCd, spent + (VeteranUsesHeld * unit), spent);
        var progress = context.State<CollectState>().Of(eventCd);
        if (row.HasCandidates && row.VoteCharaList is [var candidate, ..])
        {
            progress.CandidateCd = candidate.CollectVoteCharaCd;
            progress.Votes[candidate.CollectVoteCharaCd] = spent;
        }
        else if (route is not null)
        {
            progress.RouteCd = route.RouteCd;
            if (row.IsTouch) LayTaps(progress.RouteOf(route.RouteCd), route, uses);
        }

        PayWhatIsDue(context, eventCd);
    }

    /// <summary>
    /// Gives every bonus that the items spent and the votes given have reached and that is still to be earned, as the uses that spent
    /// them gave it: a sample laid down at a bonus's count has been paid it. Those uses were made before today, so the titles they gave
    /// have been told of already.
    /// </summary>
    private static void PayWhatIsDue(ActionContext context, string eventCd)
    {
        var titles = context.State<TitleCase>();
        var untold = titles.Unannounced.ToHashSet();
        var held = EventCalendar.Find(context, eventCd)!;
        var (row, progress, spent) = (CollectEventRow.Of(context, held), context.State<CollectState>().Of(eventCd), held.Standing.PointsSpent);
        CollectBonuses.GrantCollection(context, row, progress, spent, new());
        CollectBonuses.GrantEarly(context, row, progress, spent, new());
        foreach (var (candidateCd, votes) in progress.Votes.ToList())
        {
            CollectBonuses.GrantVotes(context, row, progress, candidateCd, votes, new());
        }

        titles.Unannounced.RemoveAll(titleCd => !untold.Contains(titleCd));
    }

    /// <summary>Puts a route's progress where so many taps from its start take it; fewer taps than the route has never clear it.</summary>
    private static void LayTaps(TouchProgress progress, CollectEventRow.Route route, int taps)
    {
        foreach (var stage in route.StageList.OrderBy(stage => stage.StageNo))
        {
            (progress.StageNo, progress.TouchCount) = (stage.StageNo, Math.Min(taps, stage.Taps));
            if (taps < stage.Taps) return;

            taps -= stage.Taps;
        }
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
        var held = EventCalendar.Find(context, eventCd)!;
        var progress = context.State<CollectState>().Of(eventCd);
        progress.HasFirstBonus = true;
        WriteHistory(context, held, progress, gathered, spent);
        return held;
    }

    /// <summary>
    /// Writes the history of what a sample gathered and spent since entering, as the server writes it for real gains and uses: the
    /// welcome, a day's log-in, stories and walks in the mini game, then the uses, all before today so that no count of today's
    /// gains changes. The notes of new gains have told of them already.
    /// </summary>
    private static void WriteHistory(ActionContext context, CalendarEvent held, CollectProgress progress, int gathered, int spent)
    {
        var row = CollectEventRow.Of(context, held);
        var conf = row.GetCollectItemConf;
        var gains = new List<(int Count, string Text, string Source)>();
        void Gain(int count, string source, string? text = null)
        {
            count = Math.Min(count, gathered - gains.Sum(gain => gain.Count));
            if (count > 0) gains.Add((count, text ?? CollectItems.TitleOf(source), source));
        }

        Gain(conf.FirstBonus, CollectItems.Entry);
        Gain(conf.Login, CollectItems.Login);
        var rest = gathered - gains.Sum(gain => gain.Count);
        var perStory = Math.Max(conf.Story, 1);
        Gain(rest / 2 / perStory * perStory, CollectItems.Story);
        Gain(rest, CollectItems.Minigame, CollectItems.MinigameText);

        var unit = Math.Max(row.UseUnitCount, 1);
        var uses = new List<int>();
        for (var left = spent / unit; left > 0;)
        {
            var batch = Math.Max(left / 2, 1);
            uses.Add(batch);
            left -= batch;
        }

        // Evenly spaced between the entry and the start of today.
        var from = held.Standing.EnteredAt ?? context.Time.Today - ServerTime.Day;
        var step = Math.Max((context.Time.Today - from) / (gains.Count + uses.Count + 1), 1);
        var (at, holding, total) = (from, 0, 0);
        foreach (var (count, text, source) in gains)
        {
            at += step;
            progress.History.Add(new CollectHistoryRow(CollectItems.Gained, text, at, count, holding, holding + count, source)
            {
                TotalCountBefore = total,
                TotalCountAfter = total,
            });
            holding += count;
        }

        foreach (var batch in uses)
        {
            at += step;
            var count = batch * unit;
            progress.History.Add(new CollectHistoryRow(CollectItems.Used, CollectItems.UseText(row, batch), at, count, holding, holding - count)
            {
                TotalCountBefore = total,
                TotalCountAfter = total + count,
            });
            (holding, total) = (holding - count, total + count);
        }

        progress.AnnouncedAt = Math.Max(progress.AnnouncedAt, at);
    }
}
