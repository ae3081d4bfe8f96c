/*
 * Sets up one dialog frame twice and checks that the look given to a right-hand positive button in
 * the first setup is gone after the second SetupBegin.
 */
using Velora.Playtest;
using Velora.UI;

namespace Velora.Framework.Tests;

public sealed class ModalButtonLookTests
{
    [Fact]
    public void A_button_that_one_dialog_made_quiet_and_small_is_the_main_action_again_in_the_next()
    {
        using var game = Playthrough.Stage();
        var frame = game.Show(new TextModalController());
        frame.SetupBegin(ButtonLayout.TwoP2, "Carry on?");
        frame.SetupPositiveButton(ButtonPos.Right, "Start over");
        frame.ItemAt(ButtonPos.Right).PositiveButton.Compact().Skin = ButtonSkin.White;

        frame.SetupBegin(ButtonLayout.TwoN1P1, "Read on?");
        frame.SetupPositiveButton(ButtonPos.Right, "Read");

        // The expected look comes from a fresh Button.Positive(), so a change of the default style
        // needs no change here.
        var (read, main) = (frame.ItemAt(ButtonPos.Right).PositiveButton, Button.Positive());
        Assert.Equal(
            (main.Skin, main.MinSize, main.Padding, main.ButtonText.FontSize),
            (read.Skin, read.MinSize, read.Padding, read.ButtonText.FontSize));
    }
}
