namespace App.Avatar;

/// <summary>
/// One screen's avatar items: the saved list as the server last reported it, the working copy that the screen edits, what the shop
/// sells now, and the screen's own status record. Whether there is an unsaved change is found by comparing the two lists.
/// </summary>
public sealed class AvatarDataManager : Node
{
    private readonly UserAvatarItem.ChangeEqualityCompare changeEqualityCompare = new();

    public AvatarMst AvatarMst { get; private set; } = new();

    public ShopItem.Item? ClosetInfo { get; private set; }

    public ShopItem.Item? CoordinateInfo { get; private set; }

    /// <summary>The screen's own copy: what it writes here lasts as long as the screen.</summary>
    public UserStatus UserStatus { get; private set; } = new();

    public List<UserAvatarItem> UserAvatarItemList { get; set; } = [];

    public List<UserAvatarItem> TempUserAvatarItemList { get; set; } = [];

    public List<AvatarMst.Avatar> ShopAvatarList { get; private set; } = [];

    public int SkillBonusTotal { get; set; }

    /// <summary>The codes of new items that the player has seen on this screen.</summary>
    public List<string> ReadAvatarItemList { get; } = [];

    /// <summary>The partner as it stood when the status was set.</summary>
    public string UserAvatarCharaCd { get; set; } = AvatarConst.DefaultCharaCd;

    /// <summary>The chosen avatar partner, or the route partner while none is chosen.</summary>
    public string SelectedCharaCode => IsSelectedChara ? UserStatus.AvatarCharaCd : UserStatus.CharaCd;

    public bool IsSelectedChara => UserStatus.AvatarCharaCd is not (AvatarConst.DefaultCharaCd or "");

    public void SetUserStatus(UserStatus userStatus)
    {
        UserStatus = userStatus;
        UserAvatarCharaCd = userStatus.AvatarCharaCd;
    }

    /// <summary>Also settles what is on sale, by the server's time now.</summary>
    public void SetAvatarMst(AvatarMst avatarMst)
    {
        AvatarMst = avatarMst;
        var now = ServerClock.Now;
        ShopAvatarList = [.. avatarMst.AvatarList.Where(row => IsOnSale(row, now))];
    }

    public void SetClosetInfo(ShopItem.Item? closetInfo) => ClosetInfo = closetInfo;

    public void SetCoordinateInfo(ShopItem.Item? coordinateInfo) => CoordinateInfo = coordinateInfo;

    /// <summary>Replaces both lists with the owned rows: the saved items and one copy of each to edit.</summary>
    public void SetAvatarList(IEnumerable<AvatarList.AvatarInfo> rows)
    {
        UserAvatarItemList = [.. rows.Select(row => new UserAvatarItem(row, AvatarMst.GetByAvatarItemCd(row.AvatarItemCd)))];
        TempUserAvatarItemList = [.. UserAvatarItemList.Select(item => item.Clone())];
    }

    public static bool IsOnSale(AvatarMst.Avatar row, long now) =>
        row.ShopItemCd != "" && row.ShowFlg == AvatarMst.SaleType.Sale && now >= row.ShopStart && (row.ShopEnd == 0 || now < row.ShopEnd);

    public List<string> GetHaveCategoryCdList(string avatarType) =>
        [.. UserAvatarItemList.Where(item => !item.IsDefault && item.AvatarType == avatarType).Select(item => item.ItemCategoryCd).Distinct()];

    public UserAvatarItem? GetDefaultBgAvatar() =>
        UserAvatarItemList.Find(item => item.IsDefault && item.Mst.IsCategory(AvatarMst.Category.rav_01));

    public List<UserAvatarItem> GetDefaultMyAvatar(bool isTemp) =>
        [.. Source(isTemp).Where(item => item.IsDefault && item.AvatarType == AvatarMst.Type.MyAvatar)];

    public List<UserAvatarItem> GetDefaultPartnerAvatar(string charaCd, bool isTemp) =>
        [.. Source(isTemp).Where(item => item.IsDefault && item.AvatarType == AvatarMst.Type.PartnerAvatar && Fits(item, charaCd))];

    public List<UserAvatarItem> GetFirstPartnerAvatar(string charaCd) => GetDefaultPartnerAvatar(charaCd, true);

    public List<UserAvatarItem> GetEquipAvatarList() => [.. TempUserAvatarItemList.Where(item => item.EquipFlg)];

    public List<UserAvatarItem> GetEquipMyAvatar() => [.. Worn(AvatarMst.Type.MyAvatar)];

    public List<UserAvatarItem> GetEquipPartnerAvatar() => [.. Worn(AvatarMst.Type.PartnerAvatar)];

    public UserAvatarItem? GetEquipBgAvatar() =>
        TempUserAvatarItemList.Find(item => item.EquipFlg && item.Mst.IsCategory(AvatarMst.Category.rav_01));

    /// <summary>The worn things that have a place in the room: both bodies and the room items, not the background.</summary>
    public List<UserAvatarItem> GetEquipRoomAvatar() => [.. TempUserAvatarItemList.Where(item => item.EquipFlg && HasRoomPlace(item))];

    public int GetPlacementNum() => TempUserAvatarItemList.Count(item =>
        item.EquipFlg && item.AvatarType == AvatarMst.Type.RoomAvatar && !item.Mst.IsCategory(AvatarMst.Category.rav_01));

    /// <summary>The working copy always holds one.</summary>
    public UserAvatarItem? GetEquipMyAvatarBody() =>
        TempUserAvatarItemList.Find(item => item.EquipFlg && item.Mst.IsCategory(AvatarMst.Category.mav_01));

    public UserAvatarItem? GetEquipPartnerAvatarBody() =>
        TempUserAvatarItemList.Find(item => item.EquipFlg && item.Mst.IsCategory(AvatarMst.Category.pav_01));

    public UserAvatarItem? GetAvatarByUserItemId(long userItemId) => TempUserAvatarItemList.Find(item => item.UserItemId == userItemId);

    public UserAvatarItem? GetAvatarByAvatarItemCode(string avatarItemCode) =>
        TempUserAvatarItemList.Find(item => item.AvatarItemCd == avatarItemCode);

    public List<UserAvatarItem> GetAvatarListByAvatarType(string avatarType) =>
        [.. TempUserAvatarItemList.Where(item => item.AvatarType == avatarType)];

    /// <summary>"mav_00" and "pav_00" stand for all the clothes of a figure; default items are never listed.</summary>
    public List<UserAvatarItem> GetAvatarListByItemCategoryCd(string itemCategoryCd)
    {
        var items = itemCategoryCd switch
        {
            nameof(AvatarMst.Category.mav_00) => GetAvatarListByAll(),
            nameof(AvatarMst.Category.pav_00) => GetPartnerAvatarListByItemCategoryCd(),
            _ => [.. TempUserAvatarItemList.Where(item => item.ItemCategoryCd == itemCategoryCd)],
        };
        items.RemoveAll(item => item.IsDefault);
        return items;
    }

    public List<UserAvatarItem> GetAvatarListByAll() => InCategories(AvatarConst.MyClothes);

    public List<UserAvatarItem> GetPartnerAvatarListByItemCategoryCd() => InCategories(AvatarConst.PartnerClothes);

    public List<UserAvatarItem> GetAvatarListByItemCategoryCdAndCharaCd(string itemCategoryCd, string charaCd) =>
        [.. TempUserAvatarItemList.Where(item => item.ItemCategoryCd == itemCategoryCd && item.Mst?.CharaCd == charaCd)];

    public List<UserAvatarItem> GetSelectSellAvatarList() => [.. TempUserAvatarItemList.Where(item => item.IsSelectSell)];

    public int GetCountByAvatarItemCd(string avatarItemCd) => UserAvatarItemList.Count(item => item.AvatarItemCd == avatarItemCd);

    public List<string> GetShopCategoryCdList(string avatarType) =>
        [.. ShopAvatarList.Where(row => row.AvatarType == avatarType).Select(row => row.ItemCategoryCd).Distinct()];

    /// <summary>The parts on sale in a category; "mav_00" and "pav_00" hold every part that any clothing category of the figure lists.</summary>
    public List<AvatarMst.Avatar> GetShopAvatarListByItemCategoryCd(string itemCategoryCd) => itemCategoryCd switch
    {
        nameof(AvatarMst.Category.mav_00) => ShopInCategories(AvatarConst.MyClothes),
        nameof(AvatarMst.Category.pav_00) => ShopInCategories(AvatarConst.PartnerClothes),
        _ => [.. ShopAvatarList.Where(row => row.ItemCategoryCd == itemCategoryCd)],
    };

    public AvatarMst.Avatar? GetShopAvatarByAvatarItemCd(string avatarItemCd) => ShopAvatarList.Find(row => row.AvatarItemCd == avatarItemCd);

    /// <summary>A preview of a master row, or null when the master has no such code.</summary>
    public UserAvatarItem? CreateUserAvatarItem(string avatarItemCd) =>
        AvatarMst.GetByAvatarItemCd(avatarItemCd) is { } row ? new UserAvatarItem(row) : null;

    public bool CheckChangeTempAvatarList() => UserAvatarItemList.Count != TempUserAvatarItemList.Count
        || UserAvatarItemList.Where((item, index) => !changeEqualityCompare.Equals(item, TempUserAvatarItemList[index])).Any();

    /// <summary>Undoes every edit: the working copy becomes fresh copies of the saved list, in the same list object.</summary>
    public void ResetTempAvatarList()
    {
        TempUserAvatarItemList.Clear();
        TempUserAvatarItemList.AddRange(UserAvatarItemList.Select(item => item.Clone()));
    }

    /// <summary>Records the new items among those shown, once each; they are reported when the next screen loads.</summary>
    public void MarkSeen(IEnumerable<string> avatarItemCodes)
    {
        foreach (var code in avatarItemCodes)
        {
            var saved = UserAvatarItemList.Find(item => item.AvatarItemCd == code);
            if (saved is { NewFlg: true } && !ReadAvatarItemList.Contains(code))
            {
                ReadAvatarItemList.Add(code);
            }
        }
    }

    /// <summary>Reports the new items that were seen, without waiting for an answer that the screen needs.</summary>
    public IEnumerator ReadRequest()
    {
        if (ReadAvatarItemList.Count == 0)
        {
            yield break;
        }

        yield return new AvatarReadRequest().Request([.. ReadAvatarItemList]);
    }

    protected override void OnDestroy()
    {
        foreach (var item in UserAvatarItemList.Concat(TempUserAvatarItemList))
        {
            item.DisposeSprite();
        }
    }

    private static bool HasRoomPlace(UserAvatarItem item) =>
        item.Mst.IsCategory(AvatarMst.Category.mav_01) || item.Mst.IsCategory(AvatarMst.Category.pav_01)
        || (item.AvatarType == AvatarMst.Type.RoomAvatar && !item.Mst.IsCategory(AvatarMst.Category.rav_01));

    private static bool Fits(UserAvatarItem item, string charaCd) => item.Mst?.CharaCd is "" || item.Mst?.CharaCd == charaCd;

    private List<UserAvatarItem> Source(bool isTemp) => isTemp ? TempUserAvatarItemList : UserAvatarItemList;

    private IEnumerable<UserAvatarItem> Worn(string avatarType) =>
        TempUserAvatarItemList.Where(item => item.EquipFlg && item.AvatarType == avatarType);

    private List<AvatarMst.Avatar> ShopInCategories(IReadOnlyList<AvatarMst.Category> categories) =>
        [.. ShopAvatarList.Where(row => categories.Any(category => row.IsCategory(category)))];

    private List<UserAvatarItem> InCategories(IReadOnlyList<AvatarMst.Category> categories) =>
        [.. TempUserAvatarItemList.Where(item => categories.Any(category => item.Mst.IsCategory(category)))];
}
