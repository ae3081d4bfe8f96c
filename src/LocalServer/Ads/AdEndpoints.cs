namespace Velora.LocalServer;

/// <summary>The rewarded ads that a player has watched.</summary>
public sealed class AdViews
{
    public int Total { get; set; }

    /// <summary>The midnight that began the day of the latest view.</summary>
    public long Day { get; set; }

    public int OnThatDay { get; set; }
}

/// <summary>Rewarded ads: a few a day, each good for a free ticket.</summary>
internal static class AdEndpoints
{
    private const string Place = "story";
    private const int ViewsPerDay = 3;
    private const int TicketsPerView = 1;

    [UserAction("adnetwork/get")]
    public static object Offer(ActionContext context) => context.Params.Text("type") == Place && ViewsLeft(context) > 0
        ? new { AdnetworkCd = OfferCode(context), AddTickets = TicketsPerView }
        : new { AdnetworkCd = "", AddTickets = 0 };

    [UserAction("adnetwork/list")]
    public static object Offers(ActionContext context)
    {
        var left = ViewsLeft(context);
        var offer = new
        {
            Type = Place,
            AdnetworkCd = OfferCode(context),
            AddTickets = TicketsPerView,
            SavableCount = left,
            SavableFlg = left > 0,
        };
        return new { AdnetworkList = new[] { offer } };
    }

    [UserAction("adnetwork/save")]
    public static object Reward(ActionContext context)
    {
        var left = ViewsLeft(context);
        if (left == 0 || context.Params.Text("adnetwork_cd") != OfferCode(context))
        {
            throw new Refusal("3201", "AdNetworkError", "That reward is no longer on offer.");
        }

        var views = context.State<AdViews>();
        views.Total++;
        views.OnThatDay = ViewsPerDay - left + 1;
        views.Day = context.Time.Today;

        var tickets = context.State<Wallet>().Tickets;
        tickets.Value += TicketsPerView;
        return new { AddTickets = TicketsPerView, RemainTickets = tickets.Value };
    }

    // Each offer has a code of its own, so a repeated request cannot collect twice.
    private static string OfferCode(ActionContext context) => $"{Place}_{context.State<AdViews>().Total + 1}";

    private static int ViewsLeft(ActionContext context)
    {
        var views = context.State<AdViews>();
        return views.Day == context.Time.Today ? ViewsPerDay - views.OnThatDay : ViewsPerDay;
    }
}
