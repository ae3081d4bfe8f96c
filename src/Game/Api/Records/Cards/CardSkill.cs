namespace App.Api;

/// <summary>The values of the cards' event skills.</summary>
public sealed class CardSkill
{
    [JsonKey("card_skill_list")] public List<CardSkillInfo> CardSkillInfos { get; init; } = [];

    /// <summary>The skill's first value, or 0. Of rows with the same code the last one counts.</summary>
    public int GetChangeValue(string cardSkillCd) =>
        CardSkillInfos.FindLast(skill => skill.CardSkillCd == cardSkillCd)?.SkillParamInfos.FirstOrDefault()?.ChangeValue ?? 0;

    /// <summary>One skill.</summary>
    public sealed class CardSkillInfo
    {
        public string CardSkillCd { get; init; } = "";
        [JsonKey("skill_parameter_info")] public List<SkillParamInfo> SkillParamInfos { get; init; } = [];
    }

    /// <summary>What a skill changes, and by how much.</summary>
    public sealed class SkillParamInfo
    {
        public int ChangeValue { get; init; }
        public string Type { get; init; } = "";
    }
}
