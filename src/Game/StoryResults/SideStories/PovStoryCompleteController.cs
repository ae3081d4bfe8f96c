/*
 * Shows the result of a point-of-view story, with its presents if it was just purchased and has
 * some. One button turns through the presents and then leaves the scene, so its label is renewed
 * after each turn.
 */
namespace App.StoryResults;

/// <summary>Follows a point-of-view story. Its presents are shown the first time, when it has just been bought.</summary>
public sealed class PovStoryCompleteController() : SideStoryResultScreen("POV_END_TITLE", "STORY_COMPLETE_READ_POV")
{
    private PovPresentView? presentView;

    /// <summary>
    /// False without a present view too, so the button then leads straight back.
    /// </summary>
    private bool HasFurtherPresents => presentView is { IsViewComplete: false };

    public override void OnClickNext()
    {
        if (HasFurtherPresents)
        {
            presentView!.Next();
            // The turn may have reached the last present, which changes the label to the list's.
            SetupButton();
        }
        else
        {
            BackScene();
        }
    }

    protected override IEnumerator SetUpDetails()
    {
        if (Param.IsJustPurchased && Context.SpecialStory is { PresentList.Count: > 0 } story)
        {
            yield return ShowWhenReady(presentView = new PovPresentView(Context, story.PresentList));
        }

        SetupButton();
        yield return TitleModelessController.Instance.Launch(this);
    }

    protected override void OnRevealed()
    {
        base.OnRevealed();
        presentView?.PlayVoice();
    }

    private void SetupButton() => NextButton.ButtonText.Key = HasFurtherPresents ? "STORY_GO_TO_NEXT" : ListButtonKey;
}
