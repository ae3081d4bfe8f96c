namespace App.Events;

/// <summary>The screens of a scenario or rookie event that its top page leads to, each given the event it is about.</summary>
public static class ScenarioEventScreens
{
    public static Action<EventRef> OpenStoryList { get; set; } = target => Upcoming.Notice($"the chapter list of the {target}");

    public static Action<EventRef> OpenPartnerChoice { get; set; } = target => Upcoming.Notice($"the partner choice of the {target}");

    public static Action<EventRef> OpenRanking { get; set; } = target => ScenarioEventRankingSceneController.ChangeScene(target);

    public static Action<EventRef> OpenBonusList { get; set; } = target => Upcoming.Notice($"the bonus list of the {target}");
}
