namespace App.UI;

/// <summary>The details of one card, avatar item or plain item. The caller loads the pictures.</summary>
public sealed class ItemDetailModalController : CommonModalController
{
    /// <summary>
    /// The skill's value shows only when <paramref name="cardSkillInfo"/> is given; <paramref name="charm"/> is the holder's, where
    /// the card is one the player holds, and the master's charm shows without it.
    /// </summary>
    public void Init(
        Texture? cardImage,
        CardMst.Card card,
        Texture? collectItemThumbnailTexture,
        CardSkill? cardSkillInfo = null,
        long itemCount = 0,
        long? charm = null) =>
        InitCard(cardImage, card, collectItemThumbnailTexture, cardSkillInfo, itemCount, showsSkill: true, charm);

    /// <summary>A prize of a gacha list, which decides by itself whether a card's skill is shown.</summary>
    public void Init(
        Texture? thumbnailImage, GachaDetailStatus status, CardSkill? cardSkillInfo, Texture? collectItemThumbnailTexture, bool isCard)
    {
        if (isCard && status.CardInfo is { } card)
        {
            InitCard(thumbnailImage, card, collectItemThumbnailTexture, cardSkillInfo, itemCount: 0, status.IsSkillIcon, charm: null);
        }
        else
        {
            Init(thumbnailImage, status.AvatarInfo ?? throw new ArgumentException("The prize has no master row.", nameof(status)));
        }
    }

    public void Init(Texture? avatarImage, AvatarMst.Avatar avatar, long itemCount = 0) =>
        Begin("AVATAR_DETAIL_MODAL_TITLE", avatarImage, avatar.ItemName, itemCount, isCard: false)
            .ShowValues(avatar.CharmValue, avatar.Rarity, avatar.GetSituation);

    public void Init(Texture? itemImage, ItemMst.Item item, long itemCount = 0) =>
        Begin("GACHA_ITEM_DETAIL_MODAL_TITLE", itemImage, item.ItemName, itemCount, isCard: false);

    /// <summary>The frame alone, with its close button: nothing of what it showed before stays.</summary>
    public void InitEmpty()
    {
        shownContent = null;
        SetupBegin(ButtonLayout.None, null, showCloseButton: true);
        SetupViewContent(ModalSize.Small, new Node());
    }

    public void Show() => Show(reShow: false, isFit: true);

    /// <summary>Adds what earns the thing shown, such as a bonus's threshold, below its name and values; empty adds nothing.</summary>
    public void ShowCondition(string condition)
    {
        if (condition != "") shownContent?.ShowCondition(condition);
    }

    private void InitCard(
        Texture? picture, CardMst.Card card, Texture? collectItem, CardSkill? skillInfo, long itemCount, bool showsSkill, long? charm)
    {
        var content = Begin("CARD_SIMPLE_DETAIL_MODAL_TITLE", picture, card.Name, itemCount, isCard: true);
        var skill = showsSkill ? card.FindAllAvailableSkills(ServerClock.Now).FirstOrDefault() : null;
        content.ShowValues(charm ?? card.CharmParameter, card.Rarity, card.GetSituation);
        content.ShowMarks(card.IllustChangeFlg, hasStory: card.CardStoryList.Count > 0, hasSkill: skill is not null);
        if (skill is not null && skillInfo is not null)
        {
            content.ShowSkill(skillInfo.GetChangeValue(skill.CardSkillCd), collectItem);
        }
    }

    private ItemDetailModalContent Begin(string titleKey, Texture? picture, string name, long itemCount, bool isCard)
    {
        SetupBegin(ButtonLayout.None, Localize.Text(titleKey), showCloseButton: true);
        var heading = itemCount >= 1 ? Localize.Format("NUM_VALUE_WITH_ITEM_NAME", name, itemCount) : name;
        return shownContent = SetupViewContent(ModalSize.Large, new ItemDetailModalContent(picture, heading, isCard));
    }

    private ItemDetailModalContent? shownContent;
}
