/*
 * Checks how a cache of limited size makes room, refuses preloads and counts decoded pictures.
 */
using App.Story;
using Velora.Engine;

namespace Velora.Game.Tests;

public sealed class CacheControllerTests
{
    [Fact]
    public void The_least_recently_used_files_make_room_but_never_for_a_preload()
    {
        var cache = new CacheController(capacity: 10);
        cache.Set("old", new byte[4], null);
        cache.Set("idle", new byte[4], null);
        // This fetch makes "idle" the least recently used, so "new" replaces it. The preload would
        // bring 8 to 12 and is refused; "huge" exceeds the whole capacity and displaces nothing.
        cache.Fetch("old");

        Assert.False(cache.TrySet("preloaded", new byte[4], null));
        cache.Set("new", new byte[4], null);
        cache.Set("huge", new byte[11], null);

        string[] keys = ["old", "idle", "preloaded", "new", "huge"];
        Assert.Equal(["old", "new"], keys.Where(key => cache.Fetch(key) is not null));
    }

    [Fact]
    public void A_picture_is_kept_decoded_without_its_bytes_and_counts_by_its_file()
    {
        var cache = new CacheController(capacity: 10);
        var figure = Texture.Blank();
        cache.Set("figure", new byte[6], figure);

        Assert.Same(figure, cache.FetchTexture("figure"));
        Assert.Null(cache.Fetch("figure"));

        // Six and five exceed ten, so the picture goes: it counted by its file's size.
        cache.Set("faces", new byte[5], null);
        Assert.Null(cache.FetchTexture("figure"));
        Assert.NotNull(cache.Fetch("faces"));
    }
}
