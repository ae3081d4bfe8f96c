using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;
using RankInfo = App.Api.CollectRankingVoteStatus.RankInfo;

namespace App.Events;

/// <summary>
/// Gives the items of a vote or a contribution to a candidate: a pick step of the candidates in ranking order with a slider for the
/// uses, a confirm step with the candidate's uses before and after, the use, and a complete step with the candidate's face and line.
/// Every picture is kept by the candidate's code, so that a ranking reordered by a vote pictures each candidate as themselves. The
/// pick is kept for the event when the player decides, and "no" at the confirm step returns to the pick step as the player left it.
/// </summary>
public sealed class CollectEventSelectCharaUseItemModalController : Node
{
    /// <summary>Up to so many candidates have large cells.</summary>
    public const int LargeCellRange = 4;

    private readonly CommonModalController modal = [];
    private readonly TextModalController messageModal = new();
    private readonly Dictionary<string, Texture?> cellPictures = [];
    private readonly Dictionary<string, Texture?> facePictures = [];
    private readonly List<CommonButton> cells = [];
    private CollectSession? session;
    private List<RankInfo> candidates = [];
    private int itemCount;
    private int maxUses;
    private int consumeNum = 1;
    private int picked = -1;
    private Action<CollectItemUse>? onFinish;
    private Action<CollectItemUse>? onAnswered;
    private Action? onRefused;
    private Action? onCancel;

    public CollectEventSelectCharaUseItemModalController() => Add(modal, messageModal);

    /// <summary>The slider of the pick step now shown; each pick step stands anew, its slider and count with it.</summary>
    public CommonSlider Slider { get; private set; } = new();

    /// <summary>The uses chosen, beside the slider's caption so that the count stands in view with the slider.</summary>
    public CommonText NumText { get; private set; } = Label.Title().OneLine();

    /// <summary>The items that the uses chosen take, named, below the slider, as the plain use dialog says them.</summary>
    public CommonText TakesText { get; private set; } = Label.Caption().Centered().OneLine();

    public CommonButton PlusButton { get; private set; } = Button.Round("plus", "");

    public CommonButton MinusButton { get; private set; } = Button.Round("minus", "");

    /// <summary>The uses now chosen.</summary>
    public int ConsumeNum => consumeNum;

    /// <summary>The most uses that the slider offers.</summary>
    public int MaxUses => maxUses;

    /// <summary>The candidates' cells of the pick step now shown, in their order.</summary>
    public IReadOnlyList<CommonButton> Cells => cells;

    public bool IsShowing => modal.IsShowing() || messageModal.IsShowing();

    /// <summary>The candidates' codes in the order of their cells.</summary>
    public IEnumerable<string> CellCodes => candidates.Select(candidate => candidate.CollectVoteCharaCd);

    /// <summary>The picture of each cell, by the candidate's code.</summary>
    public IReadOnlyDictionary<string, Texture?> CellPictures => cellPictures;

    public int Picked => picked;

    public bool IsLarge => candidates.Count <= LargeCellRange;

    /// <summary>Builds and shows the pick step, loading the pictures of candidates not pictured yet.</summary>
    /// <param name="refused">Runs after the server's message when it refused the use while the event is still open.</param>
    /// <param name="cancel">Runs when the player says no at the pick step.</param>
    public IEnumerator SelectCharaModalInit(
        CollectSession shown, CollectRankingVoteStatus ranking, int heldItems, Action<CollectItemUse> finish, Action refused, Action? cancel = null,
        Action<CollectItemUse>? answered = null)
    {
        (session, itemCount, onFinish, onRefused, onCancel, onAnswered) = (shown, heldItems, finish, refused, cancel, answered);
        candidates = [.. ranking.RankList.Where(candidate => shown.Event.VoteCharaList.Exists(chara => chara.CollectVoteCharaCd == candidate.CollectVoteCharaCd))];
        yield return LoadPictures(shown);
        ShowPickStep();
    }

    private IEnumerator LoadPictures(CollectSession shown)
    {
        if (PackageDataManager.Instance.FindPackage(Package.TextureChara) is not PackageTextureChara pictures) yield break;

        foreach (var candidate in candidates.Where(candidate => !cellPictures.ContainsKey(candidate.CollectVoteCharaCd)))
        {
            var code = candidate.CollectVoteCharaCd;
            var charaCd = CharaOf(code)?.CharaCd ?? "";
            var isLarge = shown.Event.EventType == PlayEventType.Contribute && IsLarge;
            yield return isLarge
                ? pictures.LoadCollectLargeThumbnail(texture => cellPictures[code] = texture, charaCd, this)
                : pictures.LoadCollectThumbnail(texture => cellPictures[code] = texture, charaCd, this);
            yield return pictures.LoadCommonThumbnail(texture => facePictures[code] = texture, charaCd, this);
            cellPictures.TryAdd(code, null);
        }
    }

    /// <param name="uses">The uses to stand at, as the player left them when they said "no" to the question; one at first.</param>
    private void ShowPickStep(int uses = 1)
    {
        if (session is not { } shown) return;

        var row = shown.Event;
        var isVote = row.EventType == PlayEventType.Vote;
        maxUses = CollectEventUseItemModalController.MostUses(itemCount, row.UseUnitCount, row.MaxUseCount);
        Slider = new CommonSlider { WholeNumbers = true };
        Slider.ValueChanged += _ => OnNumValueChange();
        CollectEventUseItemModalController.OfferUses(Slider, maxUses);
        Slider.SetValueWithoutNotify(Math.Clamp(uses, Slider.MinValue, Slider.MaxValue));
        NumText = Label.Title().OneLine().Named("uses chosen");
        TakesText = Label.Caption().Centered().OneLine().Named("items taken");
        MinusButton = Button.Stepper("minus", () => AddValueChange(-1)).Named("fewer uses");
        PlusButton = Button.Stepper("plus", () => AddValueChange(1)).Named("more uses");
        var limit = CollectEventUseItemModalController.LimitOf(row, itemCount);

        cells.Clear();
        // Large cells stand two by two, small enough that the slider and its count stay in view below them.
        var size = IsLarge ? new Vector2(210, 244) : new Vector2(145, 236);
        var grid = new Grid(IsLarge ? 2 : 4, Space.XS);
        foreach (var (index, candidate) in candidates.Index())
        {
            var name = CharaName(candidate.CollectVoteCharaCd);
            var cell = Button.Card(() => OnClickCellButton(index), new Column(Space.XS, Align.Center)
            {
                new Picture(PictureFit.Contain) { Texture = cellPictures.GetValueOrDefault(candidate.CollectVoteCharaCd) }.Tall(size.Y - 150),
                Label.Caption().Centered().OneLine().Saying(name),
                // The figure is the player's own votes or gifts; the ranking's "Votes" are everyone's. Six cells stand narrow.
                Label.Small().Centered().OneLine().With(text => text.MinFontSize = 18).Saying(Localize.Text(isVote ? "COLLECT_EVENT_SELECT_CHARA_CELL_VOTE_TEXT" : "COLLECT_EVENT_USE_ITEM")),
                Label.Strong().Centered().OneLine().Saying(Localize.Format("NUM_COMMA", CollectEventManager.Uses(row, candidate.VoteCount))),
            }).Sized(size.X, size.Y).Named($"candidate {name}");
            cell.IsToggleMode = true;
            cells.Add(cell);
            grid.Add(cell);
        }

        modal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(isVote ? "ITEM_BOX_COLLECT_EVENT_SELECT_CHARA_VOTE_CONFIRM_MODAL_TITLE" : "ITEM_BOX_COLLECT_EVENT_SELECT_CHARA_CONFIRM_MODAL_TITLE"));
        modal.SetupViewContent(ModalSize.LargePlus, new Column(Space.S)
        {
            Label.Body().Centered().Saying(Localize.Format(
                isVote ? "ITEM_BOX_COLLECT_EVENT_SELECT_CHARA_VOTE_ADD_DESCRIPTION" : "ITEM_BOX_COLLECT_EVENT_SELECT_CHARA_ADD_DESCRIPTION", row.CollectItemName)),
            grid.Aligned(Align.Center),
            new Row(Space.S, Align.Center, justify: Align.Center)
            {
                Label.Caption().OneLine().Saying(CollectEventUseItemModalController.QuestionOf(row.EventType)),
                NumText,
            },
            new Row(Space.S) { MinusButton, Slider.Grow(), PlusButton },
            TakesText,
            limit == "" ? null : Label.Caption().Centered().Toned(Tone.Accent).Named("why fewer uses").Saying(limit),
        }.Padded(Space.M));
        modal.SetupPositiveButton(ButtonPos.Right, Localize.Text("YES"), modal.CloseThen(OnDecideCharaButton));
        modal.SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), modal.CloseThen(onCancel));
        modal.SetButtonInteractable(ButtonPos.Right, false);
        OnNumValueChange();
        picked = -1;
        var last = PickedCell(row, candidates, UserConfig.GetCollectEventSelectCharaModalLastPick(shown.EventCd), shown.Status.MypageSelectCharaCd);
        if (last >= 0) OnClickCellButton(last);
        modal.Show();
    }

    /// <summary>
    /// The cell marked as the pick step opens: the candidate kept as the last pick, else the one the player has chosen for the event, so
    /// that a player who has just chosen finds them marked; -1 when neither is listed.
    /// </summary>
    public static int PickedCell(CollectMst.CollectEvent row, IReadOnlyList<RankInfo> cells, int kept, string chosenCd)
    {
        var last = LastPickedCell(row, cells, kept);
        return last >= 0 ? last : cells.ToList().FindIndex(cell => cell.CollectVoteCharaCd == chosenCd && chosenCd != "");
    }

    /// <summary>
    /// The last pick is kept as the candidate's place in the event's own list, which no vote reorders: the cells stand in ranking
    /// order, and a cell's place would name another candidate once the votes moved them.
    /// </summary>
    public static int PickToKeep(CollectMst.CollectEvent row, RankInfo candidate) =>
        row.VoteCharaList.FindIndex(chara => chara.CollectVoteCharaCd == candidate.CollectVoteCharaCd);

    /// <summary>The cell of the candidate kept as the last pick, or -1 when none was kept or the candidate is no longer listed.</summary>
    public static int LastPickedCell(CollectMst.CollectEvent row, IReadOnlyList<RankInfo> cells, int kept)
    {
        if (kept < 0 || kept >= row.VoteCharaList.Count) return -1;

        var code = row.VoteCharaList[kept].CollectVoteCharaCd;
        return cells.ToList().FindIndex(cell => cell.CollectVoteCharaCd == code);
    }

    public void OnClickCellButton(int index)
    {
        picked = index;
        foreach (var (position, cell) in cells.Index()) cell.IsSelected = position == index;
        // A candidate may be marked with no use to give, but nothing is then decided.
        modal.SetButtonInteractable(ButtonPos.Right, maxUses > 0);
    }

    public void AddValueChange(int addNum)
    {
        Slider.SetValueWithoutNotify(Math.Clamp(consumeNum + addNum, Math.Min(1, maxUses), maxUses));
        OnNumValueChange();
    }

    /// <summary>Here the count is in uses; "+" and "-" go grey at the ends of the slider.</summary>
    public void OnNumValueChange()
    {
        consumeNum = Math.Clamp((int)Slider.Value, Math.Min(1, maxUses), maxUses);
        NumText.Value = Localize.Format("NUM_COMMA", consumeNum);
        TakesText.Value = session is { Event: var row }
            ? Localize.Format("COLLECT_EVENT_USE_ITEM_TAKES", Localize.Format("NUM_COMMA", consumeNum * row.UseUnitCount), row.ItemNameFor(consumeNum * row.UseUnitCount))
            : "";
        (MinusButton.Interactable, PlusButton.Interactable) = (consumeNum > 1, consumeNum < maxUses);
    }

    private void OnDecideCharaButton()
    {
        if (session is not { } shown || picked < 0 || picked >= candidates.Count || consumeNum < 1) return;

        var row = shown.Event;
        UserConfig.SetCollectEventSelectCharaModalLastPick(shown.EventCd, PickToKeep(row, candidates[picked]));
        var isVote = row.EventType == PlayEventType.Vote;
        var candidate = candidates[picked];
        var before = CollectEventManager.Uses(row, candidate.VoteCount);
        var change = new UIChangeDataController();
        // The row counts the candidate's own votes or uses, so it names the candidate rather than the items.
        change.Init(ConfirmNumLabel(row, CharaName(candidate.CollectVoteCharaCd)), before, before + consumeNum);
        // And what the votes or gifts cost: the items held before and after.
        var spent = new UIChangeDataController().Named("items held");
        spent.Init(Headings.Capitalised(row.CollectItemName), itemCount, itemCount - (consumeNum * row.UseUnitCount));
        modal.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("COLLECT_EVENT_SELECT_CHARA_USE_ITEM_CONFIRM_TITLE"));
        // Room to spare, and then the modal shrinks to its words, so that no scroll bar stands beside a confirmation that fits.
        modal.SetupViewContent(ModalSize.Large, new Column(Space.S)
        {
            Label.Body().Centered().Saying(Localize.Format(
                isVote ? "COLLECT_EVENT_SELECT_CHARA_USE_ITEM_VOTE_CONFIRM_MESSAGE" : "COLLECT_EVENT_SELECT_CHARA_USE_ITEM_CONFIRM_MESSAGE",
                CharaName(candidate.CollectVoteCharaCd), row.CollectItemName, consumeNum)),
            // The candidate who is about to receive the items, pictured as on the complete step.
            new Column(Space.XS, Align.Center)
            {
                Panel.Frame(new Picture(PictureFit.Cover) { Texture = facePictures.GetValueOrDefault(candidate.CollectVoteCharaCd) }.Fill()
                    .Named("candidate face")).Sized(200),
                Label.Strong().Centered().OneLine().Saying(CharaName(candidate.CollectVoteCharaCd)),
            },
            change,
            spent,
        }.Padded(Space.M));
        var uses = consumeNum;
        modal.SetupPositiveButton(ButtonPos.Right, Localize.Text("YES"), modal.CloseThen(() => StartTask(Use(shown, candidate, uses))));
        modal.SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), modal.CloseThen(() => ShowPickStep(uses)));
        modal.Show(isFit: true);
    }

    /// <summary>
    /// The label of the confirm step's before and after: the player's own votes for the candidate, or their own gifts, which are not the
    /// candidate's count in the ranking.
    /// </summary>
    public static string ConfirmNumLabel(CollectMst.CollectEvent row, string candidateName) => Localize.Format(
        row.EventType == PlayEventType.Vote ? "COLLECT_EVENT_SELECT_CHARA_CONFIRM_VOTE_NUM" : "COLLECT_EVENT_SELECT_CHARA_CONFIRM_NUM", candidateName);

    private IEnumerator Use(CollectSession shown, RankInfo candidate, int uses)
    {
        CollectItemUse? answer = null;
        WWWRecoverableError? refusal = null;
        using (this.HoldInput("giving the items to a candidate"))
        {
            var use = new CollectItemUseRequest().Request(shown.EventCd, uses * shown.Event.UseUnitCount, candidate.CollectVoteCharaCd);
            yield return use.OnRecoverable(error => refusal = error);
            if (use.Request.IsSucceeded) answer = use.Result<CollectItemUse>();
            yield return PanelChallengeModelessController.Instance.Launch();
        }

        if (refusal is { } error)
        {
            CollectEventUseItemModalController.OnRefused(shown, error, messageModal, onRefused);
            yield break;
        }

        if (answer is not { } used) yield break;

        onAnswered?.Invoke(used);
        CompleteModalInit(shown, candidate, uses, used);
    }

    private void CompleteModalInit(CollectSession shown, RankInfo candidate, int uses, CollectItemUse used)
    {
        var row = shown.Event;
        var isVote = row.EventType == PlayEventType.Vote;
        var chara = CharaOf(candidate.CollectVoteCharaCd);
        var voice = ApiRequestManager.Instance.FindMasterClassData<VoiceMst>()?.VoiceMstList.Find(line => line.VoiceCd == chara?.VoiceCd);
        var fullName = ApiRequestManager.Instance.FindMasterClassData<CharaMst>()?.GetByCharaCd(chara?.CharaCd ?? "")?.CharaFullName ?? "";
        void Finish()
        {
            SystemSoundManager.Instance.StopVoice();
            modal.Close(() => onFinish?.Invoke(used));
        }

        // The step shrinks to its words and closes by a button of its own as well as by its corner.
        modal.SetupBegin(
            ButtonLayout.OneP1, Localize.Text(isVote ? "COLLECT_EVENT_USE_ITEM_CONFIRM_TITLE" : "COLLECT_EVENT_SELECT_CHARA_USE_ITEM_GIFT_COMPLETE_TITLE"),
            showCloseButton: true, closeAction: Finish);
        modal.SetupViewContent(ModalSize.Large, new Column(Space.S, Align.Center)
        {
            Label.Body().Centered().Saying(Localize.Format(
                isVote ? "COLLECT_EVENT_SELECT_CHARA_USE_ITEM_VOTE_COMPLETE_MESSAGE" : "COLLECT_EVENT_SELECT_CHARA_USE_ITEM_COMPLETE_MESSAGE",
                CharaName(candidate.CollectVoteCharaCd), uses)),
            new Picture(PictureFit.Contain) { Texture = facePictures.GetValueOrDefault(candidate.CollectVoteCharaCd) }.Sized(200),
            Label.Strong().Centered().OneLine().Saying(fullName == "" ? "" : Localize.Format("MY_AVATAR_SHOP_PARTNER_NAME", fullName)),
            Label.Body().Centered().Saying(voice?.MessageText ?? chara?.MessageText ?? ""),
        }.Padded(Space.M));
        modal.SetupPositiveButton(ButtonPos.Center, Localize.Text("CLOSE"), Finish);
        modal.Show(isFit: true);
        if (voice is not null) EventTopVoices.PlayOnce(voice);
    }

    private CollectMst.CollectEvent.VoteChara? CharaOf(string collectVoteCharaCd) =>
        session?.Event.VoteCharaList.Find(chara => chara.CollectVoteCharaCd == collectVoteCharaCd);

    private string CharaName(string collectVoteCharaCd) =>
        ApiRequestManager.Instance.FindMasterClassData<CharaMst>()?.GetByCharaCd(CharaOf(collectVoteCharaCd)?.CharaCd ?? "")?.CharaName ?? "";
}
