namespace App.Story;

/// <summary>The content of a dialog before a story, and the parts that its kinds share.</summary>
internal abstract class ConfirmModalBase() : Column(Space.M)
{
    private const float FaceSize = 160;

    protected static Row Heading(StoryProgressChapter chapter, Texture? face) => new(Space.M)
    {
        face is null ? null : Panel.Frame(new Picture { Texture = face }).Sized(FaceSize),
        chapter.Grow(),
    };

    protected static Row Heading(UserChapterStatus chapter, Texture? face) =>
        Heading(new StoryProgressChapter().With(heading => heading.Setup(chapter)), face);

    protected static CommonText Message(string text) => Label.Body().Centered().Saying(text);

    /// <summary>
    /// What the player holds to pay with, each count by its name: the story tickets held stand apart from the free tickets counted
    /// above them.
    /// </summary>
    protected static Column Amounts(UserStoryList balances) => new(Space.XS, Align.Center)
    {
        Label.Caption("STORY_LIST_AMOUNTS").OneLine(),
        new Row(Space.XS, justify: Align.Center)
        {
            Amount("ticket", "STORY_LIST_STORY_TICKETS", balances.Ticket),
            Amount("gem", "STORY_LIST_GEMS", balances.Point),
            Amount("key", "STORY_LIST_KEYS", balances.Key),
        },
    };

    private static Node Amount(string icon, string nameKey, int count) => new Row(Space.XS)
    {
        new AtlasImage(icon, 32),
        Label.Small().OneLine().Saying(Localize.Format("STORY_LIST_NAMED_AMOUNT", Localize.Text(nameKey), count)),
    }.Padded(Space.XS, 0);
}
