using App.Story;
using Velora.StoryDriver;

namespace App.Cards;

/// <summary>
/// A character's commu room: the standing picture over a background for the level, the mood, the gauge, the character's voiced
/// lines one after another, the level bonuses, and the limit break at the level's ceiling.
/// </summary>
[Scene(SceneConst.Name.CommuRoomScene)]
public sealed partial class CommuRoomSceneController : FeatureScene
{
    public const string StoryThumbnail = "/thumbnail/story_001";
    public const string LetterThumbnail = "/thumbnail/letter_001";

    private Status currentStatus;
    private string charaCd = "";
    private CommuMst commuMst = new();
    private CommuMst.Chara commuCharaMst = new();
    private CommuCharaStatus commuStatus = new();
    private UserStatus userStatus = new();
    private int commuMaxLevel;
    private List<VoiceMst.Voice> listPlayVoiceMst = [];
    private int lastVoiceNumber = -1;
    private CommuLevelGauge? gauge;
    private Texture textureCommuLevelGaugeName = Texture.Blank();

    public enum Status
    {
        None,
        Initialize,
        End,
    }

    protected override IReadOnlyList<Package> UsePackageList { get; } =
    [
        Package.TextureChara, Package.TextureCard, Package.TextureAvatar, Package.TextureItem, Package.TextureStoryBg, Package.VoiceCommu,
    ];

    protected override SceneBars Bars => new("COMMU_ROOM_TITLE") { OnHelp = OnHelpButton };

    private static PackageDataManager Packages => PackageDataManager.Instance;

    public static void ChangeScene(string charaCd) => SceneChange.To(SceneConst.Name.CommuRoomScene, charaCd);

    /// <summary>The next line of the level's list, the first after the last; it interrupts the one that is playing.</summary>
    public void ChangeNextVoice()
    {
        if (listPlayVoiceMst.Count == 0) return;

        lastVoiceNumber = (lastVoiceNumber + 1) % listPlayVoiceMst.Count;
        var voice = listPlayVoiceMst[lastVoiceNumber];
        messageText.Value = voice.MessageText.ReplacePlayerName(userStatus.Nickname);
        if (!IsDrownedOut()) Packages.AddVoicesToCueSheet<PackageVoiceCommu>(voice.Sheet);
        voiceCycler.Play(voice.Sheet, voice.VoiceCd);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Host.IsQuitting) return;

        voiceCycler.Stop();
        Sound.StopVoice();
        Sound.RemoveAllCueSheet();
    }

    protected override IEnumerator Load()
    {
        currentStatus = Status.Initialize;
        charaCd = Argument<string>() ?? "";
        var request = new CommuRoomRequest();
        var room = request.Request(charaCd);
        yield return room;
        if (!request.IsSucceeded)
        {
            currentStatus = Status.End;
            AbandonEntry();
            yield break;
        }

        ReadRecords(room);
        SetLimitbreak();

        var portrait = commuCharaMst.GetPortraitByLevel(commuStatus.CommuLevel);
        characterView.ShowCustom(charaCd, portrait?.CharaImageCd ?? $"{charaCd}_1_1", EyeBlinkState.Blink);

        // The room's other pictures come from packages that the room has loaded already, so they are read beside the standing picture.
        var pictures = StartTask(Wait.Together(
        [
            Packages.Pictures<PackageTextureStoryBg>(Package.TextureStoryBg)
                .LoadImage(texture => bgImage.Texture = texture, portrait?.BgCd ?? "", this),
            ViewBonusListCore(),
            Packages.Pictures<PackageTextureChara>(Package.TextureChara)
                .LoadCommuLevelGaugeName(texture => textureCommuLevelGaugeName = texture, charaCd, this),
        ]));
        yield return Wait.Until(() => characterView.IsReady);

        // Queued as soon as they are in, so that the next screen's load gives them back however the room is left. Not before the
        // standing picture is in: its own load releases whatever is queued, the background's package with it.
        Packages.UnloadPackage(UsePackageList);
        yield return pictures;
        mentalText.Value = commuMst.GetMentalByLevel(commuStatus.CommuLevel)?.Message ?? "";
        SetGauge();
        SetVoices();
    }

    protected override IEnumerator Reveal()
    {
        if (commuStatus.LevelUpDispFlg)
        {
            var read = new CommuCharaReadRequest();
            yield return read.Request(charaCd);
            if (!read.IsSucceeded)
            {
                currentStatus = Status.End;
                yield break;
            }

            CoPlayStory(commuStatus.StoryTicketCd, UIMode.Reread, StartRoom);
            yield break;
        }

        ShowBars();
        yield return CommonUI.FadeInAndWait();
        Arrive();
        StartRoom();
    }

    private static bool IsDrownedOut() => VoiceQuiet.IsDrownedOut;

    private void ReadRecords(RequestTask room)
    {
        commuMst = Api.GetMasterClassData<CommuMst>();
        commuCharaMst = commuMst.GetCharaByCharaCd(charaCd) ?? new CommuMst.Chara { CharaCd = charaCd };
        commuStatus = room.Result<CommuCharaStatus>();
        userStatus = Api.GetUserClassData<UserStatus>();
    }

    private void SetGauge()
    {
        if (gauge is null)
        {
            gauge = new CommuLevelGauge(commuMst, charaCd, new Picture { Texture = textureCommuLevelGaugeName });
            gaugeSlot.Add(gauge);
        }

        gauge.SetCommuLevelGauge(commuStatus.TotalCommuPoint, commuStatus.CommuCharaLimitBreakCd, ServerClock.Now);
    }

    private void SetVoices()
    {
        var voices = Api.GetMasterClassData<VoiceMst>();
        listPlayVoiceMst = [.. (commuCharaMst.GetVoiceByLevel(commuStatus.CommuLevel)?.VoiceList ?? [])
            .Select(voice => voices.GetByVoiceCd(voice.VoiceCd)).OfType<VoiceMst.Voice>()];
        messageButton.Active = listPlayVoiceMst.Count > 0;
    }

    private void StartRoom()
    {
        ChangeNextVoice();
        Sound.PlayBgm(BgmSoundCd.CardDeckOrganizeTop);
        StartTask(LaunchBanners());
    }

    private IEnumerator LaunchBanners()
    {
        yield return PanelChallengeModelessController.Instance.Launch();
        yield return TitleModelessController.Instance.Launch(this, null);
    }

    /// <summary>
    /// Plays a story over the room, which is switched off meanwhile, and uncovers the room when it ends or is left. The room's
    /// packages come off the unload queue for it, or the story's own loads would release them under the room.
    /// </summary>
    private void CoPlayStory(string ticketCd, UIMode uiMode, Action endAction)
    {
        voiceCycler.Stop();
        var opening = this.HoldInput("opening a story over the room");
        CommonUI.FadeOut(() =>
        {
            // The player locks input for itself from here.
            opening.Dispose();
            CommonStoryPlayerController.PlayInPlace(ticketCd, this, () => StartTask(AfterStory(endAction)), uiMode, UsePackageList);
        });
    }

    /// <summary>Uncovers the room after a story; the footer comes back without its strip.</summary>
    private IEnumerator AfterStory(Action endAction)
    {
        using (this.HoldInput("uncovering the room after a story"))
        {
            ShowBars();
            CommonUI.Footer.SetActiveBg(false);
            yield return CommonUI.FadeInAndWait();
        }

        endAction();
    }

    private void OnHelpButton()
    {
        if (currentStatus == Status.Initialize) helpModal.ShowHelp("TUTORIAL_COMMU_URL", "COMMU_LIST_HELP_MODAL_TITLE");
    }
}
