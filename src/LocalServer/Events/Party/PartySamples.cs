namespace Velora.LocalServer;

/// <summary>
/// The party players, each the veteran in the dining-car ball at one moment of it. The deck editor's players (`party-keys`,
/// `party-nokeys`) are joined players whose decks and keys the decks' samples add.
/// </summary>
internal static class PartySamples
{
    public const string Event = "midnight_ball";

    public const string New = "party-new";
    public const string Joined = "party-joined";
    public const string Fever = "party-fever";
    public const string Max = "party-max";
    public const string Keys = "party-keys";
    public const string NoKeys = "party-nokeys";
    public const string Ended = "party-ended";
    public const string EndedUnjoined = "party-ended-unjoined";
    public const string Closed = "party-closed";

    /// <summary>Level 3, with its level bonus and the early bonus of level 3 not yet received.</summary>
    public const int JoinedPoints = 320;

    public const int JoinedStamina = 60;

    /// <summary>Enough other dancers that the ranking has pages past the first hundred.</summary>
    public const int Dancers = 110;

    // Each first name goes once with each initial, so that the hundred and ten guests of the ball are called by as many names, none
    // longer than a player may choose.
    private static readonly string[] FirstNames =
    [
        "Alba", "Bastian", "Celia", "Dorian", "Elsa", "Felix", "Greta", "Hugo", "Ines", "Jonas", "Kaia", "Leander", "Mira", "Nico",
        "Odile", "Per", "Rhea", "Stellan", "Thea", "Viggo", "Willa", "Zora",
    ];

    private static readonly string[] Initials = ["B.", "K.", "M.", "R.", "T."];

    /// <summary>The veteran, and so the hoarder, have joined the ball: level 2, its bonuses received, no fever.</summary>
    [Sample(SampleAttribute.Veteran, Order = 1)]
    public static void VeteranAtTheBall(ActionContext context)
    {
        var held = EventCalendar.Enter(context, Event, 150, context.Time.Today - ServerTime.Day, null);
        held.FeverEndsAt = 0;
        context.State<PartyProgress>().Of(Event).Received.UnionWith(["party_join", "party_level_2"]);
    }

    /// <summary>The event open, not joined, its prologue not seen.</summary>
    [Sample(New)]
    public static void NotJoined(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var held = EventCalendar.Hold(context, Event);
        (held.EnteredAt, held.Points, held.FeverEndsAt) = (null, 0, 0);
        held.PointsByDay.Clear();
        held.PointsByChara.Clear();
        context.State<PartyProgress>().Events.Remove(Event);
    }

    [Sample(Joined)]
    public static void JoinedAtLevelThree(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var held = EventCalendar.Enter(context, Event, JoinedPoints, context.Time.Today - ServerTime.Day, null);
        held.FeverEndsAt = 0;
        var party = context.State<PartyProgress>().Of(Event);
        party.Received.UnionWith(["party_join", "party_level_2"]);
        context.State<Wallet>().PartyStamina.Value = JoinedStamina;
        context.State<Inventory>().Add("party_streamer", 5);
        context.State<Inventory>().Add("party_horn", 2);
        GatherDancers(context);
    }

    [Sample(Fever)]
    public static void InAFever(ActionContext context)
    {
        context.ApplySample(Joined);
        PartyRules.StartFever(context, EventCalendar.Find(context, Event)!, "item");
    }

    /// <summary>Past the highest level, every bonus of the levels and points received.</summary>
    [Sample(Max)]
    public static void PastTheTop(ActionContext context)
    {
        context.ApplySample(Joined);
        var held = EventCalendar.Find(context, Event)!;
        held.Standing.Earn(3_500 - held.Standing.Points, context.Time.Today);
        PartyRules.GrantReached(context, held);
    }

    [Sample(Keys)]
    public static void WithKeys(ActionContext context) => context.ApplySample(Joined);

    [Sample(NoKeys)]
    public static void WithoutKeys(ActionContext context) => context.ApplySample(Joined);

    [Sample(Ended)]
    public static void EndedJoined(ActionContext context)
    {
        context.ApplySample(Joined);
        EventCalendar.SetClock(context, Event, EventClock.Result);
    }

    [Sample(EndedUnjoined)]
    public static void EndedNeverJoined(ActionContext context)
    {
        context.ApplySample(New);
        EventCalendar.SetClock(context, Event, EventClock.Result);
    }

    [Sample(Closed)]
    public static void Over(ActionContext context)
    {
        context.ApplySample(Joined);
        EventCalendar.SetClock(context, Event, EventClock.Closed);
    }

    /// <summary>
    /// Players in the event with points from far above the player's to a few, each leading their party deck with another card than
    /// their everyday deck, so that a list that shows the wrong deck's leader is seen to.
    /// </summary>
    private static void GatherDancers(ActionContext context)
    {
        var cards = CardRow.All(context.Content);
        for (var index = 0; index < Dancers; index++) context.Players.Resident($"PD{index:0000}", other => LayDown(other, index));

        void LayDown(Player other, int index)
        {
            var theirs = context with { Player = other };
            var profile = other.State<Profile>();
            (profile.Nickname, profile.CharaCd, profile.TutorialId) = (GuestName(index), "4", Profile.TutorialDone);
            var leader = cards[index % cards.Count];
            other.State<CardAlbum>().Cards.Add(new CardAlbum.Card { CardCd = leader.CardCd, OpenedAt = context.Now, Parameter = leader.Parameter });
            other.State<DeckState>().Find(1).Cards = [leader.CardCd];
            var dancer = cards[(index + 1) % cards.Count];
            other.State<CardAlbum>().Cards.Add(new CardAlbum.Card { CardCd = dancer.CardCd, OpenedAt = context.Now, Parameter = dancer.Parameter });
            other.State<PartyDeckState>().Find(1).Cards = [dancer.CardCd];
            EventCalendar.Enter(theirs, Event, 2_000 - (index * 17), context.Time.Today, null);
        }
    }

    /// <summary>
    /// The name of the ball's guest of that number. The first names are taken seven apart and the initials in turn, so that guests of
    /// neighbouring numbers, and so neighbours in the ranking, share neither; as the counts of both have no common factor, no name
    /// comes twice before every pairing has been used.
    /// </summary>
    public static string GuestName(int index) =>
        $"{FirstNames[index * 7 % FirstNames.Length]} {Initials[index % Initials.Length]}";
}
