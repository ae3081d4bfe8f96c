namespace App.Minigame;

/// <summary>The stamina left after a run, against the fixed full mark of 100.</summary>
public sealed class MinigameResultStaminaView : Column
{
    private readonly Gauge gaugeImage = new(14) { From = Palette.Lantern, To = Palette.Brass };
    private readonly CommonText staminaText = Label.Strong().OneLine();

    public MinigameResultStaminaView()
        : base(Space.XS) => Add(new Row(Space.S) { Label.Body("STAMINA_POINT").OneLine().Grow(), staminaText }, gaugeImage);

    public void Setup(int stamina)
    {
        gaugeImage.FillAmount = Math.Clamp(stamina / (float)Const.MaxStaminaPoint, 0, 1);
        staminaText.Format("MINIGAME_RESULT_STAMINA_FRACTION_FORMAT", stamina, Const.MaxStaminaPoint);
    }
}
