/*
 * Checks the rules for what players enter in their profiles and messages, and for what the profile
 * screen derives from dates and passes. Nearly all the cases call static members with values on
 * either side of a limit and need no running game. Only the account's age in days stages one,
 * because the length of time between server days and UTC is read from the engine's clock
 * conversion.
 */
using App.Social;
using Velora.Core;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class ProfileRulesTests
{
    [Theory]
    [InlineData("Wrenny", null, false)]
    [InlineData("Wrenwre", "MY_PROFILE_NICKNAME_EDIT_MODAL_CAUTION_02", false)]
    [InlineData("   ", "MY_PROFILE_NICKNAME_EDIT_MODAL_CAUTION_02", false)]
    [InlineData("Wren\U0001F319", "MY_PROFILE_NICKNAME_EDIT_MODAL_CAUTION_01", true)]
    public void A_nickname_has_one_to_six_units_of_the_basic_plane_and_one_outside_it_comes_back_empty(
        string nickname, string? cautionKey, bool clearsText)
    {
        // No caution means the name is accepted. The moon sign takes two units, so that name has
        // six and fits the length; it is refused for the sign alone, and only that refusal clears
        // the text.
        var caution = ProfileText.Nickname.FindCaution(nickname);
        Assert.Equal(cautionKey, caution?.Key);
        Assert.Equal(clearsText, caution?.ClearsText ?? false);
    }

    [Theory]
    [InlineData(80, 'a', true)]
    [InlineData(40, '字', true)]
    [InlineData(41, '字', false)]
    [InlineData(3, '\u00A0', false)]
    public void An_introduction_is_measured_by_display_width_and_blanks_alone_are_refused(int count, char letter, bool passes) =>
        Assert.Equal(passes, ProfileText.SelfIntroduction.FindCaution(new string(letter, count)) is null);

    /// <summary>
    /// The letters alone fill the width of 80, so a single counted break would already be refused.
    /// </summary>
    [Fact]
    public void Line_breaks_count_nothing_towards_an_introductions_width() =>
        Assert.Null(ProfileText.SelfIntroduction.FindCaution(new string('a', 40) + "\n\n" + new string('b', 40)));

    [Theory]
    [InlineData("", FriendMessageValidator.Fault.Short)]
    [InlineData("\u00A0\u00A0", FriendMessageValidator.Fault.Short)]
    [InlineData("x", FriendMessageValidator.Fault.None)]
    [InlineData(50, FriendMessageValidator.Fault.None)]
    [InlineData(51, FriendMessageValidator.Fault.Over)]
    public void A_message_has_one_to_fifty_characters_with_its_blanks_counted_but_not_alone(object message, FriendMessageValidator.Fault fault)
    {
        // A number stands for a length and makes a text that ends in a blank. For 51 this is 50
        // letters and a blank, which would pass if the end were trimmed before counting.
        var text = message is int length ? new string('a', length - 1) + " " : (string)message;
        Assert.Equal(fault, FriendMessageValidator.Validate(text));
    }

    /// <summary>
    /// Fifty signs are 100 UTF-16 units, so a count by string length would refuse them.
    /// </summary>
    [Fact]
    public void A_pair_of_surrogates_is_one_character_of_a_message() =>
        Assert.Equal(FriendMessageValidator.Fault.None, FriendMessageValidator.Validate(string.Concat(Enumerable.Repeat("\U0001F319", 50))));

    /// <summary>
    /// February allows 29 because the method is given a month and a day but no year.
    /// </summary>
    [Theory]
    [InlineData(31, 2, 29)]
    [InlineData(31, 4, 30)]
    [InlineData(5, 1, 5)]
    public void Changing_the_month_keeps_the_day_within_it(int day, int newMonth, int expected) =>
        Assert.Equal(expected, BirthdaySetModalController.DayWithin(newMonth, day));

    [Fact]
    public void A_birthday_is_sent_as_four_digits_month_first() => Assert.Equal("0105", BirthdaySetModalController.ToBirthday(1, 5));

    [Theory]
    [InlineData(true, 3, MyProfileSceneController.SubscriptionRankType.Silver)]
    [InlineData(true, 6, MyProfileSceneController.SubscriptionRankType.Gold)]
    [InlineData(true, 7, MyProfileSceneController.SubscriptionRankType.None)]
    [InlineData(false, 3, MyProfileSceneController.SubscriptionRankType.None)]
    public void A_pass_ranks_by_its_sheet_and_a_sheet_outside_the_six_has_none(
        bool isSubscribed, int sheetNo, MyProfileSceneController.SubscriptionRankType rank) =>
        Assert.Equal(rank, MyProfileSceneController.RankOf(isSubscribed, sheetNo));

    [Fact]
    public void The_day_an_account_is_made_is_its_first_in_the_servers_days()
    {
        using var game = Playthrough.Stage();
        game.Host.MakeCurrent();
        // 1,700,006,400 is a whole number of UTC days, so taking away the offset gives a midnight
        // on the server's clock.
        var offset = (long)(UnixTime.FromUnixTime(0) - DateTime.UnixEpoch).TotalSeconds;
        var midnight = 1_700_006_400L - offset;
        Assert.Equal(1, MyProfileSceneController.TotalDays(midnight, midnight + 86_399));
        // The two times are one second apart but lie on either side of midnight: calendar days
        // count, not spans of 24 hours.
        Assert.Equal(2, MyProfileSceneController.TotalDays(midnight - 1, midnight));
    }
}
