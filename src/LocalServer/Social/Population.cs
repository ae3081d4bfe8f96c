/*
 * Fills a new data folder with a fixed table of players, so that lookups and rankings find
 * somebody from the start. EnsureLaidDown runs ahead of each visible lookup and ranking, and does
 * its work only while the first resident of the table is missing. It creates all the players, has
 * each Resident write its own profile, cards, titles, outfit, events and social state, and only
 * then ties the follows. Each LayDown works through a context whose Player is that resident, so
 * the same state classes serve residents and real players.
 */
namespace Velora.LocalServer;

/// <summary>
/// The other passengers: real players of the same database whom no device plays, laid down once per data folder, so that every
/// player has someone to follow, like, write to and rank against.
/// </summary>
public static class Population
{
    /// <summary>
    /// The first entry doubles as the mark that a folder is filled. A resident added to the table
    /// later is therefore not laid down in a folder that already holds the first one.
    /// </summary>
    public static IReadOnlyList<Resident> Residents { get; } =
    [
        new("HOL11S", "Hollis", "Dining car, third table. Hello", "1", Hours: 1, Days: 300, Outfit: 4, IsWeekly: true)
        {
            Titles = ["social_04", ""], Deck = [new("card0105", Synthesis: 3), new("card0203"), new("card0302")],
        },
        new("FEN2W4", "Fen", "Reading my way across the map.", "2", Hours: 5, Days: 120, Outfit: 3, IsWeekly: false)
        {
            Titles = ["social_03", "social_02"], Deck = [new("card0204", ChangedFlg: true), new("card0103")],
        },
        new("ISO1DE", "Isolde", "Window seat. Bring a good book.", "3", Hours: 30, Days: 200, Outfit: 5, IsWeekly: false)
        {
            Titles = ["", "social_01"], Deck = [new("card0305"), new("card0404"), new("card0502"), new("card0601")],
        },
        new("BRAM77", "Bram", "I fix the heating. Mostly.", "4", Hours: 2, Days: 80, Outfit: 2, IsWeekly: true)
        {
            Titles = ["social_06", ""], Deck = [new("card0403")],
        },
        new("CALLA5", "Calla", "First trip. Everything is new.", "5", Hours: 48, Days: 10, Outfit: 2, IsWeekly: true)
        {
            Titles = ["social_01", ""], Deck = [new("card0502"), new("card0101")], Follows = ["SAFF1Y", "HOL11S"],
        },
        new("DOV8R2", "Dov", "Chess in the observation car?", "6", Hours: 48, Days: 60, Outfit: 3, IsWeekly: false)
        {
            Titles = ["social_02", "social_06"], Deck = [new("card0603", Synthesis: 1)], Follows = ["SAFF1Y"], HasThumbnail = false,
        },
        new("ESME9K", "Esme", "Counting stars from the roof\U0001F319 till dawn", "7", Hours: 200, Days: 400, Outfit: 6, IsWeekly: false)
        {
            Titles = ["social_05", "social_02"], Deck = [new("card0705", Synthesis: 2), new("card0704")], Follows = ["HOL11S", "FEN2W4"],
        },
        new("IVO3X1", "<b>Ivo</b>", "<color=red>Not red.</color>", "8", Hours: 12, Days: 33, Outfit: 1, IsWeekly: false)
        {
            Titles = ["lost_title", ""], Deck = [new("card0801")],
        },
        new("LINN4E", "Linnea", "Quiet carriage, please.", "9", Hours: 70, Days: 90, Outfit: 2, IsWeekly: false)
        {
            Titles = ["social_06", ""], Deck = [new("card0902")],
        },
        new("ROOK6T", "Rook", "Not here to chat.", "10", Hours: 3, Days: 150, Outfit: 2, IsWeekly: true)
        {
            Titles = ["", "social_02"], Deck = [new("card1003")],
        },
        new("SAFF1Y", "Saffi", "The whole train knows me now.", "11", Hours: 1, Days: 365, Outfit: 7, IsWeekly: true)
        {
            Titles = ["social_01", "social_05"], Deck = [new("card1105", Synthesis: 4), new("card1104", ChangedFlg: true)], FollowerLimit = 2,
        },
        new("TAMS0N", "Tamsin", "Gone to the next station.", "12", Hours: 900, Days: 500, Outfit: 1, IsWeekly: false)
        {
            Titles = ["social_06", ""], Deck = [new("card1201")], IsUnavailable = true,
        },
    ];

    /// <summary>Lays the residents down once per data folder, when a feature first looks for other players.</summary>
    public static void EnsureLaidDown(ActionContext context)
    {
        if (context.Players.FindByFriendCode(Residents[0].Code) is not null) return;

        // The list must be made at once: both loops walk it, and a lazy query would create the
        // players again on the second walk.
        var laid = Residents.Select(resident => (resident, Context: context with { Player = context.Players.CreateResident(resident.Code) }))
            .ToList();
        foreach (var (resident, residentContext) in laid) resident.LayDown(residentContext);
        // Follows need a pass of their own, because a resident may follow one further down the
        // table, as Calla does Saffi. By then the follower limits are set too: Saffi's is 2, and
        // exactly two residents, Calla and Dov, follow her.
        foreach (var (resident, residentContext) in laid)
        {
            // Each code here must belong to a resident in the table, since the lookup's result is
            // used without a null check.
            foreach (var code in resident.Follows) SocialTies.Follow(residentContext, context.Players.FindByFriendCode(code)!);
        }
    }

    /// <summary>One resident: how many hours ago they were last seen, how many days ago they came aboard, how many avatar items
    /// they wear, and whether their charm was all earned this week.</summary>
    public sealed record Resident(
        string Code, string Nickname, string Introduction, string CharaCd, int Hours, int Days, int Outfit, bool IsWeekly)
    {
        /// <summary>
        /// In display order: the first card takes position 1 and is shown as the leader.
        /// </summary>
        public IReadOnlyList<DeckCard> Deck { get; init; } = [];

        /// <summary>Shown in the places 1 and 2; one resident shows a title that the world no longer has.</summary>
        public IReadOnlyList<string> Titles { get; init; } = ["", ""];

        public IReadOnlyList<string> Follows { get; init; } = [];

        public bool HasThumbnail { get; init; } = true;

        /// <summary>
        /// Copied to the social state, where it hides the resident from lookups and rankings
        /// although their documents exist.
        /// </summary>
        public bool IsUnavailable { get; init; }

        public int? FollowerLimit { get; init; }

        /// <summary>
        /// The context must already carry the resident as its Player, or these values would
        /// overwrite the caller's own state. The order matters within: the counter at the end reads
        /// the mini-game points and the closet filled before it.
        /// </summary>
        public void LayDown(ActionContext context)
        {
            // Runs first, so that the resident's own values below have the last word.
            context.ApplySample(SampleAttribute.New);
            var profile = context.State<Profile>();
            (profile.Nickname, profile.Introduction, profile.CharaCd) = (Nickname, Introduction, CharaCd);
            profile.TutorialId = Profile.TutorialDone;
            // Counted back from the start of today, while the last login is counted from the
            // present moment.
            profile.CreatedAt = context.Time.Today - Days * ServerTime.Day;
            profile.LastLoginAt = context.Now - Hours * ServerTime.Hour;
            // Hollis, with 300 days and 1 hour, gets 300 * 7 + 1 = 2101.
            profile.MinigamePoints = Days * 7 + Hours;

            var album = context.State<CardAlbum>();
            foreach (var card in Deck)
            {
                // The deck stores card codes alone, and a code missing from the album is shown as
                // an empty place, so each card is granted before its details are set.
                Rewards.GrantCard(context, card.CardCd);
                var owned = album.Owned(card.CardCd);
                (owned.SynthesisCount, owned.ChangeIllustFlg) = (card.Synthesis, card.ChangedFlg);
            }

            var titles = context.State<TitleCase>();
            foreach (var titleCd in Titles.Where(code => code != "")) titles.Add(titleCd, context.Now);
            // Empty codes are kept here, though not added as owned titles, because the index gives
            // the place: Isolde's "" and "social_01" leave place 1 empty and fill place 2.
            titles.Shown.AddRange(Titles.Select((titleCd, index) => new TitleCase.ShownTitle(index + 1, titleCd)));

            var closet = context.State<Closet>();
            // Takes the first rows without InitEquipFlg, so outfits overlap: Hollis's 4 items are
            // also the first 4 of Saffi's 7. Content with fewer rows gives a smaller outfit.
            foreach (var avatar in AvatarRow.All(context.Content).Where(avatar => !avatar.InitEquipFlg).Take(Outfit))
            {
                closet.Add(avatar.AvatarItemCd, context.Now).EquipFlg = true;
            }

            var decks = context.State<DeckState>();
            // Deck 1 is filled and made the main one, which is the deck that profiles and rankings
            // read.
            decks.Find(1).Cards = [.. Deck.Select(card => card.CardCd)];
            decks.MainDeckNo = 1;
            // In every event, with as many points as they have spent days and hours aboard, earned yesterday with their partner.
            foreach (var eventCd in EventCalendar.AllIn(context.Content))
            {
                var partner = EventCalendar.CharactersOf(context.Content, eventCd).Where(chara => chara.CharaCd == CharaCd);
                // Twice the sum of days and hours: for Fen (120 + 5) * 2 = 250.
                var points = (Days + Hours) * 2;
                EventCalendar.Enter(context, eventCd, points, context.Time.Today - ServerTime.Day, partner.FirstOrDefault().EventCharaCd);
            }

            var social = context.State<SocialState>();
            (social.IsUnavailable, social.FollowerLimit) = (IsUnavailable, FollowerLimit);
            // Weekly points are the present total less these starting counts. Mini-game points
            // start level, giving 0, and a ranking leaves out anyone without points. A charm start
            // of 0 makes the whole charm count as this week's; otherwise it also gives 0.
            // WeekStart is the current week, so Roll keeps these counts until the week turns.
            social.Counter = new RankingCounter
            {
                WeekStart = RankingCounter.WeekOf(context.Time),
                MinigameAtStart = profile.MinigamePoints,
                CharmAtStart = IsWeekly ? 0 : closet.Charm(context.Content),
            };
        }
    }

    /// <summary>A card of a resident's main deck.</summary>
    public sealed record DeckCard(string CardCd, int Synthesis = 0, bool ChangedFlg = false);
}
