using App.Api;
using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The screens that the journeys into the scenario and rookie events meet on their way, from home by taps.</summary>
public sealed class EventJourneysItinerary : Itinerary
{
    public const string Invitation = "A welcome event for you";

    private static readonly EventRef Birthday = new(EventKind.ScenarioEvent, "pim_birthday");

    public override IEnumerable<Road> Roads => [];

    public override IEnumerable<TourStop> Stops =>
    [
        new($"{MyPageScene}.rookie-invitation", game => UntilInvited(game).Wait(1.5)) { Options = "rookie" },
        new($"{ScenarioEventChangePartnerScene}.ending-bonus", game => ToPartnerChoice(game).Tap("ending bonus")
            .WaitForText("About this item").Settle()) { Options = "event-new" },
        new($"{ScenarioEventChangePartnerScene}.story-bonus", game => ToPartnerChoice(game).Tap("The Unwritten Page")
            .WaitForText("to receive").Settle()) { Options = "event-new" },
        new($"{ScenarioEventChangePartnerScene}.first-guide", game => ToPartnerChoice(game, passGuide: false).Settle()) { Options = "event-new" },
        TourStop.Staged($"{ScenarioEventMyPageScene}.birthday-entry", game => game.DownloadPackages().Open(ScenarioEventMyPageScene, Birthday)
            .WaitUntil(() => game.CanTap("entry")).Settle()) with
        {
            Options = new("event-birthday") { Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd(Birthday.EventCd) },
        },
        new($"{MinigameTopScene}.event", game => Past(ToEventWalks(game)).WaitUntil(() => game.CanTap("Walk once")).Settle())
        {
            Options = EventStoriesItinerary.MissionPlayer, Quantities = [Quantity.EventPoints("moonlit_express")],
        },
        new($"{MinigameResultScene}.event-bonus", game => Walk(ToEventWalks(game)).WaitForText("500 points").Settle())
        {
            Options = new(EventStoriesItinerary.MissionPlayer)
            {
                Prepare = _ => App.UI.UserConfig.SetScenarioEventParameterMissionCanClearCheck("3", "ml3_love"),
            },
            IsBeforeArrival = true,
        },
        new($"{MinigameResultScene}.event-mission", game => ToMissionOffer(game).Settle())
        {
            Options = new(EventStoriesItinerary.MissionPlayer)
            {
                Prepare = _ => App.UI.UserConfig.SetScenarioEventParameterMissionCanClearCheck("3", "ml3_love"),
                Arrange = context => ScenarioProgress.In(context, "moonlit_express").EventParameter += 10,
            },
        },
    ];

    /// <summary>From the start to home, up to the welcome event's invitation.</summary>
    public static Playthrough UntilInvited(Playthrough game)
    {
        DownloadItinerary.PassThrough(game.Reach(DownloadingScene));
        return HomeItinerary.DismissUntil(game.WaitForScene(MyPageScene), () => game.Shows(Invitation) || HomeItinerary.IsIdle(game))
            .WaitForText(Invitation);
    }

    /// <summary>From home through the main event's prologue and entry to the partner choice, past its guide unless told not to.</summary>
    public static Playthrough ToPartnerChoice(Playthrough game, bool passGuide = true)
    {
        HomeItinerary.ReachIdle(game.PlayTo(MyPageScene)).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene);
        game.WaitUntil(() => game.CanTap("entry") || game.CanTap("Auto"));
        if (!game.CanTap("entry")) game.ReadToEnd();
        game.WaitForText("Join the event").Tap("entry").WaitForScene(ScenarioEventChangePartnerScene).WaitUntil(() => game.CanTap("Next"));
        return passGuide ? game.TapThrough("Next", "Next", "Close").WaitUntil(() => game.CanTap("Choose")) : game;
    }

    /// <summary>From the top page of the player's event through a walk and its popups to the offer of the mission waiting.</summary>
    public static Playthrough ToMissionOffer(Playthrough game)
    {
        game.PlayTo(ScenarioEventMyPageScene);
        while (game.Settle().CanTap("reward")) game.Tap("reward");
        Walk(game.Tap("minigame").WaitForScene(MinigameTopScene));
        while (!game.Shows("Enough"))
        {
            game.WaitUntil(() => game.CanTap("reward") || game.Shows("Follow this passenger?") || game.Shows("Enough"));
            if (game.CanTap("reward")) game.Tap("reward").Settle();
            else if (game.Shows("Follow this passenger?")) game.Tap("Close").Settle();
        }

        return game;
    }

    /// <summary>From the top page of the player's event, past the popups of its arrival, to its walks.</summary>
    private static Playthrough ToEventWalks(Playthrough game)
    {
        game.PlayTo(ScenarioEventMyPageScene);
        while (game.Settle().CanTap("reward")) game.Tap("reward");
        return game.Tap("minigame").WaitForScene(MinigameTopScene);
    }

    /// <summary>Past the pages of the mini game's guide, where it shows.</summary>
    private static Playthrough Past(Playthrough game)
    {
        while (game.Settle().CanTap("Next") || game.CanTap("Got it")) game.Tap(game.CanTap("Next") ? "Next" : "Got it");
        return PastTheFeverSheet(game);
    }

    /// <summary>The sheet of a fever that raises the walks, which the mini game's top shows before them, closed.</summary>
    public static Playthrough PastTheFeverSheet(Playthrough game) =>
        game.Settle().CanTap("promotion") && game.CanTap("close") ? game.Tap("close").Settle() : game;

    /// <summary>From the mini game's top, past its guide, through one walk to its result.</summary>
    public static Playthrough Walk(Playthrough game)
    {
        Past(game);
        game.Tap("Walk once").WaitForScene(MinigameAnimationScene);
        game.Tap("Skip").WaitForText("Tap to go on").Tap("tap");
        game.WaitUntil(() => game.Scene == MinigameResultScene || game.Shows("Pick a box!"));
        if (game.Scene == MinigameAnimationScene) game.Tap("Left box").WaitUntil(() => game.CanTap("tap")).Tap("tap");
        return game.WaitForScene(MinigameResultScene);
    }
}
