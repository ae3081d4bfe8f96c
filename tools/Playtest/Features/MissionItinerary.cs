/*
 * Gives the playtest one road from the story list into the mission scene, and the stops to make
 * once there. The road and the "short" stop both go through OpenFromList, with different players:
 * task-open and task-short. The remaining stops start at the mission scene as task-open and carry
 * their own steps.
 */
using App.StoryResults;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The mission that asks for points, from its announcement to its clearing.</summary>
public sealed class MissionItinerary : Itinerary
{
    private const string TaskOpen = "task-open";

    public override IEnumerable<Road> Roads => [new(StoryScene, MissionScene, OpenFromList) { Player = TaskOpen }];

    /// <summary>
    /// The "short" stop starts at StoryScene because OpenFromList taps there, but takes a mission
    /// name since that is where it ends.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(StoryScene, "short", OpenFromList) with { Name = $"{MissionScene}.short", Options = "task-short" },
        TourStop.At(MissionScene, "help", "help") with { Options = TaskOpen },
        TourStop.At(MissionScene, "cleared", game => game.Tap("Clear the mission").WaitForText("Mission cleared!").Wait(2))
            with { Options = TaskOpen },
        TourStop.At(MissionScene, "reward", game =>
        {
            game.Tap("Clear the mission").WaitForText("Mission cleared!").Tap("Next").WaitForScene(StoryScene);
            StoryResultItinerary.NextUntil<MissionRewardView>(game);
        }) with { Options = TaskOpen },
        TourStop.At(MissionScene, "start", game =>
        {
            // The start screen is requested by parameter, not reached by a tap.
            MissionSceneController.ChangeScene(new() { IsStartScreen = true });
            game.WaitUntil(() => game.CanTap("See the mission"));
        }) with { Options = TaskOpen },
    ];

    public static void OpenFromList(Playthrough game) =>
        game.Tap(StoryListItinerary.SecondChapter).Tap("Yes").WaitForScene(MissionScene).WaitForText("MISSION POINTS");
}
