namespace Velora.LocalServer;

/// <summary>The line that the event's top page shows for the player's choice: the candidate's, or the stage's on a touch route.</summary>
public static class CollectLines
{
    public static (string Sheet, string VoiceCd, string Message) Shown(CollectEventRow row, CollectProgress progress)
    {
        if (row.FindCandidate(progress.CandidateCd) is { } candidate) return (candidate.VoiceSheet, candidate.VoiceCd, candidate.MessageText);
        if (row.FindRoute(progress.RouteCd) is { } route && route.FindStage(progress.PeekRoute(route.RouteCd).StageNo) is { } stage)
        {
            return (stage.VoiceSheet, stage.VoiceCd, stage.VoiceText);
        }

        return ("", "", "");
    }
}
