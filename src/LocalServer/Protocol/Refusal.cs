namespace Velora.LocalServer;

/// <summary>Thrown to refuse a batch: nothing of it is kept, and the client gets HTTP 400 with this status and message.</summary>
public sealed class Refusal(string status, string name, string message) : Exception(message)
{
    public string Status { get; } = status;

    public string Name { get; } = name;

    /// <summary>How long the answer waits before it is sent, without holding a thread: the pace of a refusal that is asked again at once.</summary>
    public TimeSpan Pause { get; init; }

    public static Refusal BadParameter(string message) => new("0101", "ParametersError", message);

    /// <summary>The server cannot take the request now; the client says so and lets the player try again.</summary>
    /// <param name="pause">How long the answer waits before it is sent.</param>
    public static Refusal Busy(string message, TimeSpan pause = default) => new("0003", "ServerBusy", message) { Pause = pause };
}
