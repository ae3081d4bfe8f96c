namespace Velora.LocalServer;

/// <summary>The faults that coming requests will meet. It is set in process only, never over HTTP.</summary>
public sealed class FaultPlan
{
    /// <summary>The target that every API batch matches.</summary>
    public const string AnyAction = "*";

    private readonly List<Planned> planned = [];
    private readonly Lock gate = new();
    private int stallCount;

    /// <summary>How many requests have been left unanswered so far. A virtual clock must run for the client to give them up.</summary>
    public int StallCount => Volatile.Read(ref stallCount);

    /// <summary>
    /// Is asked first about every request, one at a time, and may name a fault for it. It is given the URL's path, or of a batch the
    /// actions joined by blanks.
    /// </summary>
    public Func<string, Fault?>? Chooser
    {
        get;
        set
        {
            field = value;
            HasBeenPlanned |= value is not null;
        }
    }

    /// <summary>Whether any fault has been planned or chosen for this server: a failure that it shows was then asked for.</summary>
    public bool HasBeenPlanned { get; private set; }

    /// <param name="target">An action ("user/status"), <see cref="AnyAction"/>, or the start of a URL path ("/packages/").</param>
    /// <param name="fault">What a matching request meets.</param>
    /// <param name="times">How many requests meet it; by default all, until <see cref="Clear"/>.</param>
    public void Add(string target, Fault fault, int times = int.MaxValue)
    {
        lock (gate)
        {
            planned.Add(new Planned(target, fault) { Remaining = times });
            HasBeenPlanned = true;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            planned.Clear();
        }
    }

    internal Fault? Take(IReadOnlyList<string> targets)
    {
        lock (gate)
        {
            if (Chooser?.Invoke(string.Join(' ', targets.Where(target => target != AnyAction))) is { } chosen) return chosen;
            if (planned.Find(plan => plan.Remaining > 0 && targets.Any(plan.Matches)) is not { } match) return null;
            match.Remaining--;
            return match.Fault;
        }
    }

    internal Task Strike(Fault fault, HttpContext http, ServerTime time) => fault switch
    {
        Fault.Dropped or Fault.AnswerLost or Fault.Stopped => Drop(http),
        Fault.Stalled => Stall(http),
        Fault.RawAnswer raw => http.AnswerText(raw.Text, "text/html", raw.HttpStatus),
        Fault.Refused refused => http.AnswerJson(Envelope.Error(refused.Refusal, time), refused.HttpStatus),
        Fault.Closed closed => AnnounceMaintenance(http, closed, time),
        _ => throw new InvalidOperationException($"{fault} applies to actions only."),
    };

    private static Task Drop(HttpContext http)
    {
        http.Abort();
        return Task.CompletedTask;
    }

    private async Task Stall(HttpContext http)
    {
        Interlocked.Increment(ref stallCount);
        await Task.Delay(Timeout.Infinite, http.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private static Task AnnounceMaintenance(HttpContext http, Fault.Closed closed, ServerTime time)
    {
        var headers = http.Response.Headers;
        headers["Mainte-Mode"] = "true";
        headers["Mainte-Title"] = Uri.EscapeDataString(closed.Title);
        headers["Mainte-Message"] = Uri.EscapeDataString(closed.Message);
        return http.AnswerJson(Envelope.Error(new Refusal("0003", "ServerBusy", closed.Message), time));
    }

    private sealed record Planned(string Target, Fault Fault)
    {
        public int Remaining { get; set; }

        public bool Matches(string target) =>
            Target.StartsWith('/') ? target.StartsWith(Target, StringComparison.Ordinal) : target == Target;
    }
}
