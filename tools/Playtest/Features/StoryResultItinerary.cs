/*
 * Pictures what comes after a story by really playing one: a stop taps its way into a chapter,
 * ReadToResult plays until the result screen is there, and NextUntil presses on to the wanted
 * view. View<T> chains these three for the ordinary cases, and Stop takes any other route as an
 * action. ShowRareViews plays nothing and hands the scene a result made by hand.
 */
using App.Api;
using App.Story;
using App.StoryResults;
using static App.UI.SceneConst.Name;
using static Velora.Playtest.StoryListItinerary;

namespace Velora.Playtest;

/// <summary>What follows a story: the views of a ticket's result, the side stories' results and the letters.</summary>
public sealed class StoryResultItinerary : Itinerary
{
    public const string RouteAChapter = "By the Book";

    /// <summary>
    /// Stops that share a player and a chapter play the same story again and differ only in the
    /// view at which they halt. The complete stop reads twice: the epilogue, then the story offered
    /// on its last view.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        View<StillView>("still", "first-chapter", FirstChapter, "Read"),
        View<CommuPointAddView>("commu", "first-chapter", FirstChapter, "Read"),
        View<LovePointView>("love", "first-chapter", FirstChapter, "Read"),
        View<ClearRewardView>("reward", "letter-due", FirstChapter, "Read"),
        View<LetterView>("letter", "letter-due", FirstChapter, "Read"),
        View<PovView>("pov", "letter-due", FirstChapter, "Read"),
        View<OutlineView>("outline", "letter-due", FirstChapter, "Read"),
        View<CardView>("card", "card-due", SecondChapter, "Read"),
        View<RouteView>("fork", "card-due", SecondChapter, "Read"),
        View<RouteClearItemView>("route-bonus", "route-end", RouteAChapter, "Read"),
        View<PovAppealView>("pov-ahead", "route-end", RouteAChapter, "Read"),
        View<RouteAppealView>("route-end", "route-end", RouteAChapter, "Read"),
        View<SaveEpilogueView>("epilogue", "epilogue-open", "Read the epilogue"),
        View<CompEpilogueView>("last-story", "last-epilogue", "Read the epilogue"),
        Stop("complete", "last-epilogue", game =>
            ReadToResult(NextUntil<CompEpilogueView>(ReadToResult(game.Tap("Read the epilogue"))).Tap("Read it now"))),
        Stop("premium-saved", "epilogue-short", game => ShowRareViews(game)),
        Stop("epilogue-ahead", "epilogue-short", game => NextUntil<EpilogueAppealView>(ShowRareViews(game))),
        Stop("his-side", SamplePlayer.Veteran, game => ReadToResult(game.TapThrough("His side", "Read"))),
        Stop("premium", "card-due", game => ReadToResult(game.TapThrough("Extra", "Read"))),
        Stop("open-letter", SamplePlayer.Veteran, game => game.Tap("Letter").WaitForText("To Wren")),
        TourStop.Staged(CollectionLetterScene, game => game.DownloadPackages().Open(CollectionLetterScene, "1").WaitForText("Unread")),
    ];

    /// <summary>Reads the story that is starting, and whatever plays after it, and declines a review if one is asked for.</summary>
    /// <param name="skips">Skips each story to its end in place of reading it.</param>
    public static Playthrough ReadToResult(Playthrough game, int answer = 0, bool skips = false)
    {
        // One story can lead straight into another. If a driver is busy again and no result screen
        // exists, the loop reads once more; it ends on the first pass that finds a result screen.
        do
        {
            _ = skips ? game.SkipToEnd(answer) : game.ReadToEnd(answer);
            // Either sign ends the wait, a result screen or a driver at work, and the loop's
            // condition then tells them apart.
            game.WaitUntil(() =>
                game.FindAll<ResultScreen>().Count + game.FindAll<StoryDriver.StoryDriver>().Count(driver => driver.IsBusy) > 0);
        }
        while (game.FindAll<ResultScreen>().Count == 0);

        // The check for the review prompt below looks only once, so the screen gets time to become
        // ready and a further second for the prompt to appear.
        game.WaitUntil(() => game.IsReady).Wait(1);
        return game.Shows("Not now") ? game.Tap("Not now").Wait(1) : game;
    }

    /// <summary>Presses the result's button until the view shows.</summary>
    public static Playthrough NextUntil<T>(Playthrough game)
        where T : AbstractInformationView
    {
        while (game.FindAll<T>().Count == 0) game.Tap("Next");
        // A view that is already there gets no tap, because the loop looks before it presses.
        return game.Wait(1);
    }

    /// <summary>
    /// Two views that no sample ticket brings: a mission's premium story, and an epilogue announced before the route's end.
    /// </summary>
    private static Playthrough ShowRareViews(Playthrough game)
    {
        // Ticket 4 of 5 is one short of the last, which places the result before the route's end.
        var result = new StoryCompleteTicket { ChapterOrderNo = 3, TicketOrderNo = 4, LastTicketOrderNo = 5 };
        result.MissionList.Add(new() { MissionCd = "1_epilogue_a" });
        var param = new TicketCompleteSceneParam(StoryKind.MissionPremium, "1", "1_3a_4", "a", result, false, false);
        // The list's opening dialog is closed first, then the scene is switched straight to the
        // result mode.
        game.Tap("close").Settle().Find<StorySceneController>().ChangeMode(StorySceneId.CompleteTicket, param);
        return game.WaitForText("This premium story is yours to keep").Wait(1);
    }

    /// <summary>
    /// NextUntil has already waited 1 s once the view exists, so with these 3 s it has been up for
    /// about 4 s when pictured.
    /// </summary>
    private static TourStop View<T>(string what, string player, params string[] taps)
        where T : AbstractInformationView => Stop(what, player, game => NextUntil<T>(ReadToResult(game.TapThrough(taps))).Wait(3));

    /// <summary>
    /// The prefix keeps these names apart from the chapter list's stops in the same scene, which
    /// also include "premium", "letter" and "fork".
    /// </summary>
    private static TourStop Stop(string what, string player, Action<Playthrough> reach) =>
        TourStop.At(StoryScene, $"result-{what}", reach) with { Options = player };
}
