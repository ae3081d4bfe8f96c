/*
 * Builds summary answers from the player's state and the server content. Essentials serves both
 * the short and the full status, while Details and ContactIdentity are attached to the full one
 * through AddsTo, so a key that belongs in both must go into Essentials. Badges is a separate,
 * smaller answer with the counts for waiting presents and story tickets.
 */
namespace Velora.LocalServer;

/// <summary>The summaries that most screens ask for. Features add their own keys with <see cref="AddsToAttribute"/>.</summary>
internal static class StatusEndpoints
{
    /// <summary>
    /// Only the full status is declared as reading only, a mark that GameApi passes on to the world
    /// for the batch, so code reached from here must not start changing player state.
    /// </summary>
    [UserAction("user/statusmin")]
    [UserAction("user/status", OnlyReads = true)]
    public static object Essentials(ActionContext context)
    {
        var profile = context.State<Profile>();
        var wallet = context.State<Wallet>();
        // CardCd is the first card in the album, or null while the album is empty.
        return new
        {
            profile.CharaCd,
            profile.Nickname,
            profile.Birthday,
            profile.TutorialId,
            FriendSearchCode = context.Player.FriendCode,
            wallet.Gold,
            Point = wallet.Gems(),
            PointFree = wallet.FreeGems,
            PointPurchased = wallet.PurchasedGems,
            StaminaPoint = wallet.Stamina.Value,
            RemainTickets = wallet.Tickets.Value,
            MinigameP = profile.MinigamePoints,
            AvatarP = context.State<Closet>().Charm(context.Content),
            CardCd = context.State<CardAlbum>().Cards.FirstOrDefault()?.CardCd,
        };
    }

    [AddsTo("user/status", Order = -1)]
    public static object Details(ActionContext context)
    {
        var profile = context.State<Profile>();
        var closet = context.State<Closet>();
        return new
        {
            profile.Introduction,
            profile.CreatedAt,
            closet.AvatarCharaCd,
            AvatarCount = closet.Count(context.Content),
            RoomAvatarMax = closet.Capacity,
            RoomCoordinateMax = closet.OutfitSlots,
        };
    }

    [UserAction("user/contactus")]
    [AddsTo("user/status")]
    public static object ContactIdentity(ActionContext context) => new { ContactusIdentity = $"VL-{context.Player.FriendCode}" };

    [UserAction("user/badge")]
    public static object Badges(ActionContext context) => new
    {
        Present = context.State<PresentBox>().Waiting.Count,
        StoryTicket = context.State<Wallet>().Tickets.Value,
    };
}
