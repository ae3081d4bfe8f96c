/*
 * Tracks the reading of the prologue by the player's TutorialId alone: TicketsRead turns that step
 * into a count, NextTicket uses the count as the index of the ticket to offer, and Complete raises
 * the step, keeps the ticket among the read stories and answers with the ticket after it.
 */
namespace Velora.LocalServer;

/// <summary>The prologue, whose tickets are the first steps of the tutorial.</summary>
internal static class Prologue
{
    public const int EndStep = 1099;

    private const int StepAfterFirstTicket = 1000;
    private const string ChapterCd = "prologue";

    public static bool Holds(ActionContext context, string ticketCd) => StoryTable.Of(context).Prologue.Contains(ticketCd);

    /// <summary>Both codes are empty once the prologue has been read or skipped.</summary>
    [AddsTo("user/gamestart")]
    public static object NextTicket(ActionContext context)
    {
        var next = StoryTable.IsIn(context) ? StoryTable.Of(context).Prologue.ElementAtOrDefault(TicketsRead(context)) : null;
        return new { NextTicketCd = next ?? "", NextTicketChapterCd = next is null ? "" : ChapterCd };
    }

    public static object Complete(ActionContext context, string ticketCd)
    {
        var tickets = StoryTable.Of(context).Prologue;
        var index = tickets.IndexOf(ticketCd);
        if (index > TicketsRead(context)) throw PartnerStory.OutOfTurn("That part of the prologue is not the next one.");

        var profile = context.State<Profile>();
        // Max keeps a ticket finished a second time from moving the tutorial back. The last ticket
        // jumps straight to EndStep; any other gives 1000 plus its index.
        profile.TutorialId = Math.Max(profile.TutorialId, index == tickets.Count - 1 ? EndStep : StepAfterFirstTicket + index);
        context.State<Keepsakes>().AddStory(context, ticketCd, isRead: true);
        return NextTicket(context);
    }

    /// <summary>
    /// Step 1000 means one ticket read and 1001 two; any lower step gives 0.
    /// </summary>
    private static int TicketsRead(ActionContext context) => Math.Max(0, context.State<Profile>().TutorialId - StepAfterFirstTicket + 1);
}
