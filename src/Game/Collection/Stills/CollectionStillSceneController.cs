/*
 * Shows a gallery of stills and opens one at a time over it. Load fetches the player's stills,
 * adds a cell for each still on offer, reports the unread ones and then opens the gallery. A
 * tapped cell comes back through OnClickSelectButton, which opens the detail for a held still and
 * the modal for any other. CurrentStatus ties the steps together: ShowStillDetail sets Detail, and
 * HideStillDetail acts only in that status before running Reveal again.
 */
namespace App.Collection;

/// <summary>
/// The stills of one character, or of those aboard who are no partner: each held one full screen with its description, and how to
/// win each one not held.
/// </summary>
[Scene(SceneConst.Name.CollectionStillScene)]
public sealed partial class CollectionStillSceneController : CollectionScene
{
    private StillMst stillMst = new();
    private BackKeyHandler? detailBackKey;
    /// <summary>
    /// Whether the open detail has its header and description up; OnClickStillDetail flips it and
    /// ShowStillDetail resets it to true.
    /// </summary>
    private bool isShowUi = true;

    public bool IsDetailShown => stillDetailViewObject.Active;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureStill, Package.TextureChara, Package.TextureCard];

    protected override SceneBars Bars => new("COLLECTION_STILL_TITLE");

    protected override string Music => BgmSoundCd.CollectionStill;

    public static void ChangeScene(string charaCd) => SceneChange.To(SceneConst.Name.CollectionStillScene, charaCd);

    /// <summary>Those out now, of the character, or for everyone aboard of those who are no partner; by number, ties as listed.</summary>
    public static IEnumerable<StillMst.Still> Offered(StillMst stillMst, CharaMst charaMst, string charaCd, long timestamp)
    {
        // The common code stands for a group: a still matches it when its character is in the
        // master with a type other than Main, so a still whose character is missing there is left
        // out. Any other code must equal the still's own.
        bool IsOwn(StillMst.Still still) => charaCd == CharaMst.CommonCharaCd
            ? charaMst.CharaList.Any(chara => chara.CharaCd == still.CharaCd && chara.Type != CharaMst.CharaType.Main)
            : still.CharaCd == charaCd;

        return stillMst.Stills.Where(still => UnixTime.IsPeriodCheck(timestamp, still.StartedAt, still.EndedAt) && IsOwn(still))
            .OrderBy(still => still.OrderNo);
    }

    public void OnClickSelectButton(string stillCd)
    {
        if (!IsSelect || stillMst.GetByStillCd(stillCd) is not { } still)
        {
            return;
        }

        // Load keys the gallery by still code, the same code each cell passes back here. Whether
        // the still is held was settled then and is not looked up again.
        var info = gallery.SelectItemList[stillCd];
        if (info.IsAcquired)
        {
            StartTask(ShowStillDetail(still));
        }
        else
        {
            // Reuses the texture the cell already has, so the modal needs no load of its own.
            unAcquiredStillModal.Show(still.StillName, still.GetSituation, info.SelectItem.ThumbnailImage.Texture);
        }
    }

    /// <summary>A tap hides the header and the description, and the next brings them back.</summary>
    public void OnClickStillDetail()
    {
        isShowUi = !isShowUi;
        if (isShowUi)
        {
            CommonUI.ShowHeader();
        }
        else
        {
            CommonUI.HideHeader();
        }

        // A still without a description keeps its panel hidden even when the header returns, so an
        // empty box does not appear over the picture.
        stillDetailDescriptionObject.Active = isShowUi && stillDetailDescriptionText.Value != "";
    }

    /// <summary>The header's back and the back key, whether or not the header shows.</summary>
    public void HideStillDetail()
    {
        // Closing moves the status off Detail, so a second call, such as the back key just after
        // the header's button, returns here and Reveal is not started twice.
        if (CurrentStatus != Status.Detail)
        {
            return;
        }

        // Each opening adds its own back key handler, so it has to go with the view or they would
        // pile up.
        detailBackKey?.Dispose();
        stillDetailViewObject.Active = false;
        CurrentStatus = Status.Initialize;
        StartTask(Reveal());
    }

    protected override IEnumerator Load()
    {
        var charaCd = Argument<string>() ?? CharaMst.CommonCharaCd;
        yield return Require(new CollectionStillRequest().Request());
        stillMst = Api.GetMasterClassData<StillMst>();
        var held = Api.GetUserClassData<StillList>().Stills;
        yield return stage.Show(charaCd, this);

        var stills = PackageDataManager.Instance.Pictures<PackageTextureStill>(Package.TextureStill);
        foreach (var still in Offered(stillMst, Api.GetMasterClassData<CharaMst>(), charaCd, ServerClock.Now))
        {
            var owned = held.Find(row => row.StillCd == still.StillCd);
            var cell = new ThumbnaillSelectItem(still.StillCd, OnClickSelectButton);
            cell.SetAcquired(owned is not null);
            // The last argument is false only for a held still whose ReadFlg is false. With no
            // row, owned?.ReadFlg is null, and null != false is true, so a still not held does not
            // count as unread.
            gallery.Add(still.StillCd, new CollectionThumbnailInfo(cell, owned is not null, owned?.ReadFlg != false));
            yield return stills.LoadThumbnail(cell.ShowThumbnail, still.StillCd, this);
        }

        // Copied to a list before the request, so the codes counted are the codes sent.
        var unread = gallery.UnreadCodes.ToList();
        if (unread.Count > 0)
        {
            CurrentStatus = Status.ReadWait;
            yield return Require(new StillReadRequest().Request(unread));
        }

        gallery.ShowOpening();
    }

    private IEnumerator ShowStillDetail(StillMst.Still still)
    {
        // Set before the picture loads, since HideStillDetail ignores calls in any other status.
        CurrentStatus = Status.Detail;
        using var hold = this.HoldInput("opening a still full screen");
        var packages = PackageDataManager.Instance;
        Action<Texture> show = texture => stillDetailImage.Texture = texture;
        // A still that names a card takes its large picture from the card package under CardCd;
        // one with no card code takes it from the still package under StillCd.
        yield return still.CardCd == ""
            ? packages.Pictures<PackageTextureStill>(Package.TextureStill).LoadDetail(show, still.StillCd, this)
            : packages.Pictures<PackageTextureCard>(Package.TextureCard).LoadDetail(show, still.CardCd, this);

        stillDetailDescriptionText.Value = still.Description;
        stillDetailDescriptionObject.Active = still.Description != "";
        CommonUI.Header.SetUpHeaderUI(still.StillName, backButton: true, HideStillDetail);
        CommonUI.ShowHeader();
        CommonUI.HideFooter();
        // Shown only after the picture, text and header are set, so the previous still does not
        // flash up first.
        stillDetailViewObject.Active = true;
        detailBackKey = Host.Input.BackKeys.Add(stillDetailViewObject, HideStillDetail, BackKeyOrder.Screen);
        // The last detail may have been closed with its header hidden; without this reset the
        // first tap would show what is already showing instead of hiding it.
        isShowUi = true;
    }
}
