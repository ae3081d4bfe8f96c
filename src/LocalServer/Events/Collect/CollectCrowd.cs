namespace Velora.LocalServer;

/// <summary>
/// The passengers who fill the collect events' rankings: enough that the list runs past its first page of 100, each with a name, a
/// leading card and titles, items spent in every collect event and votes for its candidates. They are laid down once per data
/// folder, the first time a collect ranking is asked for, and take no followers, so that they are never suggested as friends.
/// </summary>
public static class CollectCrowd
{
    /// <summary>More than a page of the ranking.</summary>
    public const int Size = 120;

    private const string CodePrefix = "CV";

    private static readonly string[] Nicknames =
    [
        "Bram", "Cleo", "Dara", "Emeric", "Fern", "Gideon", "Hana", "Isolde", "Jory", "Kit", "Lark", "Milo", "Noor", "Orla", "Pip",
        "Quill", "Rosalind", "Silas", "Tove", "Ulla", "Vesper", "Wynn", "Yara", "Zeb",
    ];

    private static readonly string[] ShownTitles = ["social_01", "social_02", "social_05", "social_06"];

    public static void EnsureLaidDown(ActionContext context)
    {
        Population.EnsureLaidDown(context);
        if (context.Players.FindByFriendCode(CodeOf(0)) is not null) return;

        var cards = CardRow.All(context.Content);
        var collectEvents = EventCalendar.AllIn(context.Content, EventType.Collect).ToList();
        for (var index = 0; index < Size; index++)
        {
            var other = context.Players.CreateResident(CodeOf(index));
            LayDown(context with { Player = other }, index, cards[(index * 7) % cards.Count], collectEvents);
        }
    }

    private static void LayDown(ActionContext theirs, int index, CardRow leader, IReadOnlyList<string> eventCds)
    {
        var profile = theirs.State<Profile>();
        (profile.Nickname, profile.Introduction, profile.CharaCd) = (Nicknames[index % Nicknames.Length], $"Seat {index + 1}", $"{(index % 12) + 1}");
        (profile.TutorialId, profile.CreatedAt, profile.LastLoginAt) =
            (Profile.TutorialDone, theirs.Now - (index + 10) * ServerTime.Day, theirs.Now - index * ServerTime.Hour);
        theirs.State<CardAlbum>().Cards.Add(new CardAlbum.Card { CardCd = leader.CardCd, OpenedAt = profile.CreatedAt, Parameter = leader.Parameter });
        theirs.State<DeckState>().Find(1).Cards = [leader.CardCd];
        var titles = theirs.State<TitleCase>();
        var titleCd = ShownTitles[index % ShownTitles.Length];
        titles.Add(titleCd, theirs.Now);
        titles.Shown.Add(new TitleCase.ShownTitle(1, titleCd));
        theirs.State<SocialState>().FollowerLimit = 0;

        foreach (var eventCd in eventCds)
        {
            var held = EventCalendar.Hold(theirs, eventCd);
            if (EventCalendar.Find(theirs, eventCd) is not { } calendar) continue;

            var row = CollectEventRow.Of(theirs, calendar);
            var unit = Math.Max(row.UseUnitCount, 1);
            var spent = unit * (Size - index) * 2;
            (held.EnteredAt, held.Points, held.PointsSpent) = (theirs.Now - ServerTime.Day, spent + unit, spent);
            if (row.VoteCharaList.Count == 0) continue;

            var candidate = row.VoteCharaList[index % row.VoteCharaList.Count];
            var progress = theirs.State<CollectState>().Of(eventCd);
            (progress.CandidateCd, progress.Votes[candidate.CollectVoteCharaCd]) = (candidate.CollectVoteCharaCd, spent);
        }
    }

    private static string CodeOf(int index) => $"{CodePrefix}{index:0000}";
}
