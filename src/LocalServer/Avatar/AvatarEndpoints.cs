using System.Buffers.Binary;

namespace Velora.LocalServer;

/// <summary>Dressing the avatar: the owned list, saving what is worn and where, seeing new items and selling.</summary>
internal static class AvatarEndpoints
{
    private const int MaxPlaced = 50;

    /// <summary>A picture's Base64 text is refused beyond this many letters.</summary>
    private const int MaxPictureLength = 4_000_000;

    // The longest side of a thumbnail that the client sends; it makes them at 375 x 667 and smaller.
    private const int MaxPictureSide = 1024;

    /// <summary>Another player's, for their friend code.</summary>
    [UserAction("avatar/list")]
    public static object List(ActionContext context)
    {
        context = FriendEndpoints.Subject(context);
        var closet = context.State<Closet>();
        return new
        {
            RoomMax = closet.Capacity,
            SelectedChara = closet.AvatarCharaCd,
            AvatarP = closet.Charm(context.Content),
            SkillChangeValue = SkillBonus(context),
            HaveAvatarList = closet.Items.Select(item => Row(context, item)),
        };
    }

    /// <summary>Replaces the worn set and makes the given character the avatar's partner.</summary>
    [UserAction("avatar/save")]
    public static void Save(ActionContext context)
    {
        var closet = context.State<Closet>();
        var charaCd = context.Params.Text("chara_cd");
        var worn = context.Params.Objects("equip_avatars")
            .Select(entry => (Item: Owned(closet, entry.Get<long>("user_item_id")), Place: PlaceOf(entry.ObjectOrEmpty("coordinate"))))
            .ToList();
        var rows = worn.Select(entry => Master(context, entry.Item.AvatarItemCd)).ToList();
        CheckWorn(rows, charaCd);

        foreach (var item in closet.Items) item.EquipFlg = false;
        foreach (var (item, place) in worn) (item.EquipFlg, item.Coordinate) = (true, place);
        if (charaCd != Closet.NoPartner) closet.AvatarCharaCd = charaCd;
        (closet.Thumbnail, closet.SmallThumbnail) = (Picture(context, "thumbnail_image", closet.Thumbnail),
            Picture(context, "thumbnail_image_s", closet.SmallThumbnail));
    }

    [UserAction("avatar/read")]
    public static void Read(ActionContext context)
    {
        var codes = context.Params.Objects("item_list").Select(entry => entry.Text("item_cd")).ToHashSet();
        foreach (var item in context.State<Closet>().Items.Where(item => codes.Contains(item.AvatarItemCd))) item.ReadFlg = true;
    }

    /// <summary>Sells items for their charm in gold; what is worn, placed, in an outfit or a default cannot be sold.</summary>
    [UserAction("avatar/delete")]
    public static object Delete(ActionContext context)
    {
        var closet = context.State<Closet>();
        var ids = context.Params.Objects("user_item_ids").Select(entry => entry.Get<long>("user_item_id")).Distinct().ToList();
        if (ids.Count == 0) throw Refusal.BadParameter("Nothing was chosen to sell.");

        var gold = 0L;
        foreach (var item in ids.Select(id => Owned(closet, id)).ToList())
        {
            var row = Master(context, item.AvatarItemCd);
            if (row.InitEquipFlg) throw new Refusal("1022", "AvatarItemCanNotDeletedError", "Everyone's first clothes cannot be sold.");
            if (item.EquipFlg || closet.IsInOutfit(item.UserItemId))
            {
                throw new Refusal("1021", "AttachmentAvatarDeleteError", "Something worn, placed or kept in an outfit cannot be sold.");
            }

            closet.Items.Remove(item);
            gold += row.CharmValue;
        }

        var wallet = context.State<Wallet>();
        wallet.Gold += gold;
        return new { SelectedChara = closet.AvatarCharaCd, AvatarP = closet.Charm(context.Content), wallet.Gold };
    }

    /// <summary>One owned item as the lists show it; an outfit's items are worn in it, with the place they had.</summary>
    public static object Row(ActionContext context, Closet.Item item, Closet.Place? place = null) => new
    {
        item.UserItemId,
        item.AvatarItemCd,
        EquipFlg = place is not null || item.EquipFlg,
        AvatarRow.All(context.Content).FirstOrDefault(row => row.AvatarItemCd == item.AvatarItemCd)?.AnimationFlg,
        FavoriteFlg = context.State<Closet>().IsInOutfit(item.UserItemId),
        item.CreatedAt,
        Coordinate = place ?? item.Coordinate,
        item.ReadFlg,
    };

    public static AvatarRow Master(ActionContext context, string avatarItemCd) =>
        AvatarRow.All(context.Content).FirstOrDefault(row => row.AvatarItemCd == avatarItemCd)
        ?? throw new Refusal("1009", "AvatarItemMstDataError", "There is no such avatar item.");

    public static Closet.Item Owned(Closet closet, long userItemId) =>
        closet.Items.Find(item => item.UserItemId == userItemId)
        ?? throw new Refusal("1007", "NotHaveAvatarError", "You do not have that item.");

    /// <summary>One player's figure, at most one background and fifty room items, and no partner's clothes of another character.</summary>
    private static void CheckWorn(List<AvatarRow> rows, string charaCd)
    {
        var bodies = rows.Count(row => row.IsCategory("mav_01"));
        if (bodies == 0) throw new Refusal("1008", "InitAvatarError", "The avatar cannot go without its figure.");
        if (bodies > 1 || rows.Count(row => row.IsCategory("pav_01")) > 1 || rows.Count(row => row.IsCategory("rav_01")) > 1)
        {
            throw new Refusal("1018", "DuplicateAvatarEquipError", "Only one figure and one background can be worn.");
        }

        if (rows.Count(row => row.AvatarType == AvatarRow.Room && !row.IsCategory("rav_01")) > MaxPlaced)
        {
            throw new Refusal("1016", "AvatarLocationError", $"At most {MaxPlaced} things can be placed in the room.");
        }

        if (rows.Any(row => row.AvatarType == AvatarRow.PartnerFigure && (charaCd == Closet.NoPartner || (row.CharaCd != "" && row.CharaCd != charaCd))))
        {
            throw new Refusal("1011", "ExclusiveCharaAvatarError", "Those clothes belong to another character.");
        }
    }

    private static Closet.Place PlaceOf(Parameters coordinate) => new()
    {
        X = coordinate.Get("x", 0),
        Y = coordinate.Get("y", 0),
        Z = coordinate.Get("z", 0),
        Angle = coordinate.Get("angle", 0),
        ReverseFlg = coordinate.Get("reverse_flg", 0) == 1,
        HideFlg = coordinate.Get("hide_flg", 0) == 1,
    };

    /// <summary>A PNG in Base64, or the empty text that keeps the last one.</summary>
    private static string Picture(ActionContext context, string key, string last)
    {
        var text = context.Params.Get(key, "");
        if (text == "") return last;
        if (text.Length > MaxPictureLength || !IsPng(text)) throw new Refusal("1004", "AvatarImageError", "That picture cannot be kept.");
        return text;
    }

    /// <summary>A PNG whose header, the first chunk, gives a size that a thumbnail may have: its pixels are never unpacked here.</summary>
    private static bool IsPng(string base64)
    {
        var bytes = new byte[base64.Length];
        if (!Convert.TryFromBase64String(base64, bytes, out var length) || length < 24) return false;

        var png = bytes.AsSpan(0, length);
        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
        return png[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A])
            && png[12..16].SequenceEqual("IHDR"u8)
            && width is >= 1 and <= MaxPictureSide && height is >= 1 and <= MaxPictureSide;
    }

    /// <summary>A hundredth of the charm of what is worn.</summary>
    private static int SkillBonus(ActionContext context) => context.State<Closet>().Items.Where(item => item.EquipFlg)
        .Join(AvatarRow.All(context.Content), item => item.AvatarItemCd, row => row.AvatarItemCd, (_, row) => row.CharmValue)
        .Sum() / 100;
}
