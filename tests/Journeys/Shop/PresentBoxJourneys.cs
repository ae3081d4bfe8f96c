using App.Shop;

namespace Velora.Journeys;

public sealed class PresentBoxJourneys
{
    [Fact]
    public void Receive_all_counts_what_it_offers_and_rests_on_a_tab_left_empty()
    {
        using var game = Open();
        game.Tap("Cards").Tap("Receive all").WaitForText("Receive these 3?").Tap("Receive").WaitForText("You received 3 cards.");
        game.Tap("OK").Tap("Next").WaitForText("A card you had already").Wait(1).Tap("close");
        game.WaitForText("Nothing is waiting for you here.").Settle();

        Assert.False(game.CanTap("Receive all"));
        game.Tap("Items").Tap("OK").Settle();
        Assert.True(game.CanTap("Receive all"));
    }

    [Fact]
    public void Each_row_is_as_tall_as_its_lines_or_its_picture()
    {
        using var game = Open();
        foreach (var tab in new[] { "Items", "Cards", "Outfits" })
        {
            game.Tap(tab).Settle();
            var rows = game.FindAll<PresentListViewCell>().Where(row => row.IsActiveInHierarchy && row.Item is not null).ToList();
            Assert.NotEmpty(rows);
            Assert.All(rows, row =>
            {
                var wanted = row.Children[0].Measure(row.Size.X).Y;
                Assert.InRange(row.Size.Y, wanted, wanted + 12);
            });
        }
    }

    // The count of the event's items slides in under the header, over the tabs, and goes by itself.
    private static Playthrough Open() => Playthrough.Start("presents").PlayTo(App.UI.SceneConst.Name.PresentBoxScene)
        .TapThrough("OK", "Next", "Skip").Settle().WaitUntil(() => !App.UI.CommonModelessController.Instance.IsUnderWay).Settle();
}
