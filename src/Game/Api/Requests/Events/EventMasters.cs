/*
 * Builds the stage of master tables that an event screen's request passes to Send ahead of its
 * user calls. The properties are computed on reading, so each request calls RequestStage.Masters
 * anew. A table added to a property is loaded for every kind of event whose screen uses it, so a
 * table that one kind alone needs belongs in that kind's request, as the party event's top page
 * does with Party.
 */
namespace App.Api;

/// <summary>The master tables of the screens that several kinds of event share.</summary>
internal static class EventMasters
{
    public static RequestStage TopPage => RequestStage.Masters(
        MasterApi.Chara, MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.StorySpecial, MasterApi.Letter, MasterApi.Still,
        MasterApi.Title, MasterApi.Present, MasterApi.Voice, MasterApi.CardSkill);

    public static RequestStage PartnerChoice =>
        RequestStage.Masters(MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.CardSkill, MasterApi.Chara);

    public static RequestStage ChapterList =>
        RequestStage.Masters(MasterApi.Event, MasterApi.Voice, MasterApi.Chara, MasterApi.StorySpecial);

    public static RequestStage EpilogueShop => RequestStage.Masters(
        MasterApi.Chara, MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.StorySpecial, MasterApi.Letter, MasterApi.Still,
        MasterApi.Title, MasterApi.Present);

    public static RequestStage Rewards => RequestStage.Masters(RewardTables);

    /// <summary>
    /// Chara plus the eight of RewardTables: the same nine tables as EpilogueShop, in another
    /// order.
    /// </summary>
    public static RequestStage BonusList => RequestStage.Masters([MasterApi.Chara, .. RewardTables]);

    public static RequestStage MinigameResult => RequestStage.Masters(
        MasterApi.Chara, MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.StorySpecial, MasterApi.Letter, MasterApi.Present,
        MasterApi.Commu, MasterApi.Still, MasterApi.Title);

    private static ApiCall<MasterApi>[] RewardTables =>
    [
        MasterApi.Item, MasterApi.Avatar, MasterApi.Card, MasterApi.StorySpecial, MasterApi.Letter, MasterApi.Present, MasterApi.Still,
        MasterApi.Title,
    ];
}
