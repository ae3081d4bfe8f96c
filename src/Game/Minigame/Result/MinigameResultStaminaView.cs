/*
 * Shows a stamina figure over a gauge; both setups pass through one method that sets label, bar
 * and text together.
 */
namespace App.Minigame;

/// <summary>The stamina, or the party's stamina, left after a run, against the fixed full mark of 100.</summary>
public sealed class MinigameResultStaminaView : Column
{
    private readonly Gauge gaugeImage = new(14) { From = Palette.Lantern, To = Palette.Brass };
    private readonly CommonText staminaText = Label.Strong().OneLine();
    private readonly CommonText staminaLavelText = Label.Body("STAMINA_POINT").OneLine();

    public MinigameResultStaminaView()
        : base(Space.XS) => Add(new Row(Space.S) { staminaLavelText.Grow(), staminaText }, gaugeImage);

    public void Setup(int stamina) => Show(stamina, "STAMINA_POINT");

    public void SetupParty(int stamina) => Show(stamina, "PARTY_STAMINA_POINT");

    private void Show(int stamina, string labelKey)
    {
        staminaLavelText.Key = labelKey;
        // The float cast keeps the division from truncating to whole numbers, and the clamp stops
        // the bar at full: 150 against 100 fills it to 1, while the text still reads 150.
        gaugeImage.FillAmount = Math.Clamp(stamina / (float)Const.MaxStaminaPoint, 0, 1);
        staminaText.Format("MINIGAME_RESULT_STAMINA_FRACTION_FORMAT", stamina, Const.MaxStaminaPoint);
    }
}
