using App.Cards;

namespace App.StoryResults;

/// <summary>Follows the epilogue that completes both routes. Nothing of this partner's story is left, so it leads to the others.</summary>
public sealed class CompEpilogueStoryCompleteController() : SideStoryResultScreen(subTitleKey: "", "STORY_COMPLETE_READ_COMP")
{
    public override void OnClickNext() => ChangePartnerController.ChangeScene();

    protected override IEnumerator SetUpDetails()
    {
        NextButton.ButtonText.Key = "STORY_GO_TO_CHANGE_PARTNER";
        yield break;
    }
}
