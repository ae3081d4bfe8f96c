namespace Velora.LocalServer;

/// <summary>Stamina that items and purchases give: it may pass the meter's limit, but not the ceiling.</summary>
public static class StaminaRecovery
{
    public const int Ceiling = 999;

    public const string Target = "stamina_p";

    /// <summary>Refuses with <paramref name="status"/> what would pass the ceiling; the batch then spends nothing.</summary>
    public static int Raise(ActionContext context, long amount, string status) => Raise(context.State<Wallet>().Stamina, amount, status);

    /// <summary>The same for another meter of stamina, such as the party event's.</summary>
    public static int Raise(Meter stamina, long amount, string status)
    {
        if (stamina.Value + amount > Ceiling) throw new Refusal(status, "StaminaMaxError", "Your stamina is as full as it can be.");

        stamina.Value += (int)amount;
        return stamina.Value;
    }
}
