namespace Velora.LocalServer;

/// <summary>
/// The party events: their masters, the player's standing, joining by visiting the top page, and the bonuses for joining, for each
/// half-day's visit, for party levels (some of them only until a deadline) and for points past the highest level.
/// </summary>
internal static class PartyEndpoints
{
    /// <summary>The rows ranked that the status counts as in the ranking.</summary>
    public const int RankedRows = 500;

    private static readonly string[] BonusOccasions = ["mypage", "item_use", "minigame"];

    /// <summary>Every held party event whatever moment it stands at, with the server's own keys left out.</summary>
    [MasterAction("party/mst")]
    public static object Master(ActionContext context) => new
    {
        PartyMstList = EventCalendar.Held(context, EventType.Party).Select(held =>
        {
            var row = PartyRules.Row(context, held);
            foreach (var bonus in PartyRules.Bonuses(row)) bonus.Remove(PartyRules.EarlyDeadline);
            return row;
        }),
    };

    [UserAction("party/user/status")]
    public static object Status(ActionContext context)
    {
        var asked = EventCalendar.Asked(context, EventType.Party);
        var wallet = context.State<Wallet>();
        var staminaFull = wallet.PartyStamina.SecondsUntilFull(context.Now, Wallet.MaxPartyStamina, Wallet.PartyStaminaInterval);
        if (asked is null) return new { JoinedFlg = false, TotalPartyPoint = 0, PartyLevel = 1, PartyStaminaPoint = wallet.PartyStamina.Value };

        Visit(context, asked);
        var row = PartyRules.Row(context, asked);
        var level = PartyRules.LevelOf(row, asked.Standing.Points);
        var fever = PartyRules.FeverNow(context, asked);
        var place = asked.IsEntered ? EventRankings.Total(context, asked.EventCd).PlaceOf(context.Player) : null;
        return new
        {
            JoinedFlg = asked.IsEntered,
            JoinedTime = asked.Standing.EnteredAt ?? 0,
            PartyStaminaPoint = wallet.PartyStamina.Value,
            TotalPartyPoint = asked.Standing.Points,
            PartyLevel = level,
            FeverCd = fever?.FeverCd,
            FeverTime = fever?.StartedAt,
            FeverEndTime = fever?.EndsAt,
            RankingTallyFlg = asked.Period.IsTallied(context.Now),
            Ranking = place?.Rank ?? 0,
            RankinFlg = place is { Rank: <= RankedRows },
            PeStaminaMaxSchedule = staminaFull,
            NextBonusCd = PartyRules.NextBonusCd(row, level),
        };
    }

    /// <summary>
    /// The top page's visit: while the event runs it joins the player (once) and gives what the visit is due; in the ranking period it
    /// is answered and gives nothing, since the page is shown then to players who never joined.
    /// </summary>
    [UserAction("party/user/mypage")]
    public static object Mypage(ActionContext context)
    {
        var held = EventCalendar.Asked(context, EventType.Party);
        if (held is null || !held.Period.IsRankingOpen(context.Now))
        {
            throw EventGate.Explained(context, held, new Refusal("3901", "NotPeriodPartyEventError", "This party is not being held."));
        }

        Visit(context, held);
        if (!held.Period.IsOpen(context.Now)) return new { PartyBonusCds = Array.Empty<string>() };

        List<string> granted = [];
        if (!held.IsEntered)
        {
            held.Standing.EnteredAt = context.Now;
            PartyRules.StartFever(context, held, "join");
            granted.AddRange(PartyRules.GrantOnce(context, held, PartyRules.JoinBonus));
        }

        granted.AddRange(PartyRules.GrantOnce(context, held, PartyRules.LoginBonus));
        granted.AddRange(PartyRules.Announce(context, held));
        return new { PartyBonusCds = granted };
    }

    [UserAction("party/bonus/receive")]
    public static object Receive(ActionContext context)
    {
        if (!BonusOccasions.Contains(context.Params.Text("action_type")))
        {
            throw new Refusal("3914", "PartyEventActionTypeError", "That is no occasion for party bonuses.");
        }

        var held = EventCalendar.Asked(context, EventType.Party);
        if (held is null || !held.Period.IsRankingOpen(context.Now))
        {
            throw EventGate.Explained(context, held, new Refusal("3901", "NotPeriodPartyEventError", "This party is not being held."));
        }

        return new { PartyBonusCds = held.IsEntered ? PartyRules.Announce(context, held) : [] };
    }

    /// <summary>
    /// The card that leads a player in the party's lists: the first of their main party deck, which is the one they dance with, not
    /// the first of their everyday deck. Null for a player without cards.
    /// </summary>
    public static object? LeaderOf(ActionContext context, Player player)
    {
        var theirs = context with { Player = player };
        var leader = player.State<PartyDeckState>().Main.CardsOf(theirs)[0];
        return player.State<CardAlbum>().Find(leader) is { } card
            ? new { card.CardCd, card.SynthesisCount, card.Parameter }
            : null;
    }

    /// <summary>Each early bonus, whether it was got and the seconds left to its deadline.</summary>
    [UserAction("party/bonus/earlylist")]
    public static object EarlyList(ActionContext context)
    {
        if (EventCalendar.Asked(context, EventType.Party) is not { } held) return new { EarlyBonusList = Array.Empty<object>() };

        var party = context.State<PartyProgress>().Of(held.EventCd);
        return new
        {
            EarlyBonusList = PartyRules.Bonuses(PartyRules.Row(context, held))
                .Where(bonus => PartyRules.TypeOf(bonus) == PartyRules.EarlyLevelBonus)
                .Select(bonus => new
                {
                    PartyBonusCd = PartyRules.CodeOf(bonus),
                    GetFlg = party.Received.Contains(PartyRules.CodeOf(bonus)),
                    LimitTime = Math.Max(0, ((long?)bonus[PartyRules.EarlyDeadline] ?? 0) - context.Now),
                }),
        };
    }

    /// <summary>The open party events that the player joined, the one visited last first.</summary>
    public static IEnumerable<CalendarEvent> Joined(ActionContext context)
    {
        var progress = context.State<PartyProgress>();
        return EventCalendar.Held(context, EventType.Party).Where(held => held.IsEntered && held.Period.IsOpen(context.Now))
            .OrderByDescending(held => held.EventCd == progress.LastVisited);
    }

    private static void Visit(ActionContext context, CalendarEvent held)
    {
        var progress = context.State<PartyProgress>();
        if (progress.LastVisited != held.EventCd) progress.LastVisited = held.EventCd;
    }
}
