namespace Velora.LocalServer;

/// <summary>Chooses the prizes of a draw by the rates of a table, or as a sample player's script says.</summary>
internal static class GachaDraw
{
    /// <summary>One prize as drawn: its present and the rarity it was drawn at.</summary>
    public sealed record Prize(string PresentCd, int Rarity);

    /// <param name="isCounted">Whether the draw counts towards the gacha's guarantee; a redraw does not.</param>
    public static List<Prize> Draw(ActionContext context, GachaRow gacha, int draws, List<RateRow> table, bool isCounted)
    {
        var state = context.State<GachaState>();
        var isGuaranteed = isCounted && Counts(state, gacha);
        var isFeatured = isGuaranteed && (state.Of(gacha.GachaCd).ExecCount - 1) / gacha.Guaranteed.Count % 2 == 1;
        // A script is written for the gacha that gives its prizes; a draw of the same size from another one keeps to the rates.
        if (state.ScriptedDraws.FindIndex(script => script.Count == draws && script.All(presentCd => Gives(gacha, presentCd)))
            is var scripted and >= 0)
        {
            var script = state.ScriptedDraws[scripted];
            state.ScriptedDraws.RemoveAt(scripted);
            return [.. script.Select(presentCd => new Prize(presentCd, RarityOf(gacha, presentCd)))];
        }

        var prizes = Enumerable.Range(0, draws).Select(_ => Pick(context.Random, table)).ToList();
        if (isGuaranteed) prizes[^1] = Pick(context.Random, GuaranteedTable(gacha, isFeatured));
        return prizes;
    }

    /// <summary>Counts the draw, and tells whether it is the one that the guarantee promises.</summary>
    private static bool Counts(GachaState state, GachaRow gacha)
    {
        if (!gacha.Counted) return false;

        var count = state.Of(gacha.GachaCd);
        count.ExecCount++;
        return gacha.Guaranteed.Count > 0 && count.ExecCount % gacha.Guaranteed.Count == 0;
    }

    /// <summary>
    /// Five stars are promised from the five-star table, fewer from the one of four or more. Every other promise, as the counter's
    /// title says, is one of the gacha's featured prizes of that table.
    /// </summary>
    private static List<RateRow> GuaranteedTable(GachaRow gacha, bool isFeatured)
    {
        var table = gacha.Guaranteed.Rarity >= 5 ? gacha.Rates.Over5 : gacha.Rates.Over4 is { Count: > 0 } over4 ? over4 : gacha.Rates.Normal;
        return isFeatured && table.Where(rate => gacha.Pickup.Contains(rate.PresentCd)).ToList() is { Count: > 0 } featured ? featured : table;
    }

    /// <summary>A rate is a weight: the table need not add up to 100.</summary>
    private static Prize Pick(Random random, List<RateRow> table)
    {
        if (table.Count == 0) throw new InvalidDataException("A gacha has an empty rate table.");

        var point = random.NextDouble() * table.Sum(rate => (double)rate.Probability);
        foreach (var rate in table)
        {
            point -= rate.Probability;
            if (point < 0) return new Prize(rate.PresentCd, rate.ItemRarity);
        }

        return new Prize(table[^1].PresentCd, table[^1].ItemRarity);
    }

    private static bool Gives(GachaRow gacha, string presentCd) => RateOf(gacha, presentCd) is not null;

    private static int RarityOf(GachaRow gacha, string presentCd) => RateOf(gacha, presentCd)!.ItemRarity;

    private static RateRow? RateOf(GachaRow gacha, string presentCd) =>
        gacha.Rates.Normal.Concat(gacha.Rates.Over4).Concat(gacha.Rates.Over5).FirstOrDefault(rate => rate.PresentCd == presentCd);
}
