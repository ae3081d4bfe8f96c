namespace Velora.LocalServer;

/// <summary>A draw that a player has neither accepted nor drawn again.</summary>
public sealed class HeldDraw
{
    public string GachaCd { get; set; } = "";

    public List<string> PresentCds { get; init; } = [];

    /// <summary>When its gacha ends.</summary>
    public long OpenUntil { get; set; }
}

/// <summary>Reporting an undecided draw at the start of the game, and settling it.</summary>
internal static class HeldDrawEndpoints
{
    [AddsTo("user/gamestart")]
    public static object Report(ActionContext context)
    {
        var draw = context.State<HeldDraw>();
        return new
        {
            HoldGachaResult = new
            {
                draw.GachaCd,
                PresentList = draw.PresentCds.Select(presentCd => new { HitPresentCd = presentCd, GivePresentCd = presentCd }),
                PeriodFlg = context.Now < draw.OpenUntil,
            },
        };
    }

    [UserAction("gacha/decide")]
    public static void Decide(ActionContext context)
    {
        var draw = context.State<HeldDraw>();
        if (context.Params.Text("gacha_cd") != draw.GachaCd) throw Refusal.BadParameter("No draw of that gacha is waiting.");

        draw.PresentCds.ForEach(presentCd => Rewards.Grant(context, presentCd));
        draw.PresentCds.Clear();
    }
}
