/*
 * Turns the name of a banner or page action into the code that opens the matching screen, popup or
 * web page, or that serves a page's call. Find tries the fixed table first, then the event kinds'
 * banner actions, then their epilogue actions, and gives null when none of them knows the name. A
 * table key therefore hides an event kind's action of the same name. Looking up a name opens
 * nothing: the caller runs the delegate it gets with an ActionCall, and the arguments are read
 * only then.
 */
using App.Cards;
using App.Events;
using App.Gacha;
using App.Shop;
using App.Story;
using App.StoryResults;

namespace App.Home;

/// <summary>The actions of banners and pages that lead into the features, which the kit's <see cref="ActionRunner"/> finds here.</summary>
internal static class HomeActions
{
    /// <summary>
    /// Keys match by exact case, so "Mypage" is found while "mypage" falls through to the event
    /// kinds. A key written twice would not fail here, as the later entry silently replaces the
    /// earlier one.
    /// </summary>
    private static readonly Dictionary<string, Action<ActionCall>> Actions = new()
    {
        [ActionRunner.DefaultActionName] = _ => MyPageSceneController.ChangeScene(),
        ["Mypage"] = _ => MyPageSceneController.ChangeScene(),
        ["webview"] = call => PageActions.OpenWebView(call.Params),
        ["round"] = call => PageActions.OpenRound(call.Params),
        ["api"] = PageActions.CallApi,
        ["clipboard_copy"] = PageActions.CopyToClipboard,
        ["news"] = call => NewsPopupController.Instance.ShowModal(call.Params.GlId),
        ["collection_movie"] = _ => MovieListSceneController.ChangeScene(),
        ["collection_event_letter"] = _ => App.Collection.CollectionLetterSceneController.ChangeScene(CharaMst.CommonCharaCd, isEventTab: true),
        ["change_partner"] = call => PartnerChangeCaution.Guard(() => ChangePartnerController.ChangeScene(call.Params.Index)),
        ["playstory"] = call => SimpleStoryPlayerSceneController.ChangeScene(call.Params.Code, HeaderController.Instance.DefaultBack),
        ["chara_announce"] = call => CharaAnnounceSceneController.ChangeScene(call.Params.Code),
        ["collectevent_ranking"] = call => CollectEventScreens.OpenNamed(call.Params.EventCd, CollectEventScreens.OpenRanking),
        ["collectevent_bonuslist"] = call => CollectEventScreens.OpenNamed(call.Params.EventCd, CollectEventScreens.OpenBonusList),
        ["collectevent_votelp"] = call => CollectEventScreens.OpenNamed(call.Params.EventCd, CollectEventScreens.OpenVoteLp),
        ["gacha"] = call => GachaTopController.ChangeScene(tabIndex: (int)call.Params.Tab, gachaCode: call.Params.GachaCd),
        ["panelmission"] = call => PanelChallengeSceneController.ChangeScene(call.Params.PanelmissionCd),
        ["combinedsale"] = call => App.Shop.CombinedsaleController.ChangeScene(call.Params.Code, call.Parameter.IsBirthday),
        ["scenariosale"] = call => App.Shop.ScenarioSaleSceneController.ChangeScene(call.Params.Code, call.Parameter.IsBirthday),
        ["itembox"] = _ => ItemBoxSceneController.ChangeScene(),
    };

    /// <summary>The action of the name: one of the table, or the way into an event kind's top page or its epilogue shop.</summary>
    public static Action<ActionCall>? Find(string name) => Actions.GetValueOrDefault(name)
        ?? (EventKinds.OfBannerAction(name) is { } kind ? call => EventScreens.Open(kind.Of(call.Params.Code)) : EpilogueOf(name));

    /// <summary>
    /// Last step of Find, so its null means an unknown name. The kind is settled during the lookup,
    /// but the event itself is taken from the call's code when the action runs.
    /// </summary>
    private static Action<ActionCall>? EpilogueOf(string name) => EventKinds.OfEpilogueAction(name) is { } kind
        ? call => ScenarioEventEpilogueShopController.ChangeScene(kind.Of(call.Params.Code))
        : null;
}
