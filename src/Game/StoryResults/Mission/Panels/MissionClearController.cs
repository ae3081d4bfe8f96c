/*
 * Show drives the whole sequence: it fades out, trades the header and footer for the frontispiece,
 * fades back in, announces collect items and then waits on IsComplete. The NEXT button and the
 * back key both end in GotoNext, which sets that flag and so releases the caller.
 */
namespace App.StoryResults;

/// <summary>Celebrates a cleared mission, and holds its caller until the player goes on.</summary>
public sealed class MissionClearController : MissionController
{
    private const string ClearJingle = "2003";

    private readonly MissionFrontispieceController frontispieceController;
    private TaskHandle? bgmObserver;

    public MissionClearController(MissionSceneContext context)
        : base(context)
    {
        frontispieceController = new(MissionFrontispieceInfo.Clear(context.MissionGroupCd), Button.Positive("NEXT", GotoNext));
        // Added hidden, so nothing of it appears until Show activates it behind the fade.
        Add(frontispieceController.Hidden());
        IsReady = true;
    }

    public bool IsComplete { get; private set; }

    public IEnumerator Show()
    {
        using (this.HoldInput("bringing on the clear"))
        {
            yield return CommonUI.FadeOutAndWait();
            CommonUI.HideHeaderFooter();
            VeloraAppManager.Instance.SetBackKeyEvent(GotoNext);
            frontispieceController.Active = true;
            CommonModelessController.Instance.HoldWhile(frontispieceController);
            OnBecomeVisible();
            yield return CommonUI.FadeInAndWait();
        }

        yield return CollectItemsFound.Hub.Announce(CollectItemInfoRequest.Type.Get, this);
        yield return Wait.Until(() => IsComplete);
    }

    public override void OnBecomeVisible()
    {
        frontispieceController.Play();
        bgmObserver = StartTask(PlaySound());
    }

    /// <summary>The jingle takes the music's place, which comes back after it.</summary>
    private static IEnumerator PlaySound()
    {
        // Noted before the jingle takes the Bgm channel, so that the same music can be started
        // again once the channel falls silent.
        var music = Sound.LastPlayBgmSoundCd;
        CriWareManager.Instance.Sound.Play(SoundChannelKind.Bgm, Adx2CueInfo.CreateCueInfoName(BuiltInSheet.Se, ClearJingle));
        yield return Wait.While(() => Sound.IsPlaying(SoundChannelKind.Bgm));
        Sound.PlayBgm(music);
    }

    private void GotoNext()
    {
        // Ends the wait in PlaySound, which would otherwise start the earlier music again after
        // the player has gone on.
        bgmObserver?.Stop();
        IsComplete = true;
    }
}
