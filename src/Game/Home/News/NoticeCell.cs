/*
 * Draws one post as a tappable card and tells the list beforehand how tall that card will be.
 * HeightOf and UpdateContent decide on title and banner by the same conditions, so a change to one
 * must be made in the other.
 */
namespace App.Home;

/// <summary>One notice of the news list: its title, its banner, or both.</summary>
internal sealed class NoticeCell : Cell<NewsList.PostsInfo>
{
    public const float TextHeight = 132;

    private const float TitleHeight = 46;
    private const float BannerHeight = 168;

    private readonly NoticeHeading heading = new();
    private readonly BannerPicture banner = new BannerPicture().Tall(BannerHeight);

    public NoticeCell() => Add(Button.Card(Select, new Column(Space.XS) { heading.With(h => h.Title.OneLine()), banner }));

    /// <summary>
    /// Text alone takes 132; a banner with a title 300 plus Space.XS; a banner alone 46 less, 254
    /// plus Space.XS.
    /// </summary>
    public static float HeightOf(NewsList.PostsInfo post) =>
        TextHeight + (post.ImageFilename == "" ? 0 : BannerHeight + Space.XS) - (HasTitle(post) ? 0 : TitleHeight);

    protected override void UpdateContent(NewsList.PostsInfo item)
    {
        Children[0].Name = item.Title;
        heading.Show(item.Category, item.Title, item.StartedAt, isNew: !item.Readed);
        heading.Title.Active = HasTitle(item);
        banner.Active = item.ImageFilename != "";
        if (banner.Active)
        {
            StartTask(banner.Load(item.ImageFilename));
        }
    }

    /// <summary>
    /// A post without a banner keeps its title whatever its flag says, so no card is empty.
    /// </summary>
    private static bool HasTitle(NewsList.PostsInfo post) => post.ImageFilename == "" || !post.NoTitleFlg;
}
