namespace App.Story;

/// <summary>Keeps one finished ticket's result on the device while the player is away on its mission.</summary>
public static class SaveCompleteTicketResult
{
    /// <param name="isSkipped">The story was skipped to its end, so that its result, shown after the mission, counts nothing up.</param>
    public static void Save(string chapterCode, int ticketNo, StoryCompleteTicket result, bool isSkipped = false) =>
        UserConfig.SetCompleteTicketResult(Key(chapterCode, ticketNo), KeptTicketResult.Write(result, isSkipped));

    public static StoryCompleteTicket? Load(string chapterCode, int ticketNo) => Kept(chapterCode, ticketNo)?.Result;

    /// <summary>Whether the story of the kept result was skipped to its end; false when nothing is kept.</summary>
    public static bool WasSkipped(string chapterCode, int ticketNo) => Kept(chapterCode, ticketNo)?.IsSkipped ?? false;

    public static void Remove(string chapterCode, int ticketNo) => UserConfig.SetCompleteTicketResult(Key(chapterCode, ticketNo), "");

    private static (StoryCompleteTicket Result, bool IsSkipped)? Kept(string chapterCode, int ticketNo) =>
        KeptTicketResult.Read<StoryCompleteTicket>(UserConfig.GetCompleteTicketResult(Key(chapterCode, ticketNo)));

    private static string Key(string chapterCode, int ticketNo) => FormattableString.Invariant($"{chapterCode}_{ticketNo}");
}
