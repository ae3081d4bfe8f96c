using SkiaSharp;

namespace App.Avatar;

/// <summary>One owned avatar item, or one previewed from its master row, with its room placement, its flags and its cut pieces.</summary>
public sealed class UserAvatarItem
{
    /// <summary>From a row of the owned list; <paramref name="mst"/> is null when the master has no such code.</summary>
    public UserAvatarItem(AvatarList.AvatarInfo info, AvatarMst.Avatar? mst)
    {
        UserItemId = info.UserItemId;
        AvatarItemCd = info.AvatarItemCd;
        CreatedAt = info.CreatedAt;
        (EquipFlg, AnimationFlg, FavoriteFlg, NewFlg) = (info.EquipFlg, info.AnimationFlg, info.FavoriteFlg, !info.ReadFlg);
        (X, Y, Z, Angle) = (info.Coordinate.X, info.Coordinate.Y, info.Coordinate.Z, info.Coordinate.Angle);
        (ReverseFlg, HideFlg) = (info.Coordinate.ReverseFlg, info.Coordinate.HideFlg);
        Mst = mst;
    }

    /// <summary>A preview of a master row that the player does not own.</summary>
    public UserAvatarItem(AvatarMst.Avatar mst)
    {
        UserItemId = -1;
        AvatarItemCd = mst.AvatarItemCd;
        Mst = mst;
    }

    private UserAvatarItem(UserAvatarItem source)
    {
        (UserItemId, AvatarItemCd, CreatedAt, Mst) = (source.UserItemId, source.AvatarItemCd, source.CreatedAt, source.Mst);
        (EquipFlg, AnimationFlg, FavoriteFlg, NewFlg) = (source.EquipFlg, source.AnimationFlg, source.FavoriteFlg, source.NewFlg);
        (X, Y, Z, Angle, ReverseFlg, HideFlg) = (source.X, source.Y, source.Z, source.Angle, source.ReverseFlg, source.HideFlg);
        (IsSelectSell, SpriteHolder) = (source.IsSelectSell, source.SpriteHolder);
    }

    /// <summary>-1 for a preview.</summary>
    public long UserItemId { get; }

    public string AvatarItemCd { get; }

    public long CreatedAt { get; }

    public bool EquipFlg { get; set; }

    public bool AnimationFlg { get; }

    public bool FavoriteFlg { get; set; }

    /// <summary>The player has not seen the item yet.</summary>
    public bool NewFlg { get; set; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>The drawing depth: smaller is in front.</summary>
    public float Z { get; set; }

    /// <summary>Degrees, clockwise on screen; stored ones lie in (-360, 0].</summary>
    public float Angle { get; set; }

    public bool ReverseFlg { get; set; }

    public bool HideFlg { get; set; }

    public AvatarMst.Avatar? Mst { get; }

    /// <summary>The pieces, once cut; a copy shares them with its original, so they are cut and released once.</summary>
    public IReadOnlyList<AvatarSprite>? SpriteList => SpriteHolder.Sprites;

    /// <summary>For an animated item, the names of its animated parts, once loaded; a copy does not have them.</summary>
    public List<string>? ObjectList { get; private set; }

    public bool IsSelectSell { get; set; }

    public string AvatarType => Mst?.AvatarType ?? "";

    public string ItemCategoryCd => Mst?.ItemCategoryCd ?? "";

    public bool IsDefault => Mst?.InitEquipFlg == true;

    private SharedSprites SpriteHolder { get; init; } = new();

    public UserAvatarItem Clone() => new(this);

    /// <summary>The completion of an atlas load: an empty picture or description leaves the item without pieces.</summary>
    public void CreateAvatarSprites(Texture? texture, string jsonString)
    {
        if (texture is null || texture.Width == 0 || string.IsNullOrEmpty(jsonString))
        {
            return;
        }

        SpriteHolder.Sprites = CreateSprites(texture, jsonString);
    }

    public void CreateAvatarObjects(IEnumerable<string> childNames) => ObjectList = [.. childNames];

    /// <summary>Releases the pieces of the item and of every copy that shares them.</summary>
    public void DisposeSprite() => SpriteHolder.Sprites = null;

    /// <summary>One piece for each member of "frames", in order; text that is not JSON gives none.</summary>
    public static List<AvatarSprite> CreateSprites(Texture texture, string jsonString)
    {
        Dictionary<string, object?> atlas;
        try
        {
            atlas = LooseJson.ParseObject(jsonString);
        }
        catch (System.Text.Json.JsonException failure)
        {
            Log.Warning($"An avatar atlas description is not JSON: {failure.Message}");
            return [];
        }

        return [.. atlas.GetAsDictionary("frames").Select(frame => CreateSprite(frame.Key, frame.Value, texture))];
    }

    /// <summary>A piece is named by its key up to the first dot, which is also the name of the slot it goes to.</summary>
    public static AvatarSprite CreateSprite(string name, object? frameData, Texture texture)
    {
        var frame = frameData as Dictionary<string, object?> ?? [];
        var (x, y, w, h) = Box(frame.GetAsDictionary("frame"));
        var (sx, sy, sw, sh) = Box(frame.GetAsDictionary("spriteSourceSize"));
        var pieceName = name.Split('.')[0];
        return new AvatarSprite(pieceName, texture, SKRect.Create(x, y, w, h), sx + sw * 0.5f, sy + sh * 0.5f);
    }

    /// <summary>A new list in the order, or null without a list; an order outside the table gives the list itself.</summary>
    public static List<UserAvatarItem>? SortAvatarItem(List<UserAvatarItem>? avatars, AvatarConst.AvatarSortType sortType)
    {
        if (avatars is null)
        {
            return null;
        }

        return sortType switch
        {
            AvatarConst.AvatarSortType.OpenAtDesc => [.. avatars.OrderByDescending(a => a.CreatedAt).ThenByDescending(a => a.UserItemId)],
            AvatarConst.AvatarSortType.OpenAtAsc => [.. avatars.OrderBy(a => a.CreatedAt).ThenBy(a => a.UserItemId)],
            AvatarConst.AvatarSortType.CharmDesc => [.. avatars.OrderByDescending(Charm).ThenByDescending(a => a.UserItemId)],
            AvatarConst.AvatarSortType.CharmAsc => [.. avatars.OrderBy(Charm).ThenByDescending(a => a.UserItemId)],
            AvatarConst.AvatarSortType.Equip => [.. NewestFirst(avatars.OrderBy(a => !a.EquipFlg))],
            AvatarConst.AvatarSortType.NotEquip => [.. NewestFirst(avatars.OrderBy(a => a.EquipFlg))],
            _ => avatars,
        };
    }

    /// <summary>Orders, then with <see cref="AvatarConst.AvatarShopSortFilterType.CanPurchaseGold"/> drops what gold cannot buy.</summary>
    public static List<UserAvatarItem>? SortShopAvatarItem(
        List<UserAvatarItem>? avatars, AvatarConst.AvatarShopSortType sortType, AvatarConst.AvatarShopSortFilterType sortFilterType)
    {
        if (avatars is null)
        {
            return null;
        }

        var sorted = sortType switch
        {
            AvatarConst.AvatarShopSortType.NewSequence => [.. avatars.OrderByDescending(a => a.Mst?.ShopStart ?? 0)],
            AvatarConst.AvatarShopSortType.OldSequence => [.. avatars.OrderBy(a => a.Mst?.ShopStart ?? 0)],
            AvatarConst.AvatarShopSortType.CharmDesc => [.. avatars.OrderByDescending(Charm)],
            AvatarConst.AvatarShopSortType.CharmAsc => [.. avatars.OrderBy(Charm)],
            _ => avatars,
        };
        if (sortFilterType == AvatarConst.AvatarShopSortFilterType.CanPurchaseGold)
        {
            sorted.RemoveAll(avatar => (avatar.Mst?.GoldPrice ?? 0) < 1);
        }

        return sorted;
    }

    private static int Charm(UserAvatarItem avatar) => avatar.Mst?.CharmValue ?? 0;

    private static IOrderedEnumerable<UserAvatarItem> NewestFirst(IOrderedEnumerable<UserAvatarItem> grouped) =>
        grouped.ThenByDescending(a => a.CreatedAt).ThenByDescending(a => a.UserItemId);

    private static (float X, float Y, float W, float H) Box(Dictionary<string, object?> box) =>
        (Number(box, "x"), Number(box, "y"), Number(box, "w"), Number(box, "h"));

    private static float Number(Dictionary<string, object?> box, string key) => box.GetValueOrDefault(key) switch
    {
        long whole => whole,
        double real => (float)real,
        _ => 0,
    };

    /// <summary>The pieces that an item and its copies hold together.</summary>
    private sealed class SharedSprites
    {
        public IReadOnlyList<AvatarSprite>? Sprites { get; set; }
    }

    /// <summary>
    /// Tells whether a working copy differs from its saved item: the id, the code, worn, the placement, the mirror and hide flags.
    /// The time it was got, the other flags and the pieces are not compared.
    /// </summary>
    public sealed class ChangeEqualityCompare : IEqualityComparer<UserAvatarItem>
    {
        public bool Equals(UserAvatarItem? a, UserAvatarItem? b) => ReferenceEquals(a, b) || (a is not null && b is not null
            && a.UserItemId == b.UserItemId && string.Equals(a.AvatarItemCd, b.AvatarItemCd, StringComparison.Ordinal)
            && a.EquipFlg == b.EquipFlg && Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z) && Same(a.Angle, b.Angle)
            && a.ReverseFlg == b.ReverseFlg && a.HideFlg == b.HideFlg);

        public int GetHashCode(UserAvatarItem obj) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj);

        private static bool Same(float a, float b) => Math.Abs(a - b) < float.Epsilon;
    }
}
