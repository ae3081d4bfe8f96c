namespace Velora.LocalServer;

/// <summary>
/// What a player does in a collect event: choosing a route or a candidate, and spending items on the route, the touch game or a
/// candidate, which earns the bonuses. A batch sent again under its request key is answered from the kept answers, so nothing is
/// chosen, spent or given twice.
/// </summary>
internal static class CollectActions
{
    public const string UseAction = "collect/item/use";

    /// <summary>
    /// Chooses a route of a partner or touch event while it is open and answers with its character's line; out of its period it is
    /// refused as every other choice is.
    /// </summary>
    [UserAction("collect/touch/select")]
    public static object SelectRoute(ActionContext context)
    {
        var routeCd = context.Params.Text("route_cd");
        if (EventCalendar.Asked(context, EventType.Collect) is null) throw Refusal.BadParameter("There is no such event.");

        var held = CollectEndpoints.OpenEvent(context);
        var row = CollectEventRow.Of(context, held);
        var route = row.FindRoute(routeCd) ?? throw Refusal.BadParameter("The event has no such route.");
        if (!held.IsEntered) throw Refusal.BadParameter("Enter the event before choosing a route.");

        var progress = context.State<CollectState>().Of(held.EventCd);
        progress.RouteCd = route.RouteCd;
        var (sheet, voiceCd, message) = CollectLines.Shown(row, progress);
        return new { route.RouteCd, VoiceCd = voiceCd, Sheet = sheet, MessageText = message };
    }

    /// <summary>
    /// Chooses the candidate of a vote or contribution; "999" lets the server choose one, each as likely, unless one is chosen already.
    /// </summary>
    [UserAction("collect/mypage/select")]
    public static object SelectCandidate(ActionContext context)
    {
        var asked = context.Params.Text("collect_vote_chara_cd");
        var held = CollectEndpoints.OpenEvent(context);
        var row = CollectEventRow.Of(context, held);
        if (!row.HasCandidates || !held.IsEntered) throw NotACandidate();

        // The server's pick is made once: sent again from another device, or after its answer was lost, it answers the candidate
        // that the player's items already go to rather than drawing another.
        var progress = context.State<CollectState>().Of(held.EventCd);
        var candidate = asked == CollectEventRow.AnyCandidate && row.VoteCharaList.Count > 0
            ? row.FindCandidate(progress.CandidateCd) ?? row.VoteCharaList[context.Random.Next(row.VoteCharaList.Count)]
            : row.FindCandidate(asked) ?? throw NotACandidate();
        progress.CandidateCd = candidate.CollectVoteCharaCd;
        return new { candidate.CollectVoteCharaCd, candidate.VoiceCd, Sheet = candidate.VoiceSheet, candidate.MessageText };
    }

    /// <summary>
    /// Spends whole uses of the event's items while its ranking runs, on the chosen route, a tap of the touch game each, or for a
    /// candidate, and answers with the bonuses that the spending has just earned.
    /// </summary>
    [UserAction(UseAction)]
    public static object Use(ActionContext context)
    {
        var count = context.Params.Int("item_count");
        var held = EventCalendar.Asked(context, EventType.Collect) is { IsEntered: true } asked && asked.Period.IsRankingOpen(context.Now)
            ? asked
            : throw CollectEndpoints.NotInPeriod();
        var row = CollectEventRow.Of(context, held);
        var progress = context.State<CollectState>().Of(held.EventCd);
        var unit = row.UseUnitCount;
        var uses = unit > 0 && count > 0 && count % unit == 0 ? count / unit : throw CannotUse($"Use a multiple of {unit} items.");
        if (uses > row.MaxUseCount) throw CannotUse(row.MaxUseCount > 0 ? $"Use at most {row.MaxUseCount} at once." : "Nothing can be used at once.");
        if (count > CollectItems.Held(held)) throw CannotUse("You do not hold that many.");

        var earned = new CollectBonuses.Earned();
        if (row.HasCandidates) Vote(context, row, progress, count, earned);
        if (row.IsTouch) Tap(context, row, progress, uses, earned);

        CollectItems.Spend(context, held, count, CollectItems.UseText(row, uses));
        CollectBonuses.GrantCollection(context, row, progress, held.Standing.PointsSpent, earned);
        CollectBonuses.GrantEarly(context, row, progress, held.Standing.PointsSpent, earned);
        return new
        {
            CollectModal = new
            {
                CollectionBonusList = earned.Collection.Select(code => new { CollectBonusCd = code }),
                BonusList = earned.Bonus.Select(code => new { BonusCd = code }),
                TouchBonus = earned.Touch.Select(code => new { BonusCd = code }),
                VoteBonus = earned.Vote.Select(code => new { BonusCd = code }),
            },
        };
    }

    /// <summary>The rows of item history, newest first.</summary>
    [UserAction("collect/item/history")]
    public static object History(ActionContext context)
    {
        var held = EventCalendar.Asked(context, EventType.Collect);
        var rows = held is null ? [] : context.State<CollectState>().Peek(held.EventCd).History;
        return new
        {
            HistoryCount = rows.Count,
            History = Enumerable.Reverse(rows).Select(line => new
            {
                HistoryType = line.Type,
                HistoryText = line.Text,
                HistoryDate = line.At,
                HistoryCount = line.Count,
                HistoryFrom = line.TotalBefore,
                HistoryTo = line.TotalAfter,
                line.TotalCountBefore,
                line.TotalCountAfter,
            }),
        };
    }

    /// <summary>Each early bonus with where it stands (1 to earn, 2 earned, 3 earned and taken, 4 too late) and the seconds left.</summary>
    [UserAction("collect/bonus/earlylist")]
    public static object EarlyList(ActionContext context)
    {
        if (EventCalendar.Asked(context, EventType.Collect) is not { } held) return new { EarlyBonusList = Array.Empty<object>() };

        var row = CollectEventRow.Of(context, held);
        var progress = context.State<CollectState>().Peek(held.EventCd);
        return new
        {
            EarlyBonusList = CollectBonuses.EarlyOf(row).Select(bonus => new
            {
                bonus.BonusCd,
                Status = CollectBonuses.EarlyStatus(context, progress, bonus),
                Limit = Math.Max(bonus.ExpiresAt - context.Now, 0),
            }),
        };
    }

    /// <summary>Gives the items to the candidate named, or the one chosen before, and gives the vote bonuses they reach.</summary>
    private static void Vote(ActionContext context, CollectEventRow row, CollectProgress progress, int count, CollectBonuses.Earned earned)
    {
        var named = context.Params.Get("collect_vote_chara_cd", "");
        var candidate = row.FindCandidate(named == "" ? progress.CandidateCd : named) ?? throw CannotUse("Choose whom to give to first.");
        var votes = progress.Votes[candidate.CollectVoteCharaCd] = progress.Votes.GetValueOrDefault(candidate.CollectVoteCharaCd) + count;
        CollectBonuses.GrantVotes(context, row, progress, candidate.CollectVoteCharaCd, votes, earned);
    }

    /// <summary>
    /// One tap a use, on the stage that the player stands at: never past it, so a bulk use takes at most the taps left. The last tap
    /// of a stage leads to the next, and that of the last stage clears the route.
    /// </summary>
    private static void Tap(ActionContext context, CollectEventRow row, CollectProgress progress, int uses, CollectBonuses.Earned earned)
    {
        var route = row.FindRoute(progress.RouteCd) ?? throw CannotUse("Choose a route first.");
        var on = progress.RouteOf(route.RouteCd);
        var stage = on.IsCleared ? null : route.FindStage(on.StageNo);
        if (stage is null) throw CannotUse("That route is cleared.");
        if (uses > stage.Taps - on.TouchCount) throw CannotUse("The stage takes fewer taps than that.");

        on.TouchCount += uses;
        if (on.TouchCount < stage.Taps) return;

        if (on.StageNo < route.LastStageNo)
        {
            (on.StageNo, on.TouchCount) = (route.StageList.Where(next => next.StageNo > on.StageNo).Min(next => next.StageNo), 0);
            return;
        }

        on.IsCleared = true;
        CollectBonuses.GrantCleared(context, row, progress, route.RouteCd, earned);
    }

    private static Refusal CannotUse(string message) => new("3114", "CollectEventEndedAtAfterJoinedOnlyError", message);

    private static Refusal NotACandidate() => new("3115", "CollectMypageCharaSelectError", "That is no candidate of this event.");
}
