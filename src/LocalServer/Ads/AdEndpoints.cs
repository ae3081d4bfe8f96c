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

/// <summary>
/// Rewarded ads: a few a day in each place, each good for what that place gives. The ad list offers four of the places, each with a
/// code of its own, so that its refusals are its own while the views are counted with the place's.
/// </summary>
internal static class AdEndpoints
{
    public const string Story = "story";
    public const string Minigame = "minigame";
    public const string PanelMission = "panelmission";
    public const string PartyMinigame = "party_minigame";
    public const string GemRoulette = "gem_roulette";

    private const string ListPrefix = "list_";

    /// <summary>The refusal of party stamina that would pass its ceiling.</summary>
    private const string PartyStaminaFull = "3915";
    private const int NotGranted = -1;

    private static readonly Dictionary<string, Offering> Offerings = new()
    {
        [Story] = new(ViewsPerDay: 3, Tickets: 1, Stamina: 0),
        [Minigame] = new(ViewsPerDay: 2, Tickets: 0, Stamina: 30),
        [PanelMission] = new(ViewsPerDay: 1, Tickets: 0, Stamina: 0),
        [PartyMinigame] = new(ViewsPerDay: 2, Tickets: 0, Stamina: 0, PartyStamina: 20),
        [GemRoulette] = new(ViewsPerDay: 1, Tickets: 0, Stamina: 0, IsRoulette: true),
    };

    private static readonly string[] ListSlots = [Story, Minigame, PartyMinigame, GemRoulette];

    [UserAction("adnetwork/get")]
    public static object Offer(ActionContext context)
    {
        var place = context.Params.Text("type");
        return Offerings.TryGetValue(place, out var offering) && ViewsLeft(context, place) > 0
            ? new
            {
                AdnetworkCd = OfferCode(context, place),
                AddTickets = offering.Tickets,
                AddStaminaP = offering.Stamina,
                AddPartyStaminaP = offering.PartyStamina,
            }
            : new { AdnetworkCd = "", AddTickets = 0, AddStaminaP = 0, AddPartyStaminaP = 0 };
    }

    /// <summary>An amount of 0 is granted too; -1 is not.</summary>
    [UserAction("adnetwork/list")]
    public static object Offers(ActionContext context) => new
    {
        AdnetworkList = ListSlots.Select(place =>
        {
            var (offering, left) = (Offerings[place], ViewsLeft(context, place));
            return new
            {
                Type = place,
                AdnetworkCd = ListCode(context, place),
                AddTickets = place == Story ? offering.Tickets : NotGranted,
                AddStaminaP = place == Minigame ? offering.Stamina : NotGranted,
                AddPartyStaminaP = place == PartyMinigame ? offering.PartyStamina : NotGranted,
                PresentItemCd = "",
                SavableCount = left,
                SavableFlg = left > 0,
            };
        }),
    };

    /// <summary>The offer's code names its place, so that a view is paid once and only where it was offered.</summary>
    [UserAction("adnetwork/save")]
    public static object Reward(ActionContext context)
    {
        var code = context.Params.Text("adnetwork_cd");
        if (code.StartsWith(ListPrefix, StringComparison.Ordinal)) return AdListRewards.Reward(context, code);

        var place = Offerings.Keys.FirstOrDefault(candidate => code == OfferCode(context, candidate));
        if (place is null || ViewsLeft(context, place) == 0)
        {
            throw new Refusal("3201", "AdNetworkError", "That reward is no longer on offer.");
        }

        var (offering, wallet) = (Offerings[place], context.State<Wallet>());
        var stamina = wallet.Stamina.Value;
        if (offering.Stamina > 0) stamina = StaminaRecovery.Raise(context, offering.Stamina, "1208");
        var partyStamina = wallet.PartyStamina.Value;
        if (offering.PartyStamina > 0) partyStamina = StaminaRecovery.Raise(wallet.PartyStamina, offering.PartyStamina, PartyStaminaFull);

        Count(context, place);
        if (place == PanelMission) PanelProgress.Count(context, PanelProgress.Ads);

        var tickets = context.State<Wallet>().Tickets;
        tickets.Value += offering.Tickets;
        return new
        {
            AddTickets = offering.Tickets,
            RemainTickets = tickets.Value,
            AddStaminaP = offering.Stamina,
            StaminaP = stamina,
            AddPartyStaminaP = offering.PartyStamina,
            PartyStaminaP = partyStamina,
        };
    }

    /// <summary>Uses up a place's views of today.</summary>
    internal static void UseUp(ActionContext context, string place)
    {
        var views = context.State<AdViews>().In(place);
        (views.Day, views.OnThatDay) = (context.Time.Today, Offerings[place].ViewsPerDay);
    }

    /// <summary>The list's slot whose offer has this code now, and what it gives; none for a code that has been paid.</summary>
    internal static (string Place, Offering Offering)? OfferedInList(ActionContext context, string code) =>
        ListSlots.FirstOrDefault(candidate => code == ListCode(context, candidate) && ViewsLeft(context, candidate) > 0) is { } place
            ? (place, Offerings[place])
            : null;

    /// <summary>
    /// The list's code names the slot and the view of the day that it pays for, so that a view is paid once and the list's button
    /// pictures are few. Once the day's views are used up, the last code stays, and pays nothing.
    /// </summary>
    private static string ListCode(ActionContext context, string place)
    {
        var viewsPerDay = Offerings[place].ViewsPerDay;
        return $"{ListPrefix}{place}_{Math.Min(viewsPerDay - ViewsLeft(context, place) + 1, viewsPerDay)}";
    }

    /// <summary>Counts a view of the place, which changes its offer's code.</summary>
    internal static void Count(ActionContext context, string place)
    {
        var views = context.State<AdViews>().In(place);
        views.OnThatDay = Offerings[place].ViewsPerDay - ViewsLeft(context, place) + 1;
        (views.Total, views.Day) = (views.Total + 1, context.Time.Today);
    }

    // Each offer has a code of its own, so a repeated request cannot collect twice.
    private static string OfferCode(ActionContext context, string place) => $"{place}_{context.State<AdViews>().In(place).Total + 1}";

    internal static int ViewsLeft(ActionContext context, string place)
    {
        var views = context.State<AdViews>().In(place);
        return views.Day == context.Time.Today ? Offerings[place].ViewsPerDay - views.OnThatDay : Offerings[place].ViewsPerDay;
    }

    /// <summary>What one view of a place gives, and how many views a day it pays for.</summary>
    internal sealed record Offering(int ViewsPerDay, int Tickets, int Stamina, int PartyStamina = 0, bool IsRoulette = false);
}
