/*
 * Carries the totals after a run together with what the run added, and derives the totals before
 * it by subtraction. The derived values are worked out at each read, so they follow a later change
 * to the settable ones. Flags and the result status are numbers, and the properties that read them
 * take anything above 0 as true.
 */
namespace App.Api;

/// <summary>The result of a mini-game run.</summary>
public class MinigameExec
{
    public long AddGold { get; set; }
    public long AfterGold { get; set; }
    [JsonKey("add_minigame_p")] public long AddMinigamePoint { get; set; }
    [JsonKey("after_minigame_p")] public long AfterMinigamePoint { get; set; }
    [JsonKey("stamina_p")] public long StaminaPoint { get; set; }
    public string CharaCd { get; set; } = "";
    public int AfterPartnerMinigameP { get; set; }
    public int ResultStatus { get; set; }
    public RentaledFriendInfo RentaledFriend { get; set; } = new();
    public List<TreasurePresentInfo> BonusPresentList { get; set; } = [];
    public CollectItemData CollectItemInfo { get; set; } = new();
    /// <summary>
    /// Unlike the lists with a setter, this one can be assigned only while the object is created.
    /// </summary>
    public List<CommuAddPoint> CommuAddPointList { get; init; } = [];

    /// <summary>
    /// With 1200 after the run and 200 added, this gives 1000.
    /// </summary>
    public long BeforeGold => AfterGold - AddGold;

    public long BeforeMinigamePoint => AfterMinigamePoint - AddMinigamePoint;

    public bool IsResultHigh => ResultStatus > 0;

    /// <summary>The player whose card was rented.</summary>
    public sealed class RentaledFriendInfo
    {
        public string FriendSearchCode { get; init; } = "";
        public int IsGuestFlg { get; init; }
        public OtherUserStatus.CardInfo LeaderCardInfo { get; init; } = new();

        public bool IsGuest => IsGuestFlg > 0;
    }

    /// <summary>A bonus present, and whether the run won it.</summary>
    public sealed class TreasurePresentInfo
    {
        public string PresentItemCd { get; init; } = "";
        public int HitFlg { get; init; }

        public bool IsHit => HitFlg > 0;
    }

    /// <summary>The collect-event items won.</summary>
    public sealed class CollectItemData
    {
        /// <summary>
        /// Held as given, not summed from the three counts below.
        /// </summary>
        public int TotalCount { get; init; }
        public int GetMinigameCount { get; init; }
        public int GetFeverCount { get; init; }
        public int GetSkillBonusCount { get; init; }
    }
}
