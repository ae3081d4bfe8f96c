/*
 * Holds the identity, currency and point values that the full status inherits. Gold, the three
 * Point balances and AvatarPoint have setters, so a held object can be updated in place. Point is
 * stored and not computed from PointFree and PointPurchased, so code that changes one balance must
 * set the others itself.
 */
namespace App.Api;

/// <summary>The short form of the player's status.</summary>
public class UserStatusMin
{
    public string CharaCd { get; init; } = "";
    public string Nickname { get; init; } = "";
    public string Birthday { get; init; } = "";
    public long Gold { get; set; }
    public long Point { get; set; }
    public long PointFree { get; set; }
    public long PointPurchased { get; set; }
    [JsonKey("minigame_p")] public int MinigamePoint { get; init; }
    public int MissionMinigamePBase { get; init; }
    [JsonKey("avatar_p")] public int AvatarPoint { get; set; }
    public int StaminaPoint { get; init; }
    public int RemainTickets { get; init; }
    public int TutorialId { get; init; }
    public string CardCd { get; init; } = "";
    public string FriendSearchCode { get; init; } = "";
}
