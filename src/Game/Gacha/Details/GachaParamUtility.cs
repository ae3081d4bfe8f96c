/*
 * Finds the card, avatar or item behind a present's code and turns one of them into a
 * GachaItemInfo. GetCardParam does the lookups first, then lets the gacha's kind choose, and the
 * three Setup methods copy the fields that their kind of prize has. A null result means either
 * that the present is unknown or that it has nothing to show for that kind of gacha.
 */
namespace App.Gacha;

/// <summary>Turns a present of a gacha's lineup into the prize that the lineup shows.</summary>
public sealed class GachaParamUtility(PresentMst presentMst, CardMst cardMst, AvatarMst avatarMst, ItemMst itemMst)
{
    /// <summary>A card gacha shows the card, an avatar gacha the avatar item, the others the item first; null when there is none.</summary>
    public GachaItemInfo? GetCardParam(string presentCode, GachaKind kind, bool isNew, long timeStamp)
    {
        if (presentMst.GetByPresentItemCd(presentCode) is not { } present) return null;

        // The present's card code comes first and its item code second; an empty item code is not
        // looked up at all. The avatar below follows the same order.
        var card = cardMst.GetByCardCd(present.CardCd) ?? (present.ItemCd == "" ? null : cardMst.GetByItemCd(present.ItemCd));
        var avatar = avatarMst.GetByAvatarItemCd(present.AvatarItemCd)
            ?? (present.ItemCd == "" ? null : avatarMst.GetByItemCd(present.ItemCd));
        // The type decides here, so a card or avatar present that also carries an item code does
        // not count as an item.
        var item = present.Type == PresentMst.TypeCode.Item ? itemMst.GetByItemCd(present.ItemCd) : null;
        // The arms are tried from the top, so their order is the precedence: under Coin or Special
        // a present with both an item and a card shows the item. Avatar has no second choice, and
        // a present without an avatar gives null there.
        return kind switch
        {
            GachaKind.Coin or GachaKind.Special when item is not null => SetupItemData(presentCode, isNew, item, present),
            GachaKind.Coin or GachaKind.Special when avatar is not null => SetupAvatarData(presentCode, isNew, avatar),
            GachaKind.Coin or GachaKind.Special => SetupCardData(presentCode, isNew, card, timeStamp),
            GachaKind.Avatar => SetupAvatarData(presentCode, isNew, avatar),
            _ => SetupCardData(presentCode, isNew, card, timeStamp),
        };
    }

    /// <summary>
    /// Whether the skill is in effect is judged at the time passed in, not at the moment of the
    /// call.
    /// </summary>
    private static GachaItemInfo? SetupCardData(string presentCd, bool isNew, CardMst.Card? card, long timeStamp) => card is null
        ? null
        : new()
        {
            PresentCd = presentCd,
            IsNew = isNew,
            PresentType = PresentMst.TypeCode.Card,
            Rarity = card.Rarity,
            SpriteName = card.CardCd,
            CharmValue = card.CharmParameter,
            DetailMessage = card.Name,
            IsSkill = card.IsAvailableSkill(timeStamp),
            CardInfo = card,
            HasStory = card.CardStoryList.Count > 0,
        };

    private static GachaItemInfo? SetupAvatarData(string presentCd, bool isNew, AvatarMst.Avatar? avatar) => avatar is null ? null : new()
    {
        PresentCd = presentCd,
        IsNew = isNew,
        PresentType = PresentMst.TypeCode.Avatar,
        Rarity = avatar.Rarity,
        SpriteName = avatar.AvatarItemCd,
        CharmValue = avatar.CharmValue,
        DetailMessage = avatar.ItemName,
        AvatarInfo = avatar,
    };

    /// <summary>
    /// Takes a non-null item, which the guard in GetCardParam ensures. The count comes from the
    /// present, not the item, and Rarity and CharmValue keep their defaults.
    /// </summary>
    private static GachaItemInfo SetupItemData(string presentCd, bool isNew, ItemMst.Item item, PresentMst.Present present) => new()
    {
        PresentCd = presentCd,
        IsNew = isNew,
        PresentType = PresentMst.TypeCode.Item,
        SpriteName = item.ImageFilename,
        DetailMessage = item.ItemName,
        ItemInfo = item,
        ItemCount = present.ItemCount,
    };
}
