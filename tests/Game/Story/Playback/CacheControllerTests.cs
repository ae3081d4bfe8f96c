using App.Story;

namespace Velora.Game.Tests;

public sealed class CacheControllerTests
{
    [Fact]
    public void The_least_recently_used_files_make_room_but_never_for_a_preload()
    {
        var cache = new CacheController(capacity: 10);
        cache.Set("old", new byte[4], null);
        cache.Set("idle", new byte[4], null);
        cache.Fetch("old");

        Assert.False(cache.TrySet("preloaded", new byte[4], null));
        cache.Set("new", new byte[4], null);
        cache.Set("huge", new byte[11], null);

        string[] keys = ["old", "idle", "preloaded", "new", "huge"];
        Assert.Equal(["old", "new"], keys.Where(key => cache.Fetch(key) is not null));
    }
}
