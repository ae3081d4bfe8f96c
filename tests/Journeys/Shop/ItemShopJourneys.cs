using App.Shop;
using App.UI;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class ItemShopJourneys
{
    [Fact]
    public void Two_roses_for_gems_use_up_the_day_then_a_bouquet_is_bought_for_gold()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(ItemShopScene);
        var before = Holding(game);

        game.Tap("A single rose").Tap("count").Tap("2").Tap("close").Tap("Buy").WaitForText("Bought").Tap("close");
        game.WaitForText("You have bought all there are.");
        game.Tap("A bouquet").Tap("Buy").WaitForText("Bought").Tap("close").Settle();

        var after = Holding(game);
        Assert.Equal((before.Gems - 60, before.Gold - 2000), (after.Gems, after.Gold));
        Assert.False(game.CanTap("A single rose"));
        Assert.False(game.CanTap("A music box"));
        Assert.DoesNotContain("Party Punch", game.Texts);

        // A good whose sale has ended is no longer listed anywhere down the list.
        for (var turn = 0; turn < 8; turn++)
        {
            Assert.DoesNotContain("A music box", game.Texts);
            game.Scroll(3).Settle();
        }
    }

    /// <summary>
    /// The question shows each gem balance as it stands and as the chosen count leaves it, the free gems spent before the paid ones,
    /// and the server leaves what it said.
    /// </summary>
    [Fact]
    public void The_question_shows_what_the_price_leaves_of_the_free_and_the_paid_gems()
    {
        using var game = Playthrough.Start(new PlaythroughOptions
        {
            Arrange = player => (player.State<Wallet>().FreeGems, player.State<Wallet>().PurchasedGems) = (40, 600),
        }).PlayTo(ItemShopScene);
        game.Tap("A single rose").Settle();
        Assert.Equal(["Free 40 10", "Paid 600 600"], Balances(game));

        game.Tap("count").Tap("2").Tap("close").Settle();
        Assert.Equal(["Free 40 0", "Paid 600 580"], Balances(game));
        game.Tap("Buy").WaitForText("Bought");
        game.Server.WithPlayer(context => Assert.Equal((0, 580), (context.State<Wallet>().FreeGems, context.State<Wallet>().PurchasedGems)));
    }

    [Fact]
    public void Too_few_gems_lead_to_the_gem_shop()
    {
        using var game = Playthrough.Start(new PlaythroughOptions
        {
            Arrange = player => (player.State<Wallet>().FreeGems, player.State<Wallet>().PurchasedGems) = (10, 0),
        }).PlayTo(ItemShopScene);
        game.Tap("Two story tickets").Tap("Buy").WaitForText("Not enough gems").Tap("Get gems").WaitForScene(GemShopScene);
        Assert.Equal(0, game.Sent("shop/buyitem"));
    }

    /// <summary>
    /// A row that cannot be bought says why on a line under a divider, and is as tall as its lines: the veteran's newcomer's ribbon,
    /// dimmed for want of a welcome journey, leaves no empty band under its reason.
    /// </summary>
    [Fact]
    public void A_dimmed_row_is_as_tall_as_its_lines()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(ItemShopScene).ScrollTo("A newcomer’s ribbon").Settle();

        var dimmed = game.FindAll<App.Shop.ItemShopListViewCell>().Where(cell => cell.IsActiveInHierarchy
            && cell.SelfAndDescendants().OfType<Velora.UI.CommonText>().Any(text => text.IsActiveInHierarchy && text.Value == "A newcomer’s ribbon"));
        var cell = Assert.Single(dimmed);
        var card = cell.Children[0];
        Assert.False(game.CanTap("A newcomer’s ribbon"));
        Assert.InRange(cell.ScreenRect.Height - card.MeasureOuter(cell.ScreenRect.Width).Y, 0, Space.S + 0.5f);
    }

    /// <summary>
    /// A long name wraps at the size of its neighbours' names rather than shrinking beside them (the newcomer’s ribbon beside the
    /// festival ribbon and the florist’s roses), and every text of a row stays within its row.
    /// </summary>
    [Fact]
    public void Every_name_in_the_item_shop_is_drawn_at_one_size_and_within_its_row()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(ItemShopScene).Settle();
        string[] names = ["Five roses for you", "A festival ribbon", "A newcomer’s ribbon"];

        var heights = new Dictionary<string, float>();
        foreach (var name in names)
        {
            game.ScrollTo(name).Settle();
            foreach (var cell in game.FindAll<App.Shop.ItemShopListViewCell>().Where(cell => cell.IsActiveInHierarchy))
            {
                var texts = cell.SelfAndDescendants().OfType<CommonText>().Where(text => text.IsActiveInHierarchy && text.Value != "").ToList();
                if (texts.FirstOrDefault(text => names.Contains(text.Value)) is not { } title) continue;
                heights[title.Value] = title.GetLetterBoxes().Max(letter => letter.Box.Height);
                var room = cell.ScreenRect;
                Assert.All(texts, text =>
                {
                    Assert.False(text.Overflows, $"{text.Value} is cut in {title.Value}'s row");
                    Assert.True(room.Contains(text.ScreenRect.Min) && room.Contains(text.ScreenRect.Max), $"{text.Value} leaves {title.Value}'s row");
                });
            }
        }

        Assert.Equal(names.Order(), heights.Keys.Order());
        Assert.Single(heights.Values.Distinct());
    }

    /// <summary>The words of each balance that the buy question shows.</summary>
    private static List<string> Balances(Playthrough game) =>
    [
        .. game.Find<ConfirmShopBuyItemModalContent>().SelfAndDescendants().OfType<PointDisplayController>()
            .Where(display => display.IsActiveInHierarchy).Select(display => string.Join(" ",
            display.SelfAndDescendants().OfType<CommonText>().Where(text => text.IsActiveInHierarchy).Select(text => text.Value))),
    ];

    private static (long Gems, long Gold) Holding(Playthrough game) =>
        game.Server.WithPlayer(context => (context.State<Wallet>().Gems(), context.State<Wallet>().Gold));
}
