namespace App.Story;

/// <summary>The resume point: the scene that started last in the ticket being read. It is kept on the device.</summary>
/// <param name="ticketNoInChapter">For the prologue, the tutorial step.</param>
public sealed class TicketProgression(StoryKind kind, string chapterCode, string ticketCode, string sceneCode, int ticketNoInChapter)
{
    public StoryKind Kind => kind;

    public string ChapterCode => chapterCode;

    public string TicketCode => ticketCode;

    public string SceneCode { get; private set; } = sceneCode;

    public int TicketNoInChapter => ticketNoInChapter;

    public bool IsSuspended => TicketCode != "";

    public static TicketProgression? Load()
    {
        var stored = new TicketProgression(
            (StoryKind)UserConfig.GetLastStoryKind(),
            UserConfig.GetLastStoryChapterCode(),
            UserConfig.GetLastStoryTicketCode(),
            UserConfig.GetLastStorySceneCode(),
            UserConfig.GetLastStoryTicketNoInChapter());
        return stored.ChapterCode != "" && stored.IsSuspended ? stored : null;
    }

    public static void Remove()
    {
        UserConfig.SetLastStoryChapterCode("");
        UserConfig.SetLastStoryTicketCode("");
        UserConfig.SetLastStorySceneCode("");
    }

    /// <summary>Whether a ticket of the partner's main story was left in the middle.</summary>
    public static bool IsStorySuspended() =>
        Load()?.Kind is StoryKind.Normal or StoryKind.MissionPremium or StoryKind.MissionNormal or StoryKind.Epilogue;

    public static bool IsEpilogueSuspended() => Load()?.Kind is StoryKind.Epilogue;

    /// <summary>Moves on without storing anything.</summary>
    public void Progress(string startedSceneCode) => SceneCode = startedSceneCode;

    public void Save()
    {
        UserConfig.SetLastStoryKind((int)Kind);
        UserConfig.SetLastStoryChapterCode(ChapterCode);
        UserConfig.SetLastStoryTicketCode(TicketCode);
        UserConfig.SetLastStorySceneCode(SceneCode);
        UserConfig.SetLastStoryTicketNoInChapter(TicketNoInChapter);
    }
}
