using App.Api;
using App.Events;
using static App.Events.ScenarioEventStoryListController;
using Epilog = App.Api.EventMst.ScenarioEvent.EventEpilogInfo.Epilog;
using EventChara = App.Api.EventMst.ScenarioEvent.EventChara;
using PurchaseStatus = App.Api.EventEpilogueGet.PurchaseStatusType;
using SceneSettingInfo = App.Api.EventMst.ScenarioEvent.SceneSettingInfo;

namespace Velora.Game.Tests;

/// <summary>Who stands in the event's story list, and what its epilogue cells do when tapped.</summary>
public sealed class ScenarioEventStoryListTests
{
    private static readonly EventChara Partner = new() { CharaCd = "3", EventCharaCd = "ev_3", CharaImageCd = "3_1_1_fsm" };

    private static readonly EventMst.ScenarioEvent Row = new()
    {
        EventCd = "ev",
        EventCharaList = [Partner, new() { CharaCd = "7", EventCharaCd = "ev_7", CharaImageCd = "7_1_2_sm" }],
    };

    /// <summary>
    /// The scene's own character stands, in the scene's picture or, when the scene names none, in their standard figure; the partner
    /// stands only without a scene, or for a scene whose character is unknown. Scenes as "event chara:picture", "-" for none.
    /// </summary>
    [Theory]
    [InlineData("ev_7:7_2_1_no", "7", "7_2_1_no")]
    [InlineData("ev_7:", "7", "")]
    [InlineData("ev_3:", "3", "")]
    [InlineData("ev_unknown:9_1_1_no", "3", "")]
    [InlineData("-", "3", "")]
    public void The_figure_is_the_scenes_own_character(string scene, string charaCd, string imageCd)
    {
        var setting = scene == "-"
            ? null
            : new SceneSettingInfo { EventCharaCd = scene.Split(':')[0], CharaImageCd = scene.Split(':')[1] };

        Assert.Equal((charaCd, imageCd), FigureOf(Row, Partner, setting));
    }

    /// <summary>A bought epilogue is read, and one whose story has gone from the masters does nothing: it is never offered for sale again.</summary>
    [Theory]
    [InlineData(PurchaseStatus.SoldOut, true, EpilogueTap.Read)]
    [InlineData(PurchaseStatus.SoldOut, false, EpilogueTap.None)]
    [InlineData(PurchaseStatus.CanBuy, true, EpilogueTap.OfferShop)]
    [InlineData(PurchaseStatus.CanNotBuy, false, EpilogueTap.OfferShop)]
    [InlineData(null, true, EpilogueTap.OfferShop)]
    public void A_bought_epilogue_is_never_offered_for_sale(PurchaseStatus? status, bool hasStory, EpilogueTap tap)
    {
        var epilog = new Epilog { EpilogItemCd = "ev_epilogue_3", SpecialStoryCd = "ev_epilogue_story_3" };
        var purchases = new EventEpilogueGet
        {
            CharaList = status is { } held ? [new() { EpilogItemCd = epilog.EpilogItemCd, PurchaseStatus = held }] : [],
        };
        var story = hasStory ? new StorySpecialMst.SpecialStory { SpecialStoryCd = epilog.SpecialStoryCd } : null;

        Assert.Equal(tap, TapOf(purchases, epilog, story));
    }
}
