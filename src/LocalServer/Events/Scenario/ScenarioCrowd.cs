namespace Velora.LocalServer;

/// <summary>
/// The crowd of an event's ranking: passengers whom no device plays, laid down once per data folder when a scenario event's
/// ranking is first looked at, so that the events whose plan asks for a crowd have a few hundred players to page through, each with
/// a nickname, a leader card, titles and points with the event's characters.
/// </summary>
internal static class ScenarioCrowd
{
    private const string CodePrefix = "EVC";

    private static readonly string[] FirstNames =
    [
        "Ada", "Bex", "Cato", "Dara", "Eli", "Fay", "Gus", "Hana", "Iris", "Jude", "Kit", "Lior", "Mae", "Nell", "Oona", "Pax", "Quin",
        "Rosa", "Sol", "Tove", "Uma", "Vero", "Wyn", "Xan", "Yara", "Zeb",
    ];

    private static readonly string[] Haunts =
    [
        "of the Deck", "from Carriage Four", "the Night Owl", "by the Window", "with the Lantern", "of the Dining Car", "the Early Riser",
        "from the Halt", "who Waves", "on the Viaduct",
    ];

    private static readonly string[] LeaderCards = ["card0105", "card0204", "card0303", "card0403", "card0503", "card0603", "card0704", "card0803"];

    private static readonly string[] Titles = ["social_01", "social_02", "social_03", "social_04", "social_05", "social_06", "", ""];

    /// <summary>How many the crowd holds: with the residents and the player, a ranking of some 250 rows.</summary>
    public const int Size = 238;

    public static void EnsureLaidDown(ActionContext context)
    {
        if (context.Players.FindByFriendCode(CodeOf(1)) is not null) return;

        var events = EventCalendar.AllIn(context.Content).Where(eventCd => WantsCrowd(context, eventCd)).ToList();
        for (var number = 1; number <= Size; number++)
        {
            LayDown(context with { Player = context.Players.CreateResident(CodeOf(number)) }, number, events);
        }
    }

    private static bool WantsCrowd(ActionContext context, string eventCd) =>
        EventCalendar.ContentRow(context.Content, eventCd)?[ScenarioBook.PlanKey]?["crowd"] is not null;

    private static string CodeOf(int number) => $"{CodePrefix}{number:000}";

    private static void LayDown(ActionContext context, int number, IReadOnlyList<string> events)
    {
        var profile = context.State<Profile>();
        profile.Nickname = $"{FirstNames[number % FirstNames.Length]} {Haunts[number / FirstNames.Length % Haunts.Length]}";
        profile.CharaCd = $"{(number % 12) + 1}";
        profile.TutorialId = Profile.TutorialDone;
        profile.CreatedAt = context.Time.Today - ((number % 90) + 1) * ServerTime.Day;

        var leader = LeaderCards[number % LeaderCards.Length];
        Rewards.GrantCard(context, leader);
        var decks = context.State<DeckState>();
        decks.Find(1).Cards = [leader];
        decks.MainDeckNo = 1;

        var titles = context.State<TitleCase>();
        var shown = new[] { Titles[number % Titles.Length], Titles[(number / 3) % Titles.Length] };
        foreach (var titleCd in shown.Where(code => code != "")) titles.Add(titleCd, context.Now);
        titles.Shown.AddRange(shown.Select((titleCd, index) => new TitleCase.ShownTitle(index + 1, titleCd)));

        // Points fall away down the crowd, so that its ranks spread over every border; each earned with one of the characters.
        foreach (var eventCd in events)
        {
            var characters = EventCalendar.CharactersOf(context.Content, eventCd).ToList();
            var points = 6_000 - (number * 23) + (number * 7 % 19);
            var partner = characters.Count == 0 ? null : characters[number % characters.Count].EventCharaCd;
            EventCalendar.Enter(context, eventCd, points, context.Time.Today - ServerTime.Day, partner);
            EventCalendar.Find(context, eventCd)!.Standing.FeverEndsAt = 0;
        }
    }
}
