/*
 * Writes a player's holdings and standing in the events as one JSON string, so that a test can
 * compare two moments as plain text.
 */
using System.Text.Json;

namespace Velora.LocalServer.Tests;

/// <summary>What a player holds, has bought and stands at in the events, without the answers kept to give again.</summary>
internal static class Holdings
{
    /// <summary>
    /// Serialised inside the WithPlayer callback, so that what leaves it is finished text and not
    /// live state that later requests could change.
    /// </summary>
    public static string Of(TestServer game) => game.Server.WithPlayer(context =>
    {
        var (wallet, closet) = (context.State<Wallet>(), context.State<Closet>());
        // The closet is sorted by ordinal code, so the order in which items came makes no
        // difference. Of both staminas only Value is taken, while states given whole, such as
        // Keepsakes, bring in what the serialiser reads of them.
        return JsonSerializer.Serialize(new
        {
            wallet.Gold,
            wallet.FreeGems,
            wallet.PurchasedGems,
            Stamina = wallet.Stamina.Value,
            PartyStamina = wallet.PartyStamina.Value,
            context.State<Inventory>().Counts,
            closet.Capacity,
            Closet = closet.Items.Select(item => item.AvatarItemCd).Order(StringComparer.Ordinal),
            Presents = context.State<PresentBox>().Waiting.Select(present => (present.UserPresentId, present.PresentItemCd)),
            context.State<ShopPurchases>().Items,
            Cards = context.State<CardAlbum>().Cards.Select(card => (card.CardCd, card.Count, card.ExperiencePoint)),
            context.State<Profile>().Nickname,
            context.State<Profile>().Introduction,
            Keepsakes = context.State<Keepsakes>(),
            Titles = context.State<TitleCase>(),
            Events = context.State<EventCalendar>().Events,
            Collect = context.State<CollectState>(),
            Scenario = context.State<ScenarioProgress>(),
            ScenarioBonuses = context.State<EventBonuses>(),
            Party = context.State<PartyProgress>(),
            Rented = context.State<MinigameState>().RentedAt,
            PartyDecks = context.State<PartyDeckState>(),
        });
    });
}
