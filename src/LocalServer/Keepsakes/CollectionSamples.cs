namespace Velora.LocalServer;

/// <summary>The veteran with some of every keepsake, seen and unseen.</summary>
internal static class CollectionSamples
{
    public const string Collection = "collection";
    public const string FirstVisit = "collection-guide";

    /// <summary>Half of the titles held are seen; one ended after it was won.</summary>
    private static readonly string[] HeldTitles =
    [
        "title0101", "title0102", "title0103", "title0201", "title0202", "title0301", "title0801",
        "title100101", "title100102", "title100103", "title100113",
    ];

    private static readonly string[] SeenStills = ["still0101", "still0201"];

    private static readonly string[] UnseenStills = ["still0102", "still0103", "still0109", "still0202", "still0001"];

    /// <summary>Anselm's cards: two unseen, one whose copies have all gone.</summary>
    private static readonly string[] UnseenCards = ["card0101", "card0104"];

    private const string SpentCard = "card0103";

    /// <summary>
    /// Anselm's talks: the lamps' first part read and second not, the spare minute without its first part, the snow not at all;
    /// Tobiah's gauge with one part, and his frost, ended, unread; Lucan's index, not yet begun, unread.
    /// </summary>
    private static readonly (string TicketCd, bool IsRead)[] HeldTalkParts =
    [
        ("1_talk_lamps_1", true), ("1_talk_lamps_2", false), ("1_talk_minute_2", false), ("2_talk_gauge_1", false),
        ("2_talk_frost_1", false), ("3_talk_index_1", false),
    ];

    /// <summary>Parts of Anselm's saved stories in parts: of the parcels one read and one new, of the ledger one read.</summary>
    private static readonly (string TicketCd, bool IsRead)[] HeldStoryParts =
    [
        ("1_talk_parcels_1", true), ("1_talk_parcels_2", false), ("1_talk_ledger_1", true),
    ];

    [Sample(Collection)]
    public static void Keep(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var titles = context.State<TitleCase>();
        foreach (var (i, titleCd) in HeldTitles.Index())
        {
            titles.Add(titleCd, context.Now - (HeldTitles.Length - i) * 3600);
            titles.Titles[^1].ReadFlg = i % 2 == 0;
        }

        titles.TakeUnannounced();
        var keepsakes = context.State<Keepsakes>();
        foreach (var stillCd in SeenStills.Concat(UnseenStills))
        {
            keepsakes.AddStill(stillCd);
            keepsakes.Stills.Find(still => still.StillCd == stillCd)!.ReadFlg = SeenStills.Contains(stillCd);
        }

        keepsakes.AddStory(context, "prologue_1", isRead: true);
        keepsakes.AddStory(context, "prologue_2");
        keepsakes.AddStory(context, "commu_1_story");
        foreach (var (ticketCd, isRead) in HeldTalkParts.Concat(HeldStoryParts)) keepsakes.AddStory(context, ticketCd, isRead);

        var album = context.State<CardAlbum>();
        foreach (var card in album.Cards)
        {
            card.ReadFlg = !UnseenCards.Contains(card.CardCd);
        }

        foreach (var cardCd in UnseenCards.Append(SpentCard).Where(cardCd => album.Find(cardCd) is null))
        {
            album.Cards.Add(new CardAlbum.Card { CardCd = cardCd, OpenedAt = context.Now });
        }

        album.Find(SpentCard)!.Count = 0;
        album.Find("card0104")!.ChangeIllustFlg = true;

        // Two of the first card's three stories are open: its experience has passed the second's threshold but not the third's.
        album.Find("card0101")!.ExperiencePoint = 50;
    }

    /// <summary>The collector who has not been shown round the collection yet.</summary>
    [Sample(FirstVisit)]
    public static void FirstTime(ActionContext context)
    {
        context.ApplySample(Collection);
        context.State<SeenGuides>().Keys.Remove("collectionFlg");
    }
}
