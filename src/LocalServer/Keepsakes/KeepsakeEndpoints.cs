/*
 * Lists what the player holds, marks it as read and counts what is still unread. The read actions
 * set ReadFlg on the entries in the player's state, and Counters works its numbers out afresh from
 * those flags at each request, so no stored total has to be kept in step. The content tables say
 * which character a letter, still, card or story belongs to. The per-character rows and the single
 * badge number both come from Counters, and so agree.
 */
namespace Velora.LocalServer;

/// <summary>The lists of letters and stills, and how much of each character's collection is unseen.</summary>
internal static class KeepsakeEndpoints
{
    [UserAction("letter/list")]
    public static object Letters(ActionContext context) => new { LetterList = context.State<Keepsakes>().Letters };

    /// <summary>
    /// Unlike stills and titles, a letter that is not held is refused.
    /// </summary>
    [UserAction("letter/read")]
    public static void ReadLetter(ActionContext context)
    {
        var id = context.Params.Get<long>("user_letter_id");
        var letter = context.State<Keepsakes>().Letters.Find(letter => letter.UserLetterId == id);
        (letter ?? throw Refusal.BadParameter("You have no such letter.")).ReadFlg = true;
    }

    [UserAction("still/list")]
    public static object Stills(ActionContext context) => new { StillList = context.State<Keepsakes>().Stills };

    /// <summary>Stills not held are passed over: seeing a still never wins it.</summary>
    [UserAction("still/read")]
    public static void ReadStills(ActionContext context)
    {
        // Gathered into a set, so a code sent twice does no harm and an empty list marks nothing.
        var codes = CodesOf(context, "still_list", "still_cd");
        foreach (var still in context.State<Keepsakes>().Stills.Where(still => codes.Contains(still.StillCd)))
        {
            still.ReadFlg = true;
        }
    }

    /// <summary>Titles not held are passed over.</summary>
    [UserAction("title/read")]
    public static void ReadTitles(ActionContext context)
    {
        var codes = CodesOf(context, "title_list", "title_cd");
        foreach (var title in context.State<TitleCase>().Titles.Where(title => codes.Contains(title.TitleCd)))
        {
            title.ReadFlg = true;
        }
    }

    /// <summary>
    /// The sum over all characters: two unread letters of one and three unseen stills of another
    /// make 5.
    /// </summary>
    [AddsTo("user/badge")]
    public static object CollectionBadge(ActionContext context) =>
        new { Collection = Counters(context).Sum(Counter.TotalOf) };

    [UserAction("user/collectionbadge")]
    public static object Unseen(ActionContext context) => new { CharaList = Counters(context) };

    /// <summary>Each counter counts what the screen of its kind lists, so that reading everything there clears it.</summary>
    private static List<Counter> Counters(ActionContext context)
    {
        var content = context.Content;
        var keepsakes = context.State<Keepsakes>();
        // Held also includes card stories that experience has opened but that are not yet kept, so
        // these count as unread at once.
        var held = keepsakes.Held(context);
        // Goes through the content's rows rather than the player's letters, because the row is
        // what names the character.
        var letters = Owners(content.Rows<LetterRow>("letter/mst"), row => keepsakes.Letters.Exists(row.IsUnread), row => row.CharaCd);
        var stills = Owners(content.Rows<StillRow>("still/mst"), row => keepsakes.Stills.Exists(row.IsUnseen), row => row.CharaCd);
        // For a card not owned, Find gives null, and null == false is false, so it is not counted.
        var cards = Owners(CardRow.All(content), row => context.State<CardAlbum>().Find(row.CardCd)?.ReadFlg == false, row => row.CharaCd);
        // A story out of its period is not listed, so an unread one must not keep a badge that reading could never clear.
        var unreadStories = SideStoryRow.AllWithSubStories(content).Where(row => row.IsListedAt(context.Time))
            .Where(row => held.Find(story => story.SpecialStoryCd == row.SpecialStoryCd)?.ReadFlg == false).ToList();
        var stories = Owners(unreadStories, row => SavedStoryTypes.Contains(row.Type), row => row.CharaCd);
        // An unread "mngspe" story that is not a sub-story falls into none of the three story
        // counters.
        var talks = Owners(unreadStories, row => row.Type == "mngspe" && row.IsSubStory, row => row.CharaCd);
        var commu = Owners(unreadStories, row => row.Type == "commu", row => row.CharaCd);
        var titles = context.State<TitleCase>().Titles.Count(title => !title.ReadFlg);
        // Every character gets a row, even with nothing unread: a lookup answers a missing key
        // with an empty sequence, which counts as 0.
        return [.. CharaRow.All(content).Select(chara => new Counter(
            chara.CharaCd,
            chara.Type,
            Mail: letters[chara.CharaCd].Count(),
            Still: stills[chara.CharaCd].Count(),
            Card: cards[chara.CharaCd].Count(),
            Story: stories[chara.CharaCd].Count(),
            Special: talks[chara.CharaCd].Count(),
            Commu: commu[chara.CharaCd].Count(),
            Title: chara.CharaCd == CommonCharaCd ? titles : 0))];
    }

    private static HashSet<string> CodesOf(ActionContext context, string listKey, string codeKey) =>
        [.. context.Params.Objects(listKey).Select(row => row.Text(codeKey))];

    /// <summary>The kinds that the saved story list shows, parents and sub-stories alike.</summary>
    private static readonly HashSet<string> SavedStoryTypes =
        ["prl", "his", "prm", "ending", "epi", "epicmp", "evt", "spe", "extra", "card"];

    /// <summary>
    /// Titles are not split by character, so their whole count goes on this one character's row; on
    /// every row it would be added to the badge many times over.
    /// </summary>
    private const string CommonCharaCd = "1001";

    /// <summary>
    /// Keeps the rows that pass the test and groups them by character.
    /// </summary>
    private static ILookup<string, T> Owners<T>(IEnumerable<T> rows, Func<T, bool> isUnseen, Func<T, string> charaOf) =>
        rows.Where(isUnseen).ToLookup(charaOf);

    /// <summary>One character's row of "user/collectionbadge".</summary>
    private sealed record Counter(
        string CharaCd, string Type, int Mail, int Still, int Card, int Story, int Special, int Commu, int Title)
    {
        /// <summary>
        /// A new kind of counter must be added here too, or the badge will leave it out.
        /// </summary>
        public static int TotalOf(Counter row) => row.Mail + row.Still + row.Card + row.Story + row.Special + row.Commu + row.Title;
    }

    private sealed record LetterRow(string LetterCd, string CharaCd)
    {
        /// <summary>
        /// Compares by code, since the content's row knows nothing of the player's own letter
        /// number.
        /// </summary>
        public bool IsUnread(Keepsakes.Letter letter) => letter.LetterCd == LetterCd && !letter.ReadFlg;
    }

    private sealed record StillRow(string StillCd, string CharaCd)
    {
        public bool IsUnseen(Keepsakes.Still still) => still.StillCd == StillCd && !still.ReadFlg;
    }
}
