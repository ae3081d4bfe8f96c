/*
 * Moves presents out of the player's PresentBox, either into the player's possessions or, for
 * dress-up items, into gold. Receive passes each id to ReasonToKeep, which picks a Give method by
 * the present's type; these return null once everything is given, or an error code with nothing
 * given. The codes and counts gather in one PresentReceipt, which the box keeps so that a repeated
 * request can be answered from it. Delete and History work on the same box without a receipt.
 */
namespace Velora.LocalServer;

/// <summary>
/// Receiving presents from the box, turning dress-up presents into gold while they can still be received, and the history. A present
/// that cannot be received stays and is named by its status in the answer; a receipt sent again after its answer was lost is answered
/// as it was the first time.
/// </summary>
internal static class PresentEndpoints
{
    public const string ClosetFull = "1020";
    public const string NoMasterRow = "1301";
    public const string NotWaiting = "1302";
    public const string Expired = "1304";
    public const string ItemFull = "1305";

    [UserAction("present/receive")]
    public static PresentReceipt Receive(ActionContext context)
    {
        // Made into a list because the ids are walked several times and then kept in the box for
        // comparison with the next request.
        var ids = context.Params.Objects("present_list").Select(row => row.Int("user_present_id")).ToList();
        var box = context.State<PresentBox>();
        // A repeat needs the same ids in the same order and none of them still waiting. If one
        // stayed behind, say because the closet was full, the same request is a real retry and
        // runs again.
        if (box.LastReceipt is { } last && ids.SequenceEqual(box.LastReceiptIds) && ids.All(id => box.Find(id) is null))
        {
            return last;
        }

        var receipt = new PresentReceipt();
        var received = 0;
        foreach (var id in ids)
        {
            // A null reason means that the present was given. Each code is listed once, however
            // many presents share it.
            if (ReasonToKeep(context, box.Find(id), receipt) is not { } reason) received++;
            else if (!receipt.ErrorCds.Contains(reason)) receipt.ErrorCds.Add(reason);
        }

        // With three ids of which one has expired, two are received and the status is Remain; if
        // all three fail it is DidNot. An empty list has no errors and so counts as Did.
        receipt.Status = receipt.ErrorCds.Count == 0 ? PresentReceipt.Did : received > 0 ? PresentReceipt.Remain : PresentReceipt.DidNot;
        (box.LastReceipt, box.LastReceiptIds) = (receipt, ids);
        return receipt;
    }

    [UserAction("present/delete")]
    public static object Delete(ActionContext context)
    {
        var wallet = context.State<Wallet>();
        var box = context.State<PresentBox>();
        var before = wallet.Gold;
        foreach (var id in context.Params.Objects("user_present_ids").Select(row => row.Int("user_present_id")))
        {
            // Ids that are not waiting, and presents that are not dress-up items, are passed over
            // without an error.
            if (box.Find(id) is not { } present) continue;
            if (Row(context, present) is not { Type: "avatar", AvatarItemCd: { } avatarCd } row) continue;

            // An expired present can no longer be received, so it is worth nothing: discarding it only clears it away.
            var avatar = AvatarKindRow.All(context.Content).FirstOrDefault(item => item.AvatarItemCd == avatarCd);
            // Two pieces with a charm of 30 bring 60 gold; an item without a master row brings 0.
            if (!present.HasExpired(context.Now)) wallet.Gold += (avatar?.CharmValue ?? 0) * row.ItemCount;
            // Removed directly and not through Take, which would record the present as received.
            box.Waiting.Remove(present);
        }

        return new { BeforeGold = before, AfterGold = wallet.Gold };
    }

    /// <summary>
    /// Keeps the entries of the requested type and turns their stored order round, so the last one
    /// stored comes first.
    /// </summary>
    [UserAction("present/history")]
    public static object History(ActionContext context)
    {
        var type = context.Params.Text("present_type");
        return new
        {
            PresentHistoryList = context.State<PresentBox>().History
                .Where(received => received.Type == type)
                .Reverse()
                .Select(row => new { row.PresentItemCd, row.UserPresentId, row.AddPresentTime, row.GetPresentTime }),
        };
    }

    private static PresentRow? Row(ActionContext context, PresentBox.Present present) =>
        PresentRow.All(context.Content).FirstOrDefault(row => row.PresentCd == present.PresentItemCd);

    /// <summary>Gives the present and moves it to the history; or, when it must stay, says why.</summary>
    private static string? ReasonToKeep(ActionContext context, PresentBox.Present? present, PresentReceipt receipt)
    {
        if (present is null) return NotWaiting;
        if (Row(context, present) is not { } row) return NoMasterRow;
        if (present.HasExpired(context.Now)) return Expired;

        // Each Give method must make its checks before its first grant. A reason returned after a
        // partial grant would leave the present waiting, and the next request would give that part
        // again.
        var reason = row.Type switch
        {
            "item" => GiveItem(context, row, receipt.ReceiveCount),
            "card" => GiveCards(context, row, receipt),
            "avatar" => GiveAvatarItems(context, row, receipt.ReceiveCount),
            _ => NoMasterRow,
        };
        // Only a present that was fully given leaves the box; the type is stored with it because
        // History filters by it.
        if (reason is null) context.State<PresentBox>().Take(present, row.Type, context.Now);
        return reason;
    }

    private static string? GiveItem(ActionContext context, PresentRow row, PresentReceipt.Counts counts)
    {
        var item = ItemRow.All(context.Content).FirstOrDefault(item => item.ItemCd == row.ItemCd);
        if (item is null) return NoMasterRow;
        // The whole amount has to fit, as a present is never split.
        if (!Rewards.FitsItem(context, item.ItemCd, row.ItemCount)) return ItemFull;

        Rewards.GrantItem(context, item.ItemCd, row.ItemCount);
        // The switch is there for its side effect. It counts presents and not quantities: one
        // present of 5 gems raises Point by 1, unlike dress-up items, which count every piece.
        _ = item.CategoryType switch
        {
            ItemRow.Gems => counts.Point++,
            ItemRow.Gold => counts.Gold++,
            _ => counts.Item++,
        };
        return null;
    }

    private static string? GiveCards(ActionContext context, PresentRow row, PresentReceipt receipt)
    {
        if (row.CardCd is not { } cardCd) return NoMasterRow;

        // Copies are granted one by one because each grant can change the outcome of the next: a
        // card may be new on the first copy, synthesised on a later one and turned into gold once
        // it can grow no further.
        for (var copy = 0; copy < row.ItemCount; copy++)
        {
            var grant = Rewards.GrantCard(context, cardCd);
            receipt.ReceiveCount.Card++;
            switch (grant.Outcome)
            {
                case CardGrant.Kind.Synthesised:
                    PresentReceipt.Synthesis.Merge(receipt.SynthesisCardList, grant);
                    break;
                case CardGrant.Kind.Converted:
                    PresentReceipt.Conversion.Merge(receipt.ConvertGoldCardList, cardCd, grant.Gold);
                    break;
                default:
                    receipt.SpecialStoryCds.AddRange(StoriesOf(context, cardCd));
                    break;
            }
        }

        return null;
    }

    private static string? GiveAvatarItems(ActionContext context, PresentRow row, PresentReceipt.Counts counts)
    {
        var closet = context.State<Closet>();
        if (AvatarKindRow.All(context.Content).FirstOrDefault(item => item.AvatarItemCd == row.AvatarItemCd) is not { } avatar)
        {
            return NoMasterRow;
        }

        // With 98 of 100 places taken, a present of 2 still fits, while one of 3 would make 101
        // and stays in the box.
        if (closet.Count(context.Content) + row.ItemCount > closet.Capacity) return ClosetFull;

        for (var copy = 0; copy < row.ItemCount; copy++) Rewards.GrantAvatarItem(context, avatar.AvatarItemCd);
        _ = avatar.AvatarType switch
        {
            "pav" => counts.Pav += row.ItemCount,
            "rav" => counts.Rav += row.ItemCount,
            _ => counts.Mav += row.ItemCount,
        };
        return null;
    }

    /// <summary>
    /// A card without a master row or without a story list yields an empty sequence, so the caller
    /// can add the result unchecked.
    /// </summary>
    private static IEnumerable<string> StoriesOf(ActionContext context, string cardCd) =>
        CardStoriesRow.All(context.Content).FirstOrDefault(card => card.CardCd == cardCd)?.CardStoryList
            ?.Select(story => story.SpecialStoryCd) ?? [];
}
