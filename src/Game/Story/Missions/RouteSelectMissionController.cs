namespace App.Story;

/// <summary>The fork of a story: both routes, each open once its love points have reached the mission's border.</summary>
/// <param name="onChosen">Takes the code of an open route that the player has picked.</param>
public sealed partial class RouteSelectMissionController(MissionMst.RouteInfo mission, UserStoryList storyList, Action<string> onChosen)
    : ChoiceMissionController(storyList)
{
    private const string TitleKey = "STORY_LIST_MISSION_ROOT_SELECT_TITLE";

    private readonly Branch routeA = new("a", "STORY_LIST_ROUTE_A", mission.Conditions.AParameter - storyList.LoveP1);
    private readonly Branch routeB = new("b", "STORY_LIST_ROUTE_B", mission.Conditions.BParameter - storyList.LoveP2);

    public override void ShowChoice() => ShowChoice(TitleKey, Choice());

    protected override IEnumerator LoadPictures(PackageTextureMission pictures)
    {
        foreach (var route in new[] { routeA, routeB })
        {
            yield return pictures.LoadRouteSelect(texture => route.Picture = texture, mission.MissionCd, route.Code, Owner);
        }
    }

    private string Message()
    {
        string?[] lines =
        [
            routeA.Verdict(routeB),
            routeB.Verdict(routeA),
            routeA.IsOpen || routeB.IsOpen ? null : Localize.Text("STORY_LIST_ROUTE_BOTH_NOT_SELECTABLE_ASSISTANCE"),
            Localize.Text("STORY_LIST_ROUTE_SELECT_MESSAGE_COMMON"),
        ];
        return string.Join('\n', lines.OfType<string>());
    }

    private void OnClickDetailButton(Branch route) => Close(() => ShowStep(
        TitleKey,
        Detail(route),
        "STORY_LIST_ROUTE_CANCEL",
        route.IsOpen ? "STORY_LIST_MISSION_ROOT_DETAIL" : route.RaiseKey,
        route.IsOpen ? () => onChosen(route.Code) : () => StoryConst.RaiseLovePoints(route.ItemType)));

    /// <summary>One of the routes; its texts' keys all begin alike.</summary>
    private sealed record Branch(string Code, string KeyPrefix, long LackOfPoint)
    {
        public Texture? Picture { get; set; }

        public bool IsOpen => LackOfPoint < 1;

        public string RaiseKey => $"{KeyPrefix}_UP";

        /// <summary>The items that raise this route's love points.</summary>
        public MissionConst.ItemType ItemType => Code == "a" ? MissionConst.ItemType.LovePointA : MissionConst.ItemType.LovePointB;

        public string Status =>
            IsOpen ? Localize.Text($"{KeyPrefix}_SELECTABLE") : Localize.Format($"{KeyPrefix}_NOT_SELECTABLE", LackOfPoint);

        public string Verdict(Branch other) =>
            !IsOpen && other.IsOpen ? $"{Status} {Localize.Text($"{KeyPrefix}_NOT_SELECTABLE_ASSISTANCE")}" : Status;
    }
}
