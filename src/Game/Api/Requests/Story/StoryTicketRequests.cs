using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Asks whether a ticket may be played, and says how it is paid.</summary>
public sealed class StoryValidateRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotHaveStoryTicketError, Statuses.NotGemQuantityError];

    public RequestTask RequestValidateMain(string ticketCode, bool useGem) =>
        Send(User(UserApi.StoryValidMain.With(("ticket_cd", ticketCode), ("pay_type", useGem ? "gem" : "ticket"))));

    public RequestTask RequestValidateSpecial(string ticketCode) => Send(User(UserApi.StoryValidSpecial.With(("ticket_cd", ticketCode))));
}

/// <summary>Unlocks a point-of-view story with gems or a key.</summary>
public sealed class StoryUnlockSpecialRequest : StagedRequest
{
    public RequestTask Request(string ticketCode, bool useGem) => Send(User(
        UserApi.StoryUnlockspecial.With(("ticket_cd", ticketCode), ("pay_type", useGem ? "gem" : "key")),
        UserApi.UserStatus, UserApi.ItemList, UserApi.StoryListSpecial, UserApi.PresentList));
}

/// <summary>Sends the choice that the player made in a scene.</summary>
public sealed class StoryAnswerSceneRequest : StagedRequest
{
    public RequestTask Request(string sceneCd, int selection) =>
        Send(User(UserApi.StoryAnswerScene.With(("scene_cd", sceneCd), ("selection", selection)), UserApi.UserStatus));
}

/// <summary>Completes a ticket. No update notice may come between the player and a result that is paid for.</summary>
public sealed class StoryCompleteTicketRequest : StagedRequest
{
    protected override string[] RecoverableCodes =>
        [Statuses.NotHaveStoryTicketError, Statuses.NotGemQuantityError, Statuses.UserStoryDataError];

    private static readonly ApiCall<UserApi>[] Aftermath =
    [
        UserApi.PresentList, UserApi.StillList, UserApi.LetterList, UserApi.ItemList, UserApi.StoryListSpecial,
        UserApi.UserCollectionBadge, UserApi.CardList, UserApi.AnalyticsLog,
    ];

    public RequestTask Request(string ticketCd, bool isTutorial) => Send(
        Masters(MasterApi.Mission).Unchecked(),
        User(
        [
            UserApi.StoryCompleteTicket.With(("ticket_cd", ticketCd)), UserApi.UserStatus, UserApi.StoryStatus,
            .. isTutorial ? [] : Aftermath,
        ]).Unchecked());
}

/// <summary>Loads the result screen of a ticket.</summary>
public sealed class StoryProgressRequest : StagedRequest
{
    protected override string[] RecoverableCodes =>
        [Statuses.NotHaveStoryTicketError, Statuses.NotGemQuantityError, Statuses.UserStoryDataError];

    public RequestTask Request(string charaCd, string? collectionType = null) => Send(
        Masters(MasterApi.Still, MasterApi.Present, MasterApi.Card, MasterApi.Avatar, MasterApi.Item),
        User(
            Position(charaCd, collectionType), UserApi.UserStatus.Cached(), UserApi.UserEventStatus.Cached(), UserApi.LetterList.Cached()));

    private static ApiCall<UserApi> Position(string charaCd, string? collectionType) =>
        string.IsNullOrEmpty(collectionType) ? UserApi.StoryList : UserApi.StoryList.With(("type", collectionType), ("chara_cd", charaCd));
}

/// <summary>Fetches the result of an earlier ticket again.</summary>
public sealed class StoryCompleteTicketHistoryRequest : StagedRequest
{
    public RequestTask Request(string chapterCd, int ticketNo) => Send(User(
        UserApi.StoryCompleteTicketHistory.With(("chapter_cd", chapterCd), ("ticket_no", ticketNo)),
        UserApi.UserCollectionBadge));
}

/// <summary>Records a special story as read.</summary>
public sealed class StoryReadSpecialRequest : StagedRequest
{
    public RequestTask Request(string ticketCd) => Send(User(
        UserApi.StoryReadSpecial.With(("ticket_cd", ticketCd)),
        UserApi.StoryListSpecial, UserApi.UserCollectionBadge, UserApi.UserBadge));
}
