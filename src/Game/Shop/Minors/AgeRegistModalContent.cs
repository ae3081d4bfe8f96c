/*
 * Builds the two picker buttons from the run's choices once, in the constructor. Nothing here
 * refreshes the labels later, so AgeRegistModalController makes a new content at each Show, and
 * that is how a fresh pick appears.
 */
namespace App.Shop;

/// <summary>The birth year and month, each on a button that opens its picker.</summary>
public sealed class AgeRegistModalContent : Column
{
    public AgeRegistModalContent(MinorData data, Action onYear, Action onMonth)
        : base(Space.M)
    {
        YearButton = PickerButton(onYear, "year button");
        MonthButton = PickerButton(onMonth, "month button");
        // The flag decides, not the date: a new registration starts with BirthDateTime at the
        // present moment, which would otherwise look like a year already chosen.
        YearButtonText.Value = data.IsYearChosen ? $"{data.GetBirthYear()}" : Localize.Text("MINOR_MODAL_UNSET");
        MonthButtonText.Value = data.IsMonthChosen ? $"{data.GetBirthMonth()}" : Localize.Text("MINOR_MODAL_UNSET");
        Add(
            Label.Body("MINOR_MODAL_01").Centered(),
            new Row(Space.S, justify: Align.Center)
            {
                YearButton.Holding(YearButtonText).Wide(220), Label.Body("MINOR_MODAL_YEAR_UNIT"),
                MonthButton.Holding(MonthButtonText).Wide(160), Label.Body("MINOR_MODAL_MONTH_UNIT"),
            });
    }

    public CommonText YearButtonText { get; } = Label.Title().Centered().OneLine();

    public CommonText MonthButtonText { get; } = Label.Title().Centered().OneLine();

    public CommonButton YearButton { get; }

    public CommonButton MonthButton { get; }

    private static CommonButton PickerButton(Action onClick, string name) => Button.Card(onClick).Tall(Space.Touch).Named(name);
}
