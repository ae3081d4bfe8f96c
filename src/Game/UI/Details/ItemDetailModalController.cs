namespace App.UI;

/// <summary>The details of one card, avatar item or plain item. The caller loads the pictures.</summary>
public sealed class ItemDetailModalController : CommonModalController
{
    /// <summary>The skill's value shows only when <paramref name="cardSkillInfo"/> is given.</summary>
    public void Init(
        Texture? cardImage, CardMst.Card card, Texture? collectItemThumbnailTexture, CardSkill? cardSkillInfo = null, long itemCount = 0)
    {
        var content = Begin("CARD_SIMPLE_DETAIL_MODAL_TITLE", cardImage, card.Name, itemCount, isCard: true);
        var skill = card.FindAllAvailableSkills(ApiRequestManager.Instance.Timestamp).FirstOrDefault();
        content.ShowValues(card.CharmParameter, card.Rarity, card.GetSituation);
        content.ShowMarks(card.IllustChangeFlg, hasStory: card.CardStoryList.Count > 0, hasSkill: skill is not null);
        if (skill is not null && cardSkillInfo is not null)
        {
            content.ShowSkill(cardSkillInfo.GetChangeValue(skill.CardSkillCd), collectItemThumbnailTexture);
        }
    }

    public void Init(Texture? avatarImage, AvatarMst.Avatar avatar, long itemCount = 0) =>
        Begin("AVATAR_DETAIL_MODAL_TITLE", avatarImage, avatar.ItemName, itemCount, isCard: false)
            .ShowValues(avatar.CharmValue, avatar.Rarity, avatar.GetSituation);

    public void Init(Texture? itemImage, ItemMst.Item item, long itemCount = 0) =>
        Begin("GACHA_ITEM_DETAIL_MODAL_TITLE", itemImage, item.ItemName, itemCount, isCard: false);

    public void Show() => Show(reShow: false, isFit: true);

    private ItemDetailModalContent Begin(string titleKey, Texture? picture, string name, long itemCount, bool isCard)
    {
        SetupBegin(ButtonLayout.None, Localize.Text(titleKey), showCloseButton: true);
        var heading = itemCount >= 1 ? Localize.Format("NUM_VALUE_WITH_ITEM_NAME", name, itemCount) : name;
        return SetupViewContent(ModalSize.Large, new ItemDetailModalContent(picture, heading, isCard));
    }
}
