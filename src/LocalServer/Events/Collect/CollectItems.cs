using System.Globalization;

namespace Velora.LocalServer;

/// <summary>Gaining and spending a collect event's items, each written in the event's item history.</summary>
public static class CollectItems
{
    public const int Gained = 1;
    public const int Used = 2;

    public const string Entry = "entry";

    public const string Login = "login";
    public const string Minigame = "minigame";
    public const string Story = "story";
    public const string Mission = "mission";
    public const string Like = "friend_like";
    public const string Panel = "panelmission";

    /// <summary>The six places where items are gathered, with what the notes say of each.</summary>
    public static readonly (string Source, string Title, string How)[] Sources =
    [
        (Login, "Every day aboard", "come aboard each day for {0}."),
        (Story, "Stories", "each episode of your partner's story brings {0}."),
        (Minigame, "The mini game", "each walk in the garden car brings {0}."),
        (Mission, "Missions", "each mission met brings {0}."),
        (Like, "Likes", "every {1} likes you receive bring {0}."),
        (Panel, "The panel challenge", "each panel of the challenge brings {0}."),
    ];

    /// <summary>The kind of notice that tells of everything gathered since it last told.</summary>
    public const string Everywhere = "get";

    /// <summary>The places that one kind of notice tells of: a mission's kind of the missions, any other of its own place.</summary>
    public static IEnumerable<string> SourcesOf(string type) => type switch
    {
        Everywhere => Sources.Select(source => source.Source),
        "avatar_mission" or "parameter_mission" => [Mission],
        _ => [type],
    };

    /// <summary>How the history names items gathered on a walk in the mini game.</summary>
    public const string MinigameText = "A walk in the garden car";

    /// <summary>How the history names a use of items: in the event's own count, uses, taps, votes or gifts, and for one in the singular.</summary>
    public static string UseText(CollectEventRow row, int uses)
    {
        var (one, many) = row.EventType switch
        {
            CollectEventRow.Touch => ("tap", "taps"),
            CollectEventRow.Vote => ("vote", "votes"),
            CollectEventRow.Contribute => ("gift", "gifts"),
            _ => ("use", "uses"),
        };
        return $"{uses.ToString(CultureInfo.InvariantCulture)} {(uses == 1 ? one : many)} for {row.Title}";
    }

    public static string TitleOf(string source) =>
        source == Entry ? "A welcome for taking part" : Sources.FirstOrDefault(place => place.Source == source).Title ?? source;

    public static string HowOf(string source) => Sources.FirstOrDefault(place => place.Source == source).How ?? "";

    /// <summary>The items that the player holds: gathered and not yet spent.</summary>
    public static int Held(CalendarEvent held) => Math.Max(held.Standing.Points - held.Standing.PointsSpent, 0);

    /// <summary>
    /// How many of each held collect event's own item the player holds, by item, as the event counts them: the one count of those
    /// items, which the item box shows too.
    /// </summary>
    public static Dictionary<string, int> HeldOwn(ActionContext context)
    {
        var counts = new Dictionary<string, int>();
        foreach (var held in EventCalendar.Held(context, EventType.Collect)) counts.TryAdd(CollectEventRow.Of(context, held).ItemCd, Held(held));
        return counts;
    }

    /// <summary>
    /// The open collect event that items gathered now go to: the first that the player has entered, else the first open one, so that
    /// a player who has not entered yet keeps what they gather for it and finds it there on entering. Null outside every one.
    /// </summary>
    public static CalendarEvent? Gathering(ActionContext context) =>
        EventCalendar.Joined(context, EventType.Collect)
        ?? EventCalendar.Held(context, EventType.Collect).FirstOrDefault(held => EventGate.IsRunning(context, held));

    /// <summary>
    /// Adds what one of the six places brings, as many times as it was earned, to the open collect event that gathers them
    /// (<see cref="Gathering"/>); nothing outside one. Likes are counted by <see cref="GainForLikes"/>.
    /// </summary>
    public static void GainAt(ActionContext context, string source, int times = 1) => GainAt(context, source, times, 0, 0);

    /// <summary>Adds what the likes received bring, from the count already paid to the count now received.</summary>
    public static void GainForLikes(ActionContext context, int likesBefore, int likesAfter) =>
        GainAt(context, Like, 1, likesBefore, likesAfter);

    private static void GainAt(ActionContext context, string source, int times, int likesBefore, int likesAfter)
    {
        if (times <= 0 || Gathering(context) is not { } joined) return;

        var conf = CollectEventRow.Of(context, joined).GetCollectItemConf;
        if (source == Like)
        {
            // Counted in likes received, before and after: every full round of the required likes brings the items once.
            var round = Math.Max(conf.RequiredFriendLikeCount, 1);
            times = (likesAfter / round) - (likesBefore / round);
            if (times <= 0) return;
        }

        var each = source switch
        {
            Login => conf.Login,
            Story => conf.Story,
            Mission => conf.Mission,
            Like => conf.FriendLikeItem,
            Panel => conf.Panelmission,
            _ => throw new ArgumentException($"Items are not gathered at '{source}' this way.", nameof(source)),
        };
        Gain(context, joined, RaisedByFever(context, joined, source, each * times), TitleOf(source), source);
    }

    /// <summary>What a gain of that place comes to in the fever that runs for the player now, if any.</summary>
    public static int RaisedByFever(ActionContext context, CalendarEvent held, string source, int gain) =>
        RunningFever(context, held) is { } fever ? fever.Fever.Raise(source, gain) : gain;

    /// <summary>The collect fever that runs for the player now, with its end; null outside one.</summary>
    public static (CollectEventRow.Fever Fever, long EndsAt)? RunningFever(ActionContext context, CalendarEvent held)
    {
        var row = CollectEventRow.Of(context, held);
        var progress = context.State<CollectState>().Peek(held.EventCd);
        return CollectFevers.Running(context, held, row, progress);
    }

    /// <summary>Adds items gathered today, from a source named in the history.</summary>
    public static void Gain(ActionContext context, CalendarEvent held, int count, string text, string source)
    {
        if (count <= 0) return;

        var before = Held(held);
        held.Standing.Earn(count, context.Time.Today);
        Write(context, held, new CollectHistoryRow(Gained, text, context.Now, count, before, Held(held), source)
        {
            TotalCountBefore = held.Standing.PointsSpent,
            TotalCountAfter = held.Standing.PointsSpent,
        });
    }

    /// <summary>Takes items that the caller has checked the player holds.</summary>
    public static void Spend(ActionContext context, CalendarEvent held, int count, string text)
    {
        var (before, spentBefore) = (Held(held), held.Standing.PointsSpent);
        held.Standing.PointsSpent += count;
        Write(context, held, new CollectHistoryRow(Used, text, context.Now, count, before, Held(held))
        {
            TotalCountBefore = spentBefore,
            TotalCountAfter = held.Standing.PointsSpent,
        });
    }

    private static void Write(ActionContext context, CalendarEvent held, CollectHistoryRow row) =>
        context.State<CollectState>().Of(held.EventCd).History.Add(row);
}
