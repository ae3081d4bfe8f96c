/*
 * Receives batches over HTTP, runs their actions against the world and writes one answer for each.
 * Serve opens and remembers the batch, then Answer asks the FaultPlan for a planned fault and lets
 * world.Answer run the calls and serialise their results. Refusals become 400 answers and other
 * errors 500. The remembered batches and their counter are shared between requests, hence the
 * concurrent queue and the interlocked count.
 */
using System.Collections.Concurrent;

namespace Velora.LocalServer;

/// <summary>The user and master APIs: each batch runs in order, in one transaction.</summary>
internal sealed class GameApi(World world, FaultPlan faults)
{
    public const string UserPath = "api/user";
    public const string MasterPath = "api/master";

    private const int RememberedBatches = 200;

    private readonly ConcurrentQueue<Batch> received = new();
    private long receivedEver;

    /// <summary>
    /// A copy taken at the moment of the call; later batches do not appear in it.
    /// </summary>
    public IReadOnlyList<Batch> Received => received.ToArray();

    /// <summary>Every batch received since the start, which keeps counting after the oldest are forgotten.</summary>
    public long ReceivedEver => Interlocked.Read(ref receivedEver);

    public async Task Serve(HttpContext http, bool isMaster)
    {
        // Set before anything can fail, so that error answers carry these headers too.
        Envelope.SetHeaders(http, world.Content.BaseUrl);
        try
        {
            var batch = Batch.Open(await Parameters.Read(http.Request), isMaster, world.Options.Secret);
            try
            {
                batch = batch with { Mark = RequestMark.Of(http.Request, batch.Calls) };
            }
            finally
            {
                // A batch refused for its key is still one that was received.
                Remember(batch);
            }

            await Answer(http, batch);
        }
        catch (Refusal refusal)
        {
            // A refusal may ask for a delay before its answer. If the client leaves meanwhile,
            // nothing is written.
            if (refusal.Pause > TimeSpan.Zero && !await Paused(refusal.Pause, http.RequestAborted)) return;

            await http.AnswerJson(Envelope.Error(refusal, world.Time), StatusCodes.Status400BadRequest);
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            // The details go only to OnError; the client gets a general message.
            world.Options.OnError(error);
            var refusal = new Refusal("0001", "SystemError", "The server could not do that.");
            await http.AnswerJson(Envelope.Error(refusal, world.Time), StatusCodes.Status500InternalServerError);
        }
    }

    /// <summary>Whether the pause ended before the client went away.</summary>
    private static async Task<bool> Paused(TimeSpan pause, CancellationToken aborted)
    {
        try
        {
            await Task.Delay(pause, aborted);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private void Remember(Batch batch)
    {
        received.Enqueue(batch);
        Interlocked.Increment(ref receivedEver);
        // Each call adds one batch and drops at most one: the 201st pushes out the oldest.
        if (received.Count > RememberedBatches) received.TryDequeue(out _);
    }

    private Task Answer(HttpContext http, Batch batch)
    {
        // Asked once for the whole batch, with AnyAction added so that a fault planned for no
        // particular action can match as well.
        var fault = faults.Take([.. batch.Actions, FaultPlan.AnyAction]);
        // The faults named here need the batch to run, at least in part. Any other strikes now,
        // before the player's state is touched.
        if (fault is not (null or Fault.Announcement or Fault.AnswerLost or Fault.Stopped or Fault.Killed)) return faults.Strike(fault, http, world.Time);

        var announcement = fault as Fault.Announcement;
        // Replaces the version that SetHeaders wrote for this answer alone.
        if (announcement?.Version is { } version) http.Response.Headers["Binary-Version"] = version;

        // A master batch changes nothing and its answers are large, so only user batches are remembered.
        var mark = batch.IsMaster ? null : batch.Mark;
        // A callback for the moments that the world reports while it works; null when no stop or
        // kill is planned.
        Action<BatchMoment>? reached = fault switch
        {
            Fault.Stopped stop => moment => StopAt(stop, moment),
            Fault.Killed killed => moment => KillAt(killed, moment),
            _ => null,
        };
        try
        {
            // ToList matters here: without it the calls would run lazily, only when the answer is
            // serialised, instead of in order inside this step. The second function turns the
            // answer into bytes while the context is still at hand.
            var answer = world.Answer(
                batch.Identity,
                mark,
                context => batch.Calls.Select(call => Run(call, batch, context with { BatchActions = [.. batch.Actions] })).ToList(),
                (context, entries) => ServerJson.ToUtf8(
                    Envelope.Answer(context, entries, announcement?.ResourceHash ?? world.Content.ResourceHash)),
                http.Connection.RemoteIpAddress?.ToString() ?? "",
                reached,
                beside: !batch.IsMaster,
                onlyReads: FeatureCatalog.Instance.OnlyReads(batch.Actions));
            // For a lost answer the batch has already run in full; only its reply is replaced by
            // the fault.
            return fault is Fault.AnswerLost ? faults.Strike(fault, http, world.Time) : http.AnswerJsonBytes(answer);
        }
        catch (StoppedHere)
        {
            // The fault cannot be null here, because StoppedHere is thrown only by StopAt, which
            // is used only for a Stopped fault.
            return faults.Strike(fault!, http, world.Time);
        }
    }

    private static void StopAt(Fault.Stopped stop, BatchMoment moment)
    {
        // The exception leaves world.Answer from within, cutting the batch off at the planned
        // moment.
        if (moment == stop.Moment) throw new StoppedHere();
    }

    private static void KillAt(Fault.Killed kill, BatchMoment moment)
    {
        if (moment != kill.Moment) return;

        using var self = System.Diagnostics.Process.GetCurrentProcess();
        self.Kill();
    }

    /// <summary>Ends a batch where a planned stop strikes it.</summary>
    private sealed class StoppedHere : Exception;

    /// <summary>
    /// Each call gets its own copy of the context with its own parameters, so one action does not
    /// see those of another.
    /// </summary>
    private static object Run(Batch.Call call, Batch batch, ActionContext context) =>
        new { call.Action, Data = FeatureCatalog.Instance.Run(call.Action, batch.IsMaster, context with { Params = call.Params }) };
}
