/*
 * Tests the age check that stands before a purchase: the age arithmetic, the saved birth month and
 * consent, and the dialogs that ask for them. xUnit makes a new instance for each test and each
 * data row, so the playthrough and the heard list start fresh, and Dispose ends the playthrough.
 * The dialog tests take a controller from Gate, call its Show and tap by visible text, while the
 * two callbacks leave their outcome in heard.
 */
using App.Shop;
using App.UI;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class MinorsTests : IDisposable
{
    private const int Version = Const.MinorEulaVersion;

    /// <summary>
    /// Handed to the gate and the saved data as the current time, so expected ages follow from 14
    /// April 2027 and not from the playthrough's clock.
    /// </summary>
    private static readonly DateTime Now = new(2027, 4, 14, 21, 0, 0);

    private readonly Playthrough game = Playthrough.Stage();
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A birth month adds its year only once it is over: March 2005 gives 19 on 31 March 2025 and
    /// 20 on 1 April. The last two rows hold the floor, where a birth month still running gives 0
    /// and not -1.
    /// </summary>
    [Theory]
    [InlineData(2005, 3, "2025-03-31", 19)]
    [InlineData(2005, 3, "2025-04-01", 20)]
    [InlineData(2004, 2, "2024-02-29", 19)]
    [InlineData(2024, 2, "2024-02-29", 0)]
    [InlineData(2027, 4, "2027-04-14", 0)]
    public void The_age_is_one_less_on_the_birth_dates_month_and_day(int year, int month, string current, int expected)
    {
        var birth = Utilities.CreateBirthDayDateTime(year, month);
        Assert.Equal(expected, Utilities.AgeCalculation(birth, DateTime.Parse(current, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Only_a_month_after_the_devices_own_is_in_the_future()
    {
        var today = game.Host.Clock.UtcNow.ToLocalTime().DateTime;
        // AddMonths carries December into the next January and shortens the day where needed, so
        // this lands in the following month whatever day the clock shows.
        var next = today.AddMonths(1);
        Assert.False(Utilities.IsFuture(today.Year, today.Month));
        Assert.True(Utilities.IsFuture(next.Year, next.Month));
    }

    [Fact]
    public void The_year_list_runs_from_the_current_year_down_to_1930()
    {
        var years = AgeRegistPickerModalController.CreateYearList(1930, 2027, 2027);
        // Both ends are included: 2027 - 1930 + 1 = 98 entries.
        Assert.Equal(("2027", "1930", 98), (years[0], years[^1], years.Count));
        // A current year below 1930 must not leave the list empty; it then runs down to 1900.
        Assert.Equal("1900", AgeRegistPickerModalController.CreateYearList(1930, 1920, 1920)[^1]);
    }

    [Fact]
    public void A_consent_counts_for_its_version_and_earlier_ones_and_is_forgotten_with_the_player()
    {
        var data = new MinorData(Now, 1990, 6, Version);
        MinorsPrefs.SaveBirthYearAndDay(data);
        MinorsPrefs.SaveMinorAgreement(data);

        Assert.True(MinorsController.IsAgreed(Version));
        Assert.False(MinorsController.IsAgreed(Version + 1));
        Assert.Equal((1990, 6, "20270414"), (MinorsPrefs.GetBirthYear(), MinorsPrefs.GetBirthMonth(), MinorsPrefs.GetAgeRegistDate()));
        // Reads the device preferences directly, past the MinorsPrefs getters, because the birth
        // year must not stand there in plain digits.
        Assert.DoesNotContain("1990", game.Host.Preferences.GetString(MinorsPrefs.D));

        UserConfig.ClearByInitUser();
        Assert.False(MinorsController.IsAgreed(Version));
        // -1 is the answer when no birth year is saved.
        Assert.Equal(-1, MinorsPrefs.GetBirthYear());
    }

    [Theory]
    [InlineData(2007, 3, "agreed", true)]
    [InlineData(2007, 5, "", false)]
    public void A_player_who_refused_the_guardians_consent_passes_once_of_age(int year, int month, string expected, bool isRecorded)
    {
        // Saving the birth month without a consent gives the state a refusal leaves. At Now, March
        // 2007 makes the player 20, so the gate agrees and records it unasked; May 2007 makes 19,
        // so the guardian's question is up and no callback has run.
        MinorsPrefs.SaveBirthYearAndDay(new MinorData(Now, year, month, Version));
        var gate = Gate();
        gate.Show();
        game.Step();

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Equal(isRecorded, MinorsController.IsAgreed(Version));
        Assert.Equal(!isRecorded, game.Texts.Contains("A guardian’s consent"));
    }

    [Fact]
    public void A_minor_registers_and_the_guardian_agrees_or_refuses()
    {
        var gate = Gate();
        gate.Show();

        // Nothing is picked for the player: neither today's year nor month, and nothing to confirm until both are chosen.
        game.WaitForText("Please tell us the year and month of your birth.");
        Assert.Equal(2, game.Texts.Count(text => text == "—"));
        Assert.False(game.CanTap("Confirm"));
        game.Tap("year button").Tap("2012");
        Assert.False(game.WaitForText("2012").CanTap("Confirm"));
        game.Tap("month button").Tap("3").Tap("Confirm");
        // March 2012 is over by 14 April 2027, hence 15.
        game.WaitForText("15 years old").Tap("Confirm").WaitForText("A guardian’s consent").Tap("No").WaitForText("nothing can be bought");
        game.Tap("OK").Settle();
        Assert.Equal(["declined"], heard);
        Assert.False(MinorsController.IsAgreed(Version));

        // The birth month outlives the refusal, so a second Show goes straight to the guardian's
        // question.
        gate.Show();
        game.WaitForText("A guardian’s consent").Tap("Yes").Settle();
        Assert.Equal(["declined", "agreed"], heard);
        Assert.True(MinorsController.IsAgreed(Version));
        // Consent permits buying but does not change the age: the player still counts as a minor.
        Assert.True(gate.IsMinor(Now));
    }

    [Fact]
    public void The_year_picker_ticks_nothing_until_a_year_is_chosen_keeps_the_field_when_closed_and_offers_a_players_years()
    {
        Gate().Show();
        game.WaitForText("Please tell us the year and month of your birth.");
        Open("year button");
        Assert.Empty(Ticked());
        // The picker stops at 2021 although Now is in 2027, so its range is narrower than a list
        // built up to the current year.
        Assert.Equal(("2021", "1930"), (Years()[0], Years()[^1]));

        game.Tap("close").WaitForText("Please tell us the year and month of your birth.");
        Assert.Equal(2, game.Texts.Count(text => text == "—"));

        game.Tap("year button").Tap("1990").WaitForText("1990");
        Open("year button");
        Assert.Equal(["1990"], Ticked());
        game.Tap("close").WaitForText("1990");
        Open("month button");
        Assert.Empty(Ticked());

        // Waits for the picker to exist and settle, since Years and Ticked read the entries of
        // whichever picker is on screen.
        void Open(string button) => game.Tap(button).WaitUntil(() => game.FindAll<CommonPicker>().Count > 0).Settle();

        IReadOnlyList<string> Years() => [.. game.Find<CommonPicker>().Entries.Select(entry => entry.ButtonText.Value)];
        IReadOnlyList<string> Ticked() => [.. game.Find<CommonPicker>().Entries.Where(entry => entry.IsSelected).Select(entry => entry.ButtonText.Value)];
    }

    /// <summary>
    /// Puts the controller on screen and then gives it its data; the caller still has to call Show
    /// to start the check.
    /// </summary>
    private MinorsController Gate()
    {
        var gate = new MinorsController();
        game.Show(gate);
        gate.SetData(Version, Now, () => heard.Add("agreed"), () => heard.Add("declined"));
        return gate;
    }
}
