/*
 * Setting either property rewrites the same text and bar through one shared method, so the gauge
 * shows whichever was set last.
 */
namespace App.UI;

/// <summary>Stamina or party stamina as a bar under its figure. Gifts can take it past the maximum.</summary>
public sealed class StaminaGauge : Row
{
    private const int Max = 100;

    private readonly CommonText staminaText = Label.Small().OneLine();
    private readonly Gauge gaugeImage = new(height: 6);

    public StaminaGauge()
        : base(Space.XS) =>
        Add(new AtlasImage("cup", 36), new Column(2) { staminaText, gaugeImage }.Grow().Spaced(new Insets(Right: Space.XS, Bottom: 4)));

    public int Value { get; set => Show("MYPAGE_STAMINA_GAUGE", field = value); }

    public int PartyValue { get; set => Show("MYPAGE_PARTY_STAMINA_GAUGE", field = value); }

    private void Show(string key, int stamina)
    {
        // The cast keeps the fraction: 50 gives 0.5, where integer division would give 0, and 120
        // gives 1.2.
        gaugeImage.FillAmount = (float)stamina / Max;
        // Exactly 100 still takes the plain separator; 101 is the first to change it.
        var separator = stamina > Max ? "STAMINA_MAX_OVER_SEPARATOR" : "NUM_SEPARATOR";
        staminaText.Format(key, Localize.Format(separator, Localize.Format("NUM_COMMA", stamina), Max));
    }
}
