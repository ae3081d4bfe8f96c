/*
 * Taps a captioned round button on a staged game, with a full-size pressable behind it, and notes
 * in one shared list which of the two heard each tap, so that receiver and order are compared
 * together.
 */
using Velora.Engine;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Framework.Tests;

public sealed class RoundButtonTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage();
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_on_the_caption_below_the_ring_is_the_button_s_and_not_what_lies_behind()
    {
        var behind = new Pressable().Fill().With(area => area.Clicked += () => heard.Add("behind"));
        var round = Button.Round("mail", "OK", () => heard.Add("button")).At(Anchor.Center);
        game.Show(new Node { behind, round }.Fill());

        var caption = round.ButtonText.ScreenRect;
        // Two units below the caption's bottom edge: outside the button's own rectangle, as the
        // next assertion makes sure, yet still the button's to hear.
        var belowTheRing = new Vector2(caption.Center.X, caption.Bottom + 2);
        Assert.False(round.ScreenRect.Contains(belowTheRing));

        Tap(belowTheRing);
        Tap(round.ScreenRect.Center);
        Tap(new Vector2(round.ScreenRect.Right + 40, round.ScreenRect.Center.Y));
        Assert.Equal("button button behind", string.Join(" ", heard));
    }

    private void Tap(Vector2 point)
    {
        // One step lies between press and release, so they fall in different frames.
        game.Host.Input.PointerDown(point);
        game.Step().Host.Input.PointerUp(point);
        game.Wait(1.2);
    }
}
