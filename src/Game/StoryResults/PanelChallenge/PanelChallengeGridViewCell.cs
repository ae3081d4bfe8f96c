/*
 * Three pictures lie on top of each other, and after Initialize exactly one is active: normal,
 * blink or complete. Initialize either marks the panel received at once or shows its state and
 * wires the tap. Receiving a present then takes two steps: ClearCloseCallback only tells the
 * owner, and ClearClose, called from outside, changes the look.
 */
namespace App.StoryResults;

/// <summary>One panel: open, cleared and lit up until its present is received, or received.</summary>
public sealed class PanelChallengeGridViewCell : CommonButton
{
    public const float Side = 200;

    private readonly Picture normalImage = new();
    private readonly Picture blinkImage = new();
    private readonly Picture completeImage = new();
    private Action<PanelChallengeGet.Panel>? onClearClose;

    /// <summary>
    /// The check mark has to stay the last child, because ClearClose reaches it by position.
    /// </summary>
    public PanelChallengeGridViewCell()
        : base(ButtonSkin.Bare) => this.Sized(Side).Rounded(Space.Corner).Add(
        normalImage.Fill(), blinkImage.Fill(), completeImage.Fill(),
        new AtlasImage("check", 40).At(Anchor.TopRight, -Space.XS, -Space.XS).Hidden());

    public PanelChallengeGet.Panel? PanelOfGet { get; private set; }

    public void Initialize(
        PanelChallengeMst.Panel panelOfMst,
        PanelChallengePictures.Looks looks,
        PanelChallengeGet.Panel panelOfGet,
        Action<PanelChallengeMst.Panel, PanelChallengeGet.Panel> onClickPanel,
        Action<PanelChallengeGet.Panel> clearClose)
    {
        (PanelOfGet, onClearClose, Name) = (panelOfGet, clearClose, panelOfMst.Name);
        (normalImage.Texture, blinkImage.Texture, completeImage.Texture) = (looks.Normal, looks.Blink, looks.Complete);
        // Asked before IsClear, and the early return leaves OnClick unset, so a received panel
        // never opens a modal.
        if (panelOfGet.IsReceive())
        {
            ClearClose();
            return;
        }

        ShowState(isCleared: panelOfGet.IsClear());
        OnClick = () =>
        {
            Log.Info($"PanelMissionPanelCd: {panelOfMst.PanelmissionPanelCd}");
            onClickPanel(panelOfMst, panelOfGet);
        };
    }

    public void ClearCloseCallback()
    {
        // Before Initialize there is no panel to report, and the call does nothing.
        if (PanelOfGet is { } panel) onClearClose?.Invoke(panel);
    }

    /// <summary>The present has been received: the panel shows so and takes no more taps.</summary>
    public void ClearClose()
    {
        (normalImage.Active, blinkImage.Active, completeImage.Active) = (false, false, true);
        // The check mark, added last by the constructor. A child added after it would be switched
        // on in its stead.
        Children[^1].Active = true;
        Interactable = false;
    }

    private void ShowState(bool isCleared)
    {
        (normalImage.Active, blinkImage.Active, completeImage.Active) = (!isCleared, isCleared, false);
    }
}
