/*
 * Binds each master action to its path and record through an attribute, which EndpointTable reads
 * by reflection. A read by type goes from the record to the action, then by its path into
 * MasterStore. A member without the attribute would make the table's setup throw, and with it
 * every lookup here. Lookups run in numeric order, which is declaration order as long as no member
 * is given a number.
 */
namespace App.Api;

/// <summary>The endpoints whose answers are the same for every player.</summary>
public enum MasterApi
{
    [Endpoint("avatar/mst", typeof(AvatarMst), Key = "avatar_item_cd")] Avatar,
    [Endpoint("card/mst", typeof(CardMst), Key = "card_cd")] Card,
    [Endpoint("chara/mst", typeof(CharaMst), Key = "chara_cd")] Chara,
    [Endpoint("collect/mst", typeof(CollectMst))] Collect,
    [Endpoint("commu/mst", typeof(CommuMst))] Commu,
    [Endpoint("event/mst", typeof(EventMst))] Event,
    /// <summary>
    /// RookieMinigame carries the same key and list names, so a lookup by either name stops here;
    /// reads by type tell the two apart by record.
    /// </summary>
    [Endpoint("event/minigame/mst", typeof(EventMinigameList), Key = "event_cd", List = "event_list")] EventMinigame,
    [Endpoint("item/mst", typeof(ItemMst), Key = "item_cd")] Item,
    [Endpoint("letter/mst", typeof(LetterMst), Key = "cd")] Letter,
    [Endpoint("mission/mst", typeof(MissionMst))] Mission,
    [Endpoint("panelmission/mst", typeof(PanelChallengeMst), Key = "panelmission_cd")] PanelMission,
    [Endpoint("present/mst", typeof(PresentMst), Key = "present_cd")] Present,
    [Endpoint("rookie/mst", typeof(RookieMst))] Rookie,
    [Endpoint("rookie/minigame/mst", typeof(RookieMinigameList), Key = "event_cd", List = "event_list")] RookieMinigame,
    [Endpoint("shop/item", typeof(ShopItem), Key = "shop_item_cd")] ShopItem,
    [Endpoint("shop/combinedsale", typeof(ShopCombinedsale), Key = "combinedsale_cd")] ShopCombinedSale,
    [Endpoint("sns/mst", typeof(SnsMst))] Sns,
    [Endpoint("still/mst", typeof(StillMst), Key = "still_cd")] Still,
    [Endpoint("story/list", typeof(StoryListMst))] StoryList,
    /// <summary>
    /// The constructor of ApiRequestManager adds this path to
    /// ResponseCacheManager.NotCacheMasterActions.
    /// </summary>
    [Endpoint("story/ticket", typeof(StoryTicketMst))] StoryTicket,
    [Endpoint("story/special", typeof(StorySpecialMst), Key = "special_story_cd")] StorySpecial,
    [Endpoint("voice/mst", typeof(VoiceMst), Key = "voice_cd")] Voice,
    [Endpoint("card/skill", typeof(CardSkill), Key = "card_skill_cd")] CardSkill,
    [Endpoint("movie/mst", typeof(MovieMst), Key = "movie_cd")] Movie,
    [Endpoint("adnetwork/applovin/mst", typeof(AdNetworkAppLovinMst))] AdNetworkAppLovin,
    [Endpoint("party/mst", typeof(PartyMst))] Party,
    [Endpoint("title/mst", typeof(TitleMst))] Title,
}
