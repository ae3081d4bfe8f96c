/*
 * Shows one partner at a time from a list and keeps the controls in step with the strip. SetData
 * hands the list to the strip, which reports each stop through the base class to UpdateControls;
 * that method decides which buttons and marks apply. Handlers ask the strip for the active partner
 * when pressed and do nothing if there is none. Pictures that load late are awaited before a modal
 * opens.
 */
namespace App.Cards;

/// <summary>One partner at full height, with their voices, their story's outline and the button that chooses them.</summary>
public sealed partial class CharaDetailViewController : CharaViewController
{
    private bool isInTutorial;
    /// <summary>
    /// Lets the current partner be chosen again once their story is over.
    /// </summary>
    private bool isStoryOver;

    /// <summary>The ticket of an outline story to play, and the place in the list to come back to.</summary>
    public event Action<string, int>? OutlineRequested;

    public bool IsSetData { get; private set; }

    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    public void SetData(IReadOnlyList<Chara> data, bool tutorialFlg, UserStatus status)
    {
        (isInTutorial, isStoryOver) = (tutorialFlg, status.StoryStatus == UserStatus.StoryStatusType.Nss);
        // The flags and the cursor count must be set before the strip gets its data, since
        // Strip.SetData comes to rest on the first partner at once and so runs UpdateControls.
        cursors.Init(data.Count);
        Strip.SetData(data);
        IsSetData = true;
    }

    protected override void UpdateControls(Chara chara, bool hasTurned)
    {
        // The current partner with the story still running gives false, and the selected mark
        // takes the button's place.
        var canBeChosen = isStoryOver || !chara.IsSelected;
        clearBonusButton.Interactable = outlineButton.Interactable = chara.IsStoryRelease;
        soonCover.Active = !chara.IsStoryRelease;
        preparingMark.Active = !chara.IsStoryRelease;
        changeButton.Active = chara.IsStoryRelease && canBeChosen;
        selectedMark.Active = chara.IsStoryRelease && !canBeChosen;
        cursors.Index = Strip.ActiveDataIndex;
        Describe(chara);
        // Only a turned page speaks; a jump through ShowChara, or a drag too short to turn, stays
        // silent.
        if (hasTurned) PlayVoice(0);
    }

    protected override void OnSpeak(CharaMst.Chara.VoiceInfo voice) => line.Format("CHANGE_PARTNER_QUOTE", voice.Text);

    /// <summary>Covers the screen for as long as a picture is still on its way.</summary>
    private static IEnumerator AwaitPicture(Func<Texture?> picture)
    {
        // A picture already loaded skips the loading display, which would otherwise flash up.
        if (picture() is not null) yield break;

        CommonUI.ShowLoadingDisplay();
        // The delegate reads the property afresh at each check; a texture passed by value would
        // stay null forever.
        yield return Wait.Until(() => picture() is not null);
        CommonUI.HideLoadingDisplay();
    }

    private void OnReadOutlineStoryButton()
    {
        // The pattern covers a missing partner, a null ticket and an empty one; none of them
        // raises the event.
        if (Strip.ActiveChara?.Master.Select.Peeping.TicketCd is { Length: > 0 } ticketCd)
        {
            OutlineRequested?.Invoke(ticketCd, Strip.ActiveDataIndex);
        }
    }

    private void ExplainSoon()
    {
        if (Strip.ActiveChara is not { } chara) return;

        var message = Localize.Format("CHANGE_PARTNER_SOON_MESSAGE", chara.Master.CharaName);
        CommonUI.TextModal.ShowNotice(Localize.Text("CHANGE_PARTNER_PREPARING"), message);
    }

    private void OnTouchEndClearBonusButton()
    {
        if (Strip.ActiveChara is { } chara) StartTask(ShowClearBonusModal(chara));
    }

    private IEnumerator ShowClearBonusModal(Chara chara)
    {
        using var hold = this.HoldInput("opening the clear bonus");
        yield return AwaitPicture(() => chara.ClearBonusTexture);
        clearBonusPopup.Show(chara);
    }
}
