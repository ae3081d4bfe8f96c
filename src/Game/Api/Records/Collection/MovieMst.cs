/*
 * Lists the movies with their addresses and periods; Start and End are only stored here, and
 * MovieList is not filtered by them.
 */
namespace App.Api;

/// <summary>The movies of the movie list.</summary>
public sealed class MovieMst
{
    [JsonKey("movie_mst_list")] public List<Movie> MovieList { get; init; } = [];

    /// <summary>One movie.</summary>
    public sealed class Movie
    {
        public string MovieCd { get; init; } = "";
        public string Title { get; init; } = "";
        public string Url { get; init; } = "";
        public long Start { get; init; }
        public long End { get; init; }
    }
}
