namespace Velora.LocalServer;

/// <summary>Reporting an undecided draw, at the start of the game and with the gachas.</summary>
internal static class HeldDrawEndpoints
{
    [AddsTo("user/gamestart")]
    public static object Report(ActionContext context) => new { HoldGachaResult = Describe(context) };

    /// <summary>The held draw as the client reads it; its lists are empty when nothing is held.</summary>
    public static object Describe(ActionContext context)
    {
        var draw = context.State<HeldDraw>();
        if (!draw.IsHeld) return new { PresentList = Array.Empty<object>() };

        var outcome = GachaGrant.Preview(context, draw.Prizes.Select(prize => new GachaDraw.Prize(prize.HitPresentCd, prize.Rarity)));
        return new
        {
            draw.GachaCd,
            PresentList = draw.Prizes,
            draw.DrawRemainingCount,
            PeriodFlg = context.Now < draw.OpenUntil,
            outcome.SynthesisCardList,
            outcome.ConvertGoldCardList,
        };
    }
}
