namespace App.Gacha;

// The prizes on their slots, their marks, the turn of traded prizes and their details.
public sealed partial class GachaResultController
{
    private const int GridSlots = 10;

    private readonly List<string> presentTypeList = [];

    private IEnumerator MakeGetItemPanels()
    {
        presentTypeList.Clear();
        var prizes = gacha.PresentList;
        panel = new GachaResultPanel(prizes.Count == 1 ? 1 : GridSlots, avatarResources);
        panelHolder.Add(panel);
        if (prizes.Count > 1 && IsRedrawMode) (redrawBG.Active, normalBG.Active) = (true, false);

        var pictures = new List<(string Code, string Kind)>();
        var cards = new List<CardMst.Card?>();
        foreach (var (index, prize) in prizes.Index())
        {
            if (Describe(prize) is not { } prizeSlot) continue;

            pictures.Add((prizeSlot.Code, prizeSlot.Kind));
            presentTypeList.Add(prizeSlot.Kind);
            cards.Add(prizeSlot.Card);
            panel.SlotButton(Math.Min(index, panel.SlotCount - 1)).OnClick = prizeSlot.OpenDetail;
            (prizeSlot.Kind == PresentMst.TypeCode.Card ? cardButton : presentButton).Active = true;
        }

        if (prizes.Count > 1) panel.SetActiveFalseDuplicateCardsSecondLater(cards);
        if (cards is [{ } single] && prizes.Count == 1) panel.SetItemText(Localize.Format("GACHA_RESULT_SINGLE_CARD", single.Name, single.Rarity));
        cardButton.Active &= !(prizes.Count == 1 && IsTutorial);
        yield return panel.LoadImage(pictures, cardList);
        foreach (var (index, prize) in prizes.Take(panel.SlotCount).Index())
        {
            SetMarks(panel[index], prize, presentTypeList.ElementAtOrDefault(index));
        }
    }

    /// <summary>A prize's picture, kind, card and detail, from its master rows; null for a prize of no known kind.</summary>
    private PrizeSlot? Describe(GachaExec.PresentInfo prize)
    {
        var present = gacha.HitPresentOf(prize);
        switch (present?.Type)
        {
            case PresentMst.TypeCode.Card when gacha.CardMasters.GetByCardCd(present.CardCd) is { } card:
                return new PrizeSlot(card.CardCd, present.Type, card, () => StartTask(ShowCardModal(card)));
            case PresentMst.TypeCode.Avatar when gacha.AvatarMaster.GetByAvatarItemCd(present.AvatarItemCd) is { } avatar:
                return new PrizeSlot(avatar.AvatarItemCd, present.Type, null, () => StartTask(ShowAvatarModal(avatar)));
            case PresentMst.TypeCode.Item when gacha.ItemMaster.GetByItemCd(present.ItemCd) is { } item:
                return new PrizeSlot(item.ImageFilename, present.Type, null, () => StartTask(ShowItemModal(item)));
            default:
                return null;
        }
    }

    /// <summary>
    /// "New", or for a card held before what its duplicate became: a charm raised with the new synthesis count, voices, or gold. A new
    /// card wears "New" alone, on a grid as on the single slot, even where this draw brought it more than once: the line under the grid
    /// counts those repeats.
    /// </summary>
    private void SetMarks(GachaResultItemController slot, GachaExec.PresentInfo prize, string? kind)
    {
        slot.NewObj.Active = prize.NewFlg;
        var cardCd = prize.NewFlg ? null : gacha.HitPresentOf(prize)?.CardCd;
        var synthesis = gacha.SynthesisCardList.FirstOrDefault(entry => entry.CardCd == cardCd);
        var converted = gacha.ConvertGoldCardList.FirstOrDefault(entry => entry.CardCd == cardCd);
        if (converted is not null) slot.SetupCoinText(converted.Gold);
        switch (kind)
        {
            case PresentMst.TypeCode.Card:
                slot.CardThumbnailSetUp(synthesis?.AfterCount ?? 0);
                slot.SetActiveDuplicateImage(synthesis is not null && converted is null);
                slot.AddVoiceObj.Active = gacha.UnlockVoiceList.Any(entry => entry.CardCd == cardCd);
                break;
            case PresentMst.TypeCode.Avatar when AvatarOf(prize) is { } avatar:
                slot.AvatarThumbnailSetUp(avatar);
                slot.SetActiveDuplicateImage(false);
                slot.AddVoiceObj.Active = false;
                break;
            default:
                slot.ItemThumbnailSetUp();
                slot.SetActiveDuplicateImage(false);
                slot.AddVoiceObj.Active = false;
                break;
        }
    }

    /// <summary>Every traded prize turns to the picture of the first traded prize's given item.</summary>
    private void TurnCards()
    {
        if (panel is null || gacha.PresentList.FirstOrDefault(IsTraded) is not { } traded) return;

        var given = gacha.PresentMaster.GetByPresentItemCd(traded.GivePresentCode);
        var fileName = gacha.ItemMaster.GetImageFilename(given?.ItemCd ?? "");
        var flags = gacha.PresentList.Select(IsTraded).ToList();
        StartTask(PackageDataManager.Instance.Pictures<PackageTextureItem>(Package.TextureItem)
            .LoadThumbnail(texture => panel.LoadEndSprite(flags, texture), fileName, this));
    }

    /// <summary>
    /// A card that the player does not own yet takes its first illustration and the master's charm; a held one shows the charm it
    /// has now, which a repeat in this draw has raised.
    /// </summary>
    private IEnumerator ShowCardModal(CardMst.Card card)
    {
        using var hold = this.HoldInput("opening a prize's detail");
        Texture? picture = null;
        var held = cardList.GetByCardCd(card.CardCd);
        yield return PackageDataManager.Instance.Pictures<PackageTextureCard>(Package.TextureCard)
            .LoadLongThumbnail(texture => picture = texture, card.CardCd, this, held?.ChangeIllustFlg == true);
        itemDetailModal.Init(picture, card, collectItemThumbnail, cardSkill, charm: held?.Parameter);
        itemDetailModal.Show();
    }

    private IEnumerator ShowAvatarModal(AvatarMst.Avatar avatar)
    {
        using var hold = this.HoldInput("opening a prize's detail");
        Texture? picture = null;
        yield return PackageDataManager.Instance.Pictures<PackageTextureAvatar>(Package.TextureAvatar)
            .LoadThumbnail(texture => picture = texture, avatar.AvatarItemCd, this);
        itemDetailModal.Init(picture, avatar);
        itemDetailModal.Show();
    }

    private IEnumerator ShowItemModal(ItemMst.Item item)
    {
        using var hold = this.HoldInput("opening a prize's detail");
        Texture? picture = null;
        yield return PackageDataManager.Instance.Pictures<PackageTextureItem>(Package.TextureItem)
            .LoadThumbnail(texture => picture = texture, item.ImageFilename, this);
        itemDetailModal.Init(picture, item);
        itemDetailModal.Show();
    }

    private AvatarMst.Avatar? AvatarOf(GachaExec.PresentInfo prize) =>
        gacha.AvatarMaster.GetByAvatarItemCd(gacha.HitPresentOf(prize)?.AvatarItemCd ?? "");

    private sealed record PrizeSlot(string Code, string Kind, CardMst.Card? Card, Action OpenDetail);
}
