namespace App.Story;

/// <summary>Keeps one finished ticket's result on the device while the player is away on its mission.</summary>
public static class SaveCompleteTicketResult
{
    public static void Save(string chapterCode, int ticketNo, StoryCompleteTicket result) =>
        UserConfig.SetCompleteTicketResult(Key(chapterCode, ticketNo), RecordMapper.Write(result));

    public static StoryCompleteTicket? Load(string chapterCode, int ticketNo) =>
        UserConfig.GetCompleteTicketResult(Key(chapterCode, ticketNo)) is { Length: > 0 } json
            ? RecordMapper.Instance.Read<StoryCompleteTicket>(json)
            : null;

    public static void Remove(string chapterCode, int ticketNo) => UserConfig.SetCompleteTicketResult(Key(chapterCode, ticketNo), "");

    private static string Key(string chapterCode, int ticketNo) => FormattableString.Invariant($"{chapterCode}_{ticketNo}");
}
