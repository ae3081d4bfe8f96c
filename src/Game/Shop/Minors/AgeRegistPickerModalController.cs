using System.Globalization;

namespace App.Shop;

/// <summary>Picks the birth year or month that the registration asked for.</summary>
public sealed class AgeRegistPickerModalController : DialogHolder
{
    public const string YearTitleKey = "MINOR_MODAL_YEAR";
    public const string MonthTitleKey = "MINOR_MODAL_MONTH";

    private const int FirstYear = 1930;
    private const int FallbackFirstYear = 1900;

    /// <summary>No one younger than this asks to buy: the years after the one in which such a child was born are not offered.</summary>
    private const int YoungestAge = 6;

    private readonly ListPickerModalController picker = new(columns: 3, closesOnChoice: true);

    public AgeRegistPickerModalController() => Add(picker);

    /// <summary>The years from <paramref name="max"/> down, bounded by the current year.</summary>
    public static List<string> CreateYearList(int min, int max, int currentYear)
    {
        if (max < min || max >= currentYear) max = currentYear;
        var first = currentYear < min || max < min ? FallbackFirstYear : min;
        return [.. Enumerable.Range(first, Math.Max(0, max - first + 1)).Reverse().Select(Decimal)];
    }

    /// <param name="data">
    /// Its <see cref="MinorData.ButtonType"/> says which list; the choice is written back into it. The list opens on the choice made
    /// before, or on none, and closing it without a choice leaves the field as it was.
    /// </param>
    /// <param name="onClosed">Runs once the picker has closed.</param>
    public void Show(MinorData data, Action onClosed)
    {
        var years = Years(data);
        var (labels, title, isChosen, first) = data.ButtonType switch
        {
            Const.ButtonType.Month => (Months(), MonthTitleKey, data.IsMonthChosen, data.GetBirthMonth() - 1),
            Const.ButtonType.Year => (years, YearTitleKey, data.IsYearChosen, SearchIndexFromValue(years, Decimal(data.GetBirthYear()))),
            _ => (null, "", false, 0),
        };
        if (labels is null) return;

        picker.Initialize(labels);
        picker.Setup(Localize.Text(title), first, closeActionWhenModalClosed: () =>
        {
            if (picker.GetInstantiatedContent().Index is var index and not PickerGroup.Unselected)
            {
                var chosen = int.Parse(labels[index], CultureInfo.InvariantCulture);
                if (data.ButtonType == Const.ButtonType.Month) OnSelectMonthPicker(data, chosen);
                else OnSelectYearPicker(data, chosen);
            }

            onClosed();
        });
        if (!isChosen) picker.GetInstantiatedContent().SelectPicker(PickerGroup.Unselected);
        picker.Show();
    }

    private static void OnSelectMonthPicker(MinorData data, int month)
    {
        data.SetBirthDateTime(data.GetBirthYear(), month);
        data.IsMonthChosen = true;
    }

    private static void OnSelectYearPicker(MinorData data, int year)
    {
        data.SetBirthDateTime(year, data.GetBirthMonth());
        data.IsYearChosen = true;
    }

    private static List<string> Years(MinorData data) => CreateYearList(FirstYear, data.GetCurrentYear() - YoungestAge, data.GetCurrentYear());

    private static List<string> Months() => [.. Enumerable.Range(1, 12).Select(Decimal)];

    private static int SearchIndexFromValue(List<string> labels, string value) => Math.Max(0, labels.IndexOf(value));

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
