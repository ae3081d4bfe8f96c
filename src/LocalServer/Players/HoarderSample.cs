namespace Velora.LocalServer;

/// <summary>
/// The veteran who has kept everything: a present box of thousands, of every kind, some of them about to expire; cards, items and
/// avatar parts by the hundred; hundreds of friends and as many follow requests; every letter, still and story read. It holds every
/// list screen to what a long-time player brings to it. The crowd is laid down with the player, in the transaction of the first batch.
/// </summary>
public static class HoarderSample
{
    public const string Name = "hoarder";

    public const int Presents = 5_000;
    public const int Cards = 1_500;
    public const int AvatarParts = 400;
    public const int Friends = 300;
    public const int FollowRequests = 300;

    /// <summary>Every so many presents, one expires within days; the rest wait for good.</summary>
    private const int EveryExpiring = 9;

    private static readonly string[] Nicknames =
        ["Arden", "Bryn", "Cass", "Dell", "Emry", "Fion", "Gale", "Hale", "Ines", "Jory", "Kit", "Lark", "Mael", "Nell", "Orin", "Pell"];

    [Sample(Name)]
    public static void Hoard(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        FillPresentBox(context);
        HoldEverything(context);
        ReadEverything(context);
        GatherCrowd(context);
    }

    private static void FillPresentBox(ActionContext context)
    {
        // The box's three kinds; a story's presents are opened with it and never wait in the box.
        var rows = PresentRow.All(context.Content).Where(row => row.Type is "item" or "card" or "avatar").ToList();
        var box = context.State<PresentBox>();
        for (var index = box.Waiting.Count; index < Presents; index++)
        {
            var addedAt = context.Now - (Presents - index) * ServerTime.Minute;
            var limit = index % EveryExpiring == 0 ? context.Now + (index % 7 + 1) * ServerTime.Day : PresentBox.NoLimit;
            box.Add(rows[index % rows.Count].PresentCd, addedAt, limit);
        }
    }

    /// <summary>Every card of the world, its prints adding up to <see cref="Cards"/>; every item; parts of every kind, some twice.</summary>
    private static void HoldEverything(ActionContext context)
    {
        var cards = CardRow.All(context.Content);
        var album = context.State<CardAlbum>();
        foreach (var (index, row) in cards.Index())
        {
            if (album.Find(row.CardCd) is null) Rewards.GrantCard(context, row.CardCd);
            var card = album.Owned(row.CardCd);
            (card.Count, card.ReadFlg) = (Cards / cards.Count + (index < Cards % cards.Count ? 1 : 0), true);
        }

        var (items, eventsOwn, usedAsBought) = (context.State<Inventory>(), CollectItems.HeldOwn(context), ShopRow.UsedOnlyAsBought(context.Content));
        // Gems and gold are the wallet's, never items in the box; the items of a collect event stood in are that event's to count; an
        // item used as it is bought is never kept.
        foreach (var (index, row) in ItemRow.All(context.Content).Index()
            .Where(entry => entry.Item.CategoryType is not (ItemRow.Gems or ItemRow.Gold) && !eventsOwn.ContainsKey(entry.Item.ItemCd)
                && !usedAsBought.Contains(entry.Item.ItemCd)))
        {
            items.Counts[row.ItemCd] = Math.Max(items.Count(row.ItemCd), 50 + index);
        }

        var parts = AvatarRow.All(context.Content).Where(row => !row.InitEquipFlg).ToList();
        var closet = context.State<Closet>();
        for (var index = closet.Count(context.Content); index < AvatarParts; index++)
        {
            closet.Add(parts[index % parts.Count].AvatarItemCd, context.Now - index * ServerTime.Minute);
        }

        // Room for every part held and for the parts that wait in the box.
        closet.Capacity = AvatarParts + Presents;
    }

    private static void ReadEverything(ActionContext context)
    {
        var keepsakes = context.State<Keepsakes>();
        foreach (var letter in context.Content.Rows<CodedRow>("letter/mst")) keepsakes.AddLetter(letter.Cd, context.Now);
        foreach (var still in context.Content.Rows<StillCodeRow>("still/mst")) keepsakes.AddStill(still.StillCd);
        foreach (var story in SideStoryRow.AllWithSubStories(context.Content).Where(story => story.TicketCd != ""))
        {
            keepsakes.AddStory(context, story.TicketCd, isRead: true);
        }

        keepsakes.Letters.ForEach(letter => letter.ReadFlg = true);
        keepsakes.Stills.ForEach(still => still.ReadFlg = true);
        keepsakes.Stories.ForEach(story => story.ReadFlg = true);
    }

    /// <summary>Friends who follow back, then players who follow without being followed; each a profile and a leading card.</summary>
    private static void GatherCrowd(ActionContext context)
    {
        Population.EnsureLaidDown(context);
        var social = context.State<SocialState>();
        (social.FollowLimit, social.FollowerLimit) = (Friends, Friends + FollowRequests);
        var cards = CardRow.All(context.Content);
        for (var index = 0; index < Friends + FollowRequests; index++)
        {
            var other = context.Players.Resident($"HD{index:0000}", other =>
            {
                var profile = other.State<Profile>();
                (profile.Nickname, profile.Introduction, profile.CharaCd) = (Nicknames[index % Nicknames.Length], $"Passenger {index + 1}", "1");
                (profile.TutorialId, profile.CreatedAt, profile.LastLoginAt) =
                    (Profile.TutorialDone, context.Now - (index + 1) * ServerTime.Day, context.Now - index * ServerTime.Minute);
                var leader = cards[index % cards.Count];
                other.State<CardAlbum>().Cards.Add(new CardAlbum.Card { CardCd = leader.CardCd, OpenedAt = profile.CreatedAt, Parameter = leader.Parameter });
                other.State<DeckState>().Find(1).Cards = [leader.CardCd];
            });

            // The residents are the world's, made once; each player of the sample is followed by them.
            SocialTies.Follow(context with { Player = other }, context.Player);
            if (index < Friends) SocialTies.Follow(context, other);
        }
    }

    private sealed record CodedRow(string Cd);

    private sealed record StillCodeRow(string StillCd);
}
