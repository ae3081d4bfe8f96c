using System.Globalization;

namespace Velora.LocalServer;

/// <summary>The sample players' home screens.</summary>
internal static class HomeSamples
{
    private const string Welcome = "welcome";

    [Sample(SampleAttribute.New)]
    public static void New(ActionContext context) => context.State<HomeState>().EntryFlashes.Add(Welcome);

    /// <summary>
    /// Has been home today already. The slots hold a still card, an animated one, a changed illustration and another partner.
    /// </summary>
    [Sample(SampleAttribute.Veteran)]
    public static void Veteran(ActionContext context)
    {
        var home = context.State<HomeState>();
        home.Slots = ["card0102", "card0105", "card0104", "card0203"];
        home.EntryFlashes.Clear();
        while (!context.State<CardAlbum>().Owned("card0104").ChangeIllustFlg) Rewards.GrantCard(context, "card0104");

        SetLogins(context, lastDay: context.Time.Today);
        context.State<PresentBox>().Add("login_gem_10", context.Now);
    }

    /// <summary>
    /// A veteran for whom everything waits: two stamps, the 30th day, a birthday, an entry story, a sale, and little stamina.
    /// </summary>
    [Sample("returning")]
    public static void Returning(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        SetLogins(context, lastDay: context.Time.Today - ServerTime.Day);
        context.State<Profile>().Birthday = context.Time.LocalDate.ToString("MMdd", CultureInfo.InvariantCulture);
        context.State<Wallet>().Stamina.Value = 40;

        var home = context.State<HomeState>();
        home.EntryFlashes.Add(Welcome);
        (home.SaleType, home.SaleEndsAt) = ("comebacksale", context.Time.Today + 4 * ServerTime.Day - 1);
    }

    private static void SetLogins(ActionContext context, long lastDay)
    {
        var record = context.State<LoginRecord>();
        (record.Total.Count, record.Total.LastDay) = (29, lastDay);
        record.Stamps["daily"] = new LoginRecord.DayCount { Count = 24, LastDay = lastDay };
        record.Stamps["festival"] = new LoginRecord.DayCount { Count = 2, LastDay = lastDay };
    }
}
