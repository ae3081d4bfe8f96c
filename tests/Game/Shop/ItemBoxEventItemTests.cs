using App.UI;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

/// <summary>An event's point item used from the item box, where the player's events of its kind are several.</summary>
public sealed class ItemBoxEventItemTests
{
    private const string Ball = "cartographers_ball";

    /// <summary>
    /// Entered in the partner event alone, with another scenario event held before it, a ribbon from the item box raises the partner
    /// event: its bonus is asked for and shown, and its partner's points stand in the dialog.
    /// </summary>
    [Fact]
    public void A_point_item_s_bonuses_are_those_of_the_event_it_raised_not_of_the_first_listed()
    {
        var player = new PlaythroughOptions("event-partner")
        {
            Arrange = context =>
            {
                EventCalendar.Hold(context, "masquerade");
                Rewards.GrantItem(context, "festival_ribbon", 1);
                EventCalendar.Find(context, Ball)!.Standing.PointsByChara[$"{Ball}_5"] = 95;
            },
        };
        using var game = Playthrough.Stage(player).DownloadPackages();
        game.Open(SceneConst.Name.ItemBoxScene).WaitForReady();

        game.ScrollTo("Festival Ribbon").Tap("Festival Ribbon").WaitForText("Use this item?");
        Assert.Contains(("Partner points", 95L, 105L), Changes(game));
        game.Tap("Use").WaitForText("You used Festival Ribbon").Tap("OK");

        var headings = new List<string>();
        while (game.WaitUntil(() => game.CanTap("reward") || game.Host.Input.Enabled).Settle().CanTap("reward"))
        {
            headings.AddRange(game.Texts);
            game.Tap("reward");
        }

        Assert.Contains("100 points together", headings);
        game.Server.WithPlayer(context =>
            Assert.Contains($"{Ball}_5_100", context.State<EventBonuses>().ByEvent[Ball]));
    }

    private static List<(string, long, long)> Changes(Playthrough game) =>
        [.. game.Settle().FindAll<UIChangeDataController>().Select(row => (row.Title, row.BeforeCount, row.AfterCount))];
}
