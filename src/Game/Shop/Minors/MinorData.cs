namespace App.Shop;

/// <summary>The choices of one run of the age gate, which its modals share.</summary>
public sealed class MinorData
{
    public MinorData(DateTime currentDateTime, DateTime birthDateTime, int eulaVersion) =>
        (CurrentDateTime, BirthDateTime, EulaVersion) = (currentDateTime, birthDateTime, eulaVersion);

    public MinorData(DateTime currentDateTime, int year, int month, int eulaVersion)
        : this(currentDateTime, Utilities.CreateBirthDayDateTime(year, month), eulaVersion)
    {
    }

    public Const.ButtonType ButtonType { get; set; }

    /// <summary>The present moment, as the shop gave it: the server's time.</summary>
    public DateTime CurrentDateTime { get; }

    /// <summary>The chosen birth month, normally as its last day.</summary>
    public DateTime BirthDateTime { get; private set; }

    public int EulaVersion { get; }

    /// <summary>Whether the player has picked the year; a new registration starts with neither picked, not on today's date.</summary>
    public bool IsYearChosen { get; set; } = true;

    public bool IsMonthChosen { get; set; } = true;

    public bool IsBirthChosen => IsYearChosen && IsMonthChosen;

    public int GetBirthYear() => BirthDateTime.Year;

    public int GetBirthMonth() => BirthDateTime.Month;

    public int GetCurrentYear() => CurrentDateTime.Year;

    public int GetCurrentMonth() => CurrentDateTime.Month;

    public void SetBirthDateTime(int year, int month) => BirthDateTime = Utilities.CreateBirthDayDateTime(year, month);
}
