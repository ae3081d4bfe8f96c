namespace Velora.ContentBuilder.Cast;

/// <summary>The tables of content/cast: characters, their cards, stills and items.</summary>
public sealed class CastTables(SourceTree sources)
{
    public IReadOnlyList<Yaml> Characters { get; } = Read(sources, "cast");

    public IReadOnlyList<Yaml> Stills { get; } = Read(sources, "stills");

    public IReadOnlyList<Yaml> Items { get; } = Read(sources, "items");

    public IEnumerable<Yaml> Partners => Characters.Where(IsPartner);

    /// <summary>A partner's cards are listed from the lowest rarity up.</summary>
    public IEnumerable<Card> Cards
    {
        get
        {
            var rarities = Read(sources, "rarities");
            return Partners.SelectMany(partner => partner["cards"].Items.Zip(rarities, (own, rarity) => new Card(partner, rarity, own)));
        }
    }

    public static bool IsPartner(Yaml character) => character.Optional("cards") is not null;

    private static IReadOnlyList<Yaml> Read(SourceTree sources, string table) => sources.Get($"cast/{table}.yaml").ReadYaml().Items;
}
