namespace App.Api;

/// <summary>The affinity rooms: their levels, limit breaks, voices, portraits and bonuses.</summary>
public sealed class CommuMst
{
    public List<LevelPattern> LevelPatternList { get; init; } = [];
    public List<CharaMental> CharaMentalList { get; init; } = [];
    public List<Chara> CharaList { get; init; } = [];

    public Chara? GetCharaByCharaCd(string charaCd) => CharaList.Find(chara => chara.CharaCd == charaCd);

    public CharaMental? GetMentalByLevel(int level) => CharaMentalList.Find(mental => mental.Holds(level));

    public Level? GetRequiredCommuPoint(string levelPatternCd, int level) => LevelsOf(levelPatternCd).Find(row => row.CommuLevel == level);

    /// <summary>The level reached with these points. Leaves the pattern's levels ordered from the highest requirement down.</summary>
    public int GetLevelByCommuPoint(string levelPatternCd, int commuPoint)
    {
        var levels = LevelsOf(levelPatternCd);
        levels.Sort((first, second) => second.RequiredCommuPoint.CompareTo(first.RequiredCommuPoint));
        return levels.Find(level => level.RequiredCommuPoint <= commuPoint)?.CommuLevel ?? 1;
    }

    /// <summary>The highest level open to a character; 0 for one without a room.</summary>
    public int GetMaxLevel(string charaCd, string? commuCharaLimitBreakCd, long timestamp)
    {
        var chara = GetCharaByCharaCd(charaCd);
        var limitBreak = string.IsNullOrEmpty(commuCharaLimitBreakCd) ? null : chara?.GetLimitbreakByLimitbreakCd(commuCharaLimitBreakCd);
        return limitBreak?.StartedAt <= timestamp ? limitBreak.UpperLevel : chara?.DefaultMaxLevel ?? 0;
    }

    private List<Level> LevelsOf(string code) => LevelPatternList.Find(pattern => pattern.LevelPatternCd == code)?.LevelList ?? [];

    /// <summary>A table of levels that several characters may follow.</summary>
    public sealed class LevelPattern
    {
        public string LevelPatternCd { get; init; } = "";
        public List<Level> LevelList { get; init; } = [];
    }

    /// <summary>A level with the points from which it is reached.</summary>
    public sealed class Level
    {
        [JsonKey("level")] public int CommuLevel { get; init; }
        public int RequiredCommuPoint { get; init; }
    }

    /// <summary>A row that applies to a range of levels, both ends included.</summary>
    public abstract class LevelRange
    {
        public int LowerLevel { get; init; }
        public int UpperLevel { get; init; }

        public bool Holds(int level) => LowerLevel <= level && level <= UpperLevel;
    }

    /// <summary>What the partner feels at these levels.</summary>
    public sealed class CharaMental : LevelRange
    {
        public string Message { get; init; } = "";
    }

    /// <summary>Opens these levels in exchange for items.</summary>
    public sealed class LimitBreak : LevelRange
    {
        public string CommuCharaLimitBreakCd { get; init; } = "";
        public long StartedAt { get; init; }
        public List<RequiredItem> RequiredItemList { get; init; } = [];
    }

    /// <summary>An item that a limit break takes.</summary>
    public sealed class RequiredItem
    {
        public string ItemCd { get; init; } = "";
        public int Count { get; init; }
    }

    /// <summary>The lines spoken at these levels.</summary>
    public sealed class VoicePattern : LevelRange
    {
        public List<Voice> VoiceList { get; init; } = [];
    }

    /// <summary>A line of the voice master.</summary>
    public sealed class Voice
    {
        public string VoiceCd { get; init; } = "";
    }

    /// <summary>The picture and background shown at these levels.</summary>
    public sealed class Portrait : LevelRange
    {
        public string CharaImageCd { get; init; } = "";
        public string BgCd { get; init; } = "";
    }

    /// <summary>What a level grants; a code is empty where it grants no such thing.</summary>
    public sealed class Bonus
    {
        public string BonusItemCd { get; init; } = "";
        public int Level { get; init; }
        public string TitleText { get; init; } = "";
        public string PresentItemCd { get; init; } = "";
        public string LetterCd { get; init; } = "";
        public string StillCd { get; init; } = "";
        public string SpecialStoryCd { get; init; } = "";
        public string TitleCd { get; init; } = "";
    }

    /// <summary>One character's room.</summary>
    public sealed class Chara
    {
        public string CharaCd { get; init; } = "";
        public string LevelPatternCd { get; init; } = "";
        public List<LimitBreak> LimitBreakList { get; init; } = [];
        public List<VoicePattern> VoicePatternList { get; init; } = [];
        public List<Portrait> PortraitList { get; init; } = [];
        public List<Bonus> BonusList { get; init; } = [];
        public int DefaultMaxLevel { get; init; }

        public LimitBreak? GetLimitbreakByLimitbreakCd(string code) => LimitBreakList.Find(row => row.CommuCharaLimitBreakCd == code);

        public Bonus? GetBonusByBonusCd(string bonusItemCd) => BonusList.Find(bonus => bonus.BonusItemCd == bonusItemCd);

        public VoicePattern? GetVoiceByLevel(int level) => VoicePatternList.Find(pattern => pattern.Holds(level));

        public Portrait? GetPortraitByLevel(int level) => PortraitList.Find(portrait => portrait.Holds(level));

        /// <summary>The items of the limit break that opens the next level, if it is available yet.</summary>
        public List<RequiredItem>? GetRequiredItemListByLevel(int level, long timestamp) =>
            LimitBreakList.Find(next => next.LowerLevel == level + 1 && next.StartedAt <= timestamp)?.RequiredItemList;

        public bool IsLimitbreakByLevel(int level, long timestamp) => LimitBreakList.Find(row => row.Holds(level))?.StartedAt <= timestamp;
    }
}
