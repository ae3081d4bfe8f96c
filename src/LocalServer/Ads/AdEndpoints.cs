namespace Velora.LocalServer;

/// <summary>The rewarded ads that a player has watched, in each place that shows them.</summary>
public sealed class AdViews
{
    public Dictionary<string, Views> Places { get; init; } = [];

    public Views In(string place) => Places.TryGetValue(place, out var views) ? views : Places[place] = new Views();

    /// <summary>The views of one place.</summary>
    public sealed class Views
    {
        public int Total { get; set; }

        /// <summary>The midnight that began the day of the latest view.</summary>
        public long Day { get; set; }

        public int OnThatDay { get; set; }
    }
}

/// <summary>Rewarded ads: a few a day in each place, each good for what that place gives.</summary>
internal static class AdEndpoints
{
    public const string Story = "story";
    public const string Minigame = "minigame";
    public const string PanelMission = "panelmission";

    private static readonly Dictionary<string, Offering> Offerings = new()
    {
        [Story] = new(ViewsPerDay: 3, Tickets: 1, Stamina: 0),
        [Minigame] = new(ViewsPerDay: 2, Tickets: 0, Stamina: 30),
        [PanelMission] = new(ViewsPerDay: 1, Tickets: 0, Stamina: 0),
    };

    [UserAction("adnetwork/get")]
    public static object Offer(ActionContext context)
    {
        var place = context.Params.Text("type");
        return Offerings.TryGetValue(place, out var offering) && ViewsLeft(context, place) > 0
            ? new { AdnetworkCd = OfferCode(context, place), AddTickets = offering.Tickets, AddStaminaP = offering.Stamina }
            : new { AdnetworkCd = "", AddTickets = 0, AddStaminaP = 0 };
    }

    [UserAction("adnetwork/list")]
    public static object Offers(ActionContext context)
    {
        var left = ViewsLeft(context, Story);
        var offer = new
        {
            Type = Story,
            AdnetworkCd = OfferCode(context, Story),
            AddTickets = Offerings[Story].Tickets,
            SavableCount = left,
            SavableFlg = left > 0,
        };
        return new { AdnetworkList = new[] { offer } };
    }

    /// <summary>The offer's code names its place, so that a view is paid once and only where it was offered.</summary>
    [UserAction("adnetwork/save")]
    public static object Reward(ActionContext context)
    {
        var code = context.Params.Text("adnetwork_cd");
        var place = Offerings.Keys.FirstOrDefault(candidate => code == OfferCode(context, candidate));
        if (place is null || ViewsLeft(context, place) == 0)
        {
            throw new Refusal("3201", "AdNetworkError", "That reward is no longer on offer.");
        }

        var offering = Offerings[place];
        var stamina = context.State<Wallet>().Stamina.Value;
        if (offering.Stamina > 0) stamina = StaminaRecovery.Raise(context, offering.Stamina, "1208");

        var views = context.State<AdViews>().In(place);
        views.OnThatDay = offering.ViewsPerDay - ViewsLeft(context, place) + 1;
        (views.Total, views.Day) = (views.Total + 1, context.Time.Today);
        if (place == PanelMission) PanelProgress.Count(context, PanelProgress.Ads);

        var tickets = context.State<Wallet>().Tickets;
        tickets.Value += offering.Tickets;
        return new
        {
            AddTickets = offering.Tickets,
            RemainTickets = tickets.Value,
            AddStaminaP = offering.Stamina,
            StaminaP = stamina,
        };
    }

    /// <summary>Uses up a place's views of today.</summary>
    internal static void UseUp(ActionContext context, string place)
    {
        var views = context.State<AdViews>().In(place);
        (views.Day, views.OnThatDay) = (context.Time.Today, Offerings[place].ViewsPerDay);
    }

    // Each offer has a code of its own, so a repeated request cannot collect twice.
    private static string OfferCode(ActionContext context, string place) => $"{place}_{context.State<AdViews>().In(place).Total + 1}";

    private static int ViewsLeft(ActionContext context, string place)
    {
        var views = context.State<AdViews>().In(place);
        return views.Day == context.Time.Today ? Offerings[place].ViewsPerDay - views.OnThatDay : Offerings[place].ViewsPerDay;
    }

    private sealed record Offering(int ViewsPerDay, int Tickets, int Stamina);
}
