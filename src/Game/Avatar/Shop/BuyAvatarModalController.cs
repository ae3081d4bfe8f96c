namespace App.Avatar;

/// <summary>
/// Buys one avatar part for gems or gold, and closet room for gems with it when the closet is full, in one request: the confirm
/// page, the page that tells what is lacking, and the result with the partner's face and line. The funds are checked here, before
/// anything is sent. An opener that holds the result until it has refreshed itself calls <see cref="ClearWait"/>.
/// </summary>
public sealed partial class BuyAvatarModalController : CommonModalController
{
    public const int UsePoint = 1;
    public const int UseGold = 2;

    public static readonly IReadOnlyDictionary<ContentSize, float> SizeTable = new Dictionary<ContentSize, float>
    {
        [ContentSize.Large] = 820,
        [ContentSize.LargeNoneButton] = 948,
        [ContentSize.LargeNoneButtonDuplicatedWithCloset] = 1028,
    };

    private readonly TokushohoPopupController tokushoho = new();
    private Action<BuyAvatarModalController, ShopBuyItem>? onSuccessCallback;
    private Action? onSuccessCloseCallback;
    private Action? positiveAction;
    private string positiveButtonText = "";
    private CharaMst.Chara? chara;
    private VoiceMst.Voice? voice;
    private Texture? face;
    private Texture? partThumbnail;
    private Texture? closetThumbnail;
    private MinigameType minigameType;
    private bool waitAfterBuying;
    private bool pointOnly;
    private Node host;

    public BuyAvatarModalController()
    {
        host = this;
        Add(tokushoho);
    }

    /// <summary>The confirm page's heights.</summary>
    public enum ContentSize
    {
        Large,
        LargeNoneButton,
        LargeNoneButtonDuplicatedWithCloset,
    }

    public BuyAvatarInfo? ApiResponcesResult { get; private set; }

    public ShopBuyItem? ShopBuyItemResult { get; private set; }

    public bool IsWaiting => waitAfterBuying;

    /// <summary>
    /// The buttons of the frame: none of its own for a full closet and a part that gold can buy, whose content has them; "No" beside
    /// the one Buy of a part that has one price, gems or gold; the two Buys over "No" of a part that has both.
    /// </summary>
    public static ButtonLayout GetButtonLayout(UserStatus status, bool isPointOnly, bool isGoldOnly = false) =>
        isPointOnly || (isGoldOnly && status.HasEnoughRoom(1))
            ? ButtonLayout.TextOneP1TwoN1P1
            : status.HasEnoughRoom(1) ? ButtonLayout.TextOneP1TwoP2OneN1 : ButtonLayout.Line0TextOneP1;

    /// <summary>The confirm page's height for an opener.</summary>
    public static float HeightFor(AvatarMst.Avatar avatar, UserStatus status, int owned) =>
        avatar.GoldPrice >= 1 && !status.HasEnoughRoom(1)
            ? SizeTable[owned > 0 ? ContentSize.LargeNoneButtonDuplicatedWithCloset : ContentSize.LargeNoneButton]
            : SizeTable[ContentSize.Large];

    /// <summary>
    /// Loads the pictures and the partner's line, then shows the confirm page with its buttons; <paramref name="isPointOnly"/> offers
    /// gems alone even for a part that gold can buy.
    /// </summary>
    public IEnumerator Setup(
        Node context,
        AvatarMst.Avatar avatar,
        ShopItem shopItem,
        UserStatus userStatus,
        CharaMst.Chara? partner,
        Action<BuyAvatarModalController, ShopBuyItem>? onSuccess,
        Action? onSuccessClose,
        string positiveText,
        Action? positive,
        int userAvatarCount,
        bool isWaitAfterBuying,
        MinigameType minigame,
        bool isPointOnly = false)
    {
        using var hold = this.HoldInput("preparing a purchase");
        CommonUI.ShowConnectingDisplay();
        host = context;
        (chara, onSuccessCallback, onSuccessCloseCallback, waitAfterBuying) = (partner, onSuccess, onSuccessClose, isWaitAfterBuying);
        (positiveButtonText, positiveAction, minigameType, pointOnly) = (positiveText, positive, minigame, isPointOnly);
        var closet = shopItem.ShopItemList.Find(row => row.ItemCd == AvatarConst.ClosetItemCd);
        ApiResponcesResult = new BuyAvatarInfo(avatar, closet, userStatus);
        voice = HardCodeVoice.FindVoice(HardCodeVoiceKind.Shop_BuyAvatar, partner?.CharaCd);
        yield return LoadPictures(avatar, closet, userStatus, partner);
        CommonUI.HideConnectingDisplay();
        ShowConfirm(userAvatarCount);
    }

    public void ClearWait() => waitAfterBuying = false;

    /// <summary>Gems, for the part and, with <paramref name="withCloset"/>, the room.</summary>
    public void PayInPoint(bool withCloset)
    {
        if (ApiResponcesResult is not { } info)
        {
            return;
        }

        var cost = info.Avatar.PointPrice + (withCloset ? info.Closet?.PointPrice ?? 0 : 0);
        if (info.Status.Point < cost)
        {
            ShowLackOfPointModal(cost);
            return;
        }

        Close(() => host.StartTask(Buy(usePoint: true, withCloset)));
    }

    /// <summary>Gold for the part; the room is always paid in gems, and its gems are tested first.</summary>
    public void PayInGold(bool withCloset)
    {
        if (ApiResponcesResult is not { } info)
        {
            return;
        }

        var room = info.Closet?.PointPrice ?? 0;
        if (withCloset && info.Status.Point < room)
        {
            ShowLackOfPointModal(room);
        }
        else if (info.Status.Gold < info.Avatar.GoldPrice)
        {
            ShowLackOfGoldModal(info.Avatar.GoldPrice);
        }
        else
        {
            Close(() => host.StartTask(Buy(usePoint: false, withCloset)));
        }
    }

    public void ShowLackOfPointModal(long cost) => Close(() => ShowLack(UsePoint, cost));

    public void ShowLackOfGoldModal(long cost) => Close(() => ShowLack(UseGold, cost));

    /// <summary>One purchase of the part, the room with it when asked; the result waits while the opener holds it.</summary>
    private IEnumerator Buy(bool usePoint, bool withCloset)
    {
        using var hold = this.HoldInput("buying a part");
        CommonUI.ShowConnectingDisplay();

        // The opener may bring its own status up to date before the result shows.
        var before = Balances.Of(ApiResponcesResult!.Status);
        var request = new ShopBuyItemRequest();
        var task = request.Request(
            ApiResponcesResult!.Avatar.ShopItemCd, 1, usePoint ? ShopBuyItemRequest.BuyTypeCode.UsePoint : ShopBuyItemRequest.BuyTypeCode.UseGold,
            withCloset ? ShopBuyItemRequest.BuyClosetFlgCode.BuyCloset : ShopBuyItemRequest.BuyClosetFlgCode.Normal);
        WWWRecoverableError? refused = null;
        yield return task.OnRecoverable(error => refused = error);
        CommonUI.HideConnectingDisplay();
        if (refused is not null)
        {
            // The purchase modal has closed, and a notice of its own would open unseen within it.
            CommonUIManager.Instance.TextModal.ShowNotice(Localize.Text("ITEM_SHOP_ERROR_TITLE"), refused.Message);
            yield break;
        }

        if (!request.IsSucceeded)
        {
            yield break;
        }

        var result = ShopBuyItemResult = task.Result<ShopBuyItem>();
        onSuccessCallback?.Invoke(this, result);
        yield return Wait.While(() => waitAfterBuying);
        ShowResult(result, before, usePoint ? UsePoint : UseGold, withCloset);
    }

    private IEnumerator LoadPictures(AvatarMst.Avatar avatar, ShopItem.Item? closet, UserStatus status, CharaMst.Chara? partner)
    {
        var packages = PackageDataManager.Instance;
        yield return packages.LoadPackageCoroutine([Package.TextureAvatar, Package.TextureItem, Package.TextureChara], isAutoUnload: false);
        var loads = new List<IWaitable>
        {
            host.StartTask(packages.Pictures<PackageTextureAvatar>(Package.TextureAvatar).LoadThumbnail(t => partThumbnail = t, avatar.AvatarItemCd, host)),
        };
        if (closet is not null && !status.HasEnoughRoom(1))
        {
            var filename = ApiRequestManager.Instance.FindMasterClassData<ItemMst>()?.GetImageFilename(closet.ItemCd) ?? closet.ItemCd;
            loads.Add(host.StartTask(packages.Pictures<PackageTextureItem>(Package.TextureItem).LoadThumbnail(t => closetThumbnail = t, filename, host)));
        }

        if (partner is not null)
        {
            loads.Add(host.StartTask(packages.Pictures<PackageTextureChara>(Package.TextureChara).LoadCommonThumbnail(t => face = t, partner.CharaCd, host)));
        }

        yield return Wait.All(loads);
    }

    /// <summary>What the result compares with: the player's funds as they stood when the purchase was sent.</summary>
    private readonly record struct Balances(long Charm, long Room, long Gems, long Gold)
    {
        public static Balances Of(UserStatus status) => new(status.AvatarPoint, status.RoomAvatarMax, status.Point, status.Gold);
    }
}

/// <summary>What one purchase of a part concerns: the part, the closet's room on sale, and the opener's record of the player.</summary>
public sealed record BuyAvatarInfo(AvatarMst.Avatar Avatar, ShopItem.Item? Closet, UserStatus Status);
