namespace App.StoryResults;

/// <summary>Follows a premium story, with a word from the partner.</summary>
public sealed class PremiumStoryCompleteController() : SideStoryResultScreen("PREMIUM_END_TITLE", "STORY_COMPLETE_READ_PREMIUM")
{
    public override void OnClickNext() => BackScene();

    protected override IEnumerator SetUpDetails()
    {
        NextButton.ButtonText.Key = ListButtonKey;
        return ShowWhenReady(new CharaVoiceView(Context, Context.FindVoice(HardCodeVoiceKind.Mission_Avatar_PremiumClear)));
    }
}
