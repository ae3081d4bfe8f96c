namespace App.Cards;

/// <summary>The characters whose rooms the player can enter, with their commu levels, and the news of limit breaks begun since.</summary>
[Scene(SceneConst.Name.CommuListScene)]
public sealed partial class CommuListSceneController : FeatureScene
{
    private Status currentStatus;
    private CommuMst commuMst = new();
    private CharaMst charaMst = new();

    public enum Status
    {
        None,
        Initialize,
        Select,
        End,
    }

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureChara];

    protected override SceneBars Bars => new("COMMU_LIST_TITLE") { OnHelp = OnHelpButton };

    protected override string Music => BgmSoundCd.CardDeckOrganizeTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.CommuListScene);

    /// <summary>Enters a character's room; later taps do nothing.</summary>
    public void OnClickSelectButton(string charaCd)
    {
        if (currentStatus != Status.Select) return;

        currentStatus = Status.End;
        CommuRoomSceneController.ChangeScene(charaCd);
    }

    public void OnHelpButton()
    {
        if (currentStatus == Status.Select) helpModal.ShowHelp("TUTORIAL_COMMU_URL", "COMMU_LIST_HELP_MODAL_TITLE");
    }

    protected override IEnumerator Load()
    {
        currentStatus = Status.Initialize;
        var request = new CommuCharaListRequest();
        yield return request.Request();
        if (!request.IsSucceeded)
        {
            currentStatus = Status.End;
            AbandonEntry();
            yield break;
        }

        (commuMst, charaMst) = (Api.GetMasterClassData<CommuMst>(), Api.GetMasterClassData<CharaMst>());
        var levels = Api.GetUserClassData<CommuCharaList>();
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureChara>(Package.TextureChara);
        foreach (var chara in commuMst.CharaList)
        {
            var row = levels.GetCommuCharaByCharaCd(chara.CharaCd);
            var cell = new CommuListCellItem(charaMst.GetByCharaCd(chara.CharaCd)?.CharaName ?? chara.CharaCd);
            selectItemParent.Add(cell);
            var picture = Texture.Blank();
            yield return pictures.LoadCommuList(texture => picture = texture, chara.CharaCd, this);
            cell.Setup(picture, row?.Level ?? 1, row?.LevelUpDispFlg ?? false, () => OnClickSelectButton(chara.CharaCd));
        }
    }

    /// <summary>Input stays locked until the guide has been checked: then the guide, or else the news of limit breaks.</summary>
    protected override IEnumerator Reveal()
    {
        ShowBars();
        yield return CommonUI.FadeInAndWait();
        if (Music is { } music) Sound.PlayBgm(music);
        var guides = TutorialFirstInfoManager.Instance;
        yield return guides.Check(FirstTutorialType.Commu);
        currentStatus = Status.Select;
        if (guides.IsWillShow)
        {
            guide.Show(FirstTutorialType.Commu);
            yield break;
        }

        Arrive();
        ShowLimitBreakStartInfoModal();
    }

    /// <summary>Names the characters whose limit break has begun since the list last told of one; the list is kept as it closes.</summary>
    public void ShowLimitBreakStartInfoModal()
    {
        var notice = CommuLimitBreakStartInfoList.Plan(UserConfig.GetCommuLimitBreakStartInfoList(), commuMst, charaMst, ServerClock.Now);
        if (notice.Names.Count > 0)
        {
            startInfoModal.Show(notice.Names, notice.Save);
        }
        else if (notice.Changed)
        {
            notice.Save();
        }
    }
}
