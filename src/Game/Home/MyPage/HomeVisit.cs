namespace App.Home;

/// <summary>The answers of one home-screen load. Later exchanges replace the cached records, so the visit keeps its own.</summary>
/// <param name="load">The load's request, which holds the answers picked by its parameters.</param>
public sealed class HomeVisit(bool isBirthday, RequestTask load)
{
    /// <summary>The server time on which every date decision of the visit rests.</summary>
    public long Timestamp { get; } = ServerClock.Now;

    public CardMst Cards { get; } = Api.GetMasterClassData<CardMst>();

    public CharaMst Charas { get; } = Api.GetMasterClassData<CharaMst>();

    public MissionMst Missions { get; } = Api.GetMasterClassData<MissionMst>();

    public PresentMst Presents { get; } = Api.GetMasterClassData<PresentMst>();

    public VoiceMst Voices { get; } = Api.GetMasterClassData<VoiceMst>();

    public ItemMst Items { get; } = Api.GetMasterClassData<ItemMst>();

    public UserMypage MyPage { get; } = Api.GetUserClassData<UserMypage>();

    public BannerList Banners { get; } = Api.GetUserClassData<BannerList>();

    public UserBadge Badge { get; } = Api.GetUserClassData<UserBadge>();

    public UserStatus Status { get; } = Api.GetUserClassData<UserStatus>();

    public UserEventStatus EventStatus { get; } = Api.GetUserClassData<UserEventStatus>();

    public NewsList News { get; } = load.Result<NewsData>().Data;

    public PrivateNewsList PrivateNews { get; } = Api.GetUserClassData<PrivateNewsList>();

    public CardList UserCards { get; } = Api.GetUserClassData<CardList>();

    public AdNetworkList AdNetworks { get; } = Api.GetUserClassData<AdNetworkList>();

    /// <summary>As they were before today's stamps were saved.</summary>
    public LoginStampGet LoginStamps { get; } = Api.GetUserClassData<LoginStampGet>();

    public TotalLoginBonus TotalLoginBonus { get; } = Api.GetUserClassData<TotalLoginBonus>();

    /// <summary>Null on any other day, on which the cache may still hold the birthday's answer.</summary>
    public BirthdayBonus? BirthdayBonus { get; } = isBirthday ? Api.FindUserClassData<BirthdayBonus>() : null;

    public EntryflashGet EntryFlashes { get; } = Api.GetUserClassData<EntryflashGet>();

    public AnalyticsLog Analytics { get; } = Api.GetUserClassData<AnalyticsLog>();

    public bool IsTutorialDone => Status.TutorialId == Const.TutorialEndId;

    public bool IsSubscriber => Status.SubscriptionInfo.SubscriptionFlg == UserStatus.Subscription.SubscriptionFlgType.True;

    public int SlotCount => Math.Max(1, MyPage.CardList.Count);

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    /// <summary>Null for an empty slot.</summary>
    public HomeCard? CardAt(int slot) =>
        MyPage.CardList.ElementAtOrDefault(slot) is { } code
        && Cards.GetByCardCd(code) is { } mst
        && UserCards.GetByCardCd(code) is { } owned
            ? new HomeCard(mst, owned)
            : null;
}
