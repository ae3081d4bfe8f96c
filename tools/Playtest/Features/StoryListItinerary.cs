/*
 * Pictures the chapter list and its dialogs by opening the story scene as a chosen sample player
 * and tapping through captions in order. Stop covers that common case, while the resume and
 * collection stops stage the scene themselves through Open. The result stops of
 * StoryResultItinerary tap the same chapter titles.
 */
using App.Packages;
using App.Story;
using App.UI;
using Velora.Http;
using Velora.LocalServer;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The chapter list and the dialogs that lead from it into a story.</summary>
public sealed class StoryListItinerary : Itinerary
{
    public const string FirstChapter = "Eleven Minutes";
    public const string SecondChapter = "The Other Glove";

    /// <summary>
    /// Several stops make the same taps and differ only in the player: SecondChapter leads to the
    /// ticket, gem or shortage dialog according to what that player holds.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        Stop("help", SamplePlayer.Veteran, "help"),
        Stop("tutorial", "tutorial-story"),
        Stop("tutorial-offer", "tutorial-story", "Next"),
        Stop("free-ticket", SamplePlayer.Veteran, SecondChapter),
        Stop("story-ticket", "story-tickets", SecondChapter),
        Stop("gems", "story-gems", SecondChapter),
        Stop("shortage", "story-broke", SecondChapter),
        Stop("letter", "letter-due", FirstChapter),
        Stop("card-short", "card-due", SecondChapter) with { Options = new("card-due") { Arrange = LeaveShortOfAllButGems } },
        Stop("mission", "task-open", SecondChapter),
        Stop("pov-key", SamplePlayer.Veteran, "His side"),
        Stop("pov-gems", "story-gems", "His side"),
        Stop("pov-shortage", "story-broke", "His side"),
        Stop("premium", "card-due", "Extra"),
        Stop("bonus", SamplePlayer.Veteran, "Bonus"),
        Stop("reread", SamplePlayer.Veteran, FirstChapter),
        Stop("fork", "fork-open"),
        Stop("fork-list", "fork-open", "close"),
        Stop("fork-short", "fork-short"),
        Stop("route", "fork-open", "Route B"),
        Stop("route-ticket", "fork-open", "Route B", "Take this route"),
        Stop("epilogue", "epilogue-open"),
        Stop("epilogue-short", "epilogue-short"),
        Stop("give-up", "epilogue-short", "Do without it", "Give it up"),
        TourStop.Staged($"{StoryScene}.resume", game =>
        {
            // Saved before the list opens, because the question waited for below is about a story
            // left part-way.
            new TicketProgression(StoryKind.Normal, "1_2", "1_2_1", "1_2_1_03", 1).Save();
            Open(game).WaitForText("Carry on reading?");
        }),
        TourStop.Staged($"{StoryScene}.collection", game => Open(game, new StorySceneController.CollectionSceneParam("2"))),
    ];

    /// <summary>Opens the list on a stage, with what a real start would have prepared.</summary>
    public static Playthrough Open(Playthrough game, object? parameter = null)
    {
        // Packages, voices and adverts are all prepared before the scene opens.
        game.DownloadPackages();
        game.Run(HardCodeVoice.Initialize());
        AdUtility.Initialize(WWWClientConf.Instance);
        game.Open(StoryScene, parameter);
        // A dialog counts as arrival too, since the list may open with one in front, as it does
        // for resume.
        game.WaitUntil(() => game.Shows("LOVE POINTS") || game.FindAll<DialogFrame>().Any(dialog => dialog.IsShowing()));
        return game.Settle();
    }

    private static TourStop Stop(string what, string player, params string[] taps) =>
        TourStop.At(StoryScene, what, game => game.TapThrough(taps).Wait(1)) with { Options = player };

    /// <summary>
    /// Runs as part of the player's options. Replacing Options discards the name that Stop put
    /// there, which is why card-short names "card-due" again. Gems, at 100, are the only balance
    /// above zero.
    /// </summary>
    private static void LeaveShortOfAllButGems(ActionContext context)
    {
        StoryArrangement.SetLove(context, a: 20, b: 18);
        StoryArrangement.SetBalances(context, freeTickets: 0, storyTickets: 0, gems: 100, keys: 0);
    }
}
