namespace Velora.LocalServer;

/// <summary>
/// Gives the prizes of a draw: cards to the album, everything else and the gold of spare cards to the present box. A held draw is
/// only foreseen, and given when it is decided.
/// </summary>
internal static class GachaGrant
{
    public static Outcome Grant(ActionContext context, IEnumerable<GachaDraw.Prize> prizes)
    {
        var box = context.State<PresentBox>();
        var outcome = new Outcome();
        foreach (var prize in prizes)
        {
            var present = PresentOf(context, prize.PresentCd);
            var grant = present is { Type: "card", CardCd: { } cardCd } ? Rewards.GrantCard(context, cardCd, sendsSpareGold: true) : null;
            var isNew = grant?.Outcome == CardGrant.Kind.New || (present.Type == "avatar" && IsNewAvatar(context, present, outcome));
            var given = outcome.Add(prize, present, grant, isNew);
            if (grant is null || given.GivePresentCd != given.HitPresentCd) box.Add(given.GivePresentCd, context.Now);
        }

        return outcome;
    }

    /// <summary>What <see cref="Grant"/> would give, changing nothing.</summary>
    public static Outcome Preview(ActionContext context, IEnumerable<GachaDraw.Prize> prizes)
    {
        var drawn = prizes.Select(prize => (Prize: prize, Present: PresentOf(context, prize.PresentCd))).ToList();
        var cards = new Queue<CardGrant>(Rewards.PreviewCards(context, drawn.Select(entry => entry.Present.CardCd).OfType<string>()));
        var outcome = new Outcome();
        foreach (var (prize, present) in drawn)
        {
            var grant = present.CardCd is null ? null : cards.Dequeue();
            var isNew = grant?.Outcome == CardGrant.Kind.New || (present.Type == "avatar" && IsNewAvatar(context, present, outcome));
            outcome.Add(prize, present, grant, isNew);
        }

        return outcome;
    }

    private static PresentRow PresentOf(ActionContext context, string presentCd) =>
        PresentRow.All(context.Content).FirstOrDefault(row => row.PresentCd == presentCd)
        ?? throw new InvalidDataException($"A gacha gives '{presentCd}', which is no present.");

    private static bool IsNewAvatar(ActionContext context, PresentRow present, Outcome outcome) =>
        context.State<Closet>().Items.All(item => item.AvatarItemCd != present.AvatarItemCd)
        && outcome.Prizes.All(prize => prize.HitPresentCd != present.PresentCd);

    /// <summary>The prizes as drawn, and what the duplicates among the cards became.</summary>
    public sealed class Outcome
    {
        public List<DrawnPrize> Prizes { get; } = [];

        /// <summary>One entry a card, however many of its copies the draw brings.</summary>
        public List<PresentReceipt.Synthesis> SynthesisCardList { get; } = [];

        /// <summary>One entry a card, with the gold of all its spare copies.</summary>
        public List<PresentReceipt.Conversion> ConvertGoldCardList { get; } = [];

        public List<object> UnlockVoiceList { get; } = [];

        private readonly HashSet<string> voicesUnlocked = [];

        public DrawnPrize Add(GachaDraw.Prize prize, PresentRow present, CardGrant? grant, bool isNew)
        {
            var give = present.PresentCd;
            switch (grant)
            {
                case { Outcome: CardGrant.Kind.Converted }:
                    give = Rewards.SpareCardGoldPresentCd(prize.Rarity);
                    PresentReceipt.Conversion.Merge(ConvertGoldCardList, grant.CardCd, grant.Gold);
                    break;
                case { Outcome: CardGrant.Kind.Synthesised }:
                    PresentReceipt.Synthesis.Merge(SynthesisCardList, grant);
                    if (grant.UnlocksVoice && voicesUnlocked.Add(grant.CardCd)) UnlockVoiceList.Add(new { grant.CardCd });
                    break;
            }

            var drawn = new DrawnPrize(prize.Rarity, present.PresentCd, give, isNew);
            Prizes.Add(drawn);
            return drawn;
        }

        public object Describe() => new { PresentList = Prizes, SynthesisCardList, ConvertGoldCardList, UnlockVoiceList };
    }
}
