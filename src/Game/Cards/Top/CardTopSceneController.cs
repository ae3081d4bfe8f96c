/*
 * Runs the card tab's hub screen, from which three buttons lead to other card screens. Load sets
 * Initialize and waits for nothing; Reveal moves to Select, shows the bars, fades in and then
 * plays the button animation and the music. The click handlers share Leave, which acts on that
 * status.
 */
namespace App.Cards;

/// <summary>The footer's card tab: the way to the decks, the party decks and the list of cards.</summary>
[Scene(SceneConst.Name.CardTopScene)]
public sealed partial class CardTopSceneController : FeatureScene
{
    private Status currentStatus;

    public enum Status
    {
        None,
        Initialize,
        Select,
        End,
    }

    protected override SceneBars Bars => new("CARD_TOP_TITLE") { Footer = FooterController.SelectType.Card };

    protected override string Music => BgmSoundCd.CardDeckOrganizeTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.CardTopScene);

    protected override IEnumerator Load()
    {
        currentStatus = Status.Initialize;
        yield break;
    }

    protected override IEnumerator Reveal()
    {
        currentStatus = Status.Select;
        ShowBars();
        buttonAnimator.Play(ButtonAnimationFade).Stop();
        yield return CommonUI.FadeInAndWait();
        Arrive();
        buttonAnimator.Play(ButtonAnimationFade);
        if (Music is { } music) Sound.PlayBgm(music);
    }

    private void OnClickDeckButton() => Leave(() => DeckOrganizeEditSceneController.ChangeScene());

    private void OnClickPartyDeckButton() => Leave(() => App.Events.PartyDeckOrganizeEditSceneController.ChangeScene());

    private void OnClickCardListButton() => Leave(CardListSceneController.ChangeScene);

    /// <summary>
    /// Only the first tap in Select gets through: the status becomes End before next runs, so a
    /// second tap on any of the three buttons returns at the check.
    /// </summary>
    private void Leave(Action next)
    {
        if (currentStatus != Status.Select) return;

        currentStatus = Status.End;
        next();
    }
}
