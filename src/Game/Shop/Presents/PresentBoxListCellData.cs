using System.Globalization;

namespace App.Shop;

/// <summary>
/// One entry of the present box or of its history: a present with its master row and the card, dress-up item or item it gives,
/// or a reward with its item. It carries its texts, its row height and, on the dress-up tab, whether it is ticked for discarding.
/// </summary>
public sealed class PresentBoxListCellData
{
    public const string PresentCharmLabel = "PRESENT_CHARM_VALUE";
    public const string PresentParameterLabel = "PRESENT_LABEL_PARAMETER";

    /// <summary>A present waiting in the box.</summary>
    public PresentBoxListCellData(
        PresentList.Present present, PresentMst.Present master, AvatarMst.Avatar? avatar, CardMst.Card? card, ItemMst.Item? item)
        : this(present, master, present.AcceptLimit, isHistory: false, getPresentTime: 0, avatar, card, item)
    {
    }

    /// <summary>A present received already.</summary>
    public PresentBoxListCellData(
        PresentHistory.Present present, PresentMst.Present master, AvatarMst.Avatar? avatar, CardMst.Card? card, ItemMst.Item? item)
        : this(present, master, acceptLimit: 0, isHistory: true, present.GetPresentTime, avatar, card, item)
    {
    }

    /// <summary>A reward waiting in the box, or received already.</summary>
    public PresentBoxListCellData(RewardList.Reward reward, string description, ItemMst.Item? item)
    {
        MasterModel = new Master(reward, item, null, null);
        (AddPresentTime, GetPresentTime, UserPresentId) = (reward.GrantedAt, reward.BaseReceivedAt, reward.UserRewardId);
        IsHistoryMode = reward is RewardHistory.Reward;
        (Description, Code, PackageRequest) = (description, reward.ItemCd, Package.TextureItem);
        (ImageFilename, ItemCode, ItemName) = (item?.ImageFilename ?? "", item?.ItemCd ?? "", item?.ItemName ?? "");
        Parameter = Numbers.Grouped(reward.ItemCount);
        (AddPresentTimeString, GetPresentTimeString) = (TimeText(AddPresentTime), TimeText(GetPresentTime));
    }

    private PresentBoxListCellData(
        UserPresent present,
        PresentMst.Present master,
        long acceptLimit,
        bool isHistory,
        long getPresentTime,
        AvatarMst.Avatar? avatar,
        CardMst.Card? card,
        ItemMst.Item? item)
    {
        (PresentItemCd, AddPresentTime, UserPresentId) = (present.PresentItemCd, present.AddPresentTime, present.UserPresentId);
        AcceptLimit = acceptLimit;
        (IsHistoryMode, GetPresentTime) = (isHistory, getPresentTime);
        (AddPresentTimeString, AcceptLimitString) = (TimeText(AddPresentTime), TimeText(AcceptLimit));
        GetPresentTimeString = TimeText(getPresentTime);
        (Code, Description) = (master.GetItemCd(), master.Description);
        MasterModel = new Master(master, null, null, null);
        FillByKind(master, avatar, card, item);
    }

    /// <summary>The thumbnail once it has loaded.</summary>
    public Texture? Texture { get; set; }

    public string Code { get; } = "";

    public string ItemCode { get; private set; } = "";

    public string ItemName { get; private set; } = "";

    public string ImageFilename { get; private set; } = "";

    /// <summary>The row's height, fitted to the lines that its cell shows.</summary>
    public float Height => PresentListViewCell.HeightOf(this);

    /// <summary>The row the entry was last drawn in.</summary>
    public int Index { get; set; }

    public string PresentItemCd { get; } = "";

    public long AddPresentTime { get; }

    public string AddPresentTimeString { get; }

    /// <summary>Unix seconds; 0 for none.</summary>
    public long AcceptLimit { get; }

    public string AcceptLimitString { get; } = "";

    /// <summary>The present's id, or the reward's.</summary>
    public long UserPresentId { get; }

    public Master MasterModel { get; }

    public Package PackageRequest { get; private set; }

    /// <summary>The row's action.</summary>
    public Action<PresentBoxListCellData>? Callback { get; set; }

    public string Parameter { get; private set; } = "";

    public string CardAndAvatarCount { get; private set; } = "";

    public string Description { get; }

    public bool IsHistoryMode { get; }

    public long GetPresentTime { get; }

    public string GetPresentTimeString { get; }

    /// <summary>The tick's action, on the dress-up tab of the box.</summary>
    public Action<PresentBoxListCellData>? DeclutterCallback { get; set; }

    public DeclutterCheckStatus CurrentDeclutterCheck { get; set; }

    public PresentItemBase.ItemType Kind => MasterModel.PresentItemBase.BaseItemType;

    /// <summary>The master row's type for a present; empty for a reward.</summary>
    public string PresentType => MasterModel.PresentItemBase is PresentMst.Present present ? present.Type : "";

    /// <summary>What one copy of the entry counts: a present's master count, or a reward's own.</summary>
    public long Count => MasterModel.PresentItemBase switch
    {
        PresentMst.Present present => present.ItemCount,
        RewardList.Reward reward => reward.ItemCount,
        _ => 0,
    };

    public enum DeclutterCheckStatus
    {
        Normal,
        Select,
    }

    public void OnButton() => Callback?.Invoke(this);

    public void OnDeclutterCheckButton() => DeclutterCallback?.Invoke(this);

    /// <summary>The row's heading: the name with the count, and for cards and dress-up items their rarity.</summary>
    public string? Title() => Kind == PresentItemBase.ItemType.Reward || PresentType == PresentMst.TypeCode.Item
        ? Localize.Format("NUM_VALUE_WITH_ITEM_NAME", ItemName, Parameter)
        : PresentType is PresentMst.TypeCode.Card or PresentMst.TypeCode.Avatar
            ? Localize.Format("RARITY_VALUE_WITH_ITEM_NAME", ItemName, ParameterConst.GetRarityMarkNum(Rarity), CardAndAvatarCount)
            : null;

    public int Rarity => MasterModel.Card?.Rarity ?? MasterModel.Avatar?.Rarity ?? 0;

    private static string TimeText(long time) => UnixTime.ToShortDateTimeString(UnixTime.FromUnixTime(time));

    private void FillByKind(PresentMst.Present master, AvatarMst.Avatar? avatar, CardMst.Card? card, ItemMst.Item? item)
    {
        switch (master.Type)
        {
            case PresentMst.TypeCode.Avatar when avatar is not null:
                (ImageFilename, ItemCode, ItemName) = (avatar.AvatarItemCd, avatar.AvatarItemCd, avatar.ItemName);
                Parameter = Localize.Text(PresentCharmLabel) + Numbers.Grouped(avatar.CharmValue);
                CardAndAvatarCount = Numbers.Grouped(master.ItemCount);
                (MasterModel.Avatar, PackageRequest) = (avatar, Package.TextureAvatar);
                break;
            case PresentMst.TypeCode.Card when card is not null:
                (ImageFilename, ItemCode, ItemName) = (card.CardCd, card.CardCd, card.Name);
                Parameter = Localize.Text(PresentParameterLabel) + Numbers.Grouped(card.CharmParameter);
                CardAndAvatarCount = Numbers.Grouped(master.ItemCount);
                (MasterModel.Card, PackageRequest) = (card, Package.TextureCard);
                break;
            case PresentMst.TypeCode.Item when item is not null:
                (ImageFilename, ItemCode, ItemName) = (item.ImageFilename, item.ItemCd, item.ItemName);
                Parameter = Numbers.Grouped(master.ItemCount);
                (MasterModel.Item, PackageRequest) = (item, Package.TextureItem);
                break;
        }
    }

    /// <summary>The rows behind an entry; only that of its kind is set.</summary>
    public sealed class Master(PresentItemBase presentItemBase, ItemMst.Item? item, AvatarMst.Avatar? avatar, CardMst.Card? card)
    {
        public PresentItemBase PresentItemBase { get; } = presentItemBase;

        public ItemMst.Item? Item { get; set; } = item;

        public AvatarMst.Avatar? Avatar { get; set; } = avatar;

        public CardMst.Card? Card { get; set; } = card;

        /// <summary>Only for a present.</summary>
        public PresentMst.Present? Present => PresentItemBase as PresentMst.Present;
    }
}
