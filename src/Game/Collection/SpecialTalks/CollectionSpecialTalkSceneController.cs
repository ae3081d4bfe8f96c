using App.Home;
using App.Story;
using Velora.StoryDriver;

namespace App.Collection;

/// <summary>
/// The talks collected with one character, a card of short scenes each. Any scene the player has can be watched again: watched to the
/// end it counts as read, and left before its end it leads home and counts for nothing.
/// </summary>
[Scene(SceneConst.Name.CollectionSpecialTalkScene)]
public sealed partial class CollectionSpecialTalkSceneController : CollectionScene
{
    private readonly Dictionary<string, SpecialTalkCellItem> cellItemList = [];
    private string charaCd = CharaMst.CommonCharaCd;
    private string ticketCd = "";

    public IReadOnlyCollection<SpecialTalkCellItem> Cells => cellItemList.Values;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureChara];

    protected override SceneBars Bars => new("COLLECTION_SPECIAL_TALK_TITLE");

    protected override string Music => BgmSoundCd.CollectionMinitalk;

    public static void ChangeScene(string charaCd) => SceneChange.To(SceneConst.Name.CollectionSpecialTalkScene, new SceneParam(charaCd));

    /// <summary>The character's talks out now that have scenes, in the master's order.</summary>
    public static IEnumerable<StorySpecialMst.SpecialStory> Listed(StorySpecialMst master, string charaCd, long timestamp) =>
        master.SpecialStoryList.Where(story => story.Type == StorySpecialMst.StoryType.MNGSPE && story.CharaCd == charaCd
            && story.SubSpecialStoryList.Count > 0 && UnixTime.IsPeriodCheck(timestamp, story.StartedAt, story.EndedAt));

    /// <summary>The player's rows of talk scenes whose talk, found among stories and their scenes, is the character's.</summary>
    public static List<StoryListSpecial.SpecialInfo> HeldScenes(StorySpecialMst master, StoryListSpecial held, string charaCd) =>
    [
        .. held.StoryList.Where(row => row.StoryType == StorySpecialMst.StoryType.MNGSPE
            && master.GetBySpecialStoryCd(row.ParentSpecialStoryCd)?.CharaCd == charaCd),
    ];

    protected override IEnumerator Load()
    {
        charaCd = Argument<SceneParam>()?.CharaCd ?? Argument<string>() ?? CharaMst.CommonCharaCd;
        yield return stage.Show(charaCd, this);
        yield return Require(new CollectionSpecialTalkRequest().Request());
        var master = Api.GetMasterClassData<StorySpecialMst>();
        var held = HeldScenes(master, Api.GetUserClassData<StoryListSpecial>(), charaCd);
        foreach (var talk in Listed(master, charaCd, ServerClock.Now))
        {
            var cell = CreateCell(talk, held);
            cellItemList[talk.SpecialStoryCd] = cell;
            list.Add(cell);
        }

        emptyText.Active = cellItemList.Count == 0;
    }

    private SpecialTalkCellItem CreateCell(StorySpecialMst.SpecialStory talk, List<StoryListSpecial.SpecialInfo> held)
    {
        var cell = new SpecialTalkCellItem(talk);
        var scenes = talk.SubSpecialStoryList;
        cell.SetInteractable(scenes.Exists(scene => held.Exists(row => row.SpecialStoryCd == scene.SpecialStoryCd)));
        foreach (var (button, scene) in cell.TalkButtonList.Zip(scenes))
        {
            if (held.Find(row => row.SpecialStoryCd == scene.SpecialStoryCd) is not { } row)
            {
                button.ReadButton.Interactable = false;
                continue;
            }

            button.NewIcon.Active = !row.ReadFlg;
            (button.SpecialStoryCd, button.TicketCd) = (row.SpecialStoryCd, scene.TicketCd);
            button.ReadButton.OnClick = () => OnClickReadButton(row.SpecialStoryCd, cell);
        }

        return cell;
    }

    private void OnClickReadButton(string specialStoryCd, SpecialTalkCellItem cellItem)
    {
        if (!IsSelect || cellItem.TalkButtonList.FirstOrDefault(button => button.SpecialStoryCd == specialStoryCd) is not { } button)
        {
            return;
        }

        var opening = this.HoldInput("opening a collected talk");
        if (button.NewIcon.Active)
        {
            button.NewIcon.Active = false;
            Api.RemoveCache(UserApi.UserCollectionBadge);
        }

        ticketCd = button.TicketCd;
        PlayStory(opening);
    }

    private void PlayStory(InputLock opening) => CommonUI.FadeOut(() =>
    {
        // The player locks input for itself from here.
        opening.Dispose();
        var player = new CommonStoryPlayerController { SkipButtonType = SkipButtonType.Skip, UIMode = UIMode.Collection };
        player.Play(ticketCd, this, () => StartTask(GoToFinishReading()), onReturn: ReturnToTop, onFailure: () => UncoverAfterStory());
    });

    private IEnumerator GoToFinishReading()
    {
        using var hold = this.HoldInput("reporting a talk read");
        var report = new StoryReadReport();
        yield return report.Send(ticketCd);
        if (!report.IsSucceeded)
        {
            CurrentStatus = Status.End;
            yield break;
        }

        Sound.StopVoice();
        Sound.RestoreBgm();
        yield return UncoverAfterStory();
    }

    /// <summary>A talk left early is not reported: its NEW mark went at the tap, and its read flag stays as it was.</summary>
    private static void ReturnToTop() => MyPageSceneController.ChangeScene();

    /// <summary>Whose talks are listed.</summary>
    public sealed record SceneParam(string CharaCd);
}
