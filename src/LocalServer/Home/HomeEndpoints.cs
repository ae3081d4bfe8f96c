/*
 * Builds the home screen's reply from the player's HomeState, the CardAlbum and the content
 * tables, and writes the player's choices back to that state. SaveSlots replaces the slots that
 * MyPage later reads through Slots. ReadEntryFlash takes a code out of the set that EntryFlashes
 * filters by, so a flash is listed until it is read.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>The home screen's cards, sale and entry flashes.</summary>
internal static class HomeEndpoints
{
    private const string BirthdaySale = "mybirthday";

    [UserAction("user/mypage")]
    public static object MyPage(ActionContext context)
    {
        var home = context.State<HomeState>();
        // A birthday hides the stored sale without clearing it, so that one shows again afterwards
        // if its end has not passed.
        var (type, endsAt) = LoginBonusEndpoints.IsBirthday(context)
            ? (BirthdaySale, context.Time.Today + ServerTime.Day)
            : (home.SaleType, home.SaleEndsAt);
        // A sale ending exactly now is over, and a type without a row in the table gives null too;
        // both are reported as no sale.
        var sale = endsAt > context.Now ? context.Content.Table<List<Sale>>("sales").Find(row => row.Type == type) : null;
        return new
        {
            CardList = Slots(context),
            IsSpecialSaleFlg = sale is not null,
            SpecialSaleType = sale?.Type,
            RemainTime = sale is null ? 0 : endsAt - context.Now,
            sale?.ImageFilename,
            sale?.ActionRunnerInfo,
        };
    }

    /// <summary>Five slots, the first never empty; an empty one is null or empty.</summary>
    [UserAction("card/save")]
    public static void SaveSlots(ActionContext context)
    {
        var slots = context.Params.Get<List<string?>>("card_list").Select(code => code ?? "").ToList();
        if (slots.Count != HomeState.SlotCount) throw Refusal.BadParameter($"The home screen has {HomeState.SlotCount} slots.");
        if (slots[0] == "") throw Refusal.BadParameter("The first slot cannot be empty.");

        // Runs before the assignment, so an exception here leaves the old slots in place.
        foreach (var code in slots.Where(code => code != "")) context.State<CardAlbum>().Held(code);
        context.State<HomeState>().Slots = slots;
    }

    /// <summary>
    /// Follows the table's order; a code in the state without a row there is left out.
    /// </summary>
    [UserAction("entryflash/get")]
    public static object EntryFlashes(ActionContext context) => new
    {
        EntryflashList = context.Content.Table<List<EntryFlash>>("entry-flashes")
            .Where(flash => context.State<HomeState>().EntryFlashes.Contains(flash.EntryflashCd)),
    };

    [UserAction("entryflash/read")]
    public static void ReadEntryFlash(ActionContext context) =>
        context.State<HomeState>().EntryFlashes.Remove(context.Params.Text("entryflash_cd"));

    /// <summary>The first slot falls back on the player's first card.</summary>
    private static IEnumerable<string> Slots(ActionContext context)
    {
        var chosen = context.State<HomeState>().Slots;
        var slots = chosen.Count > 0 ? chosen : context.State<CardAlbum>().Cards.Take(1).Select(card => card.CardCd);
        // Pads with blanks, then cuts: one card gives 1 + 5 entries, of which 5 stay.
        return slots.Concat(Enumerable.Repeat("", HomeState.SlotCount)).Take(HomeState.SlotCount);
    }

    private sealed record Sale(string Type, string? ImageFilename, JsonObject ActionRunnerInfo);

    private sealed record EntryFlash(string EntryflashCd, string StoryTicketCd, bool MovieFlg, JsonObject ActionRunnerInfo);
}
