using System.Globalization;

namespace App.Gacha;

/// <summary>The one-day, ten-draw and single-draw buttons of a gacha, with the faces and prices that its page shows.</summary>
public sealed class GachaDrawButtons : Row
{
    public const string ButtonAnimationState = "Menu_gacha_init";

    private const float AppealRoom = 28;

    private readonly Animator menuAnimator = new();

    public GachaDrawButtons(Action<GachaButtonType> onPress)
        : base(Space.S, Align.Center)
    {
        OneDayLimitGachaButton = DrawButton(ButtonSkin.White, OneDayFaces, () => onPress(GachaButtonType.OneDayLimit), "one-day draw");
        TenTimeGachaButton = DrawButton(ButtonSkin.Rose, TenFaces, () => onPress(GachaButtonType.TenTimes), "ten draws");
        OneTimeGachaButton = DrawButton(ButtonSkin.White, OneFaces, () => onPress(GachaButtonType.OneTimes), "one draw");
        menuAnimator.AddClips(new Clip(ButtonAnimationState, 0.4f).Zoom(OneDayLimitGachaButton, 0.85f, 1, 0, 0.4f, Ease.OutBack));
        Add(OneDayLimitGachaButton.Grow(), TenTimeGachaButton.Grow(1.2f), OneTimeGachaButton.Grow(), menuAnimator);

        // Room for the appeals that hang over the buttons' edges.
        Padding = new Insets(0, AppealRoom, 0, AppealRoom);
    }

    public CommonButton OneDayLimitGachaButton { get; }

    public CommonButton TenTimeGachaButton { get; }

    public CommonButton OneTimeGachaButton { get; }

    public DrawGachaButtonContent OneDayFaces { get; } = new();

    public DrawGachaButtonContent TenFaces { get; } = new();

    public DrawGachaButtonContent OneFaces { get; } = new();

    public IEnumerable<CommonButton> All => [OneDayLimitGachaButton, TenTimeGachaButton, OneTimeGachaButton];

    /// <summary>Which buttons show, and with which face and price.</summary>
    /// <param name="oneDayFooterKey">The format of the discount draws left, which the top and the result word apart.</param>
    /// <param name="freePrice">The price on the free face; none leaves its word for free.</param>
    public void SetPriceMessage(GachaDrawOffer offer, string oneDayFooterKey, int? freePrice = null)
    {
        foreach (var faces in new[] { OneDayFaces, TenFaces, OneFaces }) faces.AllObjectSetActiveFalse();

        var info = offer.Info;
        OneTimeGachaButton.Active = info.DrawType != GachaConst.GachaType.Ten;
        TenTimeGachaButton.Active = info.DrawType != GachaConst.GachaType.One;
        OneDayLimitGachaButton.Active = offer.IsCoin ? info.FreeFlag == 1 : info.DiscountFlag == 1;
        if (OneDayLimitGachaButton.Active) menuAnimator.Play(ButtonAnimationState);

        if (offer.IsCoin)
        {
            Show(OneDayFaces.OneDayLimitFree, face => face.CoinLabelObject, face => face.CoinLabelText, freePrice, appeal: true);
            Show(TenFaces.TenTime, face => face.CoinLabelObject, face => face.CoinLabelText, info.Price.Ten, appeal: false);
            Show(OneFaces.OneTime, face => face.CoinLabelObject, face => face.CoinLabelText, info.Price.One, appeal: false);
            return;
        }

        var oneDay = OneDayFaces.OneDayLimitPaidGem;
        Show(oneDay, face => face.PaidGemOnlyLabelObject, face => face.PaidGemOnlyLabelText, info.Price.Discount, appeal: true);
        if (info.DrawRemainingCount > 0)
        {
            oneDay.BoardAppealFooterObject.Active = true;
            oneDay.BoardAppealFooterText.Format(oneDayFooterKey, info.DrawRemainingCount);
        }

        Show(TenFaces.TenTime, face => face.GemLabelObject, face => face.GemLabelText, info.Price.Ten, appeal: TenAppeal(info) is not null);
        if (TenAppeal(info) is { } tenAppeal) TenFaces.TenTime.AppealText.Value = tenAppeal;
        if (offer.Tickets.ShowsTicketFace(info.GachaCd))
        {
            OneFaces.UseTicket.Active = true;
        }
        else
        {
            Show(OneFaces.OneTime, face => face.GemLabelObject, face => face.GemLabelText, info.Price.One, appeal: false);
        }
    }

    /// <summary>
    /// What ten at once has over ten single draws, in its own words: a lower price. A promised card is no reason, since the server
    /// counts a draw of ten as one draw towards it, as it does a single one; none where ten cost what ten singles do.
    /// </summary>
    public static string? TenAppeal(GachaList.GachaListInfo info) =>
        info.Price.One > 0 && info.Price.Ten < 10 * info.Price.One
            ? Localize.Format("GACHA_BUTTON_APPEAL_TEN_SAVING", (10 * info.Price.One - info.Price.Ten).ToString("N0", CultureInfo.InvariantCulture))
            : null;

    public void SetInteractable(bool isInteractable)
    {
        foreach (var button in All) button.Interactable = isInteractable;
    }

    /// <summary>A draw that costs nothing, as the welcome draw, says it is free rather than showing a price of nothing.</summary>
    private static string PriceText(int price) => price == 0
        ? Localize.Text("GACHA_FREE_PRICE")
        : Localize.Text(ParameterConst.LocalizeKey.TimesString) + Numbers.Grouped(price);

    private static void Show(
        DrawGachaButtonContentInfo face,
        Func<DrawGachaButtonContentInfo, Node> label,
        Func<DrawGachaButtonContentInfo, CommonText> text,
        int? price,
        bool appeal)
    {
        face.Active = true;
        label(face).Active = true;
        if (price is { } shown) text(face).Value = PriceText(shown);
        face.BoardAppealHeaderObject.Active = appeal;
    }

    private static CommonButton DrawButton(ButtonSkin skin, DrawGachaButtonContent faces, Action onClick, string name) =>
        new CommonButton(skin, onClick) { faces.Fill() }.Rounded().AtLeast(200, 112).Named(name);
}
