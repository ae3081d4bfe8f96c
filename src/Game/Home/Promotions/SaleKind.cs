using static App.Api.UserMypage;

namespace App.Home;

/// <summary>One kind of sale: its button, its texts, and when it was last advertised on this device.</summary>
/// <param name="Icon">The button's icon.</param>
/// <param name="ButtonKey">The button's caption.</param>
/// <param name="TitleKey">The modal's title.</param>
/// <param name="LimitKey">The date format of the sale's end, or the fixed text of a sale that names none.</param>
/// <param name="LastShown">In server time.</param>
public sealed record SaleKind(string Icon, string ButtonKey, string TitleKey, string LimitKey, IntPreference LastShown)
{
    private static readonly Dictionary<SaleType, SaleKind> Kinds = new()
    {
        [SaleType.Billing] = new(
            "gem", "MYPAGE_SALE_BILLING", "MYPAGE_SPECIAL_BILLING_MODAL_TITLE", "MYPAGE_SPECIAL_BILLING_MODAL_REMAINING_TIME_TEXT",
            UserConfig.SpecialBillingModalLastShowTimestamp),
        [SaleType.Combinedsale] = new(
            "tag",
            "MYPAGE_SALE_COMBINED",
            "MYPAGE_SPECIAL_COMBINED_SALE_MODAL_TITLE",
            "MYPAGE_SPECIAL_COMBINED_SALE_MODAL_REMAINING_TIME_TEXT",
            UserConfig.SpecialCombinedSaleModalLastShowTimestamp),
        [SaleType.Comebacksale] = new(
            "tag",
            "MYPAGE_SALE_COMBINED",
            "MYPAGE_SPECIAL_COMEBACK_SALE_MODAL_TITLE",
            "MYPAGE_SPECIAL_COMEBACK_SALE_MODAL_REMAINING_TIME_TEXT",
            UserConfig.SpecialComebackSaleModalLastShowTimestamp),
        [SaleType.Billing_Card] = new(
            "gem", "MYPAGE_SALE_BILLING", "MYPAGE_SPECIAL_CARD_SALE_MODAL_TITLE", "MYPAGE_SPECIAL_CARD_SALE_MODAL_REMAINING_TIME_TEXT",
            UserConfig.SpecialCardSaleModalLastShowTimestamp),
        [SaleType.MyBirthday] = new(
            "cake",
            "MYPAGE_SALE_BIRTHDAY",
            "MYPAGE_SPECIAL_MYBIRTHDAY_COMBINED_SALE_MODAL_TITLE",
            "MYPAGE_SPECIAL_MYBIRTHDAY_COMBINED_MODAL_TEXT",
            UserConfig.SpecialMyBirthdayCombinedSaleModalLastShowTimestamp)
        {
            HasEnd = false,
        },
    };

    public bool HasEnd { get; private init; } = true;

    /// <summary>Null for <see cref="SaleType.None"/>.</summary>
    public static SaleKind? Of(SaleType type) => Kinds.GetValueOrDefault(type);

    /// <summary>The time left on a sale's button: in the largest unit that fits, and never less than a minute.</summary>
    public static CountdownFormat TimeLeft { get; } = CountdownFormat.LargestUnit(
        "MYPAGE_SPECIAL_SALE_LIMIT_DAY_TEXT", "MYPAGE_SPECIAL_SALE_LIMIT_HOUR_TEXT", "MYPAGE_SPECIAL_SALE_LIMIT_MINUTES_TEXT");

    /// <summary>A kind of sale is advertised once a calendar day.</summary>
    public bool Check(long nowTimestamp) => UnixTime.FromUnixTime(nowTimestamp).Date > UnixTime.FromUnixTime(LastShown.Get()).Date;

    public void SaveShowModalLog(long timestamp) => LastShown.Set((int)timestamp);

    public Promotion Promote(UserMypage offer, long nowTimestamp, Action open) => new(
        Localize.Text(TitleKey),
        LimitText(nowTimestamp + offer.RemainTime),
        Package.TextureBanner,
        (package, banner, host) => offer.ImageFilename == ""
            ? ((PackageTextureBanner)package).LoadSpecialAppealBanner(texture => banner.Texture = texture, offer.SpecialSaleType, host)
            : ((PackageTextureBanner)package).LoadBanner(banner, offer.ImageFilename, host),
        open);

    private string LimitText(long endsAt) => HasEnd ? UnixTime.DateTimeToFormat(endsAt, Localize.Text(LimitKey)) : Localize.Text(LimitKey);
}
