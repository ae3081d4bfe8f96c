/*
 * Loads one announcement, sets up its buttons, pictures and panels, and then greets the player
 * with a voiced line. Load fills the shared announcement and time that the later steps read, and
 * Reveal shows the finished page. An announcement without a character code puts the scene in
 * prologue mode, where the main button lists stories and the lines run on by themselves; otherwise
 * that button leads to the character. Stories play in place over this scene, and Restore brings
 * back its voices, bars and music afterwards.
 */
using App.Cards;
using App.Story;
using Velora.StoryDriver;
using AnnouncePanel = App.Api.CharaAnnounce.Panel;

namespace App.Home;

/// <summary>
/// Presents a character around its release or, without one, a list of stories: a picture, voiced lines, links, and panels that open
/// one by one over time.
/// </summary>
[Scene(SceneConst.Name.CharaAnnounceScene)]
public sealed partial class CharaAnnounceSceneController : FeatureScene
{
    private CharaAnnounce announce = new();
    /// <summary>
    /// Server time taken once in Load, so what counts as released or open does not change while the
    /// scene stays up.
    /// </summary>
    private long timeStamp;
    /// <summary>
    /// The voice picked last, handed back to the announcement for the next pick; null before the
    /// first.
    /// </summary>
    private string? voiceCd;

    public CharaAnnounceSceneController() => lines = new VoicedLineCycler(OnClickMessageButton);

    protected override IReadOnlyList<Package> UsePackageList =>
        [Package.TextureCharaAnnounce, Package.TextureCharaSelection, Package.VoiceCommon, Package.VoiceStory, Package.VoiceMypage];

    protected override SceneBars Bars => new();

    protected override string Music => announce.BgmCd == "" ? BgmSoundCd.CharaAnnounce : announce.BgmCd;

    private bool IsPrologueMode => announce.CharaCd == "";

    public static void ChangeScene(string announceCd) => SceneChange.To(SceneConst.Name.CharaAnnounceScene, new SceneParam(announceCd));

    protected override IEnumerator Load()
    {
        var asked = new CharaAnnounceRequest().Request(Argument<SceneParam>()?.AnnounceCd);
        // The result is read after this wait, so a refused request must not get past it. The
        // notice shown then leads to My Page.
        yield return Require(asked, _ => ShowUnavailable());
        PackageDataManager.Instance.AddVoicesToCueSheet();
        // Must be set before SetUpMainButton, which compares it with the start times.
        timeStamp = ServerClock.Now;
        announce = asked.Result<CharaAnnounce>();
        messageButton.Active = announce.IsMessageVisible;
        twitterButton.Active = announce.TwitterUrl != "";
        lineAtButton.Active = announce.LineAtUrl != "";
        SetUpMainButton();
        yield return LoadPictures();
        yield return panels.Initialize(announce, panel => StartTask(OpenPanel(panel)));
    }

    protected override IEnumerator Reveal()
    {
        yield return Return();
        Arrive();
        // Comes after the fade-in, so the first line is not spoken over a dark screen. In prologue
        // mode it also sets the chain of lines going.
        OnClickMessageButton();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Stops a line still being spoken and drops the cue sheets, so the announcement's voices
        // do not outlast the scene.
        Sound.StopVoice();
        Sound.RemoveAllCueSheet();
    }

    private void ShowUnavailable() => TextModal.ShowMessage(
        ModalSize.Small,
        Localize.Text("CHARA_ANNOUNCE_ERROR_TITLE"),
        Localize.Text("CHARA_ANNOUNCE_ERROR_MESSAGE"),
        () => MyPageSceneController.ChangeScene());

    /// <summary>Shows the page with its bars and music: on entry, and again after a story.</summary>
    private IEnumerator Return()
    {
        ShowBars();
        CommonUI.Header.SetTitle(announce.Title);
        Sound.PlayBgm(Music);
        yield return CommonUI.FadeInAndWait();
    }

    private IEnumerator LoadPictures()
    {
        var hasFigure = announce.CharaImageCd != "";
        if (hasFigure && !IsPrologueMode)
        {
            figure.ShowCustom(announce.CharaCd, announce.CharaImageCd, EyeBlinkState.AlwaysOpened);
            yield return Wait.Until(() => figure.IsReady);
        }

        // With a figure on stage, the announcement's picture becomes the small title beside it;
        // without one, it fills the whole stage.
        var target = hasFigure ? titleImage : mainImage;
        yield return AnnouncePictures.Package.LoadTitleImage(
            texture => target.Texture = texture, announce.AnnounceCd, announce.ImageAdvertCd, this);
    }

    private void SetUpMainButton()
    {
        if (IsPrologueMode)
        {
            mainButton.ButtonText.Value = announce.ButtonText == "" ? Localize.Text("CHARA_ANNOUNCE_PROLOGUE_BUTTON") : announce.ButtonText;
            mainButton.Badge.Visibility = timeStamp >= announce.ButtonStoryStartedAt;
            // Without stories the button has no action.
            mainButton.OnClick = announce.ButtonSpecialStoryCdList.Count > 0 ? () => ShowStories(scrollPosition: 1) : null;
        }
        else if (Api.GetMasterClassData<CharaMst>().GetByCharaCd(announce.CharaCd) is { } chara)
        {
            // The start moment itself counts as released: with a start of 1000, a time of 1000
            // leads to the partner change, while 999 opens the character's details.
            var isReleased = timeStamp >= chara.StoryStart;
            var captionKey = isReleased ? "CHARA_ANNOUNCE_INFO_CHANGE_SCENE_BUTTON" : "CHARA_ANNOUNCE_INFO_BUTTON";
            mainButton.ButtonText.Format(captionKey, chara.CharaName);
            mainButton.OnClick = isReleased
                ? () => ChangePartnerController.ChangeScene(chara.CharaCd)
                : () => StartTask(
                    modal.ShowChara(chara, Localize.Format("CHARA_ANNOUNCE_DETAIL_MODAL_TITLE", chara.CharaName), onClosed: null));
        }
    }

    /// <summary>In prologue mode the lines follow one another by themselves; otherwise each takes a tap.</summary>
    private void OnClickMessageButton()
    {
        voiceCd = announce.GetRandomVoice(voiceCd);
        // Without a known voice the shown text stays. In prologue mode this also ends the chain,
        // because the cycler calls back here for the next line and is given none.
        if (voiceCd is null || Api.GetMasterClassData<VoiceMst>().GetByVoiceCd(voiceCd) is not { } voice)
        {
            return;
        }

        var speaker = Api.GetMasterClassData<CharaMst>().GetByCharaCd(voice.CharaCd);
        (nameText.Value, messageText.Value) = (speaker?.CharaName ?? "", voice.MessageText);
        if (IsPrologueMode)
        {
            lines.Play(voice.Sheet, voice.VoiceCd);
        }
        else
        {
            Sound.PlayVoice(voice);
        }
    }

    /// <summary>The new mark goes also when the server could not be told.</summary>
    private IEnumerator OpenPanel(AnnouncePanel panel)
    {
        using var hold = this.HoldInput("opening a panel");
        if (panel.NewFlg)
        {
            // Sent only while the panel is marked new; MarkSeen clears that flag, so opening the
            // panel again sends nothing.
            yield return new CharaAnnounceSaveRequest().Request(announce.AnnounceCd, panel.AnnouncePanelCd);
            panels.MarkSeen(panel);
        }

        // A character panel whose code the master does not know falls back to the plain panel
        // modal.
        var isCharaDetail = panel.TypeCd == AnnouncePanel.Type.CharaDetail;
        yield return isCharaDetail && Api.GetMasterClassData<CharaMst>().GetByCharaCd(panel.CharaCd) is { } chara
            ? modal.ShowChara(chara, panel.Title, onClosed: () => Sound.StopVoice())
            : modal.ShowPanel(announce.AnnounceCd, panel, onRead: () => PlayStory(panel.TicketCd));
    }

    private void ShowStories(float scrollPosition)
    {
        var stories = Api.GetMasterClassData<StorySpecialMst>();
        // Closes a loop: the position kept when a story was chosen, say 0.4, goes to ShowStories
        // after the story, so the list reopens at 0.4.
        modal.ShowStories(announce, stories, timeStamp, (ticketCd, keptPosition) => PlayStory(ticketCd, () => ShowStories(keptPosition)));
        // Set after the modal is shown, since the position applies to the list just put into it.
        modal.SetScrollPosition(scrollPosition);
    }

    private void PlayStory(string ticketCd, Action? afterwards = null)
    {
        // Not a using declaration, because the lock has to outlast this method: it is released in
        // the callback of the fade-out.
        var opening = this.HoldInput("opening a story");
        CommonUI.FadeOut(() =>
        {
            // The player locks input for itself from here.
            opening.Dispose();
            // The scene's packages are passed as kept because Restore goes on using them without
            // loading them again.
            CommonStoryPlayerController.PlayInPlace(ticketCd, this, () => StartTask(Restore()), keptPackages: UsePackageList);
        });

        IEnumerator Restore()
        {
            using var hold = this.HoldInput("coming back from the story");
            PackageDataManager.Instance.AddVoicesToCueSheet();
            yield return Return();
            // Runs after the fade-in of Return, so a story list reopens over a visible page.
            afterwards?.Invoke();
            if (IsPrologueMode)
            {
                // Needed in prologue mode alone, as outside it the lines are never played through
                // the cycler.
                lines.RestartTimer();
            }
        }
    }

    /// <summary>Which announcement to show; an empty code leaves the choice to the server.</summary>
    public sealed record SceneParam(string AnnounceCd);
}
