using System.Text.Json.Nodes;

namespace Velora.ContentBuilder.Art;

/// <summary>One avatar item of content/avatar/avatar.yaml, or the first figure and clothes of a partner.</summary>
public sealed record AvatarItem(string Code, string Name, string Category, Location At)
{
    public int Rarity { get; init; } = 1;

    public int Charm { get; init; }

    public string Description { get; init; } = "";

    public string Situation { get; init; } = "";

    public bool IsDefault { get; init; }

    public bool IsAnimated { get; init; }

    /// <summary>Empty for an item that fits every partner.</summary>
    public string CharaCd { get; init; } = "";

    /// <summary>Whose look the pieces are drawn with: "me", or a partner's code.</summary>
    public string Look { get; init; } = "me";

    /// <summary>The slots, back to front as the figure draws them, each with a part of art/figure/avatar.svg and its parameters.</summary>
    public IReadOnlyList<(string Slot, string Part, IReadOnlyList<(string Key, string Value)> With)> Pieces { get; init; } = [];

    public string? Icon { get; init; }

    public string? Tint { get; init; }

    /// <summary>A background is a place of art/places, drawn by the pictures of content/avatar.</summary>
    public string? Place { get; init; }

    public long GemPrice { get; init; }

    public long GoldPrice { get; init; }

    /// <summary>Days that the part has been on sale; none when it is not sold.</summary>
    public int? OnSaleFor { get; init; }

    public string Type => Category[..3];

    public static AvatarItem Read(Yaml row)
    {
        var shop = row.Optional("shop");
        return new AvatarItem(row["code"].Text, row["name"].Text, row["category"].Text, row.At)
        {
            Rarity = row["rarity"].Int,
            Charm = row["charm"].Int,
            Description = row["description"].Text,
            Situation = row["get"].Text,
            IsDefault = row.Optional("default") is not null,
            IsAnimated = row.Optional("animated") is not null,
            CharaCd = row.Optional("chara")?.Text ?? "",
            Pieces = [.. (row.Optional("pieces")?.Entries ?? []).Select(entry => Piece(entry.Key, entry.Value.Text))],
            Icon = row.Optional("icon")?.Text,
            Tint = row.Optional("tint")?.Text,
            Place = row.Optional("place")?.Text,
            GemPrice = shop?["gems"].Int ?? 0,
            GoldPrice = shop?["gold"].Int ?? 0,
            OnSaleFor = shop?["since"].Int,
        };
    }

    /// <summary>A partner's figure, with the face, hair and marks that make them themselves, and the clothes they are first seen in.</summary>
    public static IEnumerable<AvatarItem> ForPartner(string charaCd, string name)
    {
        var at = new Location("avatar/avatar.yaml", 1);
        yield return new AvatarItem($"pav_body_{charaCd}", name, "pav_01", at)
        {
            IsDefault = true,
            CharaCd = charaCd,
            Look = charaCd,
            Description = $"{name}, as you met them.",
            Situation = "From the start",
            Pieces =
            [
                Piece("p_hair_back", "hair-back"), Piece("p_body", "neck"), Piece("p_head", "head"), Piece("p_eyes_open", "features"),
                Piece("p_eyes_close", "features eye=shut lid={shutLid} lashY=8"), Piece("p_face", "face"), Piece("p_hair", "hair"),
                Piece("p_hat", "hat"),
            ],
        };
        yield return new AvatarItem($"pav_outfit_{charaCd}", $"{name}'s uniform", "pav_02", at)
        {
            IsDefault = true,
            CharaCd = charaCd,
            Look = charaCd,
            Description = $"What {name} wears on duty.",
            Situation = "From the start",
            Pieces =
            [
                Piece("p_legs", "trousers"), Piece("p_shoes", "shoes"), Piece("p_top", "top"), Piece("p_arms", "sleeves"),
            ],
        };
    }

    public JsonObject Row() => new()
    {
        ["avatar_item_cd"] = Code,
        ["item_cd"] = Code,
        ["item_name"] = Name,
        ["rarity"] = Rarity,
        ["charm_value"] = Charm,
        ["description"] = Description,
        ["get_situation"] = Situation,
        ["avatar_type"] = Type,
        ["item_category_cd"] = Category,
        ["item_category_name"] = Category,
        ["chara_cd"] = CharaCd,
        ["init_equip_flg"] = IsDefault ? 1 : 0,
        ["animation_flg"] = IsAnimated ? 1 : 0,
        ["shop_item_cd"] = OnSaleFor is null ? "" : $"shop_{Code}",
        ["point_price"] = GemPrice,
        ["gold_price"] = GoldPrice,
        ["shop_description"] = Description,
        ["shop_start"] = OnSaleFor is { } days ? $"today-{days}d" : 0,
        ["shop_end"] = 0,
        ["show_flg"] = OnSaleFor is null ? -1 : 1,
    };

    private static (string Slot, string Part, IReadOnlyList<(string Key, string Value)> With) Piece(string slot, string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var settings = words.Skip(1).Select(word => word.Split('=', 2)).Select(pair => (pair[0], pair.ElementAtOrDefault(1) ?? "")).ToList();
        return (slot, words[0], settings);
    }
}
