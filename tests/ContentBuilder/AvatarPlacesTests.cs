namespace Velora.ContentBuilder.Tests;

public sealed class AvatarPlacesTests
{
    /// <summary>
    /// A piece's details say where it is found, and a player goes there for it: it names the shop only while the shop sells it and a
    /// gacha only while a gacha draws it, a piece that an event's ranking gives names that ranking, as the reward's own tile does, and
    /// one that an event's bonus gives says so, as "About this piece" of the event's next bonus shows it.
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

        // A gacha's prize names the gacha; a piece that no gacha draws now says that it came from an earlier one.
        var drawn = sources.Get("gacha/tables/gachas.yaml").ReadYaml().SelfAndDescendants().Where(node => node.IsMap)
            .Select(node => node.Optional("present_cd")?.Text).OfType<string>().ToHashSet();
        var gachaPieces = sources.Get("gacha/masters/present/mst.yaml").ReadYaml().SelfAndDescendants().Where(node => node.IsMap)
            .Where(node => node.Optional("type")?.Text == "avatar" && drawn.Contains(node.Optional("present_cd")?.Text ?? ""))
            .Select(node => node["avatar_item_cd"].Text).ToHashSet();
        Assert.Contains("gacha_bag_carpet", gachaPieces);
        Assert.Empty(pieces.Where(piece => piece.Places.Contains("Gacha") != gachaPieces.Contains(piece.Code))
            .Select(piece => $"{piece.Code} {(gachaPieces.Contains(piece.Code) ? "is drawn and does not say so" : "names a gacha that does not draw it")}"));

        // Every other reward of an event is a bonus of it, whose "About this piece" opens the piece's details.
        var bonusRewards = sources.Get("events/tables/events.yaml").ReadYaml().SelfAndDescendants().Where(node => node.IsMap)
            .SelectMany(node => node.Entries).Where(entry => entry.Key == "present_list" && entry.Value.IsList)
            .SelectMany(entry => entry.Value.Items).Select(node => node.Optional("avatar_item_cd")?.Text).OfType<string>()
            .Where(code => code != "" && !rankingRewards.Contains(code)).ToHashSet();
        Assert.Contains("gacha_bag_carpet", bonusRewards);
        Assert.Empty(pieces.Where(piece => bonusRewards.Contains(piece.Code) && !piece.Places.Contains("Event bonus"))
            .Select(piece => $"{piece.Code} is an event's bonus and does not say so"));
        Assert.Empty(pieces.Where(piece => piece.Places.Contains("Event bonus") && !bonusRewards.Contains(piece.Code))
            .Select(piece => $"{piece.Code} names an event's bonus that no event gives"));
    }
}
