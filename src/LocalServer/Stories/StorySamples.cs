/*
 * Builds the story side of each sample player by replaying stories through StoryArrangement, so
 * that the state comes from the same code as real play. Most samples first apply the veteran
 * through AsVeteran, and those that need a clean story go through Afresh, which then forgets what
 * was read. ReadUpTo leaves the named ticket unread, while ReadThrough also finishes it and leaves
 * its mission open. A sample named on two methods is built in steps, the one with Order = 1
 * working on what the other left.
 */
using static Velora.LocalServer.StoryArrangement;

namespace Velora.LocalServer;

/// <summary>The sample players' stories. Each named sample is the veteran with other balances, or at another place.</summary>
internal static class StorySamples
{
    /// <summary>With the free tickets, enough for a whole route.</summary>
    private const int WelcomeTickets = 10;

    [Sample(SampleAttribute.New)]
    public static void New(ActionContext context)
    {
        if (StoryTable.IsIn(context)) Rewards.GrantItem(context, StoryPurse.TicketItem(context), WelcomeTickets);
    }

    [Sample(SampleAttribute.Veteran)]
    public static void Veteran(ActionContext context)
    {
        if (!StoryTable.IsIn(context)) return;

        // Each call makes its ticket's partner the current one, so the order matters: the partner
        // of 1_2_1 has to come last to be the one the veteran is with.
        ReadThrough(context, "3_1_5");
        ReadUpTo(context, "2_1_3");
        ReadUpTo(context, "1_2_1");
    }

    /// <summary>
    /// The veteran is applied while the arguments are evaluated, so the balances set here replace
    /// the veteran's and not the other way round.
    /// </summary>
    [Sample("story-tickets")]
    public static void StoryTickets(ActionContext context) =>
        SetBalances(AsVeteran(context), freeTickets: 0, storyTickets: 3, gems: 100, keys: 1);

    [Sample("story-gems")]
    public static void Gems(ActionContext context) => SetBalances(AsVeteran(context), freeTickets: 0, storyTickets: 0, gems: 100, keys: 0);

    [Sample("story-broke")]
    public static void Broke(ActionContext context) => SetBalances(AsVeteran(context), freeTickets: 0, storyTickets: 0, gems: 0, keys: 0);

    [Sample("first-chapter")]
    public static void FirstChapter(ActionContext context) => Afresh(context);

    [Sample("letter-due")]
    public static void LetterDue(ActionContext context) => ReadUpTo(Afresh(context), "1_1_5");

    [Sample("task-due")]
    public static void TaskDue(ActionContext context) => ReadUpTo(Afresh(context), "1_2_2");

    [Sample("task-open")]
    [Sample("task-short")]
    public static void TaskOpen(ActionContext context) => ReadThrough(Afresh(context), "1_2_2");

    /// <summary>
    /// Needs the task that TaskOpen leaves open. The points are set after the reading, which puts
    /// back the earlier balance when it ends.
    /// </summary>
    [Sample("task-short", Order = 1)]
    public static void TaskShort(ActionContext context) => context.State<Profile>().MinigamePoints = 60;

    /// <summary>Anselm's story waits on route b for an outfit; neither of its items is owned.</summary>
    [Sample("outfit-open")]
    public static void OutfitOpen(ActionContext context) => ReadThrough(Afresh(context), "1_3b_2");

    [Sample("card-due")]
    public static void CardDue(ActionContext context) => ReadUpTo(Afresh(context), "1_2_5");

    [Sample("fork-open")]
    [Sample("fork-short")]
    public static void ForkOpen(ActionContext context) => ReadThrough(Afresh(context), "1_2_5");

    /// <summary>
    /// Replaces only the love points of the current reading, so the mission raised by 1_2_5 stays
    /// open.
    /// </summary>
    [Sample("fork-short", Order = 1)]
    public static void ForkShort(ActionContext context) => SetLove(context, a: 28, b: 19);

    [Sample("route-end")]
    public static void RouteEnd(ActionContext context) => ReadUpTo(Afresh(context), "1_3a_5");

    [Sample("epilogue-open")]
    [Sample("epilogue-short")]
    public static void EpilogueOpen(ActionContext context) => ReadThrough(Afresh(context), "1_3a_5");

    [Sample("epilogue-short", Order = 1)]
    public static void EpilogueShort(ActionContext context) => SetLove(context, a: 40, b: 28);

    [Sample("story-over")]
    [Sample("second-route-end")]
    [Sample("last-epilogue")]
    public static void StoryOver(ActionContext context) => ReadThrough(Afresh(context), "1_epi_a_1");

    /// <summary>
    /// Starts a second reading on top of the finished one. Restarting replaces the reading but
    /// keeps the clear count and cleared routes, which Afresh would have wiped.
    /// </summary>
    [Sample("second-route-end", Order = 1)]
    public static void SecondRouteEnd(ActionContext context) => ReadUpTo(context, "1_3b_5");

    [Sample("last-epilogue", Order = 1)]
    public static void LastEpilogue(ActionContext context) => ReadThrough(context, "1_3b_5");

    private static ActionContext AsVeteran(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        return context;
    }

    /// <summary>
    /// Clears the stories, letters, stills and commu points but leaves the rest of what the veteran
    /// sample set up, such as its balances.
    /// </summary>
    private static ActionContext Afresh(ActionContext context)
    {
        StartOver(AsVeteran(context));
        return context;
    }
}
