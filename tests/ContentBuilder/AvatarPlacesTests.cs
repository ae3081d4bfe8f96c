namespace Velora.ContentBuilder.Tests;

public sealed class AvatarPlacesTests
{
    /// <summary>
    /// A piece's details say where it is found, and a player goes there for it: it names the shop only while the shop sells it, and a
    /// piece that an event's ranking gives names that ranking, as the reward's own tile does.
    /// </summary>
    [Fact]
    public void Every_piece_names_the_places_it_is_found_in_as_the_data_gives_it()
    {
        var sources = SampleContent.Sources();
        var pieces = sources.Get("avatar/avatar.yaml").ReadYaml()["items"].Items
            .Select(row => (Code: row["code"].Text, Sold: row.Optional("shop") is not null, Places: row["get"].Text.Split(" · ")))
            .ToList();
        var rankingRewards = sources.Get("events/tables/events.yaml").ReadYaml().SelfAndDescendants()
            .Where(node => node.IsMap).SelectMany(node => node.Entries)
            .Where(entry => entry.Key.StartsWith("ranking", StringComparison.Ordinal) && entry.Value.IsList)
            .SelectMany(entry => entry.Value.SelfAndDescendants()).Where(node => node.IsMap)
            .Select(node => node.Optional("avatar_item_cd")?.Text).OfType<string>().ToHashSet();

        Assert.Contains("mav_07_tophat", rankingRewards);
        Assert.Empty(pieces.Where(piece => piece.Places.Contains("Shop") != piece.Sold)
            .Select(piece => $"{piece.Code} {(piece.Sold ? "is sold and does not say so" : "names a shop that does not sell it")}"));
        Assert.Empty(pieces.Where(piece => rankingRewards.Contains(piece.Code) && !piece.Places.Contains("Party ranking"))
            .Select(piece => $"{piece.Code} is a ranking's reward and names no ranking"));
    }
}
