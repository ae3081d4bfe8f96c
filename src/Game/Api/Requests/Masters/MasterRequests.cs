namespace App.Api;

/// <summary>Loads master tables outside a screen load. Read them before the next master request replaces the answer.</summary>
public abstract class MasterRequest(params ApiCall<MasterApi>[] tables) : StagedRequest
{
    public RequestTask Request() => Send(Masters(tables));
}

/// <summary>Loads the ad units.</summary>
public sealed class AdNetworkAppLovinMstRequest() : MasterRequest(MasterApi.AdNetworkAppLovin);

/// <summary>Loads the cards.</summary>
public sealed class CardMstRequest() : MasterRequest(MasterApi.Card);

/// <summary>Loads the cast.</summary>
public sealed class CharaMstRequest() : MasterRequest(MasterApi.Chara);

/// <summary>Loads the collect events.</summary>
public sealed class CollectMstRequest() : MasterRequest(MasterApi.Collect);

/// <summary>Loads the scenario events.</summary>
public sealed class EventMstRequest() : MasterRequest(MasterApi.Event);

/// <summary>Loads the items.</summary>
public sealed class ItemMstRequest() : MasterRequest(MasterApi.Item);

/// <summary>Loads the chapter missions.</summary>
public sealed class MissionMstRequest() : MasterRequest(MasterApi.Mission);

/// <summary>Loads the movies.</summary>
public sealed class MovieMstRequest() : MasterRequest(MasterApi.Movie);

/// <summary>Loads the rookie events.</summary>
public sealed class RookieMstRequest() : MasterRequest(MasterApi.Rookie);

/// <summary>Loads the side stories.</summary>
public sealed class StorySpecialRequest() : MasterRequest(MasterApi.StorySpecial);

/// <summary>Loads the voiced lines.</summary>
public sealed class VoiceMstRequest() : MasterRequest(MasterApi.Voice);

/// <summary>Loads the party events.</summary>
public sealed class PartyMstRequest() : MasterRequest(MasterApi.Party);

/// <summary>Loads what the result of a side story shows.</summary>
public sealed class StorySpecialCompleteTicketRequest() : MasterRequest(MasterApi.Avatar, MasterApi.Present);

/// <summary>Loads what an undecided draw shows.</summary>
public sealed class MakeRedrawGachaDataRequest()
    : MasterRequest(MasterApi.Card, MasterApi.Present, MasterApi.Avatar, MasterApi.Item, MasterApi.Chara);
