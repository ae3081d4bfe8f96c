/*
 * Describes a run before its result is known: the steps of the effect, the possible results and
 * the stamina needed. Each ResultInfo keeps its outcome as the single flag IsGood, which Status
 * fills from text and turns back into text. Members marked NotAKey are not read under keys of
 * their own.
 */
namespace App.Api;

/// <summary>The effect to play at the start of a run, and its possible results.</summary>
public class MinigameStart
{
    public string MinigameEffectCd { get; init; } = "";
    public string EffectName { get; init; } = "";
    public int EffectType { get; init; }
    [JsonKey("effect_info")] public List<EffectInfo> EffectInfoList { get; init; } = [];
    [JsonKey("result_info")] public List<ResultInfo> ResultInfoList { get; init; } = [];
    public int RequireStamina { get; init; }
    public bool SpecialTimeDisableFlg { get; init; }
    public long SpecialTimeRemainingCount { get; init; }

    /// <summary>
    /// Depends on the remaining count alone; SpecialTimeDisableFlg plays no part in it.
    /// </summary>
    public bool IsSpecialTime => SpecialTimeRemainingCount > 0;

    /// <summary>A step of the effect.</summary>
    public sealed class EffectInfo
    {
        /// <summary>
        /// The position is only stored; the list is not sorted by it here.
        /// </summary>
        public int OrderNo { get; init; }
        public string CharaImageCd { get; init; } = "";
        public string BackgroundImageCd { get; init; } = "";
        public string Serif { get; init; } = "";
        public string VoiceSheet { get; init; } = "";
        public string VoiceCd { get; init; } = "";
    }

    /// <summary>A possible result; whatever is not good is excellent.</summary>
    public sealed class ResultInfo
    {
        public const string StatusGood = "good";
        public const string StatusExcellent = "excellent";

        public const float SpecialTimeRateDefault = 2;

        public int Probability { get; init; }
        public int AddGold { get; init; }
        [JsonKey("add_minigame_p")] public int AddMinigamePoint { get; init; }
        [JsonKey("add_experience_p")] public int AddExperiencePoint { get; init; }
        public int AddTension { get; init; }
        /// <summary>
        /// Stays at 2 until other code sets it.
        /// </summary>
        [NotAKey] public float SpecialTimeRate { get; set; } = SpecialTimeRateDefault;
        [NotAKey] public bool IsGood { get; set; }

        public bool IsExcellent => !IsGood;

        public string Status
        {
            get => IsGood ? StatusGood : StatusExcellent;
            // The match is exact, so "good" sets the flag, while "Good" or an unknown text clears
            // it and reads back as "excellent". A result that is given no status is excellent too.
            init => IsGood = value == StatusGood;
        }
    }
}
