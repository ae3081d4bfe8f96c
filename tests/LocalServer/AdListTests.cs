/*
 * Checks the advertisement slots that pay stamina or a prize when a view is claimed. A test lists
 * the slots, sends a slot's code back to adnetwork/save and lists again to see what changed. Slots
 * makes a new request at each call, so a node kept from an earlier call still carries its old
 * code, which the tests use to repeat a claim.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer.Tests;

public sealed class AdListTests
{
    [Fact]
    public void Each_slot_pays_once_for_its_code_and_shares_its_count_with_its_place()
    {
        using var game = new TestServer("ads-used");
        var slots = Slots(game);
        Assert.Equal("story minigame party_minigame gem_roulette", string.Join(' ', slots.Keys));
        Assert.Equal((0, 0), ((int)slots["story"]["savable_count"]!, (int)slots["story"]["savable_flg"]!));

        var stamina = Save(game, slots["minigame"]);
        // The meters that this slot does not raise read -1, and the item code is empty because no
        // present was given.
        Assert.Equal((30, -1, -1, ""), ((int)stamina["add_stamina_p"]!, (int)stamina["add_tickets"]!, (int)stamina["add_party_stamina_p"]!,
            (string)stamina["present_item_cd"]!));
        // The slot is the one listed before the claim, so its code is spent. The place still has
        // one view left, under a new listing.
        Assert.Equal("3201", game.StatusOf("adnetwork/save", Claim(slots["minigame"])));
        Assert.Equal(1, (int)Slots(game)["minigame"]["savable_count"]!);

        var prize = (string)Save(game, slots["gem_roulette"])["present_item_cd"]!;
        Assert.StartsWith("ad_roulette_", prize);
        Assert.Contains(prize, game.User("present/list").ToJsonString());
        Assert.Equal(0, (int)Slots(game)["gem_roulette"]["savable_count"]!);
    }

    /// <summary>
    /// A view that could add nothing is refused without using up its code, so the player can claim
    /// it later.
    /// </summary>
    [Theory]
    [InlineData("ads-full", "minigame", "0809")]
    [InlineData("veteran", "party_minigame", "3916")]
    public void A_full_meter_refuses_the_view_and_keeps_it_on_offer(string player, string slot, string status)
    {
        using var game = new TestServer(player);
        var offer = Slots(game)[slot];
        Assert.Equal(status, game.StatusOf("adnetwork/save", Claim(offer)));
        Assert.Equal((string)offer["adnetwork_cd"]!, (string)Slots(game)[slot]["adnetwork_cd"]!);
    }

    [Fact]
    public void Party_stamina_spent_in_the_event_is_raised_by_a_view_comes_back_with_time_and_is_refused_once_full()
    {
        using var game = new TestServer("ads-party");
        Assert.Equal(40, PartyStamina(game));

        var view = Save(game, Slots(game)["party_minigame"]);
        Assert.Equal((20, 60), ((int)view["add_party_stamina_p"]!, (int)view["party_stamina_p"]!));
        Assert.Equal(60, PartyStamina(game));

        // 31 minutes bring back 10. At that rate three hours more would reach about 130, but the
        // meter stops at 100 and the next view is refused.
        game.Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.Equal(70, PartyStamina(game));

        game.Clock.Advance(TimeSpan.FromHours(3));
        Assert.Equal((100, "3916"), (PartyStamina(game), game.StatusOf("adnetwork/save", Claim(Slots(game)["party_minigame"]))));
    }

    private static int PartyStamina(TestServer game) => (int)game.User("user/eventstatus")["party"]![0]!["party_stamina_point"]!;

    private static Dictionary<string, JsonNode> Slots(TestServer game) => game.User("adnetwork/list")["adnetwork_list"]!.AsArray()
        .ToDictionary(slot => (string)slot!["type"]!, slot => slot!);

    private static JsonNode Save(TestServer game, JsonNode slot) => game.User("adnetwork/save", Claim(slot));

    private static object Claim(JsonNode slot) => new { adnetwork_cd = (string)slot["adnetwork_cd"]!, adInfo = "adUnitId: unit" };
}
