/*
 * Plays the use of a fever item against the local server in its three outcomes: used, backed out
 * of and refused. Each test starts its own game on the collect top page and taps from the item box
 * through the list to the question before the use. The outcome is then read from the client's
 * session and buttons, and from the server's state or its count of requests.
 */
using App.Events;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The event's fever items, used from the collect top page without leaving it.</summary>
public sealed class CollectFeverItemJourneys
{
    /// <summary>
    /// Reads the client's own session, so it turns true only once the page holds the new status;
    /// the server's side is checked apart from it.
    /// </summary>
    private static bool InFever(Playthrough game) => game.Find<CollectEventMypageController>().Session.Status.IsFeverActive();

    [Fact]
    public void A_bell_used_from_the_page_starts_the_fever_and_then_waits_for_the_fever_to_end()
    {
        using var game = CollectPlay.AtTop("collect-touch", ready: "item box");
        Assert.False(InFever(game));

        game.Tap("item box").WaitForText("Use fever items").Tap("use Keepsake Bell").WaitForText("Use 1").Tap("Use");
        game.WaitForText("You used Keepsake Bell × 1.").Tap("OK");

        // Both must hold at once: an unlocked page alone could still show the standing from before
        // the use.
        game.WaitUntil(() => game.CanTap("use items") && InFever(game), what: "the page again, in its fever");
        Assert.Equal(CollectEventMyPageScene, game.Scene);
        game.Server.WithPlayer(context =>
        {
            Assert.True(context.State<EventCalendar>().Events["signal_box"].FeverEndsAt > context.Now);
            // One bell is left, so the button shut below is down to the running fever and not to
            // an empty stock.
            Assert.Equal(1, context.State<Inventory>().Count("keepsake_bell"));
        });

        game.Tap("item box").WaitForText("A fever is running: use it once the fever is over.");
        Assert.False(game.CanTap("use Keepsake Bell"));
    }

    [Fact]
    public void Closing_the_list_or_saying_no_uses_nothing_and_leaves_the_page_free_without_loading_it_again()
    {
        using var game = CollectPlay.AtTop("collect-touch", ready: "item box");
        // Counted before the list opens, so that an equal count at the end proves no reload.
        var statuses = game.Sent("collect/user/status");

        game.Tap("item box").WaitForText("Use fever items").Tap("use Keepsake Bell").WaitForText("Use 1").Tap("No");
        game.WaitForText("Use fever items").Tap("close");

        game.WaitUntil(() => game.CanTap("use items"), what: "the page unlocked");
        Assert.Equal(statuses, game.Sent("collect/user/status"));
        Assert.Equal(0, game.Sent("item/use"));
    }

    /// <summary>The server's words, but for a value already at its most, which the gauge's own words say.</summary>
    [Theory]
    [InlineData("1204", "A fever is under way already.")]
    [InlineData("1208", "Your stamina is as full as it can be.")]
    public void A_refused_bell_says_why_and_the_page_loads_its_standing_again_unlocked(string status, string shown)
    {
        using var game = CollectPlay.AtTop("collect-touch", ready: "item box");
        // Both cases send the same message, so for 1208 the text shown can only be the client's
        // own, chosen by the status.
        game.Server.Faults.Add("item/use", Fault.Status(status, "A fever is under way already."));
        var statuses = game.Sent("collect/user/status");

        game.TapThrough("item box", "use Keepsake Bell").WaitForText("Use 1").Tap("Use");
        game.WaitForText(shown).Tap("OK");

        // The count must rise too, since a button that can be tapped does not show that the status
        // was asked for again.
        game.WaitUntil(() => game.CanTap("use items") && game.Sent("collect/user/status") > statuses, what: "the page loaded again");
        Assert.False(InFever(game));
    }
}
