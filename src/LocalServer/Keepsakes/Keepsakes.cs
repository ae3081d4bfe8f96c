namespace Velora.LocalServer;

/// <summary>The letters, stills and special stories that a player has won. Each Add tells whether the thing was new.</summary>
public sealed class Keepsakes
{
    public List<Letter> Letters { get; init; } = [];

    public List<Still> Stills { get; init; } = [];

    public List<Story> Stories { get; init; } = [];

    private const string CardStoryType = "card";

    public bool AddLetter(string letterCd, long now) =>
        AddNew(Letters, new Letter(Letters.Count + 1, letterCd, now), letter => letter.LetterCd);

    public bool AddStill(string stillCd) => AddNew(Stills, new Still(stillCd), still => still.StillCd);

    public bool AddStory(ActionContext context, string ticketCd, bool isRead = false)
    {
        var row = SideStoryRow.ByTicket(context.Content, ticketCd);
        var story = new Story(row.SpecialStoryCd, row.Type, context.Now)
        {
            ReadFlg = isRead,
            ParentSpecialStoryCd = row.ParentSpecialStoryCd,
        };
        return AddNew(Stories, story, story => story.SpecialStoryCd);
    }

    /// <summary>
    /// The stories held: those kept, and the stories of owned cards whose experience has reached what they need, which count as
    /// held and unread without being kept, so that listing them changes nothing.
    /// </summary>
    public List<Story> Held(ActionContext context) =>
        [.. Stories, .. ReachedCardStories(context).Where(story => !Stories.Exists(kept => kept.SpecialStoryCd == story.SpecialStoryCd))];

    /// <summary>Keeps a reached card story, so that it can be marked read.</summary>
    public void KeepReachedCardStory(ActionContext context, string specialStoryCd)
    {
        if (ReachedCardStories(context).FirstOrDefault(story => story.SpecialStoryCd == specialStoryCd) is { } reached)
        {
            AddNew(Stories, reached, story => story.SpecialStoryCd);
        }
    }

    internal Story? FindStory(SideStoryRow row) => Stories.Find(story => story.SpecialStoryCd == row.SpecialStoryCd);

    private static IEnumerable<Story> ReachedCardStories(ActionContext context)
    {
        var album = context.State<CardAlbum>();
        return CardRow.All(context.Content)
            .Select(row => (Row: row, Card: album.Find(row.CardCd)))
            .Where(owned => owned.Card is not null)
            .SelectMany(owned => owned.Row.CardStoryList
                .Where(story => owned.Card!.ExperiencePoint >= story.UnlockExperiencePoint)
                .Select(story => new Story(story.SpecialStoryCd, CardStoryType, owned.Card!.OpenedAt)));
    }

    private static bool AddNew<T>(List<T> owned, T thing, Func<T, string> codeOf)
    {
        if (owned.Exists(other => codeOf(other) == codeOf(thing))) return false;

        owned.Add(thing);
        return true;
    }

    /// <summary>A letter, shaped as "letter/list" answers it.</summary>
    public sealed record Letter(long UserLetterId, string LetterCd, long ReceiptDate)
    {
        public bool ReadFlg { get; set; }
    }

    /// <summary>A still, shaped as "still/list" answers it.</summary>
    public sealed record Still(string StillCd)
    {
        public bool ReadFlg { get; set; }
    }

    /// <summary>A special story, shaped as "story/listspecial" answers it.</summary>
    public sealed record Story(string SpecialStoryCd, string StoryType, long OpenedAt)
    {
        /// <summary>Empty for a story that is no part of another.</summary>
        public string ParentSpecialStoryCd { get; init; } = "";

        public bool ReadFlg { get; set; }
    }
}
