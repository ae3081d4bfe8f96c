namespace App.Api;

/// <summary>The endpoints whose answers are the same for every player.</summary>
public enum MasterApi
{
    [Endpoint("avatar/mst", typeof(AvatarMst))] Avatar,
    [Endpoint("card/mst", typeof(CardMst))] Card,
    [Endpoint("chara/mst", typeof(CharaMst))] Chara,
    [Endpoint("collect/mst", typeof(CollectMst))] Collect,
    [Endpoint("commu/mst", typeof(CommuMst))] Commu,
    [Endpoint("event/mst", typeof(EventMst))] Event,
    [Endpoint("event/minigame/mst", typeof(EventMinigameList))] EventMinigame,
    [Endpoint("item/mst", typeof(ItemMst))] Item,
    [Endpoint("letter/mst", typeof(LetterMst))] Letter,
    [Endpoint("mission/mst", typeof(MissionMst))] Mission,
    [Endpoint("panelmission/mst", typeof(PanelChallengeMst))] PanelMission,
    [Endpoint("present/mst", typeof(PresentMst))] Present,
    [Endpoint("rookie/mst", typeof(RookieMst))] Rookie,
    [Endpoint("rookie/minigame/mst", typeof(RookieMinigameList))] RookieMinigame,
    [Endpoint("shop/item", typeof(ShopItem))] ShopItem,
    [Endpoint("shop/combinedsale", typeof(ShopCombinedsale))] ShopCombinedSale,
    [Endpoint("sns/mst", typeof(SnsMst))] Sns,
    [Endpoint("still/mst", typeof(StillMst))] Still,
    [Endpoint("story/list", typeof(StoryListMst))] StoryList,
    [Endpoint("story/ticket", typeof(StoryTicketMst))] StoryTicket,
    [Endpoint("story/special", typeof(StorySpecialMst))] StorySpecial,
    [Endpoint("voice/mst", typeof(VoiceMst))] Voice,
    [Endpoint("card/skill", typeof(CardSkill))] CardSkill,
    [Endpoint("movie/mst", typeof(MovieMst))] Movie,
    [Endpoint("adnetwork/applovin/mst", typeof(AdNetworkAppLovinMst))] AdNetworkAppLovin,
    [Endpoint("party/mst", typeof(PartyMst))] Party,
    [Endpoint("title/mst", typeof(TitleMst))] Title,
}
