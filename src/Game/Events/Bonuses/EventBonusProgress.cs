namespace App.Events;

/// <summary>
/// How far a bonus not earned yet still is, in the words that every event's bonus list gives it under its row: a count to reach
/// says how much of it is still to go, from the server's figure; a bonus earned by an ending says that it is not reached yet.
/// </summary>
public static class EventBonusProgress
{
    /// <summary>What is still to go of a count: nothing for a bonus earned or a count already reached.</summary>
    public static string? ToGo(bool isEarned, long have, long need) =>
        isEarned || have >= need ? null : Localize.Format("EVENT_BONUS_LIST_TO_GO", need - have);

    /// <summary>A bonus of an ending or of owning something, whose progress is no count: that it is not reached yet.</summary>
    public static string? NotReached(bool isEarned) => isEarned ? null : Localize.Text("EVENT_BONUS_LIST_NOT_REACHED");
}
