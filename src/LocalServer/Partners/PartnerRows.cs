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

    /// <summary>Every level of the partner's pattern, whether open or not.</summary>
    public IEnumerable<Step> Levels(string charaCd)
    {
        var room = Room(charaCd);
        return LevelPatternList.First(pattern => pattern.LevelPatternCd == room.LevelPatternCd).LevelList;
    }

    /// <summary>A bonus by its code, in whichever room it is.</summary>
    public (Chara Room, Bonus Bonus)? FindBonus(string bonusItemCd) => CharaList
        .SelectMany(room => room.BonusList.Select(bonus => (room, bonus)))
        .Where(pair => pair.bonus.BonusItemCd == bonusItemCd)
        .Select(pair => ((Chara, Bonus)?)pair)
        .FirstOrDefault();

    /// <summary>A table of levels.</summary>
    public sealed record Pattern(string LevelPatternCd, List<Step> LevelList);

    /// <summary>A level and the points from which it is reached.</summary>
    public sealed record Step(int Level, int RequiredCommuPoint);

    /// <summary>One partner's room.</summary>
    public sealed record Chara(
        string CharaCd, string LevelPatternCd, int DefaultMaxLevel, List<Bonus> BonusList, List<LimitBreak> LimitBreakList);

    /// <summary>What a level grants: a present, a letter or a special story.</summary>
    public sealed record Bonus(string BonusItemCd, int Level, string? SpecialStoryCd, string? PresentItemCd, string? LetterCd);

    /// <summary>Opens the levels from lower to upper, once it has started, for the items it takes.</summary>
    public sealed record LimitBreak(
        string CommuCharaLimitBreakCd, int LowerLevel, int UpperLevel, long StartedAt, List<RequiredItem> RequiredItemList);

    /// <summary>An item that a limit break takes.</summary>
    public sealed record RequiredItem(string ItemCd, int Count);
}
