namespace Velora.LocalServer;

/// <summary>A player's commu points with each partner, and the level bonuses collected.</summary>
public sealed class Bonds
{
    public Dictionary<string, int> Points { get; init; } = [];

    public HashSet<string> CollectedBonuses { get; init; } = [];

    /// <summary>Points stop at the partner's highest level.</summary>
    public Gain Add(ServerContent content, string charaCd, int points)
    {
        var before = Points.GetValueOrDefault(charaCd);
        var ceiling = CommuRows.Of(content).OpenLevels(charaCd).Max(level => level.RequiredCommuPoint);
        var after = Points[charaCd] = Math.Max(before, Math.Min(before + points, ceiling));
        return new Gain(charaCd, after - before, after);
    }

    public int Level(ServerContent content, string charaCd) => CommuRows.Of(content).OpenLevels(charaCd)
        .Where(level => level.RequiredCommuPoint <= Points.GetValueOrDefault(charaCd))
        .Max(level => level.Level);

    /// <summary>Whether a story is the bonus of a level, and that bonus is not collected yet.</summary>
    internal bool Withholds(ServerContent content, SideStoryRow story) => CommuRows.Of(content).Room(story.CharaCd).BonusList
        .Exists(bonus => bonus.SpecialStoryCd == story.SpecialStoryCd && !CollectedBonuses.Contains(bonus.BonusItemCd));

    /// <summary>Points gained, shaped as a result lists them.</summary>
    public sealed record Gain(string CharaCd, int AddCommuP, int TotalCommuP);
}
