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

    protected static Row Amounts(UserStoryList balances) => new(Space.XS, justify: Align.Center)
    {
        Label.Caption("STORY_LIST_AMOUNTS").OneLine(),
        Amount("ticket", balances.Ticket),
        Amount("gem", balances.Point),
        Amount("key", balances.Key),
    };

    private static Node Amount(string icon, int count) =>
        new Row(Space.XS) { new AtlasImage(icon, 32), Label.Small().OneLine().Saying(Localize.Format("STORY_LIST_AMOUNT", count)) }
            .Padded(Space.S, 0);
}
