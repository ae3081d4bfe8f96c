/*
 * Pays for a view claimed with a code from the ad list, which AdEndpoints.Reward passes on here.
 * Reward turns the code into its slot through AdEndpoints, makes its stamina refusals, and only
 * then counts the view and changes the wallet. For the roulette slot, Draw picks a prize that goes
 * to the present box instead. The sample methods set up players for whom the list's slots are
 * full, partly spent or used up.
 */
namespace Velora.LocalServer;

/// <summary>
/// What a view from the ad list gives: story tickets, stamina, party stamina, or a prize of the roulette (the table "ad-roulette"),
/// drawn by weight into the present box. An amount that the view does not give is -1.
/// </summary>
internal static class AdListRewards
{
    private const int NotGranted = -1;

    public static object Reward(ActionContext context, string code)
    {
        var (place, offering) = AdEndpoints.OfferedInList(context, code)
            ?? throw new Refusal("3201", "AdNetworkError", "That reward is no longer on offer.");
        var wallet = context.State<Wallet>();
        // Tested before the view is counted, so a refused view is not used up and its code can be
        // claimed again later.
        if (offering.Stamina > 0 && wallet.Stamina.Value >= Wallet.MaxStamina)
        {
            throw new Refusal("0809", "UserStaminaMaxError", "Your stamina is full. Come back once you have used some.");
        }

        if (offering.PartyStamina > 0 && wallet.PartyStamina.Value >= Wallet.MaxPartyStamina)
        {
            throw new Refusal("3916", "PartyEventNotCanUseItemStaminaMaxError", "Your party stamina is full.");
        }

        // Counting moves the slot's code on, so a repeated request is refused: after
        // "list_minigame_1" only "list_minigame_2" pays, and after that none today.
        AdEndpoints.Count(context, place);
        wallet.Tickets.Value += offering.Tickets;
        if (offering.Stamina > 0) wallet.Stamina.Value += offering.Stamina;
        if (offering.PartyStamina > 0) wallet.PartyStamina.Value += offering.PartyStamina;
        var prize = offering.IsRoulette ? Draw(context) : "";
        if (prize != "") context.State<PresentBox>().Add(prize, context.Now);
        return new
        {
            AddTickets = offering.Tickets > 0 ? offering.Tickets : NotGranted,
            RemainTickets = wallet.Tickets.Value,
            AddStaminaP = offering.Stamina > 0 ? offering.Stamina : NotGranted,
            StaminaP = wallet.Stamina.Value,
            AddPartyStaminaP = offering.PartyStamina > 0 ? offering.PartyStamina : NotGranted,
            PartyStaminaP = wallet.PartyStamina.Value,
            PresentItemCd = prize,
        };
    }

    [Sample("ads-full")]
    public static void FullStamina(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        context.State<Wallet>().Stamina.Value = Wallet.MaxStamina;
    }

    /// <summary>In the party event, with party stamina spent on its mini game.</summary>
    [Sample("ads-party")]
    public static void PartyStaminaSpent(ActionContext context)
    {
        context.ApplySample(EventCalendar.Festival);
        context.State<Wallet>().PartyStamina.Value = Wallet.MaxPartyStamina * 2 / 5;
    }

    [Sample("ads-used")]
    public static void StoryAdsUsed(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        context.State<Wallet>().Stamina.Value = Wallet.MaxStamina / 5;
        // Count lowers ViewsLeft, but the loop reads it only once, at the start. Unlike UseUp,
        // Count also raises the total from which the story offer's own code is made.
        for (var view = AdEndpoints.ViewsLeft(context, AdEndpoints.Story); view > 0; view--) AdEndpoints.Count(context, AdEndpoints.Story);
    }

    private static string Draw(ActionContext context)
    {
        var prizes = context.Content.Table<List<Prize>>("ad-roulette");
        // The roll runs from 0 to the sum of the weights less one. With weights 5, 3 and 2, a roll
        // of 6 passes the first prize, becomes 1 and takes the second.
        var roll = context.Random.Next(prizes.Sum(prize => prize.Weight));
        foreach (var prize in prizes)
        {
            if (roll < prize.Weight) return prize.PresentCd;
            roll -= prize.Weight;
        }

        // Reached when the weights are all 0, as a roll of 0 is then below none of them.
        return prizes[^1].PresentCd;
    }

    private sealed record Prize(string PresentCd, int Weight);
}
