namespace Velora.LocalServer;

/// <summary>What the server reads of a row of "chara/mst".</summary>
internal sealed record CharaRow(string CharaCd, string Type, long StoryStart)
{
    public static IReadOnlyList<CharaRow> All(ServerContent content) => content.Rows<CharaRow>("chara/mst");
}

/// <summary>What the server reads of "commu/mst".</summary>
internal sealed record CommuRows(List<CommuRows.Pattern> LevelPatternList, List<CommuRows.Chara> CharaList)
{
    public static CommuRows Of(ServerContent content) => content.Master<CommuRows>("commu/mst");

    public Chara Room(string charaCd) =>
        CharaList.Find(room => room.CharaCd == charaCd) ?? throw Refusal.BadParameter("There is no such partner.");

    /// <summary>The levels that need no limit break.</summary>
    public IEnumerable<Step> OpenLevels(string charaCd)
    {
        var room = Room(charaCd);
        var pattern = LevelPatternList.First(pattern => pattern.LevelPatternCd == room.LevelPatternCd);
        return pattern.LevelList.Where(step => step.Level <= room.DefaultMaxLevel);
    }

    /// <summary>A table of levels.</summary>
    public sealed record Pattern(string LevelPatternCd, List<Step> LevelList);

    /// <summary>A level and the points from which it is reached.</summary>
    public sealed record Step(int Level, int RequiredCommuPoint);

    /// <summary>One partner's room.</summary>
    public sealed record Chara(string CharaCd, string LevelPatternCd, int DefaultMaxLevel, List<Bonus> BonusList);

    /// <summary>What a level grants.</summary>
    public sealed record Bonus(string BonusItemCd, int Level, string? SpecialStoryCd);
}
