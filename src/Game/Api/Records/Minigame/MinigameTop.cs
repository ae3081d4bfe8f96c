namespace App.Api;

/// <summary>What the top screen of a mini game shows.</summary>
public sealed class MinigameTop
{
    public RentaledBonusInfo RentaledBonus { get; init; } = new();
    [JsonKey("minigame_p")] public int MinigamePoint { get; init; }
    [JsonKey("event_minigame_p")] public int EventMinigamePoint { get; init; }
    [JsonKey("partner_minigame_p")] public int PartnerMinigamePoint { get; init; }
    public int TotalPartyPoint { get; init; }
    [JsonKey("avatar_p")] public int AvatarPoint { get; init; }
    public List<Deck> DeckList { get; init; } = [];
    public RentalFriendInfo RentalFriend { get; init; } = new();
    public List<AppealMessageInfo> AppealMessageList { get; init; } = [];
    public int RequireStaminaP { get; init; }
    [JsonKey("require_party_stamina_point")] public int RequirePartyStaminaP { get; init; }

    public Deck? GetDeckByDeckNo(int deckNo) => DeckList.Find(deck => deck.DeckNo == deckNo);

    /// <summary>The gold earned by being rented, with the notice to show.</summary>
    public sealed class RentaledBonusInfo
    {
        public int RentaledCount { get; init; }
        public int GetGold { get; init; }
        public string Title { get; init; } = "";
        public string Message { get; init; } = "";
    }

    /// <summary>A deck with the points that it is expected to win.</summary>
    public sealed class Deck : DeckGet.Deck
    {
        public const int MemberGuest = 5;

        [JsonKey("expect_get_minigame_p")] public int ExpectGetMinigamePoint { get; init; }
        [JsonKey("expect_get_event_minigame_p")] public int ExpectGetEventMinigamePoint { get; init; }
        public int ExpectGetPartyPoint { get; init; }
    }

    /// <summary>The player whose card is rented.</summary>
    public sealed class RentalFriendInfo : OtherUserStatus
    {
        public int IsGuestFlg { get; init; }

        public bool IsGuest() => IsGuestFlg == 1;
    }

    /// <summary>A message that urges the player on.</summary>
    public sealed class AppealMessageInfo
    {
        public string Type { get; init; } = "";
        public int BindParameter { get; init; }

        /// <summary>The kinds of message, named as the server names them.</summary>
        public enum AppealMessageType
        {
            parameter_mission,
            scenario_parameter_mission,
            collect,
            fever,
            rookie_parameter_mission,
        }
    }
}
