namespace App.Api;

/// <summary>The two love-point totals, with what the last ticket added to each.</summary>
public sealed class LovePoint
{
    public const int MaximumGain = 4;

    [JsonKey("B")] public int B { get; set; }
    [JsonKey("GainB")] public int GainB { get; set; }
    [JsonKey("A")] public int A { get; set; }
    [JsonKey("GainA")] public int GainA { get; set; }

    public int Total => A + B;

    public int TotalGain => GainA + GainB;

    public bool IsGained => GainA != 0 || GainB != 0;

    public bool IsGainedMaximumlly => GainA >= MaximumGain && GainB >= MaximumGain;
}
