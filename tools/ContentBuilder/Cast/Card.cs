namespace Velora.ContentBuilder.Cast;

/// <summary>A card: what its partner and its rarity give it, and its own line in the partner's entry.</summary>
public sealed record Card(Yaml Partner, Yaml Rarity, Yaml Own)
{
    /// <summary>Stories tell a card from a background by this prefix.</summary>
    public string Code => $"card{Partner["code"].Int:00}{Rarity["rarity"].Int:00}";

    public string ItemCode => $"item_{Code}";

    public bool HasSecondPicture => Rarity.Optional("second") is not null;

    public bool IsAnimated => Own.Optional("animation") is not null;

    /// <summary>A skill that counts in one collect event: the event's code and what the skill adds.</summary>
    public Yaml? Skill => Own.Optional("skill");

    public string SkillCode => $"skill_{Code}";
}
