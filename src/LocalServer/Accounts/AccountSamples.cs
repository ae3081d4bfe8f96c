/*
 * Puts the context's player into a prepared state for each sample name. The tutorial samples go
 * through AtStep, which sets just the nickname and step on the profile. The others go through
 * Veteran, which applies the whole veteran sample before their own change, and StandingEndpoints
 * or HeldDrawEndpoints can then report the ban, pass or draw.
 */
namespace Velora.LocalServer;

/// <summary>Sample players at each step of the tutorial, and veterans whose accounts are out of the ordinary.</summary>
internal static class AccountSamples
{
    [Sample("named")]
    public static void Named(ActionContext context) => AtStep(context, Profile.TutorialStart);

    [Sample("prologue")]
    public static void Prologue(ActionContext context) => AtStep(context, 1000);

    [Sample("prologue-read")]
    public static void PrologueRead(ActionContext context) => AtStep(context, 1099);

    [Sample("prologue-skipped")]
    public static void PrologueSkipped(ActionContext context) => AtStep(context, 1100);

    [Sample("tutorial-gacha")]
    public static void TutorialGacha(ActionContext context) => AtStep(context, 1101);

    [Sample("tutorial-deck")]
    public static void TutorialDeck(ActionContext context) => AtStep(context, 1102);

    [Sample("tutorial-minigame")]
    public static void TutorialMinigame(ActionContext context) => AtStep(context, 1103);

    [Sample("tutorial-story")]
    public static void TutorialStory(ActionContext context) => AtStep(context, 1104);

    /// <summary>
    /// Any reason but an empty text counts as a ban, and user/gamestart then sends it as the notice
    /// message.
    /// </summary>
    [Sample("banned")]
    public static void Banned(ActionContext context) => Veteran<Standing>(context).BanReason =
        "This account has been suspended for a breach of the terms of service.\nIf you think this is a mistake, please write to us.";

    [Sample("subscriber")]
    public static void Subscriber(ActionContext context)
    {
        var standing = Veteran<Standing>(context);
        // With 10 days gone and 20 to go, the pass is in its first 30-day month.
        standing.SubscribedAt = context.Now - 10 * ServerTime.Day;
        standing.SubscribedUntil = context.Now + 20 * ServerTime.Day;
    }

    [Sample("held-draw")]
    public static void HeldDraw(ActionContext context) => HoldDraw(context, openUntil: context.Now + 7 * ServerTime.Day);

    [Sample("held-draw-expired")]
    public static void HeldDrawExpired(ActionContext context) => HoldDraw(context, openUntil: context.Now - ServerTime.Day);

    private static void AtStep(ActionContext context, int tutorialId)
    {
        var profile = context.State<Profile>();
        profile.Nickname = "Wren";
        profile.TutorialId = tutorialId;
    }

    private static void HoldDraw(ActionContext context, long openUntil)
    {
        var draw = Veteran<HeldDraw>(context);
        (draw.GachaCd, draw.DrawRemainingCount, draw.OpenUntil) = ("102", 2, openUntil);
        // Going by their last digits, one card of rarity 5, two of 4, three of 3 and four of 2.
        string[] drawn = ["gacha_card0204", "gacha_card0105", "gacha_card0303", "gacha_card0402", "gacha_card0503", "gacha_card0102",
            "gacha_card0604", "gacha_card0703", "gacha_card0202", "gacha_card0802"];
        var prizes = drawn.Select(presentCd => new GachaDraw.Prize(presentCd, RarityOf(presentCd)));
        draw.Prizes.AddRange(GachaGrant.Preview(context, prizes).Prizes);
    }

    /// <summary>
    /// The code must end in its rarity digit: "gacha_card0204" gives '4' - '0' = 4.
    /// </summary>
    private static int RarityOf(string cardPresentCd) => cardPresentCd[^1] - '0';

    private static T Veteran<T>(ActionContext context)
        where T : class, new()
    {
        // Applied before the state is fetched, so that the caller's changes land on top of the
        // veteran's.
        context.ApplySample(SampleAttribute.Veteran);
        return context.State<T>();
    }
}
