namespace Velora.LocalServer;

/// <summary>
/// A player's commu points with each partner, the level each room last showed, the limit break applied to each, and the level
/// bonuses collected.
/// </summary>
public sealed class Bonds
{
    public Dictionary<string, int> Points { get; init; } = [];

    public HashSet<string> CollectedBonuses { get; init; } = [];

    /// <summary>The level that a partner's room last showed; 1 until it has shown another.</summary>
    public Dictionary<string, int> ShownLevels { get; init; } = [];

    /// <summary>The code of the limit break applied to a partner's room, if any.</summary>
    public Dictionary<string, string> LimitBreaks { get; init; } = [];

    /// <summary>Points stop at the partner's highest open level.</summary>
    public Gain Add(ServerContent content, string charaCd, int points)
    {
        var before = Points.GetValueOrDefault(charaCd);
        var ceiling = OpenLevels(content, charaCd).Max(level => level.RequiredCommuPoint);
        var after = Points[charaCd] = Math.Max(before, Math.Min(before + points, ceiling));
        return new Gain(charaCd, after - before, after, LimitBreakOf(charaCd));
    }

    public int Level(ServerContent content, string charaCd) => OpenLevels(content, charaCd)
        .Where(level => level.RequiredCommuPoint <= Points.GetValueOrDefault(charaCd))
        .Max(level => level.Level);

    /// <summary>The highest level open to a partner: the applied limit break's, or the room's own.</summary>
    public int MaxLevel(ServerContent content, string charaCd)
    {
        var room = CommuRows.Of(content).Room(charaCd);
        return room.LimitBreakList.Find(row => row.CommuCharaLimitBreakCd == LimitBreakOf(charaCd))?.UpperLevel ?? room.DefaultMaxLevel;
    }

    public string LimitBreakOf(string charaCd) => LimitBreaks.GetValueOrDefault(charaCd, "");

    public bool IsLevelUnseen(ServerContent content, string charaCd) => Level(content, charaCd) > ShownLevels.GetValueOrDefault(charaCd, 1);

    /// <summary>Whether a story is the bonus of a level, and that bonus is not collected yet.</summary>
    internal bool Withholds(ServerContent content, SideStoryRow story) => CommuRows.Of(content).Room(story.CharaCd).BonusList
        .Exists(bonus => bonus.SpecialStoryCd == story.SpecialStoryCd && !CollectedBonuses.Contains(bonus.BonusItemCd));

    private IEnumerable<CommuRows.Step> OpenLevels(ServerContent content, string charaCd)
    {
        var max = MaxLevel(content, charaCd);
        return CommuRows.Of(content).Levels(charaCd).Where(step => step.Level <= max);
    }

    /// <summary>Points gained, shaped as a result lists them.</summary>
    public sealed record Gain(string CharaCd, int AddCommuP, int TotalCommuP, string CommuCharaLimitBreakCd);
}
