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
            NextCollectCount = next is { } due ? due.At - spent : 0,
            CollectBonusCd = next?.Bonus.CollectBonusCd ?? "",
            Ranking = counting ? 0 : place?.Rank ?? 0,
            RankinFlg = !counting && place is not null,
            // Set from the count on: once the places are final, a player without one is outside the ranking, not still uncounted.
            RankingTallyFlg = counting || held.Period.IsTallied(context.Now),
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
                    MinigameActiveFlg = fever.Value.Fever.BoostsMinigame,
                    StoryActiveFlg = fever.Value.Fever.BoostsStories,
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
    /// What the open event that the player has entered brought them, each note under the event's title: for <c>type</c> "get"
    /// everything gathered since the last such notes, a note a place, once; for a place's kind what it brought today, or how it
    /// brings items when it has brought none. With nothing new, "get" tells of the items held.
    /// </summary>
    [UserAction("collect/item/info")]
    public static object ItemNotes(ActionContext context)
    {
        if (EventCalendar.Joined(context, EventType.Collect) is not { } held) return new { };

        var row = CollectEventRow.Of(context, held);
        var type = context.Params.Text("type");
        var notes = type == CollectItems.Everywhere ? NewGains(context, held, row) : PlaceNotes(context, held, row, type);
        return new { held.EventCd, row.ItemCd, AcquisitionList = notes };
    }

    private static List<object> NewGains(ActionContext context, CalendarEvent held, CollectEventRow row)
    {
        var progress = context.State<CollectState>().Of(held.EventCd);
        var gains = progress.History.Where(line => line.Type == CollectItems.Gained && line.At > progress.AnnouncedAt).ToList();
        if (gains.Count == 0)
        {
            return [new { row.Title, AcquisitionText = $"You hold {row.ItemsOf(CollectItems.Held(held))}.", GetFlg = false }];
        }

        progress.AnnouncedAt = context.Now;
        return
        [
            .. gains.GroupBy(line => line.Source).Select(place => (object)new
            {
                row.Title,
                AcquisitionText = $"{CollectItems.TitleOf(place.Key)}: {row.ItemsOf(place.Sum(line => line.Count))}",
                GetFlg = true,
            }),
        ];
    }

    private static List<object> PlaceNotes(ActionContext context, CalendarEvent held, CollectEventRow row, string type)
    {
        var history = context.State<CollectState>().Peek(held.EventCd).History;
        var conf = row.GetCollectItemConf;
        return
        [
            .. CollectItems.SourcesOf(type).Select(source =>
            {
                var today = history.Where(line => line.Source == source && line.At >= context.Time.Today).Sum(line => line.Count);
                // What a gain of the place comes to now, in the fever that runs, as the gain itself will be counted.
                var each = CollectItems.RaisedByFever(context, held, source, source switch
                {
                    CollectItems.Login => conf.Login,
                    CollectItems.Story => conf.Story,
                    CollectItems.Minigame => conf.Minigame,
                    CollectItems.Like => conf.FriendLikeItem,
                    CollectItems.Panel => conf.Panelmission,
                    _ => conf.Mission,
                });
                var how = string.Format(CultureInfo.InvariantCulture, CollectItems.HowOf(source), row.ItemsOf(each), conf.RequiredFriendLikeCount);
                return (object)new
                {
                    row.Title,
                    AcquisitionText = today > 0 ? $"{CollectItems.TitleOf(source)}: {row.ItemsOf(today)} today" : $"{CollectItems.TitleOf(source)}: {how}",
                    GetFlg = today > 0,
                };
            }),
        ];
    }

    /// <summary>The event that the request names, while it is open; refused with 3101 otherwise.</summary>
    public static CalendarEvent OpenEvent(ActionContext context) => EventGate.Require(context, EventType.Collect, NotInPeriod());

    public static Refusal NotInPeriod() => new("3101", "NotPeriodCollectEventError", "This event is not running.");
}
