/*
 * Lets the player choose between gems and tickets for a draw, by setting up the one modal frame
 * again for each step. SetupSelectModal stores the choice and shows the selection; a gem row leads
 * to PayWithGems, for the confirmation or the shortage, and a ticket row to SetupUseView, for the
 * count. Each step closes the frame and builds the next one in the close callback. "NO" in a later
 * step returns to SetupSelectView, which reads the stored choice again. The draw itself is left to
 * the callbacks that the caller passed in.
 */
using App.Shop;

namespace App.Gacha;

// The ticket selection: the ways to pay one draw, gems and up to three kinds of ticket, and then how many tickets to use.
public sealed partial class GachaDrawModal
{
    public const int OneDraw = 1;
    /// <summary>
    /// GachaDrawFlow turns a count of 1 into a single draw and any other count into a draw of ten,
    /// so a new count here would need a change there too.
    /// </summary>
    public const int TenDraw = 10;

    /// <summary>Each kind of ticket: its limited category, its common item, its picture and what the draw sends.</summary>
    private static readonly TicketKind[] TicketKinds =
    [
        new(ItemMst.CategoryCd.GachaLimitedMedal001, Const.TicketItemCode, GachaImageType.Ticket, GachaConst.GachaPriceType.Medal, false),
        new(
            ItemMst.CategoryCd.GachaLimitedDecide4001, Const.SrTicketItemCode, GachaImageType.SRTicket, GachaConst.GachaPriceType.FourOver,
            true),
        new(
            ItemMst.CategoryCd.GachaLimitedDecide5001,
            Const.SsrTicketItemCode,
            GachaImageType.SSRTicket,
            GachaConst.GachaPriceType.FiveOver,
            true),
    ];

    /// <summary>
    /// Kept so that the selection can be built again without arguments after a "NO".
    /// SetupSelectModal must set it before SetupSelectView or SetupUseView runs, as both read it
    /// without a null check.
    /// </summary>
    private TicketChoice? ticketChoice;

    /// <summary>
    /// Opens the selection. Paying with gems ends in <paramref name="onUseGemCallback"/>, with tickets in
    /// <paramref name="onFinishCallback"/>.
    /// </summary>
    /// <param name="onFinishCallback">The count of tickets to use, and the price type to send.</param>
    /// <param name="offersTenDraw">False for a gacha of single draws only, where tickets pay for one draw at a time.</param>
    public void SetupSelectModal(
        GachaSelectParams gachaParams,
        string selectGachaCd,
        GachaSelectParams gachaParamsForGem,
        bool isNextGuaranteed,
        Action onUseGemCallback,
        Action<int, string> onFinishCallback,
        Action? onCancelCallback = null,
        bool offersTenDraw = true)
    {
        ticketChoice = new TicketChoice(
            gachaParams, selectGachaCd, gachaParamsForGem, isNextGuaranteed, onUseGemCallback, onFinishCallback, onCancelCallback, offersTenDraw);
        SetupSelectView();
    }

    private void SetupSelectView()
    {
        var choice = ticketChoice!;
        Action? cancel = choice.OnCancel is { } onCancel ? () => Close(onCancel) : null;
        SetupBegin(ButtonLayout.None, Localize.Text("GACHA_TICKET_SELECT_MODAL_TITLE"), showCloseButton: true, closeAction: cancel);
        // Made into a list because the rows are read twice, for the caution and for the column;
        // the lazy iterator would otherwise look up the tickets twice.
        var rows = TicketRows(choice).ToList();
        var caution = Label.Caption("GACHA_TICKET_SELECT_MODAL_CAUTION").Centered();
        // Tests the same two conditions by which TicketRow disables a row, so the caution shows
        // just when a listed ticket cannot be used.
        caution.Active = choice.IsNextGuaranteed && rows.Exists(row => row.Kind.IsOver);
        SetupViewContent(ModalSize.Large, new Column(Space.S)
        {
            caution,
            GemRow(choice),
            rows.Select(row => TicketRow(choice, row)),
        });
        Show();
    }

    private static IEnumerable<TicketOffer> TicketRows(TicketChoice choice)
    {
        // Of the results of GachaCommonButtonClass, only the ticket result of OneTimesButtonPush
        // fills these two, so Tickets must hold that one and not the gem result.
        var status = choice.Tickets.UserTicketStatus!;
        var items = choice.Tickets.ItemMst!;
        var limited = status.LimitedTicketInfoList
            .Where(ticket => ticket.GachaCode == choice.GachaCd && ticket.Medal > 0)
            .Select(ticket => (Ticket: ticket, Item: items.GetByItemCd(ticket.ItemCd)))
            .Where(entry => entry.Item is not null)
            .ToList();
        // The order must match TicketKinds, since the loop below pairs the two by index.
        long[] common = [status.TicketCount, status.Over4TicketCount, status.Over5TicketCount];
        foreach (var (index, kind) in TicketKinds.Index())
        {
            // Without a match, Find returns a default tuple whose Item is null, which leads on to
            // the common ticket. A limited ticket takes the row of its kind and the counts are not
            // added: 2 limited and 5 common tickets give one row with 2.
            var own = limited.Find(entry => entry.Item!.CategoryCd == kind.LimitedCategory);
            if (own.Item is { } item)
            {
                yield return new TicketOffer(kind, item, own.Ticket.Medal);
            }
            else if (common[index] > 0 && items.GetByItemCd(kind.CommonItemCd) is { } commonItem)
            {
                yield return new TicketOffer(kind, commonItem, common[index]);
            }
        }
    }

    private ItemDetailContent GemRow(TicketChoice choice) => new ItemDetailContent(onUse: () => Close(() => PayWithGems(choice)))
        .Set(choice.ForGem.Picture(GachaImageType.Dia), Localize.Text("GEM"), "", Localize.Text("GACHA_TICKET_USE_MODAL_GEM"))
        .Named("pay with gems");

    private ItemDetailContent TicketRow(TicketChoice choice, TicketOffer offer)
    {
        var row = new ItemDetailContent(onUse: () => Close(() => SetupUseView(offer)))
            .Set(
                choice.Tickets.Picture(offer.Kind.Picture), offer.Item.ItemName, Localize.Format("GACHA_TICKET_HELD", offer.Count),
                offer.Item.Description);
        // While the next draw is guaranteed, a ticket of an IsOver kind stays listed but cannot be
        // used.
        row.ItemUseButton.Interactable = !(offer.Kind.IsOver && choice.IsNextGuaranteed);
        row.ItemUseButton.Name = $"use {offer.Item.ItemName}";
        return row;
    }

    /// <summary>
    /// The gem result was worked out before the selection opened and may itself be a shortage, so
    /// GachaSelectFlg decides which dialog follows.
    /// </summary>
    private void PayWithGems(TicketChoice choice)
    {
        var gems = choice.ForGem;
        if (gems.GachaSelectFlg)
        {
            SetupContent(gems);
            SetupButton(choice.OnUseGem, negativeAction: SetupSelectView);
        }
        else
        {
            SetupCaution(gems.ContentLabelType, gems.NeedCount, gems.TakeCount, isCoin: false);
            SetupCautionContent();
            SetupCautionButton(GemShopRootController.ChangeScene, negativeAction: SetupSelectView);
        }

        Show();
    }

    private void SetupUseView(TicketOffer offer)
    {
        var choice = ticketChoice!;
        // A gacha of single draws only refuses ten at once, whatever pays for them.
        var isAvailableTenDraw = offer.Count > 9 && offer.Kind.PriceType == GachaConst.GachaPriceType.Medal && choice.OffersTenDraw;
        // Ten at once takes ten or more tickets of the Medal price type: 12 tickets give buttons
        // for one and for ten, 9 only for one. The layout must fit the positions filled below,
        // Left, Right and Center or just Right and Left.
        SetupBegin(isAvailableTenDraw ? ButtonLayout.TwoP2OneN1 : ButtonLayout.TwoN1P1, Localize.Text("GACHA_TICKET_USE_MODAL_TITLE"));
        SetupViewContent(ModalSize.Large, new Column(Space.M)
        {
            Label.Body("GACHA_TICKET_USE_MODAL_MESSAGE").Centered(),
            Panel.Well(new Row(Space.S)
            {
                Panel.Frame(new Picture(PictureFit.Contain) { Texture = choice.Tickets.Picture(offer.Kind.Picture) }).Sized(120),
                new Column(4)
                {
                    Label.Strong().Saying(offer.Item.ItemName),
                    Label.Caption().Saying(Localize.Format("GACHA_TICKET_HELD", offer.Count)),
                    Label.Caption().Saying(offer.Item.Description),
                }.Grow(),
            }),
            offer.Kind.IsOver ? null : Label.Caption("GACHA_TICKET_USE_MODAL_CAUTION").Centered(),
        });

        // Passes on the price type of the ticket's kind with the count, so the draw that is sent
        // names the kind of ticket that pays.
        void Use(int count) => Close(() => choice.OnFinish(count, offer.Kind.PriceType));
        var one = Localize.Format("GACHA_TICKET_USE_MODAL_POSITIVE", OneDraw);
        if (isAvailableTenDraw)
        {
            SetupPositiveButton(ButtonPos.Left, one, () => Use(OneDraw));
            SetupPositiveButton(ButtonPos.Right, Localize.Format("GACHA_TICKET_USE_MODAL_POSITIVE", TenDraw), () => Use(TenDraw));
            SetupNegativeButton(ButtonPos.Center, Localize.Text("NO"), CloseThen(SetupSelectView));
        }
        else
        {
            SetupPositiveButton(ButtonPos.Right, one, () => Use(OneDraw));
            SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"), CloseThen(SetupSelectView));
        }

        Show();
    }

    private sealed record TicketKind(string LimitedCategory, string CommonItemCd, GachaImageType Picture, string PriceType, bool IsOver);

    /// <summary>
    /// Count is above zero and comes from either the limited or the common tickets of the kind;
    /// SetupUseView tests it for ten at once.
    /// </summary>
    private sealed record TicketOffer(TicketKind Kind, ItemMst.Item Item, long Count);

    /// <summary>
    /// Holds both results side by side, so going back to the selection does not ask the currency
    /// rule again.
    /// </summary>
    private sealed record TicketChoice(
        GachaSelectParams Tickets,
        string GachaCd,
        GachaSelectParams ForGem,
        bool IsNextGuaranteed,
        Action OnUseGem,
        Action<int, string> OnFinish,
        Action? OnCancel,
        bool OffersTenDraw);
}
