/*
 * Becoming visible binds the back key and plays the frontispiece with the next button locked. The
 * button or the back key then starts the fade, after which NotifyClose runs and the node destroys
 * itself.
 */
namespace App.StoryResults;

/// <summary>Announces a mission that a ticket has just raised, and fades away when the player goes on.</summary>
public sealed class MissionStartController : MissionController
{
    private const float FadeSeconds = 0.5f;

    private BackKeyHandler? backKey;
    private readonly CommonButton nextButton;
    private readonly MissionFrontispieceController frontispieceController;
    /// <summary>
    /// Set by the first press and never cleared, so a second tap or a back key during the
    /// half-second fade cannot close twice.
    /// </summary>
    private bool fadingOut;

    public MissionStartController(MissionSceneContext context)
        : base(context)
    {
        nextButton = Button.Positive("STORY_MISSION_START_NEXT", OnClickClose);
        Add(frontispieceController = new(MissionFrontispieceInfo.Start(context.MissionGroupCd), nextButton));
        IsReady = true;
    }

    public override void OnBecomeVisible()
    {
        // Drops the earlier handler, so that becoming visible again does not leave two bound.
        backKey?.Dispose();
        backKey = Host.Input.BackKeys.Add(this, OnClickClose);
        StartTask(Sync());
    }

    private IEnumerator Sync()
    {
        // Held until the coroutine ends, which is after the button is unlocked.
        using var hold = this.HoldInput("playing the announcement");
        nextButton.Interactable = false;
        frontispieceController.Play();
        yield return Wait.While(() => frontispieceController.IsPlaying);
        nextButton.Interactable = true;
    }

    private void OnClickClose()
    {
        if (fadingOut) return;

        fadingOut = true;
        StartTask(FadeAway());
    }

    private IEnumerator FadeAway()
    {
        yield return this.FadeTo(0, FadeSeconds).SetEase(Ease.Linear);
        backKey?.Dispose();
        NotifyClose();
        Destroy();
    }
}
