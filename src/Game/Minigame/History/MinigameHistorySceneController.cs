namespace App.Minigame;

/// <summary>
/// What past walks changed, a day a page, newest day first; back leads to the top with its event, its deck and its rented player.
/// </summary>
[Scene(SceneConst.Name.MinigameHistoryScene)]
public sealed partial class MinigameHistorySceneController : FeatureScene
{
    private List<MinigameHistory.HistoryInfo> days = [];
    private SceneParam param = new();
    private int pageIndex;

    // Every kind's history stands under the header, whose back button is the way back to the walks.
    protected override SceneBars Bars => new(MinigameTypeExtension.Of(param.MinigameType).HistoryTitleKey) { OnBack = OnBack };

    protected override string Music => BgmSoundCd.MinigameTop;

    public static void ChangeScene(MinigameSceneParameter minigameSceneParam, string eventCd) => SceneChange.To(
        SceneConst.Name.MinigameHistoryScene,
        new SceneParam
        {
            MinigameType = minigameSceneParam.MinigameType,
            Event = minigameSceneParam.Event,
            InitialDeckNo = minigameSceneParam.InitialDeckNo,
            FriendSearchCode = minigameSceneParam.FriendSearchCode,
            EventCd = eventCd,
        });

    protected override IEnumerator Load()
    {
        param = Argument<SceneParam>() ?? new SceneParam();
        var asked = new MinigameHistoryRequest().Request(param.MinigameType, param.EventCd);
        yield return Require(asked);
        var history = asked.Result<MinigameHistory>(MinigameHistoryRequest.ActionOf(param.MinigameType));
        days = history.GetHistoryInfoList(param.MinigameType);
        descriptionText.Key = "MINIGAME_HISTORY_DESCRIPTION";
        UpdateData(0);
    }

    /// <summary>One day's walks; with no day at all, an empty page.</summary>
    private void UpdateData(int index)
    {
        pageIndex = Math.Clamp(index, 0, Math.Max(0, days.Count - 1));
        var day = days.ElementAtOrDefault(pageIndex);
        if (day is not null)
        {
            var date = day.Date;
            dateText.Format("MINIGAME_HISTORY_DATE", date.Year, date.Month, date.Day, Localize.Text(WeekKeys[(int)date.DayOfWeek]));
        }

        var (presents, items, cards) = (Api.GetMasterClassData<PresentMst>(), Api.GetMasterClassData<ItemMst>(), Api.GetMasterClassData<CardMst>());
        var avatars = Api.FindMasterClassData<AvatarMst>();
        var rows = day?.HistoryList.Select(run => new MinigameHistoryListViewCell.Data(param.MinigameType, run, presents, items, cards, avatars)).ToList() ?? [];
        list.CellHeightAtIndex = i => rows[i].Height;
        list.Show(rows);
        prevButton.Interactable = pageIndex > 0;
        nextButton.Interactable = pageIndex < days.Count - 1;
    }

    private void OnClickPrevDateButton() => UpdateData(pageIndex - 1);

    private void OnClickNextDateButton() => UpdateData(pageIndex + 1);

    /// <summary>
    /// The history stands in the scene history, so that the back key from a tab opened here comes back to it; its own back leaves it
    /// for the top, which stands below it there.
    /// </summary>
    private void OnBack()
    {
        AppSceneManager.Instance.DeleteLastSceneHistory();
        MinigameTopSceneController.ChangeScene(
            new MinigameSceneParameter
            {
                MinigameType = param.MinigameType,
                Event = param.Event,
                InitialDeckNo = param.InitialDeckNo,
                FriendSearchCode = param.FriendSearchCode,
            },
            isAddScene: false);
    }

    private static readonly string[] WeekKeys = ["SUN", "MON", "TUE", "WED", "THU", "FRI", "SAT"];

    /// <summary>The history's argument: the top's parameter and the event's code.</summary>
    public sealed class SceneParam : MinigameSceneParameter
    {
        public string EventCd { get; init; } = "";
    }
}
