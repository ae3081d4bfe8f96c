/*
 * Walks one popup through three pages, leaving one by a tap and two by Back, to show that both
 * ways lead on and that the callback runs only after the last page.
 */
using App.Events;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class PartyEventBonusPopupTests
{
    [Fact]
    public void The_pages_open_in_order_and_the_finish_runs_once_after_the_last_whether_tapped_or_backed_out_of()
    {
        using var game = Playthrough.Stage();
        var (popup, finished) = (new ScenarioEventBonusPopupController(), 0);
        game.Show(popup);
        PartyEventBonusPopupData Page(string name, bool story = false) => new("Party level bonus received!", null, name, "In your box.", story);

        popup.Show([Page("A fan"), Page("A waltz", story: true), Page("A gown")], () => finished++);

        game.WaitForText("A fan").Tap("reward");
        game.WaitForText("A waltz");
        // The story card must appear on the second page and be gone on the third, so the flag of
        // one page does not carry over to the next.
        Assert.Single(game.FindAll<Velora.Engine.Node>(), node => node.Name == "card story");
        game.Back().WaitForText("A gown");
        Assert.DoesNotContain(game.FindAll<Velora.Engine.Node>(), node => node.Name == "card story");
        // Two pages have been left by now, so a callback run per page would already show here.
        Assert.Equal(0, finished);
        game.Back().Settle();

        Assert.Equal(1, finished);
        Assert.False(game.Shows("A gown"));
    }
}
