namespace App.Avatar;

/// <summary>
/// The hub of the avatar: the saved room with both figures, the charm total, the likes waiting, and the ways to the other avatar
/// screens. While the screen rests, the partner says one of its lines, a new one twelve seconds after the last has ended.
/// </summary>
public sealed partial class AvatarTopSceneController : AvatarSceneBaseController
{
    public const string TutorialInfoModalCharaCd = "9";
    public const string TutorialInfoModalVoiceCd = "9_tutorial_1";

    public static readonly HardCodeVoiceKind[] TopPageVoiceKinds =
    [
        HardCodeVoiceKind.Avatar_MyAvatar_OutfitChanged, HardCodeVoiceKind.Avatar_PartnerAvatar_OutfitChanged,
        HardCodeVoiceKind.Avatar_RoomAvatar_OutfitChanged,
    ];

    private LikeReceive likeReceive = new();
    private Texture? goldThumbnail;
    private VoiceMst.Voice? lastVoice;
    private bool isAction = true;

    /// <summary>The screen's steps.</summary>
    public new enum Status
    {
        None,
        Initialize,
        Select,
        Favorite,
        End,
    }

    public Status CurrentStatus { get; private set; }

    /// <summary>Seconds without a line: frozen while one plays, and from 0 again after it ends.</summary>
    public float VoiceTimer { get; private set; }

    protected internal override SceneBars Bars => new("")
    {
        OnHelp = OnHelpButton,
    };

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.AvatarTopScene);

    protected internal override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        yield return AvatarResourceLoadManager.LoadResource();
        AvatarResourceLoadManager.LoadItemThumbnail("gold", texture => goldThumbnail = texture);
        var likes = new LikeReceiveRequest();
        yield return Required(likes.Request());
        likeReceive = Api.GetUserClassData<LikeReceive>();
        var list = new MyAvatarListRequest();
        yield return Required(likeReceive.GetGold >= 1 ? list.RequestForceUserStatus() : list.Request());
        SetAvatarData();
        charmValueText.Value = Localize.Format("NUM_COMMA", AvatarDataManager.UserStatus.AvatarPoint);
        likeListBadge.SetText(likeReceive.BadgeCount);
        yield return LoadAvatar();
    }

    protected internal override void BarsShown()
    {
        CommonUI.Header.SetTitle(Localize.Format("AVATAR_TOP_TITLE", Text.Plain(AvatarDataManager.UserStatus.Nickname)));
        CommonUI.ShowFooter(null, isBgShow: false);
    }

    protected internal override void Revealed()
    {
        PlayVoice();
        CurrentStatus = Status.Select;
        guide.ShowIfUnseen(FirstTutorialType.AvatarTop, AfterGuide);
    }

    /// <summary>The next line is due a while after the last has ended, and only while the player chooses.</summary>
    protected override double NextUpdateDue =>
        IsVoicePlaying || CurrentStatus != Status.Select ? double.PositiveInfinity : Time.Seconds + AvatarConst.VoiceInterval - VoiceTimer;

    protected override void OnUpdate()
    {
        if (IsVoicePlaying || CurrentStatus != Status.Select)
        {
            return;
        }

        VoiceTimer += Time.DeltaTime;
        if (VoiceTimer > AvatarConst.VoiceInterval)
        {
            PlayVoice();
        }
    }

    /// <summary>Draws one of the partner's lines, never the last one twice running when it has others.</summary>
    public static VoiceMst.Voice? SelectVoice(string charaCd, VoiceMst.Voice? lastVoice)
    {
        var rows = TopPageVoiceKinds.SelectMany(kind => HardCodeVoice.FindAllVoices(kind, charaCd)).ToList();
        var others = lastVoice is null ? rows : rows.Where(row => row.VoiceCd != lastVoice.VoiceCd).ToList();
        return (others.Count > 0 ? others : rows).Sample();
    }

    private void PlayVoice()
    {
        if (AvatarDataManager.IsSelectedChara)
        {
            VoiceTimer = 0;
            IsVoicePlaying = true;
            if (SelectVoice(AvatarDataManager.SelectedCharaCode, lastVoice) is { } line)
            {
                lastVoice = line;
                voicePanel.Active = true;
                OnPlayVoice(line, OnAvatarTopVoicePlayEnd);
                return;
            }
        }

        voicePanel.Active = false;
    }

    private void OnAvatarTopVoicePlayEnd(string voiceTag)
    {
        if (voiceTag == lastVoice?.VoiceCd)
        {
            IsVoicePlaying = false;
        }
    }

    /// <summary>After the guide: a look at the help brings the notices too, and without a guide they come at once.</summary>
    private void AfterGuide()
    {
        if (guide.LastAnswer == FirstUseGuide.Answer.Skip)
        {
            return;
        }

        StartTask(PanelChallengeModelessController.Instance.Launch(() => StartTask(TitleModelessController.Instance.Launch(this))));
        LaunchLikeModeless();
    }

    /// <summary>The gold that likes earned is announced once, as the server pays it once.</summary>
    private void LaunchLikeModeless()
    {
        if (likeReceive.GetGold > 0)
        {
            CommonModelessController.Instance.Launch(likeReceive.Title, likeReceive.Message, goldThumbnail);
        }
    }

    private void SetButtonVisible()
    {
        if (CurrentStatus != Status.Select)
        {
            return;
        }

        isAction = !isAction;
        buttons.Active = isAction;
        uiSwitchToggle.Index = isAction ? 1 : 0;
        if (isAction)
        {
            CommonUI.ShowHeader();
            CommonUI.ShowFooter(null, isBgShow: false);
        }
        else
        {
            CommonUI.HideHeaderFooter();
        }
    }

    private void OnHelpButton()
    {
        if (CurrentStatus == Status.Select)
        {
            OpenHelp(UrlConst.Name.TutorialAvatarUrl, "AVATAR_TOP_HELP_MODAL_TITLE");
        }
    }

    private void Go(Action open)
    {
        if (CurrentStatus == Status.Select)
        {
            open();
        }
    }

    private IEnumerator Required(RequestTask task)
    {
        yield return HostScene!.RequireFor(task);
        if (!task.Request.IsSucceeded)
        {
            CurrentStatus = Status.End;
        }
    }
}
