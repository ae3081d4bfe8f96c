namespace Velora.LocalServer;

/// <summary>
/// A way in which the server can be made to misbehave. Only an announcement, a lost answer and a stop let the batch run, a stop only
/// part of the way.
/// </summary>
public abstract record Fault
{
    private Fault()
    {
    }

    public static Fault DropConnection { get; } = new Dropped();

    /// <summary>Runs the batch and then drops the connection, so the client cannot know that it has run.</summary>
    public static Fault LoseAnswer { get; } = new AnswerLost();

    /// <summary>
    /// Stops the batch at that moment of its transaction, as a server killed there would: what it has not committed is undone and the
    /// connection drops. Restart the server to lose what it held in memory too.
    /// </summary>
    public static Fault StopAt(BatchMoment moment) => new Stopped(moment);

    /// <summary>
    /// Ends the server's whole process at that moment of its transaction, with nothing undone or tidied, as a crash or a power cut
    /// there would. Only a server that runs in a process of its own, or beside a game that is meant to die with it, may meet it.
    /// </summary>
    public static Fault KillAt(BatchMoment moment) => new Killed(moment);

    /// <summary>Never answers; see <see cref="FaultPlan.StallCount"/>.</summary>
    public static Fault Stall { get; } = new Stalled();

    /// <summary>HTTP 200 with a body that breaks off.</summary>
    public static Fault BrokenJson { get; } = new RawAnswer(StatusCodes.Status200OK, """{"header":{"status":"200","resp""");

    /// <summary>An HTTP error with a page for a body, as a proxy would send it.</summary>
    public static Fault HttpError(int httpStatus = 500) => new RawAnswer(httpStatus, $"<html><body>Error {httpStatus}</body></html>");

    public static Fault Body(string body, int httpStatus = 200) => new RawAnswer(httpStatus, body);

    public static Fault Status(string status, string message = "Refused.", int httpStatus = 400) =>
        new Refused(new Refusal(status, "InjectedError", message), httpStatus);

    public static Fault Maintenance(string title = "", string message = "") => new Closed(title, message);

    public static Fault NewerVersion(string version = "99.0.0") => new Announcement(version, null);

    public static Fault NewResourceHash(string hash = "updated") => new Announcement(null, hash);

    internal sealed record Dropped : Fault;

    internal sealed record AnswerLost : Fault;

    internal sealed record Stopped(BatchMoment Moment) : Fault;

    internal sealed record Killed(BatchMoment Moment) : Fault;

    internal sealed record Stalled : Fault;

    internal sealed record RawAnswer(int HttpStatus, string Text) : Fault;

    internal sealed record Refused(Refusal Refusal, int HttpStatus) : Fault;

    internal sealed record Closed(string Title, string Message) : Fault;

    internal sealed record Announcement(string? Version, string? ResourceHash) : Fault;
}

/// <summary>The moments inside a batch's transaction, in the order it reaches them; the answer goes out after the last.</summary>
public enum BatchMoment
{
    /// <summary>What the batch changed is written, not yet committed; its answer is not yet kept.</summary>
    ChangesWritten,

    /// <summary>The answer of a named batch is kept beside its changes, not yet committed.</summary>
    AnswerKept,

    /// <summary>Changes and answer are committed; the answer has not gone out.</summary>
    Committed,
}
