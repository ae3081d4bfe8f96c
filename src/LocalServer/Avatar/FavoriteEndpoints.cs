/*
 * Lists, saves, names and clears the outfit slots kept in the player's Closet. Slots are numbered
 * from 1 to OutfitSlots, and Save, SaveName and Delete pass the client's numbers through Slot
 * before they change anything. Outfits and OutfitNames are separate, both keyed by slot number, so
 * a slot can have a name without an outfit, and deleting an outfit leaves the name. A saved outfit
 * holds item ids and places, which List resolves against the items owned.
 */
namespace Velora.LocalServer;

/// <summary>The saved outfits: each slot has a number and a name, and may hold what was worn when it was saved.</summary>
internal static class FavoriteEndpoints
{
    private const int MaxNameLength = 16;

    [UserAction("avatar/favorite/list")]
    public static object List(ActionContext context)
    {
        var closet = context.State<Closet>();
        // Names cover every slot, outfits just the filled ones: with 3 slots and one outfit in
        // slot 2, this gives three names and one outfit.
        return new
        {
            RoomCoordinateMax = closet.OutfitSlots,
            LimitCoordinateMax = closet.OutfitSlotLimit,
            FavoriteNameList = Enumerable.Range(1, closet.OutfitSlots).Select(no => new { FavoriteNo = no, FavoriteName = closet.OutfitName(no) }),
            FavoriteAvatarList = closet.Outfits.OrderBy(outfit => outfit.FavoriteNo).Select(outfit => new
            {
                UserAvatarFavoriteId = outfit.Id,
                outfit.FavoriteNo,
                outfit.SelectedChara,
                EquipAvatarList = outfit.Worn.Select(worn => AvatarEndpoints.Row(
                    context, AvatarEndpoints.Owned(closet, worn.UserItemId), worn.Coordinate)),
            }),
        };
    }

    /// <summary>Keeps what is worn now in a slot, replacing what it held, under a new id.</summary>
    [UserAction("avatar/favorite/save")]
    public static void Save(ActionContext context)
    {
        var closet = context.State<Closet>();
        var no = Slot(closet, context.Params.Int("favorite_no"));
        closet.Outfits.RemoveAll(outfit => outfit.FavoriteNo == no);
        // Place is immutable, so sharing it with the item is enough: moving the item later gives
        // it a new Place and leaves the outfit's as it was.
        closet.Outfits.Add(new Closet.Outfit
        {
            Id = ++closet.LastOutfitId,
            FavoriteNo = no,
            SelectedChara = closet.AvatarCharaCd,
            Worn = [.. closet.Items.Where(item => item.EquipFlg).Select(item => new Closet.WornItem(item.UserItemId, item.Coordinate))],
        });
    }

    /// <summary>A name may not hold a web address either; that refusal is given as a word that cannot be used.</summary>
    [UserAction("avatar/favorite/savename")]
    public static void SaveName(ActionContext context)
    {
        var closet = context.State<Closet>();
        var no = Slot(closet, context.Params.Int("favorite_no"));
        try
        {
            // Check runs before the name is stored, so a refused name leaves the old one.
            closet.OutfitNames[no] = PlayerText.Check(context.Params.Text("name"), "outfit's name", MaxNameLength);
        }
        catch (Refusal refusal) when (refusal.Status == "0205")
        {
            throw new Refusal("0204", "TextContainsNgWord", refusal.Message);
        }
    }

    [UserAction("avatar/favorite/delete")]
    public static object Delete(ActionContext context)
    {
        var closet = context.State<Closet>();
        // ToHashSet runs every number through Slot here, so one bad number refuses the request
        // before any outfit is removed; repeated numbers merge.
        var numbers = context.Params.Objects("favorite_no_list").Select(entry => Slot(closet, entry.Int("favorite_no"))).ToHashSet();
        closet.Outfits.RemoveAll(outfit => numbers.Contains(outfit.FavoriteNo));
        return new { SelectedChara = closet.AvatarCharaCd, AvatarP = closet.Charm(context.Content), context.State<Wallet>().Gold };
    }

    private static int Slot(Closet closet, int favoriteNo) => favoriteNo >= 1 && favoriteNo <= closet.OutfitSlots
        ? favoriteNo
        : throw new Refusal("1025", "AvatarFavoriteGetError", "There is no such outfit slot.");
}
