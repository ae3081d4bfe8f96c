/*
 * Sets up subscribed veterans one step before a daily bonus, so that the next call to reach
 * CatchUp in SubscriptionEndpoints grants it. Subscribe makes the pass, then DueAt winds the bonus
 * count back and fills in the days before.
 */
namespace Velora.LocalServer;

/// <summary>Subscribers whose daily bonus is due today and comes to each telling place of the sheets: 1, P, T, T + 2 and 2T.</summary>
internal static class SubscriptionSamples
{
    /// <summary>
    /// Has to agree with the sheets in the "subscription" table, as it is not read from there.
    /// </summary>
    private const int PanelsPerSheet = 7;
    private const int AllPanels = 3 * PanelsPerSheet;

    /// <summary>After the account's own share, which subscribes the veteran.</summary>
    [Sample("subscriber", Order = 1)]
    public static void Subscriber(ActionContext context) => DueAt(context, 4, monthDue: false);

    [Sample("subscriber-first")]
    public static void First(ActionContext context) => DueAt(Subscribe(context), 1, monthDue: true);

    [Sample("subscriber-sheet")]
    public static void SheetDone(ActionContext context) => DueAt(Subscribe(context), PanelsPerSheet, monthDue: false);

    [Sample("subscriber-all")]
    public static void AllSheets(ActionContext context) => DueAt(Subscribe(context), AllPanels, monthDue: false);

    /// <summary>
    /// Count 23 is past the 21 panels, so (23 - 21 - 1) % 7 = 1 picks the second panel of the loop
    /// sheet.
    /// </summary>
    [Sample("subscriber-loop")]
    public static void Looping(ActionContext context) => DueAt(Subscribe(context), AllPanels + 2, monthDue: false);

    [Sample("subscriber-twice")]
    public static void Twice(ActionContext context) => DueAt(Subscribe(context), 2 * AllPanels, monthDue: false);

    private static ActionContext Subscribe(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var standing = context.State<Standing>();
        (standing.SubscribedAt, standing.SubscribedUntil) = (context.Now - 10 * ServerTime.Day, context.Now + 20 * ServerTime.Day);
        return context;
    }

    /// <param name="count">The bonus count once today's panel is granted.</param>
    private static void DueAt(ActionContext context, int count, bool monthDue)
    {
        // One short of the count and last granted yesterday, so today's catch-up raises it to
        // exactly count.
        var bonus = context.State<SubscriptionBonus>();
        (bonus.BonusCount, bonus.LastDay) = (count - 1, context.Time.Today - ServerTime.Day);
        // Ten days into the pass one month is owed, so 0 leaves the monthly present due and 1 does
        // not.
        bonus.MonthsGranted = monthDue ? 0 : 1;
        // One past bonus a day, ending yesterday: count 4 gives 3, 2 and 1 days ago, and count 1
        // gives none.
        for (var day = 1; day < count; day++)
        {
            var presentCd = day % 2 == 0 ? "pass_tea" : "pass_gem_10";
            var at = context.Now - (count - day) * ServerTime.Day;
            var present = context.State<PresentBox>().Add(presentCd, at, PresentBox.NoLimit);
            // Taken from the box an hour after it came, so that past bonuses do not lie waiting
            // there.
            context.State<PresentBox>().Take(present, "item", at + ServerTime.Hour);
            bonus.DailyHistory.Add(new(presentCd, present.UserPresentId, at, PresentBox.NoLimit));
        }
    }
}
