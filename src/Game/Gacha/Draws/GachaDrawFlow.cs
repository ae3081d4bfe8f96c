using App.Shop;

namespace App.Gacha;

/// <summary>
/// What a press of a draw button leads to, on the top and the result alike: the currency rule, then the confirmation, the shortage,
/// the tutorial's confirmation, the ticket selection or the redraw question, and at last the draw.
/// </summary>
public static class GachaDrawFlow
{
    /// <param name="draw">Sends the draw: its draw type and price type.</param>
    /// <param name="goToMinigame">Where a shortage of gold leads.</param>
    public static void Press(
        GachaButtonType type,
        GachaDrawOffer offer,
        GachaDrawModal modal,
        TextModalController textModal,
        Action<string, string> draw,
        Action goToMinigame)
    {
        var rule = offer.Rule();
        var (param, drawType, priceType) = Decide(type, offer, rule);
        param.ThumbnailSprites = new(offer.Pictures);
        if (offer.IsRedraw)
        {
            AskRedraw(textModal, () => draw(drawType, priceType));
        }
        else if (offer.IsCoin)
        {
            PressCoin(param, modal, () => draw(drawType, priceType), goToMinigame, priceType == GachaConst.GachaPriceType.Free);
        }
        else if (!param.GachaSelectFlg)
        {
            ShowShortage(modal, param, isCoin: false, GemShopRootController.ChangeScene);
        }
        else if (offer.Info.Category == GachaConst.Tutorial)
        {
            modal.SetupForTutorial(() => draw(drawType, priceType));
            modal.Show();
        }
        else if (param.SelType != GachaSelType.Ticket)
        {
            Confirm(modal, param, () => draw(drawType, priceType));
        }
        else
        {
            var forGem = rule.OneTimesButtonPush(offer.Info.GachaCd, isGemOnly: true);
            forGem.ThumbnailSprites = param.ThumbnailSprites;
            modal.SetupSelectModal(
                param,
                offer.Info.GachaCd,
                forGem,
                offer.IsNextGuaranteed,
                () => draw(GachaConst.GachaType.One, GachaConst.GachaPriceType.Point),
                (count, ticketPriceType) => draw(count == 1 ? GachaConst.GachaType.One : GachaConst.GachaType.Ten, ticketPriceType),
                offersTenDraw: offer.Info.DrawType != GachaConst.GachaType.One);
        }
    }

    /// <summary>The rule's decision for a button, and the draw type and price type that the draw sends.</summary>
    public static (GachaSelectParams Param, string DrawType, string PriceType) Decide(
        GachaButtonType type, GachaDrawOffer offer, GachaCommonButtonClass rule) => (type, offer.IsCoin) switch
        {
            (GachaButtonType.OneDayLimit, true) =>
            (rule.OneTimesCoinButtonPush(GachaConst.GachaPriceType.Free), One, GachaConst.GachaPriceType.Free),
            (GachaButtonType.OneDayLimit, false) => (rule.OneDayButtonPush(), One, GachaConst.GachaPriceType.Discount),
            (GachaButtonType.TenTimes, true) => (rule.TenTimesCoinButtonPush(), Ten, GachaConst.GachaPriceType.Gold),
            (GachaButtonType.TenTimes, false) => (rule.TenTimesButtonPush(), Ten, GachaConst.GachaPriceType.Point),
            (_, true) => (rule.OneTimesCoinButtonPush(GachaConst.GachaPriceType.Gold), One, GachaConst.GachaPriceType.Gold),
            _ => (rule.OneTimesButtonPush(offer.Info.GachaCd, isGemOnly: false), One, GachaConst.GachaPriceType.Point),
        };

    private const string One = GachaConst.GachaType.One;
    private const string Ten = GachaConst.GachaType.Ten;

    private static void PressCoin(GachaSelectParams param, GachaDrawModal modal, Action draw, Action goToMinigame, bool isFree)
    {
        if (param.GachaSelectFlg || isFree)
        {
            Confirm(modal, param, draw);
            return;
        }

        modal.SetupCaution(param.ContentLabelType, param.NeedCount, param.TakeCount, isCoin: true);
        modal.SetupCautionContent();
        modal.SetupCautionButtonForCoin(goToMinigame);
        modal.Show();
    }

    private static void Confirm(GachaDrawModal modal, GachaSelectParams param, Action draw)
    {
        modal.SetupContent(param);
        modal.SetupButton(draw);
        modal.Show();
    }

    private static void ShowShortage(GachaDrawModal modal, GachaSelectParams param, bool isCoin, Action goToShop)
    {
        modal.SetupCaution(param.ContentLabelType, param.NeedCount, param.TakeCount, isCoin);
        modal.SetupCautionContent();
        modal.SetupCautionButton(goToShop);
        modal.Show();
    }

    /// <summary>A held draw is drawn again without its price, after the player has agreed.</summary>
    private static void AskRedraw(TextModalController textModal, Action draw) => textModal.ShowMessageTwoButton(
        ModalSize.Small,
        Localize.Text("GACHA_REDRAW_MODAL_TITLE"),
        Localize.Text("GACHA_REDRAW_MODAL_TEXT"),
        Localize.Text("YES"),
        Localize.Text("NO"),
        draw);
}
