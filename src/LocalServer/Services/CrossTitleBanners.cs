namespace Velora.LocalServer;

/// <summary>The service that advertises sibling titles, from the table "cross-title".</summary>
internal static class CrossTitleBanners
{
    public const string ShufflePath = "round/get/shuffle.json";
    public const string EventPath = "event/get/now.json";

    private const string TableName = "cross-title";

    /// <summary>The titles take turns by the second, which looks shuffled and draws nothing from the players' dice.</summary>
    public static Task ServeShuffled(HttpContext http, World world) =>
        world.Content.FindTable<Banners>(TableName) is { Titles: [_, ..] titles }
            ? http.AnswerJson(new { Content = titles[world.Time.Now % titles.Length] })
            : http.Answer(StatusCodes.Status404NotFound);

    public static Task ServeEvent(HttpContext http, World world) => world.Content.FindTable<Banners>(TableName)?.Event is { } banner
        ? http.AnswerJson(banner)
        : http.Answer(StatusCodes.Status404NotFound);

    private sealed record Banners(JsonElement[]? Titles, JsonElement? Event);
}
