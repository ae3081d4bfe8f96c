using System.Text.Json;

namespace Velora.LocalServer.Tests;

/// <summary>
/// The fault table of requests that no screen of the game sends but a broken or hostile client may: each is refused, or answered with
/// its reason, and the player holds exactly what they held before.
/// </summary>
public sealed class HostileRequestTests
{
    private const string Biscuit = "minigame_biscuit";

    private static readonly Dictionary<string, Case> Cases = new Case[]
    {
        new("a card gacha paid in gold", "0101", "gacha/exec", new { gacha_cd = "101", draw_type = "one", price_type = "gold" }),
        new("a gold gacha paid in gems", "0101", "gacha/exec", new { gacha_cd = "301", draw_type = "ten", price_type = "point" }),
        new("a gold gacha paid with tickets", "0101", "gacha/exec", new { gacha_cd = "301", draw_type = "one", price_type = "medal" }),
        new("a gem row bought with no way to pay", "1401", "shop/buyitem", Buy("SIC_LOVE_ROSE", buyType: 0)),
        new("a gem row bought for gold", "1401", "shop/buyitem", Buy("SIC_LOVE_ROSE", buyType: 2)),
        new("a gold row bought for gems", "1401", "shop/buyitem", Buy("SIC_BISCUITS", buyType: 1)),
        new("a row bought with a way to pay that does not exist", "1401", "shop/buyitem", Buy("SIC_BISCUITS", buyType: 7)),
        new("a part bought with no way to pay", "1404", "shop/buyitem", Buy("shop_mav_09_scarf", buyType: 0)),
        new("a part bought with a way to pay that does not exist", "1404", "shop/buyitem", Buy("shop_mav_09_scarf", buyType: 3)),
        new("a part bought with room that a closet with room needs not", "1417", "shop/buyitem", Buy("shop_mav_09_scarf", 2, 1)),
        new("a part bought with room beyond the room's limit", "1403", "shop/buyitem", Buy("shop_mav_09_scarf", 2, 1))
        {
            Player = "closet-packed",
            Arrange = context => context.State<ShopPurchases>().Items["SIC_CLOSET_10"] = new() { Total = 20 },
        },
        new("biscuits bought past the item box's limit", "1419", "shop/buyitem", Buy("SIC_BISCUITS", buyType: 2, count: 10))
        {
            Arrange = context => context.State<Inventory>().Counts[Biscuit] = Inventory.MaxCount - 29,
        },
        new("a present received past the item box's limit", "1305", "present/receive", null)
        {
            Arrange = context =>
            {
                context.State<Inventory>().Counts[Biscuit] = Inventory.MaxCount - 2;
                context.State<PresentBox>().Add("gift_biscuit", context.Now);
            },
        },
        new("a name with a zero-width space", "0204", "user/savename", new { name = "Ma\u200Bra" }),
        new("a name with a byte order mark", "0204", "user/savename", new { name = "Mara\uFEFF!" }),
        new("a name with a line separator", "0204", "user/savename", new { name = "Ma\u2028ra" }),
        new("an introduction with a paragraph separator", "0204", "user/saveintroduction", new { introduction = "Hi\u2029there" }),
        new("a name with a code point that is no character", "0204", "user/savename", new { name = "Mara\uFFFF" }),
    }.ToDictionary(row => row.Name);

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_request_that_no_screen_sends_is_refused_and_the_player_keeps_what_they_had(string name)
    {
        var row = Cases[name];
        using var game = new TestServer(row.Player, options => options with { Arrange = row.Arrange });
        game.User("user/status");
        var before = Holdings(game);

        if (row.Action == "present/receive")
        {
            var ids = game.User("present/list")["present_list"]!.AsArray()
                .Where(present => (string)present!["present_item_cd"]! == "gift_biscuit")
                .Select(present => (int)present!["user_present_id"]!);
            var answer = game.User(row.Action, new
            {
                present_type = "item",
                present_list_acquired_at = 0,
                present_list = ids.Select(id => new { user_present_id = id }),
                receive_type = "select",
            });
            Assert.Equal([row.Status], answer["error_cds"]!.AsArray().Select(code => (string)code!));
        }
        else
        {
            Assert.Equal(row.Status, game.StatusOf(row.Action, row.Data));
        }

        Assert.Equal(before, Holdings(game));
    }

    private static object Buy(string shopItemCd, int buyType, int withCloset = 0, int count = 1) =>
        new { shop_item_cd = shopItemCd, buy_count = count, buy_type = buyType, buy_closet_flg = withCloset };

    /// <summary>What a player holds and has bought, without the answers kept to give again.</summary>
    private static string Holdings(TestServer game) => game.Server.WithPlayer(context =>
    {
        var (wallet, closet) = (context.State<Wallet>(), context.State<Closet>());
        return JsonSerializer.Serialize(new
        {
            wallet.Gold,
            wallet.FreeGems,
            wallet.PurchasedGems,
            Stamina = wallet.Stamina.Value,
            context.State<Inventory>().Counts,
            closet.Capacity,
            Closet = closet.Items.Select(item => item.AvatarItemCd).Order(StringComparer.Ordinal),
            Presents = context.State<PresentBox>().Waiting.Select(present => present.UserPresentId),
            context.State<ShopPurchases>().Items,
            Cards = context.State<CardAlbum>().Cards.Count,
            context.State<Profile>().Nickname,
            context.State<Profile>().Introduction,
        });
    });

    /// <param name="Data">The request's parameters; a receipt asks for the biscuits waiting in the box.</param>
    private sealed record Case(string Name, string Status, string Action, object? Data)
    {
        public string Player { get; init; } = "veteran";

        public Action<ActionContext>? Arrange { get; init; }
    }
}
