/*
 * Draws a numbered circle whose colours follow its state; StoryProgressGauge makes one a ticket
 * and sets it through SetPointer.
 */
namespace App.Story;

/// <summary>One ticket on a chapter's gauge: a numbered station, with a heart when a love-point mission follows it.</summary>
public sealed class StoryProgressPointer : Surface
{
    /// <summary>
    /// The gauge insets its line by half of this, 19, so that it starts and ends at the middle of
    /// the outer stations.
    /// </summary>
    public const float Diameter = 38;

    private readonly Node heart = new AtlasImage("heart_filled", 24, Tone.Highlight).At(Anchor.TopRight, 12, 12).Hidden();

    public StoryProgressPointer(int ticketNo)
        : base(Palette.SandDeep, Ground.Light) =>
        this.Sized(Diameter).Rounded().Add(Label.Small().OneLine().Saying($"{ticketNo}").At(Anchor.Center), heart);

    public enum ActiveToggle
    {
        /// <summary>
        /// Stays first: as the enum's default it is the State of a new pointer, matching the
        /// constructor's colours.
        /// </summary>
        Inactive,
        Active,
        Current,
    }

    public ActiveToggle State { get; private set; }

    public void SetPointer(ActiveToggle state, bool hasLoveMission)
    {
        (State, heart.Active) = (state, hasLoveMission);
        (Color, Ground, StrokeColor) = state switch
        {
            ActiveToggle.Active => (Palette.RoseDeep, Ground.Vivid, Color.Clear),
            ActiveToggle.Current => (Palette.Lantern, Ground.Light, Palette.RoseDeep),
            _ => (Palette.SandDeep, Ground.Light, Color.Clear),
        };
    }
}
