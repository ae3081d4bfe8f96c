namespace App.Minigame;

/// <summary>What the mini game's top loaded, read from the cached answers of its kind, and the deck chosen on it.</summary>
public sealed class MinigameTopCommunicator
{
    public MinigameType MinigameType { get; private set; }

    public UserStatus? UserStatus { get; private set; }

    public CardList? UserCards { get; private set; }

    public MinigameTop? MinigameTop { get; private set; }

    /// <summary>A partner event's stories, whose cleared characters raise the walks' rate; null for other kinds.</summary>
    public EventStoryList? EventStories { get; private set; }

    public CardMst? Cards { get; private set; }

    public CharaMst? CharaMst { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>1 right after <see cref="Initialize"/>, whatever deck the top then chooses.</summary>
    public int SelectedDeckNo { get; set; } = 1;

    public long TimeStamp { get; private set; }

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    /// <summary>Reads what <paramref name="top"/> answered.</summary>
    public void Initialize(MinigameType minigameType, RequestTask top)
    {
        IsReady = false;
        (Cards, CharaMst) = (Api.FindMasterClassData<CardMst>(), Api.FindMasterClassData<CharaMst>());
        (UserStatus, UserCards) = (Api.FindUserClassData<UserStatus>(), Api.FindUserClassData<CardList>());
        (MinigameTop, EventStories) = (top.FindResult<MinigameTop>(TopAction(minigameType)), top.FindResult<EventStoryList>());
        (SelectedDeckNo, MinigameType, TimeStamp, IsReady) = (1, minigameType, ServerClock.Now, true);
    }

    public MinigameTop.Deck? FindUserDeck(int deckNo) => MinigameTop?.GetDeckByDeckNo(deckNo);

    public void UpdateUserStatus(UserStatus userStatus) => UserStatus = userStatus;

    public static UserApi TopAction(MinigameType kind) => kind switch
    {
        MinigameType.ScenarioEvent => UserApi.EventMinigameTop,
        MinigameType.RookieEvent => UserApi.RookieMinigameTop,
        MinigameType.PartyEvent => UserApi.PartyMinigameTop,
        _ => UserApi.MinigameTop,
    };
}
