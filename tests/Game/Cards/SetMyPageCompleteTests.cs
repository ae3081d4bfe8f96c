/*
 * Shows the modal that sets a card on the home screen in a staged playthrough, then checks its
 * text, its success callback and the server's first home slot together.
 */
using App.Cards;
using App.UI;
using Velora.Engine;
using Velora.LocalServer;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class SetMyPageCompleteTests
{
    [Theory]
    [InlineData("card0203", "“A Seat by the Fire” now greets you on your home screen.", true, "card0203")]
    [InlineData("card0601", "You do not have that card.", false, "card0102")]
    public void Setting_one_home_card_tells_success_or_the_servers_refusal_and_reports_only_success(
        string cardCd, string shown, bool isSucceeded, string firstSlot)
    {
        using var game = Playthrough.Stage(SamplePlayer.Veteran);
        var succeeded = false;

        var modal = game.Show(new SetMyPageCompleteModalController());
        modal.SetupToShow(cardCd, "A Seat by the Fire", Texture.Blank(), () => succeeded = true);

        // The wait must come first: the assertion below reads the flag and the slot only once.
        game.WaitForText(shown);
        Assert.Equal((isSucceeded, firstSlot), (succeeded, game.Server.WithPlayer(context => context.State<HomeState>().Slots[0])));
    }
}
