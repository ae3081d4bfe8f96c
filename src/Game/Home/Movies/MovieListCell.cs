/*
 * Shows one movie of the list and opens its web address when the card is tapped.
 */
namespace App.Home;

/// <summary>A movie's picture and title.</summary>
public sealed class MovieListCell : Cell<MovieMst.Movie>
{
    public const float RowHeight = 340;

    private readonly Picture thumbnailImage = new(PictureFit.Cover);
    private readonly CommonText titleText = Label.Strong().OneLine();

    public MovieListCell() => Add(Button.Card(Watch, new Column(Space.S)
    {
        Panel.Frame(thumbnailImage.Fill()).Grow(),
        new Row(Space.S) { new AtlasImage("play"), titleText.Grow(), Label.Caption("MOVIE_LIST_WATCH") }.Padded(Space.XS, 0),
    }).Padded(Space.S));

    protected override void UpdateContent(MovieMst.Movie item)
    {
        titleText.Value = item.Title;
        // Emptied before the load, so that an earlier movie's picture never stands beside the new
        // title, even when no package is found and nothing is loaded.
        thumbnailImage.Texture = null;
        if (PackageDataManager.Instance.FindPackage<PackageTextureCollection>() is { } package)
        {
            StartTask(package.LoadTexture(thumbnailImage, $"/movie/thumbnail/{item.MovieCd}.png", this));
        }
    }

    private void Watch()
    {
        // A cell without an item, or a movie whose address is empty, ignores the tap.
        if (Item is { Url: not "" } movie) AddressOpener.Instance.Open(movie.Url);
    }
}
