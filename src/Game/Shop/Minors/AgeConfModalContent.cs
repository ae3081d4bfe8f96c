namespace App.Shop;

/// <summary>The registered month and the age, large, under a line that asks whether they are right.</summary>
public sealed class AgeConfModalContent : Column
{
    public AgeConfModalContent()
        : base(Space.L, Align.Center, justify: Align.Center) => Add(
        Label.Body("MINOR_MODAL_05").Centered(),
        Panel.Well(new Column(Space.S, Align.Center) { YearMonthText, AgeText }).Padded(Space.L, Space.M),
        Label.Caption("MINOR_MODAL_08").Centered());

    public CommonText YearMonthText { get; } = Label.Title().Centered();

    public CommonText AgeText { get; } = Label.Display().Centered();
}
