/*
 * Lists one character's commu stories and gives each row one of two ways on. Load joins the master
 * stories with the user's opened ones: an opened row gets a read button, any other a button that
 * explains how to get it. Reading fades out, plays the story, then uncovers the list and reports
 * the story read. The other button opens a modal that leads to the commu room or the mini game.
 * Both handlers act only in Select, and the status stays Select through a story, so the list takes
 * taps again afterwards.
 */
using App.Cards;
using App.Minigame;
using App.Story;
using Velora.StoryDriver;

namespace App.Collection;

/// <summary>
/// The stories that a character's commu levels bring: those opened to read again, and for the others the way to them, the commu
/// room when the level is reached and its bonus waits, or the mini game that raises the level.
/// </summary>
[Scene(SceneConst.Name.CollectionCommuStoryScene)]
public sealed partial class CollectionCommuStorySceneController : CollectionScene
{
    private readonly List<MainOtherStoryCellItem> mainCellItemList = [];
    /// <summary>
    /// Links a story to the level bonus that brings it; filled by Load and searched when a
    /// how-to-get button is tapped.
    /// </summary>
    private List<CommuMst.Bonus> commuMstCharaBonus = [];
    private CommuCharaStatus commuCharaStatus = new();
    private string charaCd = CharaMst.CommonCharaCd;
    /// <summary>
    /// Where ApplyFilter puts the list, 1 being the top.
    /// </summary>
    private float mainScrollNormalizedPosition = 1;

    public IReadOnlyList<MainOtherStoryCellItem> Cells => mainCellItemList;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureChara];

    protected override SceneBars Bars => new("COLLECTION_COMMU_STORY_SAVED_TITLE");

    protected override string Music => BgmSoundCd.CollectionCommuStory;

    public static void ChangeScene(string charaCd) => SceneChange.To(SceneConst.Name.CollectionCommuStoryScene, new SceneParam(charaCd));

    /// <summary>The character's commu stories out now, as listed.</summary>
    public static IEnumerable<StorySpecialMst.SpecialStory> Listed(StorySpecialMst master, string charaCd, long timestamp) =>
        master.SpecialStoryList.Where(story => story.CharaCd == charaCd && story.Type == StorySpecialMst.StoryType.COMMU
            && UnixTime.IsPeriodCheck(timestamp, story.StartedAt, story.EndedAt));

    protected override IEnumerator Load()
    {
        // Takes the character from a SceneParam, as ChangeScene sends it, or from a plain string;
        // with neither, the common character is used.
        charaCd = Argument<SceneParam>()?.CharaCd ?? Argument<string>() ?? CharaMst.CommonCharaCd;
        var asked = new CollectionCommuStoryRequest().Request(charaCd);
        yield return Require(asked);
        var held = Api.GetUserClassData<StoryListSpecial>();
        // A character without a commu row gets an empty list, and the how-to-get buttons then do
        // nothing.
        commuMstCharaBonus = Api.GetMasterClassData<CommuMst>().GetCharaByCharaCd(charaCd)?.BonusList ?? [];
        commuCharaStatus = asked.Result<CommuCharaStatus>();
        yield return stage.Show(charaCd, this);

        foreach (var story in Listed(Api.GetMasterClassData<StorySpecialMst>(), charaCd, ServerClock.Now))
        {
            var cell = new MainOtherStoryCellItem(story);
            var info = held.StoryList.Find(row => row.SpecialStoryCd == story.SpecialStoryCd);
            // Interactable stands for opened from here on: the filter and the count both go by it.
            cell.SetInteractable(info is not null);
            if (info is null)
            {
                (cell.HowToGetButton.Active, cell.HowToGetButton.OnClick) = (true, () => OnClickMainHowToGetButton(story));
            }
            else
            {
                cell.NewIcon.Active = !info.ReadFlg;
                cell.RaiseOpenedAt(info.OpenedAt);
                cell.ReadButton.OnClick = () => OnClickMainReadButton(story, cell);
            }

            mainCellItemList.Add(cell);
        }

        list.Add(mainCellItemList);
        // Must come before the Reveal below, since it sets the scroll position and would undo the
        // move to the first new story.
        ApplyFilter();
        if (mainCellItemList.Find(cell => cell.NewIcon.Active) is { } first)
        {
            scrollRect.Reveal(first);
        }
    }

    private void ShowFilterChosen()
    {
        mainScrollNormalizedPosition = 1;
        ApplyFilter();
    }

    private void ApplyFilter()
    {
        mainCellItemList.ForEach(cell => cell.Active = filter.Shows(cell.IsInteractable));
        noAcquiredObject.Active = !mainCellItemList.Exists(cell => cell.Active);
        scrollRect.VerticalNormalizedPosition = mainScrollNormalizedPosition;
        // Counts over the whole list, whichever tab is chosen: with 8 stories listed and 3 opened,
        // both tabs show 3 of 8.
        filter.ShowCount(mainCellItemList.Count(cell => cell.IsInteractable), mainCellItemList.Count);
    }

    /// <summary>Leaving the story early reports it read, as finishing it does.</summary>
    private void OnClickMainReadButton(StorySpecialMst.SpecialStory story, MainOtherStoryCellItem cell)
    {
        if (!IsSelect)
        {
            return;
        }

        // Holds input through the fade, while the status is still Select and a second tap would
        // pass the check above.
        var opening = this.HoldInput("opening a commu story");
        if (cell.NewIcon.Active)
        {
            cell.NewIcon.Active = false;
            // The cached badge data dates from before this story was opened, so it is dropped
            // along with the NEW mark.
            Api.RemoveCache(UserApi.UserCollectionBadge);
        }

        CommonUI.FadeOut(() =>
        {
            // The player locks input for itself from here.
            opening.Dispose();
            var player = new CommonStoryPlayerController { SkipButtonType = SkipButtonType.Skip, UIMode = UIMode.Collection };
            // A story that fails to play only has the screen uncovered again; no read report is
            // sent for it.
            player.Play(story.TicketCd, this, () => StartTask(GoToFinishReading(story)), onFailure: () => UncoverAfterStory());
        });
    }

    private IEnumerator GoToFinishReading(StorySpecialMst.SpecialStory story)
    {
        // Started but not waited for, so the report goes out while the screen is still fading in.
        UncoverAfterStory();
        var report = new StoryReadReport();
        yield return report.Send(story.TicketCd);
        if (!report.IsSucceeded)
        {
            // End makes IsSelect false, so after a failed report the rows and filter tabs take no
            // more taps.
            CurrentStatus = Status.End;
            yield break;
        }

        Sound.StopVoice();
        Sound.PlayBgm(BgmSoundCd.CollectionCommuStory);
        yield return TitleModelessController.Instance.Launch(this);
    }

    /// <summary>A story whose level is reached waits in the commu room; any other, at a higher level, which the mini game brings.</summary>
    private void OnClickMainHowToGetButton(StorySpecialMst.SpecialStory story)
    {
        if (!IsSelect || commuMstCharaBonus.Find(bonus => bonus.SpecialStoryCd == story.SpecialStoryCd) is not { } bonus)
        {
            return;
        }

        // The bonus counts as reached when the user's commu status has an entry for it. Without
        // one, a bonus at level 10 gives the kind NOT_LEVEL and a message with 10 in it, and the
        // same kind picks the title and both button texts.
        var isReached = commuCharaStatus.GetBonusByBonusCd(bonus.BonusItemCd) is not null;
        var (kind, message) = isReached
            ? ("NOT_RECEIVE", Localize.Format("COLLECTION_COMMU_STORY_SAVED_NOT_RECEIVE_MODAL_MESSAGE", story.Title, bonus.Level))
            : ("NOT_LEVEL", Localize.Format("COLLECTION_COMMU_STORY_SAVED_NOT_LEVEL_MODAL_MESSAGE", bonus.Level));
        TextModal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text($"COLLECTION_COMMU_STORY_SAVED_{kind}_MODAL_TITLE"));
        TextModal.SetupViewContent(ModalSize.Middle, Label.Body().Centered().Saying(message));
        TextModal.SetupNegativeButton(ButtonPos.Left, Localize.Text($"COLLECTION_COMMU_STORY_SAVED_{kind}_MODAL_NEGATIVE_BUTTON"));
        TextModal.SetupPositiveButton(ButtonPos.Right, Localize.Text($"COLLECTION_COMMU_STORY_SAVED_{kind}_MODAL_POSITIVE_BUTTON"), () =>
        {
            // Covers the time the modal takes to close, so that nothing else can be tapped before
            // the scene change; released just before that change.
            var leaving = this.HoldInput("leaving for the way to a story");
            TextModal.Close(() =>
            {
                leaving.Dispose();
                if (isReached) CommuRoomSceneController.ChangeScene(charaCd);
                else OpenMinigame();
            });
        });
        TextModal.Show(isFit: true);
    }

    private static void OpenMinigame() => MinigameTopSceneController.ChangeScene(MinigameType.Normal);

    /// <summary>Whose stories are listed.</summary>
    public sealed record SceneParam(string CharaCd);
}
