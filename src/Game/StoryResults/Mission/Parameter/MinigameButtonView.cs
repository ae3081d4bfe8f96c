namespace App.StoryResults;

/// <summary>The way to the mini game, showing the stamina that the player has for it.</summary>
public sealed class MinigameButtonView : Node
{
    private const int MaxStamina = 100;

    private readonly CommonText staminaText = Label.Small().OneLine();
    private readonly Gauge staminaGauge = new(10) { From = Palette.Lantern, To = Palette.Brass };

    public MinigameButtonView(Action onClick) => Add(new CommonButton(ButtonSkin.Rose, onClick)
    {
        new Column(justify: Align.Center)
        {
            Label.Strong("STORY_MISSION_PARAMETER_MINIGAME").Centered().OneLine(),
            // Stamina wears its own cup and name, as home and the mini game show it, not the heart of love.
            new Row(Space.XS, Align.Center) { new AtlasImage("cup", 26), Label.Small("STAMINA_POINT").OneLine(), staminaGauge.Grow(), staminaText },
        },
    }.Padded(Space.XL, Space.XS).Named("minigame"));

    public void SetStamina(int current)
    {
        staminaText.Format(current > MaxStamina ? "STAMINA_MAX_OVER_SEPARATOR" : "NUM_SEPARATOR", current, MaxStamina);
        staminaGauge.FillAmount = (float)current / MaxStamina;
    }
}
