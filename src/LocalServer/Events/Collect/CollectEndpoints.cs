using System.Globalization;

namespace Velora.LocalServer;

/// <summary>
/// The collect events: their masters, the player's standing in the one asked for by <c>event_cd</c>, and entering it. Items are
/// counted in items everywhere; the game shows them in uses.
/// </summary>
internal static class CollectEndpoints
{
    public const string EntryAction = "collect/user/entry";

    [MasterAction("collect/mst")]
    public static object Master(ActionContext context) =>
        new { CollectMstList = EventCalendar.Held(context, EventType.Collect).Select(held => CollectEventRow.Served(context, held)) };

    [UserAction("collect/user/status")]
    public static object Status(ActionContext context)
    {
        if (EventCalendar.Asked(context, EventType.Collect) is not { } held) return new { EntryAt = 0, TutorialEndFlg = false };

        var row = CollectEventRow.Of(context, held);
        var progress = context.State<CollectState>().Peek(held.EventCd);
        var spent = held.Standing.PointsSpent;
        var next = CollectBonuses.NextCollection(row, progress, spent);
        var place = CollectRankings.Spent(context, held.EventCd).PlaceOf(context.Player);
        var counting = held.Period.IsCounting(context.Now);
        var (_, voiceCd, message) = CollectLines.Shown(row, progress);
        var candidate = row.FindCandidate(progress.CandidateCd);
        var fever = CollectFevers.Running(context, held, row, progress);
        return new
        {
            EntryAt = held.Standing.EnteredAt ?? 0,
            TutorialEndFlg = held.IsEntered,
            TotalGetCollectCount = held.Standing.Points,
            TotalCollectCount = spent,
            RankingCollectCount = spent,
            NextCollectCount = next?.At ?? 0,
            CollectBonusCd = next?.Bonus.CollectBonusCd ?? "",
            Ranking = counting ? 0 : place?.Rank ?? 0,
            RankinFlg = !counting && place is not null,
            RankingTallyFlg = counting,
            VoiceCd = voiceCd,
            MessageText = message,
            TouchSelectRouteCd = progress.RouteCd,
            TouchRemainCount = CollectTouch.RemainingTaps(row, progress),
            TouchRouteList = row.RouteList.Select(route =>
            {
                var on = progress.PeekRoute(route.RouteCd);
                return new { TouchRouteCd = route.RouteCd, route.CharaCd, on.StageNo, on.TouchCount, ClearFlg = on.IsCleared };
            }),
            MypageSelectCharaCd = progress.CandidateCd,
            MypageDispCharaCd = candidate?.CharaCd ?? "",
            FeverInfo = fever is null
                ? new { FeverCd = "", FeverEndTime = 0L, MinigameActiveFlg = false, StoryActiveFlg = false }
                : new
                {
                    fever.Value.Fever.FeverCd,
                    FeverEndTime = fever.Value.EndsAt,
                    MinigameActiveFlg = fever.Value.Fever.Type is "minigame" or "both",
                    StoryActiveFlg = fever.Value.Fever.Type is "story" or "both",
                },
        };
    }

    /// <summary>Enters the event and gives its first-entry items, once however often the player enters.</summary>
    [UserAction(EntryAction)]
    public static object Entry(ActionContext context)
    {
        var held = OpenEvent(context);
        var row = CollectEventRow.Of(context, held);
        var progress = context.State<CollectState>().Of(held.EventCd);
        held.Standing.EnteredAt ??= context.Now;
        var given = 0;
        if (!progress.HasFirstBonus)
        {
            progress.HasFirstBonus = true;
            given = row.GetCollectItemConf.FirstBonus;
            CollectItems.Gain(context, held, given, "A welcome for taking part", CollectItems.Entry);
        }

        return new { held.EventCd, EntryAt = held.Standing.EnteredAt, FirstBonusCount = given };
    }

    /// <summary>
    /// Where the items of the open event that the player has entered are gathered, each note under the event's title: every place
    /// for <c>type</c> "get", else the one of that kind, each with whether it has brought items today.
    /// </summary>
    [UserAction("collect/item/info")]
    public static object ItemNotes(ActionContext context)
    {
        if (EventCalendar.Joined(context, EventType.Collect) is not { } held) return new { };

        var row = CollectEventRow.Of(context, held);
        var type = context.Params.Text("type");
        var history = context.State<CollectState>().Peek(held.EventCd).History;
        var conf = row.GetCollectItemConf;
        var told = CollectItems.SourcesOf(type).ToHashSet();
        var notes = CollectItems.Sources.Where(source => told.Contains(source.Source)).Select(source => new
        {
            row.Title,
            AcquisitionText = $"{source.Title}: " + string.Format(CultureInfo.InvariantCulture, source.How, source.Source switch
            {
                CollectItems.Login => conf.Login,
                CollectItems.Story => conf.Story,
                CollectItems.Minigame => conf.Minigame,
                CollectItems.Like => conf.FriendLikeItem,
                CollectItems.Panel => conf.Panelmission,
                _ => conf.Mission,
            }, row.CollectItemName, conf.RequiredFriendLikeCount),
            GetFlg = history.Exists(line => line.Source == source.Source && line.At >= context.Time.Today),
        });
        return new { held.EventCd, row.ItemCd, AcquisitionList = notes };
    }

    /// <summary>The event that the request names, while it is open; refused with 3101 otherwise.</summary>
    public static CalendarEvent OpenEvent(ActionContext context) =>
        EventCalendar.Asked(context, EventType.Collect) is { } held && held.Period.IsOpen(context.Now)
            ? held
            : throw NotInPeriod();

    public static Refusal NotInPeriod() => new("3101", "NotPeriodCollectEventError", "This event is not running.");
}
