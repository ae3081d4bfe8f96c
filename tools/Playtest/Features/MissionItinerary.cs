using App.StoryResults;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The mission that asks for points, from its announcement to its clearing.</summary>
public sealed class MissionItinerary : Itinerary
{
    public override IEnumerable<Road> Roads => [new(StoryScene, MissionScene, OpenFromList) { Player = "task-open" }];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(StoryScene, "short", OpenFromList) with { Name = $"{MissionScene}.short", Options = "task-short" },
        TourStop.At(MissionScene, "help", "help"),
        TourStop.At(MissionScene, "cleared", game => game.Tap("Clear the mission").WaitForText("Mission cleared!").Wait(2)),
        TourStop.At(MissionScene, "reward", game =>
        {
            game.Tap("Clear the mission").WaitForText("Mission cleared!").Tap("Next").WaitForScene(StoryScene);
            StoryResultItinerary.NextUntil<MissionRewardView>(game);
        }),
        TourStop.At(MissionScene, "start", game =>
        {
            MissionSceneController.ChangeScene(new() { IsStartScreen = true });
            game.WaitUntil(() => game.CanTap("See the mission"));
        }),
    ];

    public static void OpenFromList(Playthrough game) =>
        game.Tap(StoryListItinerary.SecondChapter).Tap("Yes").WaitForScene(MissionScene).WaitForText("MISSION POINTS");
}
