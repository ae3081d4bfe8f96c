namespace Velora.LocalServer;

/// <summary>The two places on a profile where titles are shown, and setting them.</summary>
internal static class TitleSlots
{
    private static readonly int[] Positions = [1, 2];

    /// <summary>Both places, the empty one with an empty code.</summary>
    public static IEnumerable<TitleCase.ShownTitle> Of(TitleCase titles) => Positions.Select(position =>
        titles.Shown.Find(shown => shown.Position == position) ?? new TitleCase.ShownTitle(position, ""));

    [AddsTo("user/status")]
    public static object Shown(ActionContext context) => new { SetTitleInfo = Of(context.State<TitleCase>()) };

    /// <summary>One title may stand in both places; either may be emptied.</summary>
    [UserAction("title/set")]
    public static void Set(ActionContext context)
    {
        var titles = context.State<TitleCase>();
        var chosen = Positions.Select(position => new TitleCase.ShownTitle(position, context.Params.Text($"p{position}_title_cd"))).ToList();
        if (chosen.Exists(shown => shown.TitleCd != "" && titles.Titles.TrueForAll(title => title.TitleCd != shown.TitleCd)))
        {
            throw Refusal.BadParameter("That title has not been earned.");
        }

        titles.Shown.Clear();
        titles.Shown.AddRange(chosen);
    }
}
