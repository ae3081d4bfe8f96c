namespace App.Debug;

/// <summary>The plain controls of the debug screen. Only developers read their captions, so these are not localised.</summary>
internal static class DebugControls
{
    public static CommonButton Command(string caption, Action onClick) =>
        Button.Secondary(onClick: onClick).Compact().With(button => button.ButtonText.Value = caption);

    public static Grid Buttons(params IEnumerable<CommonButton> buttons) => new Grid(columns: 2, Space.S, Space.Touch).Holding(buttons);

    /// <summary>Input fields side by side, each under its name.</summary>
    public static Row Fields(params IEnumerable<CommonInputField> inputs) => new Row(Space.S).Holding(
        inputs.Select(input => new Column(Space.XS) { Label.Caption().OneLine().Saying(input.Name), input }.Wide(0).Grow()));

    public static CommonInputField Input(string name, string value = "") => new CommonInputField { Value = value }.Named(name);

    public static CommonText Note(string text) => Label.Caption().Saying(text);
}
