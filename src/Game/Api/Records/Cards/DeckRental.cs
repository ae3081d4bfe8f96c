namespace App.Api;

/// <summary>The guests whose leader cards can be rented for the mini game.</summary>
public class DeckRental
{
    public const int GetRandomRentalGuestSsrLeader = 10;
    public const int GetRandomRentalGuestNearMinigamePoint = 20;

    public int UserCacheExpiredAt { get; init; }
    public GuestInfo GuestList { get; init; } = new();
    public List<RentaledFriendInfo> RentaledFriendList { get; init; } = [];

    /// <summary>The guests to offer: every one with a skill for the event, then other strong leaders, then the player's peers.</summary>
    public List<OtherUserStatus> GetRandomFriendList(
        CardMst cardMst, CardMst.Card.SkillListInfo.SkillEventType skillEventType, string? eventCd, long timestamp)
    {
        var leaders = GuestList.SelectLeaderCard.ToLookup(HasSkill);
        var openPlaces = GetRandomRentalGuestSsrLeader - leaders[true].Count();
        return
        [
            .. leaders[true].Sample(int.MaxValue),
            .. leaders[false].Sample(openPlaces),
            .. GuestList.SelectMinigameP.Sample(GetRandomRentalGuestNearMinigamePoint),
        ];

        bool HasSkill(OtherUserStatus guest) =>
            skillEventType != CardMst.Card.SkillListInfo.SkillEventType.Undefined
            && cardMst.GetByCardCd(guest.LeaderCardInfo.CardCd)?.FindAllAvailableSkills(skillEventType, eventCd, timestamp).Count > 0;
    }

    /// <summary>Guests picked for a strong leader card, and guests picked for points near the player's.</summary>
    public sealed class GuestInfo
    {
        public List<OtherUserStatus> SelectLeaderCard { get; init; } = [];
        public List<OtherUserStatus> SelectMinigameP { get; init; } = [];
    }

    /// <summary>A friend already rented from.</summary>
    public sealed class RentaledFriendInfo
    {
        public string FriendSearchCode { get; init; } = "";
    }
}
