namespace Velora.LocalServer;

/// <summary>
/// The bonuses of a collect event, each given once: the collection tiers for the items spent and after the last of them an overflow
/// tier every <see cref="CollectEventRow.CollectItemOverflowCount"/> items; the early bonuses for items spent before they expire; a
/// route's and all routes' clear bonuses; a candidate's vote bonuses and vote overflow tiers. A bonus's presents go to the present box,
/// its letters, stories, stills and titles to the player's keepsakes.
/// </summary>
public static class CollectBonuses
{
    public const string EarlySilver = "early_silver";
    public const string EarlyGold = "early_gold";
    public const string RouteClear = "touch_chara_clear";
    public const string AllRoutesClear = "touch_all_chara_clear";
    public const string VoteChara = "vote_chara";
    public const string VoteOverflow = "vote_overflow";

    public const int ToEarn = 1;
    public const int EarnedWaiting = 2;
    public const int EarnedAndTaken = 3;
    public const int TooLate = 4;

    /// <summary>
    /// The next collection bonus above the items spent: the next regular tier, and after the last one the next overflow tier. Null
    /// when the event has no tiers above them.
    /// </summary>
    public static (int At, CollectEventRow.CollectionBonus Bonus)? NextCollection(CollectEventRow row, CollectProgress progress, int spent)
    {
        if (Regular(row).FirstOrDefault(tier => tier.CollectItemCount > spent) is { } regular) return (regular.CollectItemCount, regular);
        if (Overflow(row).FirstOrDefault() is not { } overflow || row.CollectItemOverflowCount <= 0) return null;

        var last = LastRegularTier(row);
        var crossed = Math.Max(spent - last, 0) / row.CollectItemOverflowCount;
        return (last + ((crossed + 1) * row.CollectItemOverflowCount), overflow);
    }

    /// <summary>The count of the last regular tier, after which the overflow tiers begin.</summary>
    public static int LastRegularTier(CollectEventRow row) => Regular(row).Select(tier => tier.CollectItemCount).DefaultIfEmpty(0).Max();

    public static IEnumerable<CollectEventRow.Bonus> EarlyOf(CollectEventRow row) =>
        row.BonusList.Bonus.Where(bonus => bonus.BonusGroupType is EarlySilver or EarlyGold);

    public static int EarlyStatus(ActionContext context, CollectProgress progress, CollectEventRow.Bonus bonus)
    {
        if (progress.Granted.Contains(bonus.BonusCd))
        {
            var waiting = progress.Presents.GetValueOrDefault(bonus.BonusCd) ?? [];
            return waiting.Exists(id => context.State<PresentBox>().Find(id) is not null) ? EarnedWaiting : EarnedAndTaken;
        }

        return context.Now > bonus.ExpiresAt ? TooLate : ToEarn;
    }

    /// <summary>Gives the regular tiers reached and the overflow tiers crossed; an overflow tier gives every overflow row again.</summary>
    internal static void GrantCollection(ActionContext context, CollectEventRow row, CollectProgress progress, int spent, Earned earned)
    {
        foreach (var tier in Regular(row).Where(tier => tier.CollectItemCount <= spent && progress.Granted.Add(tier.CollectBonusCd)))
        {
            Give(context, progress, tier.CollectBonusCd, tier);
            earned.Collection.Add(tier.CollectBonusCd);
        }

        var last = LastRegularTier(row);
        if (row.CollectItemOverflowCount <= 0 || spent <= last) return;

        for (var crossed = (spent - last) / row.CollectItemOverflowCount; progress.OverflowTiers < crossed; progress.OverflowTiers++)
        {
            foreach (var tier in Overflow(row))
            {
                Give(context, progress, tier.CollectBonusCd, tier);
                earned.Collection.Add(tier.CollectBonusCd);
            }
        }
    }

    internal static void GrantEarly(ActionContext context, CollectEventRow row, CollectProgress progress, int spent, Earned earned)
    {
        var due = EarlyOf(row).Where(bonus => bonus.CollectItemCount <= spent && context.Now <= bonus.ExpiresAt);
        foreach (var bonus in due.Where(bonus => progress.Granted.Add(bonus.BonusCd)))
        {
            Give(context, progress, bonus.BonusCd, bonus);
            earned.Bonus.Add(bonus.BonusCd);
        }
    }

    /// <summary>A route's clear bonus, and once every route is cleared the bonus of them all.</summary>
    internal static void GrantCleared(ActionContext context, CollectEventRow row, CollectProgress progress, string routeCd, Earned earned)
    {
        var allCleared = row.RouteList.TrueForAll(route => progress.Routes.GetValueOrDefault(route.RouteCd)?.IsCleared == true);
        var due = row.BonusList.Bonus.Where(bonus =>
            (bonus.BonusGroupType == RouteClear && bonus.TouchRouteCd == routeCd) || (bonus.BonusGroupType == AllRoutesClear && allCleared));
        foreach (var bonus in due.Where(bonus => progress.Granted.Add(bonus.BonusCd)))
        {
            Give(context, progress, bonus.BonusCd, bonus);
            earned.Touch.Add(bonus.BonusCd);
        }
    }

    /// <summary>
    /// A candidate's vote bonuses reached by the items given to them, then a vote overflow tier for each further step of its count
    /// past the highest of them.
    /// </summary>
    internal static void GrantVotes(
        ActionContext context, CollectEventRow row, CollectProgress progress, string candidateCd, int votes, Earned earned)
    {
        var own = row.BonusList.Bonus.Where(bonus => bonus.BonusGroupType == VoteChara && bonus.CollectVoteCharaCd == candidateCd).ToList();
        foreach (var bonus in own.Where(bonus => bonus.CollectItemCount <= votes && progress.Granted.Add(bonus.BonusCd)))
        {
            Give(context, progress, bonus.BonusCd, bonus);
            earned.Vote.Add(bonus.BonusCd);
        }

        var last = own.Select(bonus => bonus.CollectItemCount).DefaultIfEmpty(0).Max();
        foreach (var bonus in row.BonusList.Bonus.Where(bonus => bonus.BonusGroupType == VoteOverflow && bonus.CollectItemCount > 0))
        {
            var key = $"{candidateCd} {bonus.BonusCd}";
            var crossed = Math.Max(votes - last, 0) / bonus.CollectItemCount;
            for (var given = progress.VoteOverflowTiers.GetValueOrDefault(key); given < crossed; given++)
            {
                Give(context, progress, bonus.BonusCd, bonus);
                earned.Vote.Add(bonus.BonusCd);
                progress.VoteOverflowTiers[key] = given + 1;
            }
        }
    }

    private static IEnumerable<CollectEventRow.CollectionBonus> Regular(CollectEventRow row) =>
        row.BonusList.CollectionBonus.Where(tier => !tier.OverFlowFlg).OrderBy(tier => tier.CollectItemCount);

    private static IEnumerable<CollectEventRow.CollectionBonus> Overflow(CollectEventRow row) =>
        row.BonusList.CollectionBonus.Where(tier => tier.OverFlowFlg);

    private static void Give(ActionContext context, CollectProgress progress, string bonusCd, CollectEventRow.Rewarded rewards)
    {
        var box = context.State<PresentBox>();
        var sent = progress.Presents.TryGetValue(bonusCd, out var ids) ? ids : progress.Presents[bonusCd] = [];
        sent.AddRange(rewards.PresentList.Select(present => box.Add(present.PresentCd, context.Now, PresentBox.NoLimit).UserPresentId));

        var keepsakes = context.State<Keepsakes>();
        foreach (var letter in rewards.LetterList) keepsakes.AddLetter(letter.LetterCd, context.Now);
        foreach (var still in rewards.StillList) keepsakes.AddStill(still.StillCd);
        foreach (var title in rewards.TitleList) context.State<TitleCase>().Add(title.TitleCd, context.Now);
        foreach (var story in rewards.SpecialStoryList)
        {
            var ticketCd = SideStoryRow.All(context.Content).FirstOrDefault(row => row.SpecialStoryCd == story.SpecialStoryCd)?.TicketCd
                ?? throw new InvalidDataException($"A collect bonus names the story '{story.SpecialStoryCd}', which is no special story.");
            keepsakes.AddStory(context, ticketCd);
        }
    }

    /// <summary>The codes of the bonuses that one use has earned, by the list of the answer that names them.</summary>
    public sealed class Earned
    {
        public List<string> Collection { get; } = [];
        public List<string> Bonus { get; } = [];
        public List<string> Touch { get; } = [];
        public List<string> Vote { get; } = [];
    }
}
