namespace App.Api;

/// <summary>Loads the top screen of a mini game, with the friend whose card is rented.</summary>
public sealed class MinigameTopRequest : StagedRequest
{
    public RequestTask Request(MinigameType minigameType, string friendSearchCode, string eventCode, bool isPartner) => Send(
        Masters(MasterApi.Card, MasterApi.CardSkill, MasterApi.Chara, MasterApi.Item, MasterApi.PanelMission, MasterApi.ShopItem),
        User(
            UserApi.UserStatus, UserApi.CardList, UserApi.UserEventStatus,
            Top(minigameType, eventCode)?.AndIfGiven("friend_search_code", friendSearchCode),
            UserApi.EventStoryList.ForEvent(eventCode).When(minigameType == MinigameType.ScenarioEvent && isPartner),
            UserApi.PartyDeckGet.When(minigameType == MinigameType.PartyEvent)));

    private static ApiCall<UserApi>? Top(MinigameType type, string eventCode) => type switch
    {
        MinigameType.Normal or MinigameType.CollectEvent => UserApi.MinigameTop.With(),
        MinigameType.ScenarioEvent => UserApi.EventMinigameTop.ForEvent(eventCode),
        MinigameType.RookieEvent => UserApi.RookieMinigameTop.ForEvent(eventCode),
        MinigameType.PartyEvent => UserApi.PartyMinigameTop.ForEvent(eventCode),
        _ => null,
    };
}

/// <summary>Loads the players whose cards can be rented. It reports success once, when the lists are there.</summary>
public sealed class MinigameCardRentalRequest : StagedRequest
{
    public RequestTask Request(MinigameType minigameType, string eventCode) => Send(
        Masters(MasterApi.Card, MasterApi.Chara) with { ReportsSuccess = false },
        minigameType == MinigameType.PartyEvent
            ? User(UserApi.UserStatus, UserApi.PartyFriendFollowList, UserApi.PartyDeckRental.ForEvent(eventCode))
            : User(UserApi.UserStatus, UserApi.FriendFollowList, UserApi.DeckRental));
}

/// <summary>Loads the player's past runs of one kind of mini game.</summary>
public sealed class MinigameHistoryRequest : StagedRequest
{
    public RequestTask Request(MinigameType type, string eventCd) => Send(
        Masters(MasterApi.Item, MasterApi.Card, MasterApi.Present, MasterApi.Chara),
        User(ActionOf(type) == UserApi.MinigameHistory ? UserApi.MinigameHistory : ActionOf(type).ForEvent(eventCd)));

    /// <summary>The action under which the answer is read.</summary>
    public static UserApi ActionOf(MinigameType type) => type switch
    {
        MinigameType.ScenarioEvent => UserApi.EventMinigameHistory,
        MinigameType.RookieEvent => UserApi.RookieMinigameHistory,
        MinigameType.PartyEvent => UserApi.PartyMinigameHistory,
        _ => UserApi.MinigameHistory,
    };
}

/// <summary>Loads the result screen of the everyday mini game.</summary>
public sealed class MinigameResultRequest : StagedRequest
{
    public RequestTask Request() => Send(
        Masters(MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.Chara, MasterApi.Mission, MasterApi.Present, MasterApi.Commu),
        User(UserApi.CardList.Cached(), UserApi.UserStatus.Cached()));
}
