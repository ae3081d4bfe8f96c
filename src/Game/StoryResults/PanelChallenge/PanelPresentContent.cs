namespace App.StoryResults;

/// <summary>A panel's present beside what the panel asks: the body of the condition and the clear modals.</summary>
public sealed class PanelPresentContent : Column
{
    public PanelPresentContent(Texture? thumbnail, string itemName, string condition, string detail)
        : base(Space.M)
    {
        Padding = Insets.Symmetric(0, Space.XS);
        Add(
            new Row(Space.M, Align.Center)
            {
                Panel.Frame(new Picture { Texture = thumbnail }.Fill(Space.S)).Sized(160),
                new Column(Space.XS) { Label.Caption("PANEL_CHALLENGE_PRESENT_HEADING"), ItemNameText.Saying(itemName) }.Grow(),
            },
            Panel.Well(new Column(Space.XS)
            {
                ConditionText.Saying(condition),
                DetailText.Saying(detail).With(text => text.Active = detail != ""),
            }));
    }

    public CommonText ItemNameText { get; } = Label.Strong();

    public CommonText ConditionText { get; } = Label.Body().Centered();

    /// <summary>The progress, on the condition modal; the description, on the clear modal.</summary>
    public CommonText DetailText { get; } = Label.Caption().Centered();
}
