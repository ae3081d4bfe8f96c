namespace Velora.LocalServer;

/// <summary>The avatar's share of the sample players: what they own and wear, their outfits, their closets and their likes.</summary>
internal static class AvatarSamples
{
    private const int VeteranFurniture = 51;
    private const int WaitingLikes = 7;
    private const int MaxPlaced = 50;

    private static readonly string[] VeteranClothes =
    [
        "mav_02_bun", "mav_02_curls", "mav_03_blouse", "mav_03_coat", "mav_04_skirt", "mav_04_check", "mav_05_gown", "mav_06_boots",
        "mav_07_cap", "mav_08_hoops", "mav_10_sparkle", "pav_02_waistcoat", "pav_02_tunic", "pav_03_stripe", "pav_04_brogues",
        "pav_05_tophat", "pav_06_cravat", "pav_07_glasses", "pav_08_pin", "pav_09_anselm", "pav_09_tobiah", "rav_bg_library",
        "rav_bg_deck",
    ];

    /// <summary>Where a body first stands in the room; anything else has no place until it is placed.</summary>
    public static Closet.Place DefaultPlace(AvatarRow row) => row.ItemCategoryCd switch
    {
        "mav_01" => new Closet.Place { X = 85, Y = 600, Z = 0 },
        "pav_01" => new Closet.Place { X = -85, Y = 600, Z = 50 },
        _ => new Closet.Place(),
    };

    /// <summary>Owns something of nearly every category, has chosen the route partner, and keeps one outfit.</summary>
    [Sample(SampleAttribute.Veteran)]
    public static void Veteran(ActionContext context)
    {
        var closet = context.State<Closet>();
        var rows = AvatarRow.All(context.Content);
        foreach (var code in VeteranClothes.Where(code => rows.Any(row => row.AvatarItemCd == code)))
        {
            closet.Add(code, context.Now - (3 * ServerTime.Day)).ReadFlg = code is not ("mav_10_sparkle" or "pav_08_pin");
        }

        var furniture = rows.Where(row => row.AvatarType == AvatarRow.Room && row.ItemCategoryCd != "rav_01").ToList();
        foreach (var row in furniture.Concat(furniture.Take(1)).Take(VeteranFurniture))
        {
            closet.Add(row.AvatarItemCd, context.Now - ServerTime.Day).ReadFlg = true;
        }

        ChoosePartner(context, context.State<Profile>().CharaCd);
        Wear(context, "mav_02_curls", "mav_04_skirt", "pav_06_cravat", "rav_bg_library");
        Place(context, ("rav_01_teacup", -250, 300), ("rav_03_bouquet", 260, 320), ("rav_04_lantern", -240, 1000), ("rav_07_map", 230, 980));
        (closet.OutfitSlots, closet.OutfitSlotLimit) = (6, 10);
        KeepOutfit(context, 1);
        closet.OutfitNames[1] = "Sunday best";
        KeepOutfit(context, 2, ("mav_02_curls", "mav_02_bun"), ("rav_bg_library", "rav_bg_deck"));
        closet.OutfitNames[2] = "Up on deck";
    }

    /// <summary>Has never dressed a partner: the next visit to the partner's dress-up is the first.</summary>
    [Sample("avatar-first")]
    public static void FirstPartner(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var closet = context.State<Closet>();
        foreach (var item in closet.Items.Where(item => IsPartnerItem(context, item))) item.EquipFlg = false;
        closet.AvatarCharaCd = Closet.NoPartner;
        closet.Outfits.Clear();
    }

    /// <summary>Has seen none of the avatar's guides.</summary>
    [Sample("avatar-unguided")]
    public static void Unguided(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        context.State<SeenGuides>().Keys.ExceptWith(["avatarTopFlg", "avatarPrinceFlg", "avatarRoomFlg", "avatarClosetFlg", "avatarSellFlg"]);
    }

    /// <summary>Knows the avatar but has not furnished the room yet.</summary>
    [Sample("room-unguided")]
    public static void RoomUnguided(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        context.State<SeenGuides>().Keys.Remove("avatarRoomFlg");
    }

    /// <summary>Knows the avatar but has not opened the closet or the sale yet.</summary>
    [Sample("closet-unguided")]
    public static void ClosetUnguided(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        context.State<SeenGuides>().Keys.ExceptWith(["avatarClosetFlg", "avatarSellFlg"]);
    }

    /// <summary>Not one more item fits; the closet one short of full is the presents' "closet-full".</summary>
    [Sample("closet-packed")]
    public static void Full(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var closet = context.State<Closet>();
        closet.Capacity = closet.Count(context.Content);
    }

    /// <summary>Fifty things placed in the room and one more in the closet, which cannot be placed until another is put away.</summary>
    [Sample("room-crowded")]
    public static void RoomCrowded(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var closet = context.State<Closet>();
        var unplaced = closet.Items.Where(item => !item.EquipFlg && IsFurniture(context, item) && item.AvatarItemCd != "rav_47_map").ToList();
        var room = closet.Items.Count(item => item.EquipFlg && IsFurniture(context, item));
        foreach (var (item, index) in unplaced.Take(MaxPlaced - room).Select((item, index) => (item, index)))
        {
            var (column, row) = (index % 8, index / 8);
            var y = row < 3 ? 40 + (row * 120) : 900 + ((row - 3) * 100);
            (item.EquipFlg, item.Coordinate) = (true, new Closet.Place { X = -315 + (column * 90), Y = y, Z = 400 + (index * 50) });
        }
    }

    [Sample("avatar-rich")]
    public static void Rich(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var wallet = context.State<Wallet>();
        (wallet.FreeGems, wallet.Gold) = (20_000, 500_000);
    }

    [Sample("avatar-poor")]
    public static void Poor(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var wallet = context.State<Wallet>();
        (wallet.FreeGems, wallet.PurchasedGems, wallet.Gold) = (20, 0, 100);
    }

    [Sample("likes-waiting")]
    public static void LikesWaiting(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        Population.EnsureLaidDown(context);
        var likes = context.State<SocialState>().LikesReceived;
        likes.AddRange(Population.Residents.Take(WaitingLikes).Select((resident, hours) =>
            new SocialState.Like(resident.Code, context.Now - ((hours + 1) * ServerTime.Hour))));
    }

    /// <summary>Wears the partner's first clothes, with the body at its first place.</summary>
    private static void ChoosePartner(ActionContext context, string charaCd)
    {
        var closet = context.State<Closet>();
        foreach (var item in closet.Items.Where(item => IsPartnerItem(context, item)))
        {
            var row = AvatarEndpoints.Master(context, item.AvatarItemCd);
            item.EquipFlg = row.InitEquipFlg && (row.CharaCd == "" || row.CharaCd == charaCd);
        }

        closet.AvatarCharaCd = charaCd;
    }

    /// <summary>Puts items on in place of whatever of their category is worn; a background in place of the one worn.</summary>
    private static void Wear(ActionContext context, params string[] codes)
    {
        var closet = context.State<Closet>();
        foreach (var code in codes)
        {
            var row = AvatarEndpoints.Master(context, code);
            foreach (var worn in closet.Items.Where(item => item.EquipFlg && Category(context, item) == row.ItemCategoryCd)) worn.EquipFlg = false;
            if (row.ItemCategoryCd is "mav_04" or "mav_05") UnwearDefault(context, "mav_03");
            closet.Items.First(item => item.AvatarItemCd == code).EquipFlg = true;
        }
    }

    private static void UnwearDefault(ActionContext context, string category)
    {
        var closet = context.State<Closet>();
        foreach (var item in closet.Items.Where(item => Category(context, item) == category)) item.EquipFlg = false;
    }

    private static bool IsFurniture(ActionContext context, Closet.Item item) =>
        AvatarEndpoints.Master(context, item.AvatarItemCd) is { AvatarType: AvatarRow.Room } row && !row.IsCategory("rav_01");

    private static void Place(ActionContext context, params (string Code, int X, int Y)[] things)
    {
        var closet = context.State<Closet>();
        var z = 100;
        foreach (var (code, x, y) in things)
        {
            var item = closet.Items.First(item => item.AvatarItemCd == code && !item.EquipFlg);
            (item.EquipFlg, item.Coordinate) = (true, new Closet.Place { X = x, Y = y, Z = z += 50 });
        }
    }

    /// <summary>Keeps what is worn in a slot, each pair's first item exchanged for its second.</summary>
    private static void KeepOutfit(ActionContext context, int favoriteNo, params (string Worn, string Instead)[] swaps)
    {
        var closet = context.State<Closet>();
        var instead = swaps.ToDictionary(swap => swap.Worn, swap => closet.Items.First(item => item.AvatarItemCd == swap.Instead));
        var worn = closet.Items.Where(item => item.EquipFlg).Select(item => instead.GetValueOrDefault(item.AvatarItemCd, item));
        closet.Outfits.Add(new Closet.Outfit
        {
            Id = ++closet.LastOutfitId,
            FavoriteNo = favoriteNo,
            SelectedChara = closet.AvatarCharaCd,
            Worn = [.. worn.Select(item => new Closet.WornItem(item.UserItemId, item.Coordinate))],
        });
    }

    private static bool IsPartnerItem(ActionContext context, Closet.Item item) =>
        AvatarEndpoints.Master(context, item.AvatarItemCd).AvatarType == AvatarRow.PartnerFigure;

    private static string Category(ActionContext context, Closet.Item item) => AvatarEndpoints.Master(context, item.AvatarItemCd).ItemCategoryCd;
}
