using System.Globalization;

namespace App.Gacha;

/// <summary>How many draws are done towards the next guaranteed one, and whether the next draw is it.</summary>
public sealed class GachaGuaranteedInfoContent : Surface
{
    private readonly CommonText titleText = Label.Small().OneLine();
    private readonly CommonText currentCount = Label.Strong().OneLine().Toned(Tone.Highlight);
    private readonly CommonText goalCount = Label.Small().OneLine();
    private readonly Gauge gaugeImage = new(12);

    public GachaGuaranteedInfoContent()
        : base(Palette.Night.WithAlpha(0.85f), Ground.Dark)
    {
        titleText.MinFontSize = 18;
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        this.Padded(Space.S, Space.XS).Named("guaranteed counter").Add(new Column(4)
        {
            new Row(Space.XS) { titleText.Grow(), currentCount, Label.Small().OneLine().Saying("/"), goalCount },
            gaugeImage,
            // The server counts a draw of ten as one step, as it does a single draw, so the counter says what a step is.
            Label.Caption("GACHA_GUARANTEED_STEP").OneLine(),
        });
    }

    public bool IsNextGuaranteed { get; private set; }

    /// <summary>Hides the counter; the next draw is no longer taken for the guaranteed one.</summary>
    public void Clear()
    {
        Active = false;
        IsNextGuaranteed = false;
    }

    /// <summary>
    /// Every other cycle promises the pickup. A promise of five stars is drawn from the five-star prizes alone, one of fewer from
    /// the prizes of that many stars or more, so the title says "+" there. A goal of 0 shows no counter.
    /// </summary>
    public void SetupGuaranteedInfoContent(int rarity, int currentCount, int goalCount, bool isAvatar = false)
    {
        Clear();
        if (goalCount <= 0) return;

        var cycle = currentCount / goalCount;
        titleText.Value = Title(rarity, isPickupCycle: cycle % 2 == 1, isAvatar);
        var progress = currentCount % goalCount;
        this.currentCount.Value = Numbers.Grouped(progress);
        this.goalCount.Value = Numbers.Grouped(goalCount);
        gaugeImage.FillAmount = (float)progress / goalCount;
        IsNextGuaranteed = goalCount - progress == 1;
        Active = true;
    }

    /// <summary>What the promised draw gives, in the words of the gacha's kind of prize.</summary>
    public static string Title(int rarity, bool isPickupCycle, bool isAvatar)
    {
        var marks = ParameterConst.GetRarityMarkNum(rarity);
        var key = (marks >= 5 ? "GACHA_GUARANTEED_TITLE" : "GACHA_GUARANTEED_OVER_TITLE") + (isPickupCycle ? "_PICKUP" : "");
        return Localize.Format(key, marks, Localize.Text(isAvatar ? "GACHA_PRIZE_AVATAR" : "GACHA_PRIZE_CARD"));
    }

    /// <summary>For a gacha that counts its draws; the top leaves it hidden on the coin page.</summary>
    public void Show(GachaList.GachaListInfo? info)
    {
        Clear();
        if (info is { ExecCount: not -1 }) SetupGuaranteedInfoContent(info.Guaranteed.Rarity, info.ExecCount, info.Guaranteed.Count, info.Category == GachaConst.Avatar);
    }
}
