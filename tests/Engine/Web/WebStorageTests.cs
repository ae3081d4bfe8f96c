namespace Velora.Engine.Tests;

public sealed class WebStorageTests
{
    /// <summary>
    /// A site with as many origins as it likes cannot fill the game's memory: the storage keeps a few origins' shares and no more than 64
    /// origins, and forgets those least lately used, never the one that writes; an origin keeps no more than so many items.
    /// </summary>
    [Theory]
    [InlineData(63, 1)]
    [InlineData(2, OriginStorage.CharacterLimit - 2)]
    public void The_storage_forgets_the_origins_least_lately_used_once_all_together_pass_its_bounds(int others, long characters)
    {
        var storage = new WebStorage();
        var (first, second) = (storage.Of("https://first.example"), storage.Of("https://second.example"));
        Assert.True(first.TryWrite("k", new string('x', (int)characters)));
        Assert.True(second.TryWrite("k", new string('x', (int)characters)));
        Assert.NotNull(first.Read("k"));

        for (var other = 0; other < others; other++)
        {
            Assert.True(storage.Of($"https://{other}.example").TryWrite("k", new string('x', (int)characters)));
        }

        Assert.NotNull(first.Read("k"));
        Assert.Null(second.Read("k"));
        Assert.InRange(storage.Characters, 0, WebStorage.CharacterLimit);
    }

    [Fact]
    public void An_origin_keeps_no_more_than_its_items()
    {
        var origin = new WebStorage().Of("https://busy.example");
        for (var item = 0; item < OriginStorage.ItemLimit; item++)
        {
            Assert.True(origin.TryWrite($"{item}", ""));
        }

        Assert.False(origin.TryWrite("one more", ""));
        Assert.True(origin.TryWrite("0", "rewritten"));
    }
}
