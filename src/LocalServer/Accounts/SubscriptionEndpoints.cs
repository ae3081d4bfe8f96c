namespace Velora.LocalServer;

/// <summary>
/// The pass's bonuses: while a player is subscribed, the first request of a day grants the next daily panel and the first of each
/// subscription month the monthly present, each to the present box and each once. Asking for the status marks both as seen.
/// </summary>
internal static class SubscriptionEndpoints
{
    private const int Month = 30 * ServerTime.Day;
    private const int Unseen = 1;
    private const int Seen = 0;
    private const int NotGranted = -1;

    [UserAction("subscription/status")]
    public static object Status(ActionContext context)
    {
        var bonus = CatchUp(context);
        (bonus.IsDailyUnseen, bonus.IsMonthlyUnseen) = (false, false);
        var table = Table(context);
        return new
        {
            Daily = new
            {
                table.Daily.Cd,
                bonus.BonusCount,
                table.Daily.LoopSheetNo,
                Sheet = Sheets(table.Daily),
                PresentHistoryList = bonus.DailyHistory.AsEnumerable().Reverse().Select(grant => Received(context, grant)),
            },
            Subscription = new
            {
                table.Monthly.Cd,
                BonusCount = bonus.MonthsGranted,
                LoopSheetNo = 1,
                Sheet = new[] { new { SheetNo = 1, Panels = new[] { new { No = 1, table.Monthly.PresentItemCd } } } },
                PresentHistoryList = bonus.MonthlyHistory.AsEnumerable().Reverse()
                    .Select(grant => new { grant.PresentItemCd, grant.UserPresentId, grant.AddPresentTime, grant.AcceptLimit }),
            },
        };
    }

    /// <summary>Whether the home screen has the daily and the monthly bonus to show; -1 while the player holds no pass.</summary>
    public static (int Daily, int Monthly) ShowFlags(ActionContext context)
    {
        if (!context.State<Standing>().IsSubscribed(context.Now)) return (NotGranted, NotGranted);

        var bonus = CatchUp(context);
        return (bonus.IsDailyUnseen ? Unseen : Seen, bonus.IsMonthlyUnseen ? Unseen : Seen);
    }

    /// <summary>The present of a daily bonus count, from 1: the sheets in order, then the loop sheet again and again.</summary>
    public static string PresentOfDay(SubscriptionTable.DailyBonus daily, int bonusCount)
    {
        var perSheet = daily.Sheets[0].Panels.Count;
        var total = perSheet * daily.Sheets.Count;
        if (bonusCount <= total) return daily.Sheets[(bonusCount - 1) / perSheet].Panels[(bonusCount - 1) % perSheet];

        var loop = daily.Sheets.First(sheet => sheet.SheetNo == daily.LoopSheetNo);
        return loop.Panels[(bonusCount - total - 1) % perSheet];
    }

    private static SubscriptionBonus CatchUp(ActionContext context)
    {
        var standing = context.State<Standing>();
        var bonus = context.State<SubscriptionBonus>();
        if (!standing.IsSubscribed(context.Now)) return bonus;

        var table = Table(context);
        if (bonus.LastDay < context.Time.Today)
        {
            bonus.BonusCount++;
            bonus.LastDay = context.Time.Today;
            bonus.DailyHistory.Add(Give(context, PresentOfDay(table.Daily, bonus.BonusCount)));
            bonus.IsDailyUnseen = true;
        }

        var months = (int)((context.Now - standing.SubscribedAt) / Month) + 1;
        if (bonus.MonthsGranted < months)
        {
            bonus.MonthsGranted = months;
            bonus.MonthlyHistory.Add(Give(context, table.Monthly.PresentItemCd));
            bonus.IsMonthlyUnseen = true;
        }

        return bonus;
    }

    private static SubscriptionBonus.Grant Give(ActionContext context, string presentCd)
    {
        var present = context.State<PresentBox>().Add(presentCd, context.Now, PresentBox.NoLimit);
        return new(presentCd, present.UserPresentId, present.AddPresentTime, present.AcceptLimit);
    }

    /// <summary>A granted bonus with the time it left the box, or 0 while it waits there.</summary>
    private static object Received(ActionContext context, SubscriptionBonus.Grant grant) => new
    {
        grant.PresentItemCd,
        grant.UserPresentId,
        grant.AddPresentTime,
        GetPresentTime = context.State<PresentBox>().History.Find(row => row.UserPresentId == grant.UserPresentId)?.GetPresentTime ?? 0,
        grant.AcceptLimit,
    };

    private static IEnumerable<object> Sheets(SubscriptionTable.DailyBonus daily) => daily.Sheets.Select((sheet, index) => new
    {
        sheet.SheetNo,
        Panels = sheet.Panels.Select((present, position) =>
            new { No = (index * sheet.Panels.Count) + position + 1, PresentItemCd = present }),
    });

    private static SubscriptionTable Table(ActionContext context) => context.Content.Table<SubscriptionTable>("subscription");
}

/// <summary>The table "subscription": the daily sheets and the monthly present.</summary>
public sealed record SubscriptionTable(SubscriptionTable.DailyBonus Daily, SubscriptionTable.MonthlyBonus Monthly)
{
    public sealed record DailyBonus(string Cd, int LoopSheetNo, List<Sheet> Sheets);

    public sealed record Sheet(int SheetNo, List<string> Panels);

    public sealed record MonthlyBonus(string Cd, string PresentItemCd);
}
