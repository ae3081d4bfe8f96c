/*
 * Runs the panel challenge screen from loading to the first board in view. Load fetches the ad
 * data and hands over to SetupPanelChallengeModels, which picks the boards running now, asks for
 * their progress, loads their pictures and fills one view per kind. The views and the tab order
 * are shared state: ShowTabs builds the tab bar from them and Preselect then chooses a tab and
 * page. The order in Load matters, since each step reads what the one before it left in the
 * fields.
 */
using PanelType = App.Packages.PackageTexturePanelChallenge.PanelType;

namespace App.StoryResults;

/// <summary>The panel challenge: the boards that are on, a tab for each kind, with the board that the caller names in view.</summary>
[Scene(SceneConst.Name.PanelChallengeScene)]
public sealed partial class PanelChallengeSceneController : FeatureScene
{
    /// <summary>
    /// The order here sets the order of the tabs and of the boards in the progress request.
    /// </summary>
    private static readonly (PanelChallengeMst.PanelChallengeType Type, string TitleKey)[] Tabs =
    [
        (PanelChallengeMst.PanelChallengeType.nml, "PANEL_CHALLENGE_TAB_1"),
        (PanelChallengeMst.PanelChallengeType.bsc, "PANEL_CHALLENGE_TAB_2"),
        (PanelChallengeMst.PanelChallengeType.evt, "PANEL_CHALLENGE_TAB_3"),
    ];

    private readonly Dictionary<PanelChallengeMst.PanelChallengeType, PanelChallengeTopView> views = [];
    /// <summary>
    /// The kinds that have a tab, in tab order, so a kind's position here is also its index in the
    /// tab bar.
    /// </summary>
    private readonly List<PanelChallengeMst.PanelChallengeType> tabIndex = [];
    private TabView? tabs;
    private Texture? collectItemIcon;

    /// <summary>
    /// After a rewarded ad the scene is opened anew without a named board, so progress is requested
    /// again.
    /// </summary>
    public PanelChallengeSceneController() => ad.Rewarded += () => ChangeScene("");

    protected override IReadOnlyList<Package> UsePackageList =>
    [
        Package.TexturePanelChallenge, Package.TextureItem, Package.TextureAvatar, Package.TextureCard, Package.VoiceCommon,
        .. ResultEvents.Hub.IsCollectEventRunning ? [Package.TextureEventCollectEvent] : Array.Empty<Package>(),
    ];

    protected override bool RegistersVoices => true;

    protected override SceneBars Bars => new("PANEL_CHALLENGE_TITLE") { OnHelp = OnHelpButton };

    protected override string Music => BgmSoundCd.Panelmission;

    /// <param name="panelMissionCd">The board to show first; empty for the first board of the first tab that has one.</param>
    public static void ChangeScene(string panelMissionCd = "") => SceneChange.To(SceneConst.Name.PanelChallengeScene, new SceneParam(panelMissionCd));

    public void SelectPage(PanelChallengeMst.PanelChallengeType tabType, int pageIndex)
    {
        // A kind without a tab gives -1 and the call does nothing. A kind in the list already has
        // its view, since ViewOf created it during setup, so the lookup below cannot miss.
        var tab = tabIndex.IndexOf(tabType);
        if (tab < 0) return;

        tabs?.OnSelectTab(tab);
        views[tabType].SelectPage(pageIndex);
    }

    protected override IEnumerator Load()
    {
        // Comes before the setup, because the database is handed the icon's value at construction
        // and would not see one that arrived later.
        yield return ResultEvents.Hub.LoadCollectItemIcon(icon => collectItemIcon = icon, this);

        var board = new PanelChallengeRequest().Request();
        yield return Require(board);
        yield return SetupPanelChallengeModels();
        // Reads the ad data from the answer to the first request, so it has to follow the wait on
        // that request.
        ad.Offer(Api.GetMasterClassData<AdNetworkAppLovinMst>(), board.Result<AdNetworkGet>());
        ShowTabs();
        // Needs the tab bar from ShowTabs; while that is null, SelectPage would turn the page but
        // leave the tab as it was.
        Preselect(Argument<SceneParam>()?.PanelMissionCd ?? "");
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        yield return PanelChallengeModelessController.Instance.Launch();
    }

    private IEnumerator SetupPanelChallengeModels()
    {
        var database = new PanelChallengeDatabase(
            Api.GetMasterClassData<ItemMst>(), Api.GetMasterClassData<AvatarMst>(), Api.GetMasterClassData<CardMst>(),
            Api.GetMasterClassData<StorySpecialMst>(), Api.GetMasterClassData<PresentMst>(), Api.GetMasterClassData<CardSkill>(),
            collectItemIcon);
        modals.Database = database;
        var boards = Api.GetMasterClassData<PanelChallengeMst>().PanelChallengeList;

        // Every board is asked for in one exchange, and each one's pictures are read side by side; the boards join their tabs in
        // their order once all are read.
        var active = Tabs
            .SelectMany(tab => ActiveBoards(boards, tab.Type, ServerClock.Now).Select(board => (Board: board, tab.Type)))
            .ToList();
        // Runs parallel to the active boards: entry n belongs to board n, and null marks a board
        // without usable progress.
        var progress = new List<PanelChallengeGet?>();
        yield return RequestProgress([.. active.Select(entry => entry.Board.PanelmissionCd)], progress);
        // The list is made at once because SetUpContents starts loading tasks; left lazy, the
        // query would run again for each of the two loops below and load the pictures twice.
        var contents = active.Zip(progress)
            .Where(entry => entry.Second is { } board && !IsLeftOut(entry.First.Type, board))
            .Select(entry => SetUpContents(entry.First.Board, entry.First.Type, entry.Second!, database))
            .ToList();

        yield return Wait.All(contents.Select(content => content.Pictures));
        // Runs only after the pictures are in, and in list order, so pages follow the boards'
        // order and not the order in which the loads finish.
        contents.ForEach(content => content.Add());

        // The normal tab is dropped when no board is left for it, while basic and event keep
        // theirs and show the notice when empty.
        tabIndex.AddRange(Tabs.Select(tab => tab.Type).Where(type =>
            type != PanelChallengeMst.PanelChallengeType.nml || ViewOf(type).PanelChallengeContentList.Count > 0));
        // Has to follow the adding of contents, since SetupContent chooses between pages and
        // notice by the count at that moment.
        tabIndex.ForEach(type => ViewOf(type).SetupContent());
    }

    /// <summary>Normal and basic boards may run without an end; event boards need one, and the newest comes first.</summary>
    public static IEnumerable<PanelChallengeMst.PanelChallenge> ActiveBoards(
        IEnumerable<PanelChallengeMst.PanelChallenge> boards, PanelChallengeMst.PanelChallengeType type, long now)
    {
        // The type is compared as text with the enum member's name, so renaming a member would
        // lose its boards. Both ends of the period count as running. With Start 100, End 0 and now
        // 200, a normal or basic board is kept, but an event board is dropped because 200 <= 0
        // fails.
        var ofType = boards.Where(board => board.Type == type.ToString());
        return type == PanelChallengeMst.PanelChallengeType.evt
            ? ofType.Where(board => board.Start <= now && now <= board.End).OrderByDescending(board => board.Start)
            : ofType.Where(board => board.Start <= now && (board.End == 0 || now <= board.End));
    }

    /// <summary>
    /// The progress on each board, or null for one that the server refuses. A refusal of the one exchange may be of one board alone,
    /// so then each board is asked for by itself, and only those refused are left out.
    /// </summary>
    private static IEnumerator RequestProgress(IReadOnlyList<string> boardCodes, List<PanelChallengeGet?> progress)
    {
        // With no boards nothing is sent, and the empty list pairs with the equally empty list of
        // boards.
        if (boardCodes.Count == 0) yield break;

        var all = new PanelChallengeGetRequest();
        yield return all.Request(boardCodes).OnRecoverable(_ => { });
        // A shorter or longer answer cannot be paired by position, so it is treated like a refusal
        // and the boards are asked for singly.
        if (all.IsSucceeded && all.Boards.Count == boardCodes.Count)
        {
            progress.AddRange(all.Boards);
            yield break;
        }

        foreach (var code in boardCodes)
        {
            var one = new PanelChallengeGetRequest();
            yield return one.Request(code).OnRecoverable(_ => Log.Warning($"Board {code} is left out."));
            // Adds exactly one entry per code, null included. If the second of three boards is
            // refused, the list is progress, null, progress, and the third still meets its own
            // board.
            progress.Add(one.IsSucceeded ? one.Boards.FirstOrDefault() : null);
        }
    }

    /// <summary>A normal board whose all-complete present was received is done with.</summary>
    private static bool IsLeftOut(PanelChallengeMst.PanelChallengeType type, PanelChallengeGet progress) =>
        type == PanelChallengeMst.PanelChallengeType.nml && progress.IsAllCompPresent();

    private (TaskHandle Pictures, Action Add) SetUpContents(
        PanelChallengeMst.PanelChallenge board, PanelChallengeMst.PanelChallengeType type, PanelChallengeGet progress,
        PanelChallengeDatabase database)
    {
        var completeItemInfo = new CompleteItemInfo();
        var boardPictures = new PanelChallengePictures();
        // The loading starts here, while the returned action waits for the caller. Both hold the
        // same picture and item objects: the task fills them and the action reads them, so it must
        // not run before the task has ended.
        return (StartTask(LoadBoardPictures(board, boardPictures, completeItemInfo, database)), () =>
        {
            var view = ViewOf(type);
            var content = new PanelChallengeContent(modals, itemDetail, database);
            // The board gets the view's ClearClose, so a panel received on one board is reported
            // to the others of its kind too.
            content.Initialize(board, boardPictures, progress, completeItemInfo, view.ClearClose);
            view.AddContent(content);
        }
        );
    }

    /// <summary>Side by side: one after another, a board's pictures kept the cover up for two frames each.</summary>
    private IEnumerator LoadBoardPictures(
        PanelChallengeMst.PanelChallenge board, PanelChallengePictures boardPictures, CompleteItemInfo completeItemInfo,
        PanelChallengeDatabase database)
    {
        // The package is named in UsePackageList, which the non-null assertion relies on.
        var pictures = (PackageTexturePanelChallenge)PackageDataManager.Instance.FindPackage(Package.TexturePanelChallenge)!;
        yield return Wait.All(
        [
            StartTask(pictures.LoadThumbnail(texture => boardPictures.Main = texture, board.PanelmissionCd, this)),
            .. board.Panels.SelectMany(panel => LoadPanelPictures(pictures, panel, boardPictures.Of(panel))),
            StartTask(FillCompleteItem(completeItemInfo, board.CompPresent, database)),
        ]);
    }

    private TaskHandle[] LoadPanelPictures(
        PackageTexturePanelChallenge pictures, PanelChallengeMst.Panel panel, PanelChallengePictures.Looks looks) =>
    [
        StartTask(pictures.LoadThumbnail(t => looks.Normal = t, PanelType.Normal, panel.ImageFilename, this)),
        StartTask(pictures.LoadThumbnail(t => looks.Blink = t, PanelType.Blink, panel.ImageFilename, this)),
        StartTask(pictures.LoadThumbnail(t => looks.Complete = t, PanelType.Complete, panel.ImageFilename, this)),
    ];

    private IEnumerator FillCompleteItem(CompleteItemInfo info, PanelChallengeMst.PresentInfo present, PanelChallengeDatabase database)
    {
        // The count is set for any kind of present; a kind not handled below leaves the item type
        // and thumbnail untouched.
        var (description, count) = database.Describe(present);
        info.ItemCount = count;
        switch (present.Type)
        {
            case PresentMst.TypeCode.Item:
                (info.Type, info.Item) = (CompleteItemInfo.ItemType.Item, database.ItemMst.GetByItemCd(present.ItemCd));
                break;
            case PresentMst.TypeCode.Avatar:
                (info.Type, info.Avatar) = (CompleteItemInfo.ItemType.Avatar, database.AvatarMst.GetByAvatarItemCd(present.AvatarItemCd));
                break;
            case PresentMst.TypeCode.Card:
                (info.Type, info.Card) = (CompleteItemInfo.ItemType.Card, database.CardMst.GetByCardCd(present.CardCd));
                break;
            default:
                yield break;
        }

        // Cards use the long thumbnail when their package is found; otherwise the description's
        // own loader supplies the picture.
        if (present.Type == PresentMst.TypeCode.Card && PackageDataManager.Instance.FindPackage(Package.TextureCard) is PackageTextureCard cards)
        {
            yield return cards.LoadLongThumbnail(texture => info.ThumbnailTexture = texture, present.CardCd, this);
        }
        else
        {
            yield return description.LoadThumbnail(texture => info.ThumbnailTexture = texture, this);
        }
    }

    /// <summary>
    /// Creates the view on first request and keeps it, so contents, tab bar and page selection work
    /// on the same instance.
    /// </summary>
    private PanelChallengeTopView ViewOf(PanelChallengeMst.PanelChallengeType type) =>
        views.TryGetValue(type, out var view) ? view : views[type] = new PanelChallengeTopView();

    private void ShowTabs()
    {
        tabs = new TabView([.. tabIndex.Select(type => (Tabs.First(tab => tab.Type == type).TitleKey, (Node)ViewOf(type)))]);
        tabHolder.Add(tabs.Fill());
    }

    /// <summary>The named board's kind and page, looked for in the order normal, basic, event; else the first tab with a board.</summary>
    private void Preselect(string panelMissionCd)
    {
        foreach (var type in tabIndex)
        {
            // The index is the page number, or -1 when this kind lacks the board. A code found
            // second among the basic boards gives page 1 of the basic tab.
            var page = ViewOf(type).PanelChallengeContentList.ToList().FindIndex(content => content.PanelChallenge?.PanelmissionCd == panelMissionCd);
            if (page < 0) continue;

            SelectPage(type, page);
            return;
        }

        // The normal tab exists only with boards, so its presence is enough. Next comes event if
        // it has a board, ahead of basic despite the tab order; basic is the last resort, even
        // when empty.
        var first = tabIndex.Contains(PanelChallengeMst.PanelChallengeType.nml) ? PanelChallengeMst.PanelChallengeType.nml
            : ViewOf(PanelChallengeMst.PanelChallengeType.evt).PanelChallengeContentList.Count > 0 ? PanelChallengeMst.PanelChallengeType.evt
            : PanelChallengeMst.PanelChallengeType.bsc;
        SelectPage(first, 0);
    }

    private void OnHelpButton()
    {
        helpModal.Initialize(
            Localize.Format(UrlConst.Name.TutorialPanelChallengeUrl, WWWClientConf.Instance.WebviewSiteUrl), Localize.Text("PANEL_CHALLENGE_HELP_MODAL_TITLE"));
        helpModal.Show();
    }

    /// <summary>What the panel challenge is opened with.</summary>
    public sealed record SceneParam(string PanelMissionCd);
}
