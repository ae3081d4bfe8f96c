using App.Story;

namespace App.StoryResults;

/// <summary>The result of a side story: a title, one line on what was read, and one button.</summary>
/// <param name="subTitleKey">Empty for a header without a second line.</param>
/// <param name="leadKey">A text that takes the story's title.</param>
public abstract class SideStoryResultScreen(string subTitleKey, string leadKey) : ResultScreen
{
    protected string ListButtonKey =>
        Param.IsCollectionMode ? "STORY_COMPLETE_GOTO_STRATEGY_BUTTON" : "STORY_COMPLETE_GOTO_STORY_LIST_BUTTON";

    protected override RequestTask Request() => new StorySpecialCompleteTicketRequest().Request();

    protected sealed override IEnumerator SetUp()
    {
        Header.Setup(StoryCompleteType.NormalPremium, Context.CharaFullName, subTitleKey == "" ? "" : Localize.Text(subTitleKey));
        Sheet.Add(Label.Body().Centered().Saying(Localize.Format(leadKey, Context.SpecialStory?.Title)));
        yield return SetUpDetails();
        SystemSoundManager.Instance.PlayBgm(BgmSoundCd.CompleteTicket);
    }

    protected abstract IEnumerator SetUpDetails();

    protected IEnumerator ShowWhenReady(AbstractInformationView view)
    {
        Sheet.Add(Panel.Divider(), view);
        yield return Wait.Until(() => view.IsReady);
        view.Show();
    }

    protected void BackScene() => Scene.ChangeMode(
        StorySceneId.ChapterSelect, Param.IsCollectionMode ? new StoryListSceneParam(false, Param.CharaCode, true) : new());
}
