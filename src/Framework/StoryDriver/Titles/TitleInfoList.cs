namespace Velora.StoryDriver;

/// <summary>The looks of a title, by the kind that story data names.</summary>
public static class TitleInfoList
{
    public const string Chapter = "fr_chapter";

    /// <summary>Null, with an error in the log, for an unknown kind.</summary>
    public static TitleView? Create(string kind, string mainTitle, string subTitle)
    {
        if (kind == Chapter)
        {
            return new TitleView(NovelString.WithLineFeeds(mainTitle), NovelString.WithLineFeeds(subTitle));
        }

        Log.Error($"No title picture of kind {kind}");
        return null;
    }
}
