namespace Velora.LocalServer;

/// <summary>The lists of letters and stills, and how much of each character's collection is unseen.</summary>
internal static class KeepsakeEndpoints
{
    [UserAction("letter/list")]
    public static object Letters(ActionContext context) => new { LetterList = context.State<Keepsakes>().Letters };

    [UserAction("letter/read")]
    public static void ReadLetter(ActionContext context)
    {
        var id = context.Params.Get<long>("user_letter_id");
        var letter = context.State<Keepsakes>().Letters.Find(letter => letter.UserLetterId == id);
        (letter ?? throw Refusal.BadParameter("You have no such letter.")).ReadFlg = true;
    }

    [UserAction("still/list")]
    public static object Stills(ActionContext context) => new { StillList = context.State<Keepsakes>().Stills };

    [UserAction("user/collectionbadge")]
    public static object Unseen(ActionContext context)
    {
        var content = context.Content;
        var keepsakes = context.State<Keepsakes>();
        var letters = Owners(content.Rows<LetterRow>("letter/mst"), row => keepsakes.Letters.Exists(row.IsUnread), row => row.CharaCd);
        var stills = Owners(content.Rows<StillRow>("still/mst"), row => keepsakes.Stills.Exists(row.IsUnseen), row => row.CharaCd);
        var cards = Owners(CardRow.All(content), row => context.State<CardAlbum>().Find(row.CardCd)?.ReadFlg == false, row => row.CharaCd);
        var stories = Owners(SideStoryRow.All(content), row => keepsakes.FindStory(row)?.ReadFlg == false, row => row.CharaCd);
        return new
        {
            CharaList = CharaRow.All(content).Select(chara => new
            {
                chara.CharaCd,
                chara.Type,
                Mail = letters[chara.CharaCd].Count(),
                Still = stills[chara.CharaCd].Count(),
                Card = cards[chara.CharaCd].Count(),
                Story = stories[chara.CharaCd].Count(),
            }),
        };
    }

    private static ILookup<string, T> Owners<T>(IEnumerable<T> rows, Func<T, bool> isUnseen, Func<T, string> charaOf) =>
        rows.Where(isUnseen).ToLookup(charaOf);

    private sealed record LetterRow(string LetterCd, string CharaCd)
    {
        public bool IsUnread(Keepsakes.Letter letter) => letter.LetterCd == LetterCd && !letter.ReadFlg;
    }

    private sealed record StillRow(string StillCd, string CharaCd)
    {
        public bool IsUnseen(Keepsakes.Still still) => still.StillCd == StillCd && !still.ReadFlg;
    }
}
