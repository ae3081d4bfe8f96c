using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Api;

/// <summary>Loads a collect event and the player's state in it.</summary>
public sealed class CollectEventStatusRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(
        Masters(MasterApi.Collect, MasterApi.Item),
        User(UserApi.UserStatus.Cached(), UserApi.CollectUserStatus.ForEvent(eventCd)));
}

/// <summary>Loads the event's top page, or the masters that its bonus popup needs.</summary>
public sealed class CollectEventMypageRequest : StagedRequest
{
    public RequestTask Request(string eventCd, PlayEventType eventType) => Send(
        Masters(MasterApi.Chara, MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.Voice, MasterApi.CardSkill),
        User(
            UserApi.BannerList,
            UserApi.CollectBonusEarlylist.ForEvent(eventCd),
            UserApi.CollectRankingVoteStatus.ForEvent(eventCd).When(eventType is PlayEventType.Vote or PlayEventType.Contribute)));

    /// <summary>
    /// The page's answers together with the player's status in the event (what <see cref="CollectEventStatusRequest"/> asks), in one
    /// exchange: for the page's first load once the event's play type is known from the master.
    /// </summary>
    public RequestTask RequestWithStatus(string eventCd, PlayEventType eventType) => Send(
        Masters(MasterApi.Collect, MasterApi.Item, MasterApi.Chara, MasterApi.Avatar, MasterApi.Card, MasterApi.Voice, MasterApi.CardSkill),
        User(
            UserApi.UserStatus.Cached(),
            UserApi.CollectUserStatus.ForEvent(eventCd),
            UserApi.BannerList,
            UserApi.CollectBonusEarlylist.ForEvent(eventCd),
            UserApi.CollectRankingVoteStatus.ForEvent(eventCd).When(eventType is PlayEventType.Vote or PlayEventType.Contribute)));

    public RequestTask RequestMst() =>
        Send(Masters(MasterApi.StorySpecial, MasterApi.Letter, MasterApi.Still, MasterApi.Title, MasterApi.Present));
}

/// <summary>Loads the event's bonus list.</summary>
public sealed class CollectEventBonusListRequest : StagedRequest
{
    public RequestTask Request(string eventCd, PlayEventType eventType) => Send(
        EventMasters.Rewards,
        User(
            UserApi.StoryListSpecial.Cached(), UserApi.LetterList.Cached(),
            UserApi.CollectBonusEarlylist.ForEvent(eventCd),
            UserApi.CollectRankingVoteStatus.ForEvent(eventCd).When(eventType is PlayEventType.Vote or PlayEventType.Contribute)));
}

/// <summary>Loads the event's ranking.</summary>
public sealed class CollectEventRankingRequest : StagedRequest
{
    public RequestTask Request(string eventCd, PlayEventType eventType, int dataCount) => Send(
        EventMasters.Rewards,
        User(
            UserApi.CollectUserStatus.ForEvent(eventCd),
            UserApi.CollectRankingList.ForEvent(eventCd, ("limit", dataCount)),
            UserApi.CollectRankingVoteStatus.ForEvent(eventCd).When(eventType is PlayEventType.Vote or PlayEventType.Contribute)));
}

/// <summary>Loads the candidates' count as the server holds it now, which a vote's interim report tells.</summary>
public sealed class CollectEventVoteCountRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(Masters(MasterApi.Chara), User(UserApi.CollectRankingVoteStatus.ForEvent(eventCd)));
}

/// <summary>Loads the ranking of one candidate's voters, which only events with a vote have.</summary>
public sealed class CollectEventRankingCharaDetailRequest : StagedRequest
{
    public RequestTask Request(string eventCd, string collectVoteCharaCd, int dataCount) => Send(
        Masters(MasterApi.Card, MasterApi.Chara, MasterApi.Title),
        User(
            UserApi.CollectRankingVoteList.ForEvent(eventCd, ("limit", dataCount), ("collect_vote_chara_cd", collectVoteCharaCd)),
            UserApi.CollectRankingVoteStatus.ForEvent(eventCd)));
}

/// <summary>Loads the event's partner choice.</summary>
public sealed class CollectEventChangePartnerRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(
        Masters(MasterApi.Chara),
        User(UserApi.UserStatusMin.Cached(), UserApi.CollectUserStatus.ForEvent(eventCd)));
}

/// <summary>Loads the masters of the touch game.</summary>
public sealed class CollectEventTouchGameRequest : StagedRequest
{
    public RequestTask Request() => Send(Masters(
        MasterApi.Voice, MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.StorySpecial, MasterApi.Letter, MasterApi.Still,
        MasterApi.Title, MasterApi.Present));
}

/// <summary>Loads the items that can be used in a collect event.</summary>
public sealed class CollectEventItemUseRequest : EventItemUseRequest;

/// <summary>Loads how the player came by the event's items.</summary>
public sealed class CollectEventHistoryRequest : StagedRequest
{
    public RequestTask Request(string eventCd) => Send(User(UserApi.CollectItemHistory.ForEvent(eventCd)));
}
