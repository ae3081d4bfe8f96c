/*
 * Taps Skip during the minigame walk and checks which card's picture the walk ends on. The theory
 * either skips at once, while the walk is in the garden, or first waits until a chosen card is on
 * screen.
 */
using Velora.Engine;
using Velora.Playtest;
using PlayStatus = App.Minigame.MinigameAnimationSceneController.PlayStatus;

namespace Velora.Game.Tests;

/// <summary>A skipped walk stops on the card that the player was looking at, not on the borrowed card at the end.</summary>
public sealed class MinigameSkipTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    public void A_skip_keeps_the_first_card_from_the_garden_and_the_passing_one_from_the_cards(int skipWhilePassing, int shown)
    {
        MinigameItinerary.OpenWalk(game, out var codes);
        var walk = MinigameItinerary.WalkOf(game)!;
        if (skipWhilePassing >= 0)
        {
            // For the row (1, 1) the tap waits until a shown picture's texture name contains the
            // second code. For (-1, 0) nothing is awaited, and the walk must end on the first
            // code.
            game.WaitUntil(() => walk.SelfAndDescendants().OfType<Picture>()
                .Any(picture => picture.IsShown && Holds(picture.Texture, codes[skipWhilePassing])));
        }

        Assert.Equal(skipWhilePassing >= 0 ? PlayStatus.Card : PlayStatus.Garden, walk.Status);
        game.Tap("Skip").WaitForText("Tap to go on");

        Assert.True(Holds(walk.FinalCardPicture, codes[shown]), $"The last picture holds {walk.FinalCardPicture?.Name}.");
    }

    private static bool Holds(Texture? picture, string cardCd) => picture?.Name.Contains(cardCd, StringComparison.Ordinal) == true;
}
