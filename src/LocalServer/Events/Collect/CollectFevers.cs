namespace Velora.LocalServer;

/// <summary>
/// Which of a collect event's fevers runs for the player: one for everyone in its period, one that waits for a chosen route or
/// candidate, or one that a fever item started (<see cref="HeldEvent.FeverEndsAt"/>), within its period.
/// </summary>
public static class CollectFevers
{
    public const string ForAll = "all";
    public const string AfterChoice = "acs";
    public const string ByItem = "item";

    public static (CollectEventRow.Fever Fever, long EndsAt)? Running(
        ActionContext context, CalendarEvent held, CollectEventRow row, CollectProgress progress)
    {
        var now = context.Now;
        var hasChosen = progress.RouteCd != "" || progress.CandidateCd != "";
        foreach (var fever in row.FeverList.Where(fever => fever.StartedAt <= now && now <= fever.EndedAt))
        {
            switch (fever.FeverType)
            {
                case ForAll:
                case AfterChoice when hasChosen:
                    return (fever, fever.EndedAt);
                case ByItem when now <= held.Standing.FeverEndsAt:
                    return (fever, Math.Min(fever.EndedAt, held.Standing.FeverEndsAt));
            }
        }

        return null;
    }
}
