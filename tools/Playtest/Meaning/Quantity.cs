namespace Velora.Playtest;

/// <summary>
/// A figure of the player's that a screen shows, and how the server holds it. A tour stop that declares it has the screen's figure
/// compared with the server's: found in a text after one of <see cref="Labels"/> ("Stamina 80", "Event points: 4,200"), in the
/// figure beside a text that is only the label, or in the texts of a node named <see cref="Key"/>, such as a gauge's "80/100" beside
/// an icon. A figure "N/M" reads as N.
/// </summary>
/// <param name="Key">What the quantity is, which also names the node that holds its figure where no label stands beside it.</param>
/// <param name="Labels">The words that may stand before its figure, the one name first; a label of another quantity is a fault.</param>
/// <param name="Read">The quantity on the server, for the player who called last.</param>
public sealed record Quantity(string Key, IReadOnlyList<string> Labels, Func<ActionContext, long> Read)
{
    /// <summary>
    /// For a place in a ranking, the names of the points that it ranks: the place is read only beside them, nearer to them than to any
    /// other points, so that each place stands beside its own points.
    /// </summary>
    public IReadOnlyList<string>? Beside { get; init; }

    /// <summary>
    /// Compared wherever the screen shows it, but not asked for: a page that changes with its event's moment shows the figure at some
    /// moments only, as a place that is not shown while the ranking is counted.
    /// </summary>
    public bool IsOptional { get; init; }

    /// <summary>This quantity, compared only where the screen shows it.</summary>
    public Quantity WhereShown() => this with { IsOptional = true };

    /// <summary>
    /// The quantities of the same kind besides this one that a figure under its labels may be, one per event: a screen that shows an
    /// event's points shows those of one of the events the player is in.
    /// </summary>
    public IReadOnlyList<Quantity> Others { get; init; } = [];

    /// <summary>This quantity and its <see cref="Others"/>, each read on its own.</summary>
    public IEnumerable<Quantity> Each => [this with { Others = [] }, .. Others];

    /// <summary>
    /// One figure that may be any of these quantities, under any of their labels and beside any of their points; shown wherever the
    /// screen shows it. Null for none.
    /// </summary>
    public static Quantity? AnyOf(string key, IReadOnlyList<Quantity> each) => each.Count == 0
        ? null
        : each[0] with
        {
            Key = key,
            Labels = [.. each.SelectMany(quantity => quantity.Labels).Distinct()],
            Beside = each[0].Beside is null ? null : [.. each.SelectMany(quantity => quantity.Beside ?? []).Distinct()],
            Others = [.. each.Skip(1)],
            IsOptional = true,
        };

    /// <summary>The seconds in which a point of stamina comes back.</summary>
    private const int StaminaInterval = 3 * ServerTime.Minute;

    /// <summary>Home's stamina, which a walk of the mini game spends, as it has refilled by now.</summary>
    public static Quantity Stamina { get; } = new("stamina", ["Stamina"], context => Refilled(context.State<Wallet>().Stamina,
        Wallet.MaxStamina, StaminaInterval, context.Now));

    /// <summary>The party event's own stamina, which its mini game spends.</summary>
    public static Quantity PartyStamina { get; } = new("party stamina", ["Party stamina"], context => Refilled(
        context.State<Wallet>().PartyStamina, Wallet.MaxPartyStamina, Wallet.PartyStaminaInterval, context.Now));

    public static Quantity Gems { get; } = new("gems", ["Gems"], context => context.State<Wallet>().Gems());

    public static Quantity Gold { get; } = new("gold", ["Gold"], context => context.State<Wallet>().Gold);

    /// <summary>The mini game's walk points, which the main story asks for.</summary>
    public static Quantity WalkPoints { get; } = new("walk points", ["Walk points"], context => context.State<Profile>().MinigamePoints);

    /// <summary>Story tickets held.</summary>
    public static Quantity Tickets { get; } = new("tickets", ["Tickets"], context => context.State<Wallet>().Tickets.Value);

    /// <summary>
    /// The event points of an event (of a collect event, the items gathered), which its ranking ranks. One event's points go by one
    /// name on every screen: the tour fails when two stops read them under two names.
    /// </summary>
    public static Quantity EventPoints(string eventCd) => new($"event points {eventCd}", EventPointNames,
        context => EventCalendar.Find(context, eventCd)?.Standing.Points ?? 0);

    /// <summary>The event points earned with the chosen partner of a scenario or rookie event, or with one event character.</summary>
    public static Quantity PartnerPoints(string eventCd, string? eventCharaCd = null) => new($"partner points {eventCd}",
        PartnerPointNames, context =>
        {
            var chara = eventCharaCd ?? ScenarioProgress.Peek(context, eventCd).EventCharaCd;
            return EventCalendar.Find(context, eventCd)?.Standing.PointsByChara.GetValueOrDefault(chara) ?? 0;
        });

    /// <summary>
    /// The love that reading a scenario or rookie event's stories brings with the chosen partner, or with one event character: a
    /// quantity apart from the love that the event's mission gathers from the mini game and love items.
    /// </summary>
    public static Quantity LovePoints(string eventCd, string? eventCharaCd = null) => new($"love points {eventCd}",
        ["Love from reading", "Love points", "Love"],
        context =>
        {
            var standing = ScenarioProgress.Peek(context, eventCd);
            return standing.Favorability.GetValueOrDefault(eventCharaCd ?? standing.EventCharaCd);
        });

    /// <summary>The love gathered towards a scenario or rookie event's love mission.</summary>
    public static Quantity MissionLovePoints(string eventCd) => new($"mission love points {eventCd}", ["Love points for the mission"],
        context => ScenarioProgress.Peek(context, eventCd).EventParameter);

    /// <summary>How many of an item the player holds, under its name ("Moon ticket 3", "Held: 3").</summary>
    public static Quantity ItemsHeld(string itemCd, string itemName) => new($"items held {itemCd}", [itemName, "Held", "You have"],
        context => context.State<Inventory>().Count(itemCd));

    /// <summary>The player's place in an event's ranking by all its points ("No. 79"), which stands beside those points.</summary>
    public static Quantity Place(string eventCd) => new($"place {eventCd}", PlaceLabels, context => Ranking.Kept(
        context, players => players.StoredStanding<EventCalendar>("events", eventCd, "points")).PlaceOf(context.Player)?.Rank ?? 0)
    {
        Beside = EventPointNames,
    };

    /// <summary>The player's place in the ranking of a scenario or rookie event's points with the chosen partner, or one character.</summary>
    public static Quantity PartnerPlace(string eventCd, string? eventCharaCd = null) => new($"partner place {eventCd}", PlaceLabels, context =>
    {
        var chara = eventCharaCd ?? ScenarioProgress.Peek(context, eventCd).EventCharaCd;
        return Ranking.Of(Ranking.Everyone(context), player => player.State<EventCalendar>().Events.GetValueOrDefault(eventCd)?.PointsByChara
            .GetValueOrDefault(chara) ?? 0).PlaceOf(context.Player)?.Rank ?? 0;
    })
    {
        Beside = PartnerPointNames,
    };

    /// <summary>
    /// The player's place in the rankings of the whole train ("Charm all time", "Mini game this week"), which stands under the
    /// ranking's name; zero where the player is not among those shown.
    /// </summary>
    /// <param name="category">"Avatar" for charm, "Minigame" for the mini game.</param>
    public static Quantity RankingPlace(string category, bool isWeekly, string name) => new($"ranking place {name}", PlaceLabels, context =>
        Rankings.PlacesOf(context, context.Player).Select(place => System.Text.Json.JsonSerializer.SerializeToElement(place))
            .Where(place => place.GetProperty("CategoryType").GetString() == category
                && place.GetProperty("PeriodType").GetString() == (isWeekly ? "Weekly" : "Total"))
            .Select(place => place.GetProperty("Rank").GetInt64()).FirstOrDefault())
    {
        Beside = [name],
    };

    /// <summary>Any other figure, such as a count of uses spent or a level, read from the server as the screen should show it.</summary>
    public static Quantity Of(string key, IReadOnlyList<string> labels, Func<ActionContext, long> read) => new(key, labels, read);

    /// <summary>Every name that an event's points go by somewhere; a stop's screen must keep to one of them.</summary>
    internal static readonly string[] EventPointNames =
        ["Event points", "Newcomer points", "Journey points", "Your points", "Points"];

    /// <summary>The names of the points earned with one partner.</summary>
    internal static readonly string[] PartnerPointNames = ["Partner points", "Partner's event points", "Points with"];

    /// <summary>What stands before a place in a ranking.</summary>
    internal static readonly string[] PlaceNames = ["No.", "Rank"];

    /// <summary>What a place's figure is read after: "Rank" is a lone label, whose figure is the "No. 79" beside it.</summary>
    private static readonly string[] PlaceLabels = ["No."];

    /// <summary>The labels that name one quantity everywhere, which the other quantities must not stand under.</summary>
    internal static IEnumerable<string> NamesOfAll => ["Stamina", "Party stamina", "Gems", "Gold", "Tickets", .. EventPointNames,
        .. PartnerPointNames, "Love from reading", "Love points", "Love points for the mission", "Walk points", .. PlaceNames];

    public override string ToString() => Key;

    private static long Refilled(Meter meter, int limit, int interval, long now)
    {
        var copy = new Meter { Value = meter.Value, RecoveringSince = meter.RecoveringSince };
        copy.Recover(now, limit, interval);
        return copy.Value;
    }
}
