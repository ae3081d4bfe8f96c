/*
 * Checks what the game accepts as a player name and as a transfer password. The two rules are
 * called directly and return a caution or error key, or null when the input passes. A last test
 * fills in the form itself to see when its button opens.
 */
using App.Home;
using App.UI;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class AccountRulesTests
{
    /// <summary>
    /// Six letters pass and seven do not. The emoji lies outside the basic plane and takes two
    /// UTF-16 units.
    /// </summary>
    [Theory]
    [InlineData("Robins", null)]
    [InlineData("Robinia", PlayerNameRule.TooLongKey)]
    [InlineData("   ", "NAME_ENTRY_NICKNAME_CAUTION2")]
    [InlineData("A🚂", "NAME_ENTRY_NICKNAME_CAUTION1")]
    public void A_name_is_one_to_six_letters_of_the_basic_plane(string name, string? caution) =>
        Assert.Equal(caution, PlayerNameRule.FindCaution(name));

    [Theory]
    [InlineData("abc", "abc", "ILLEGAL")]
    [InlineData("abcd", "abce", "UNMATCH")]
    [InlineData("abcd", "abcd", null)]
    [InlineData("!twelveletters!", "!twelveletters!", null)]
    public void A_password_needs_a_run_of_four_letters_typed_twice(string password, string confirmation, string? error) =>
        Assert.Equal(error, TakeOverSettingSceneController.FindPasswordError(password, confirmation)?.Split('_')[^1]);

    [Fact]
    public void Set_password_waits_until_both_fields_hold_something()
    {
        using var game = AccountItinerary.OpenTransferSettings(Playthrough.Stage()).Tap("close").Settle();

        // Only emptiness holds the button back: it opens below although the two entries differ.
        Assert.False(game.CanTap("Set password"));
        game.Fill("Password", "night42").Settle();
        Assert.False(game.CanTap("Set password"));
        game.Fill("Confirmation", "night4").Settle();
        Assert.True(game.CanTap("Set password"));
    }
}
