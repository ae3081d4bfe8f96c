/*
 * Turns the player's balances and a gacha's prices into a GachaSelectParams, which GachaDrawFlow
 * passes on to GachaDrawModal. Each push method answers one kind of button press with either a
 * payable choice, holding texts and mostly the balance before and after, or a shortage with
 * GachaSelectFlg false and the needed and held amounts. Nothing is spent here: the after counts
 * are forecasts for the dialog. The balances are taken at construction, so a changed balance needs
 * a new instance, as GachaDrawOffer.Rule makes on each call.
 */
namespace App.Gacha;

/// <summary>
/// The currency rule of a draw button, for the top and the result alike: from the player's tickets, gems and gold it decides whether a
/// draw can be paid, with what, and what the confirmation or the shortage dialog shows.
/// </summary>
public sealed class GachaCommonButtonClass(
    long userPointPurchasedValue,
    long userPointFreeValue,
    UserTicketStatus userTicketStatus,
    long userGoldValue,
    GachaList.GachaListInfo drawGachaInfo,
    ItemMst itemMst)
{
    public const int One = 1;
    public const int Ten = 10;

    /// <summary>The day's discount draw, which only purchased gems pay.</summary>
    public GachaSelectParams OneDayButtonPush()
    {
        var price = drawGachaInfo.Price.Discount;
        // Free gems do not count, not even in the amount shown as held: at a price of 50, a player
        // with 40 purchased and 900 free gems is told that 10 are missing.
        if (userPointPurchasedValue < price) return Shortage(LackType.Compensetion, price, userPointPurchasedValue);

        return new GachaSelectParams
        {
            SelType = GachaSelType.Compensetion,
            TitleText = Title(One),
            ContentText = Localize.Text("GACHA_CONFIRM_DISCOUNT"),
            ImageType = GachaImageType.Dia,
            BeforeCount1 = userPointPurchasedValue,
            AfterCount1 = userPointPurchasedValue - price,
        };
    }

    /// <summary>
    /// Tickets are not looked at here; ten draws by ticket are reached through the ticket selection
    /// of the single draw.
    /// </summary>
    public GachaSelectParams TenTimesButtonPush() => GemRule(drawGachaInfo.Price.Ten, Ten);

    /// <summary>Tickets first, unless <paramref name="isGemOnly"/>; else gems.</summary>
    public GachaSelectParams OneTimesButtonPush(string gachaCd, bool isGemOnly)
    {
        // GachaDrawFlow asks twice when a ticket is held: first for the ticket result, then with
        // isGemOnly true for the gem alternative listed beside it.
        if (isGemOnly || !userTicketStatus.HasTicket(gachaCd)) return GemRule(drawGachaInfo.Price.One, One);

        return new GachaSelectParams
        {
            SelType = GachaSelType.Ticket,
            TitleText = Title(One),
            ContentText = Localize.Format("GACHA_CONFIRM", Localize.Text("GACHA_TICKET"), One),
            ImageType = GachaImageType.Ticket,
            ItemMst = itemMst,
            UserTicketStatus = userTicketStatus,
        };
    }

    /// <param name="gachaPriceType">"gold", or "free" for the day's free draw, which is never short.</param>
    public GachaSelectParams OneTimesCoinButtonPush(string gachaPriceType)
    {
        var price = drawGachaInfo.Price.One;
        var isFree = gachaPriceType == GachaConst.GachaPriceType.Free;
        if (!isFree && userGoldValue < price) return Shortage(LackType.Coin, price, userGoldValue);

        // The free result carries no picture or counts, since SetupContent returns after the
        // message for FreeCoin, before it would read them.
        return isFree
            ? new GachaSelectParams
            {
                SelType = GachaSelType.FreeCoin,
                TitleText = Title(One),
                ContentText = Localize.Text("GACHA_CONFIRM_FREE"),
            }
            : GoldDraw(price, One);
    }

    public GachaSelectParams TenTimesCoinButtonPush()
    {
        var price = drawGachaInfo.Price.Ten;
        return userGoldValue < price ? Shortage(LackType.Coin, price, userGoldValue) : GoldDraw(price, Ten);
    }

    public GachaSelectParams OneTimePurchaseButtonPush() => PurchasedOnly(drawGachaInfo.Price.One, One);

    public GachaSelectParams TenTimePurchaseButtonPush() => PurchasedOnly(drawGachaInfo.Price.Ten, Ten);

    private static string Title(int draws) => Localize.Format("GACHA_PLAY_BUTTON_SIMPLE", draws);

    /// <summary>
    /// The need is the full price, not the gap: SetupCaution subtracts the take from it, and uses
    /// the lack as an index into its messages.
    /// </summary>
    private static GachaSelectParams Shortage(int lack, long need, long take) =>
        new() { GachaSelectFlg = false, ContentLabelType = lack, NeedCount = need, TakeCount = take };

    private GachaSelectParams GoldDraw(long price, int draws) => new()
    {
        SelType = GachaSelType.None,
        TitleText = Title(draws),
        ContentText = Localize.Format("GACHA_CONFIRM", Localize.Text("GOLD"), draws),
        ImageType = GachaImageType.Coin,
        BeforeCount1 = userGoldValue,
        AfterCount1 = userGoldValue - price,
    };

    /// <summary>Free gems alone, then free and purchased gems together, then purchased gems alone.</summary>
    private GachaSelectParams GemRule(long price, int draws)
    {
        // With a price of 300, 120 free and 500 purchased gems give Mix: free goes from 120 to 0,
        // purchased from 500 to 500 - (300 - 120) = 320. Without free gems the Mix case is
        // skipped, so the dialog shows one row of purchased gems and no row going from 0 to 0.
        var (free, purchased) = (userPointFreeValue, userPointPurchasedValue);
        var choice = new GachaSelectParams { TitleText = Title(draws), ImageType = GachaImageType.Dia, ContentText = GemText(draws) };
        if (free >= price)
        {
            (choice.SelType, choice.BeforeCount1, choice.AfterCount1) = (GachaSelType.Free, free, free - price);
        }
        else if (free > 0 && free + purchased >= price)
        {
            (choice.SelType, choice.BeforeCount1, choice.AfterCount1) = (GachaSelType.Mix, free, 0);
            (choice.BeforeCount2, choice.AfterCount2) = (purchased, purchased - (price - free));
        }
        else if (purchased >= price)
        {
            (choice.SelType, choice.BeforeCount1, choice.AfterCount1) = (GachaSelType.Compensetion, purchased, purchased - price);
        }
        else
        {
            // Both kinds are summed because both could have paid: 100 free and 50 purchased gems
            // against 300 show 150 held.
            return Shortage(LackType.Free, price, free + purchased);
        }

        return choice;
    }

    /// <summary>
    /// Unlike GemRule, this leaves free gems out of both the test and the held amount.
    /// </summary>
    private GachaSelectParams PurchasedOnly(long price, int draws) => userPointPurchasedValue < price
        ? Shortage(LackType.Free, price, userPointPurchasedValue)
        : new GachaSelectParams
        {
            SelType = GachaSelType.Compensetion,
            TitleText = Title(draws),
            ContentText = GemText(draws),
            ImageType = GachaImageType.Dia,
            BeforeCount1 = userPointPurchasedValue,
            AfterCount1 = userPointPurchasedValue - price,
        };

    private static string GemText(int draws) => Localize.Format("GACHA_CONFIRM", Localize.Text("GEM"), draws);
}
