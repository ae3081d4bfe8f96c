namespace Velora.StoryDriver;

/// <summary>Keeps the backlog and the log of scene codes in step.</summary>
public static class AddTextLogService
{
    public static void Log(NovelContext context, string identity, string speaker, string message, string voice)
    {
        if (identity != "")
        {
            context.TextIdentityLog.Add(identity);
            context.TextLog.Add(message, speaker, voice);
        }
    }

    public static void Commit(NovelContext context)
    {
        context.TextLog.Commit();
        context.TextIdentityLog.Commit();
    }
}
