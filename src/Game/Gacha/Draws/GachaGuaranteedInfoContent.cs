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
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        this.Padded(Space.S, Space.XS).Named("guaranteed counter").Add(new Column(4)
        {
            new Row(Space.XS) { titleText.Grow(), currentCount, Label.Small().OneLine().Saying("/"), goalCount },
            gaugeImage,
        });
    }

    public bool IsNextGuaranteed { get; private set; }

    /// <summary>Hides the counter; the next draw is no longer taken for the guaranteed one.</summary>
    public void Clear()
    {
        Active = false;
        IsNextGuaranteed = false;
    }

    /// <summary>Every other cycle promises the pickup. A goal of 0 shows no counter.</summary>
    public void SetupGuaranteedInfoContent(int rarity, int currentCount, int goalCount)
    {
        Clear();
        if (goalCount <= 0) return;

        var cycle = currentCount / goalCount;
        var titleKey = cycle % 2 == 1 ? "GACHA_GUARANTEED_PICKUP_TITLE" : "GACHA_GUARANTEED_TITLE";
        titleText.Format(titleKey, ParameterConst.GetRarityMarkNum(rarity));
        var progress = currentCount % goalCount;
        this.currentCount.Value = Numbers.Grouped(progress);
        this.goalCount.Value = Numbers.Grouped(goalCount);
        gaugeImage.FillAmount = (float)progress / goalCount;
        IsNextGuaranteed = goalCount - progress == 1;
        Active = true;
    }

    /// <summary>For a gacha that counts its draws; the top leaves it hidden on the coin page.</summary>
    public void Show(GachaList.GachaListInfo? info)
    {
        Clear();
        if (info is { ExecCount: not -1 }) SetupGuaranteedInfoContent(info.Guaranteed.Rarity, info.ExecCount, info.Guaranteed.Count);
    }
}
