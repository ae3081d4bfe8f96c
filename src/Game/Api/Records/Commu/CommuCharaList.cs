namespace App.Api;

/// <summary>The player's affinity level with each character.</summary>
public sealed class CommuCharaList
{
    public List<CommuChara> CharaList { get; init; } = [];

    public CommuChara? GetCommuCharaByCharaCd(string charaCd) => CharaList.Find(chara => chara.CharaCd == charaCd);

    /// <summary>One character's level, and whether a level-up is still to be shown.</summary>
    public sealed class CommuChara
    {
        public string CharaCd { get; init; } = "";
        public int Level { get; init; }
        public bool LevelUpDispFlg { get; init; }
        public string CommuCharaLimitBreakCd { get; init; } = "";
        public string StoryTicketCd { get; init; } = "";
    }
}
