/*
 * Loads the movie master data and fills a list with the movies that are open at the server's time.
 * Load requests the user access first, then the master data, and only then reads the cached
 * MovieMst.
 */
namespace App.Home;

/// <summary>The promotional movies that are open now. Each is watched on the web, outside the game.</summary>
[Scene(SceneConst.Name.MovieListScene)]
public sealed class MovieListSceneController : FeatureScene
{
    private readonly ListView<MovieMst.Movie, MovieListCell> movies = new(MovieListCell.RowHeight, "MOVIE_LIST_EMPTY");

    protected override IReadOnlyList<Package> UsePackageList => [Package.TextureCollection];

    protected override SceneBars Bars => new("MOVIE_LIST_TITLE");

    protected override string Music => BgmSoundCd.Movie;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.MovieListScene);

    protected override Node Layout() => new Page(Backdrop.Deck) { movies };

    protected override IEnumerator Load()
    {
        yield return Require(new UserAccessRequest().Request());
        // Read once, so that all movies are judged at the same moment.
        var now = ServerClock.Now;
        yield return Require(new MovieMstRequest().Request());
        movies.Show([.. Api.GetMasterClassData<MovieMst>().MovieList.Where(movie => IsOpen(movie, now))]);
    }

    /// <summary>
    /// Both ends count as open, and an End below 1 means no end. With Start 100 and End 200 a movie
    /// is open at 200 and gone at 201; with End 0 it stays open from 100 on.
    /// </summary>
    private static bool IsOpen(MovieMst.Movie movie, long now) => movie.Start <= now && (movie.End < 1 || now <= movie.End);
}
