using System.Collections.Concurrent;

namespace Velora.LocalServer;

/// <summary>
/// Everything one server knows: its clock, dice, content and players. It changes one transaction at a time; a player's batch is first
/// worked out and answered beside them, from the world as the last of them left it, and only what it writes waits for the others.
/// </summary>
internal sealed class World : IDisposable
{
    private readonly Database database;
    private readonly Random random;
    private readonly int seed;
    private readonly Lock gate = new();
    private readonly PasswordGuesses guesses;
    private readonly AccountCreations creations;
    private readonly CodeLookups lookups;
    private readonly Dictionary<string, Readings> readingsOf = [];

    // When each device's answers were last kept, as the database counts its writes; read and written under the gate.
    private readonly Dictionary<string, long> answersKeptAt = [];

    // Batches worked out beside the transactions, whose writes wait for the world.
    private readonly ConcurrentQueue<Drafted> waiting = new();

    // Batches that are expected to write, worked out at once: a few, whatever the cores.
    private readonly SemaphoreSlim writers = new(Math.Clamp(Environment.ProcessorCount / 4, 2, 4));

    /// <summary>How long a batch whose writes wait looks again for the world, should nobody who held it have written them.</summary>
    private static readonly TimeSpan Unheard = TimeSpan.FromMilliseconds(20);

    public World(ServerOptions options, Func<string> baseUrl)
    {
        Options = options;
        Content = new ServerContent(options.ContentFolder ?? ServerContent.FindFolder(), baseUrl, () => Time);
        seed = options.Seed ?? Random.Shared.Next();
        random = new Random(seed);
        guesses = new PasswordGuesses(options.Clock);
        creations = new AccountCreations(options.Clock);
        lookups = new CodeLookups(options.Clock);
        database = new Database(options.DataFolder, gate);
        try
        {
            lock (gate)
            {
                StoredDocuments.Check(database);
            }
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    public ServerOptions Options { get; }

    public ServerContent Content { get; }

    public ServerTime Time => new(Options.Clock.GetUtcNow().ToUnixTimeSeconds(), (int)Options.UtcOffset.TotalSeconds);

    /// <summary>Runs <paramref name="work"/> as the player with this identity. If it throws, nothing has changed.</summary>
    public T Transact<T>(string identity, Func<ActionContext, T> work) => Transact(identity, work, (_, result) => result);

    /// <param name="report">Sees the player as saved. The context must not be used once it has returned.</param>
    /// <remarks>The work may run more than once, undone each time but the last, while the passwords it needs are hashed.</remarks>
    public TReport Transact<T, TReport>(string identity, Func<ActionContext, T> work, Func<ActionContext, T, TReport> report) =>
        WithPasswords(identity, passwords => TransactOnce(identity, passwords, work, report));

    /// <summary>
    /// As <see cref="Transact{T, TReport}"/>, except that a batch that this device has lately sent with the same mark is not carried
    /// out again: it gets the answer that it got then, which was kept in the transaction that carried it out.
    /// </summary>
    /// <param name="source">The address that the batch came from, which may create only a few accounts a minute.</param>
    /// <param name="reached">Told of each moment of the transaction as it is reached; what it throws undoes the transaction.</param>
    /// <param name="beside">
    /// The batch is first worked out and answered without waiting for other players' transactions, and what it writes is then written
    /// in a short transaction, beside the writes of others that wait with it; should it want more than documents written, or should
    /// what it read have changed meanwhile, it is carried out again as a transaction.
    /// </param>
    /// <param name="onlyReads">
    /// The batch is expected to change nothing, and is worked out at once; the others are worked out only a few at a time, so that a
    /// crowd of walks and purchases leaves the cores to the statuses and rankings too.
    /// </param>
    public byte[] Answer<T>(
        string identity,
        RequestMark? mark,
        Func<ActionContext, T> work,
        Func<ActionContext, T, byte[]> report,
        string? source = null,
        Action<BatchMoment>? reached = null,
        bool beside = false,
        bool onlyReads = false)
    {
        if (beside && reached is null)
        {
            if (Beside(identity, mark, work, report, ref source, onlyReads) is { } read) return read;
        }

        if (mark is null)
        {
            return WithPasswords(identity, passwords => TransactOnce(identity, passwords, work, report, source: source, reached: reached));
        }

        var device = PlayerStore.Fingerprint(identity);
        return WithPasswords(identity, passwords =>
        {
            // One lock around finding and keeping, so that a repeat that comes while the first is carried out waits for its answer.
            lock (gate)
            {
                if (KeptAnswers.Find(database, device, mark, Time.Now) is { } kept) return kept;
                return TransactOnce(identity, passwords, work, report, keep: answer => Keep(device, mark, answer), source, reached);
            }
        });
    }

    /// <summary>
    /// Lays down a resident of each code in one transaction, each as <paramref name="layDown"/> makes them, without a device: a world
    /// as full as a bench wants.
    /// </summary>
    public void AddResidents(IEnumerable<string> codes, Action<ActionContext> layDown)
    {
        lock (gate)
        {
            using var transaction = database.Begin();
            using var undone = new Undone(database);
            var players = new PlayerStore(database);
            foreach (var code in codes)
            {
                var resident = players.CreateResident(code);
                layDown(new ActionContext(resident, players, Time, new PlayerDice(seed, resident), Content));
            }

            players.SaveChanges(Time.Now);
            transaction.Commit();
            undone.Committed = true;
            database.Committed();
        }
    }

    /// <summary>
    /// The avatar picture that the player of this friend code saved last, small or whole, as its PNG's Base64 text, as the viewer's
    /// device may see it; empty when they have saved none, there is no such player, or the viewer may not see them (the rules of
    /// <see cref="Passengers.Visible"/>). Reads only: nothing is written.
    /// </summary>
    public string SavedAvatarPicture(string viewerIdentity, string friendCode, bool isSmall)
    {
        // Read beside the transactions where the database allows it, so that a page of pictures never waits for the world.
        using (var reading = database.BeginReading())
        {
            if (reading is not null)
            {
                try
                {
                    return SavedAvatarPictureNow(viewerIdentity, friendCode, isSmall);
                }
                catch (Database.WantsTheWorld)
                {
                }
            }
        }

        lock (gate)
        {
            return SavedAvatarPictureNow(viewerIdentity, friendCode, isSmall);
        }
    }

    private string SavedAvatarPictureNow(string viewerIdentity, string friendCode, bool isSmall)
    {
        var players = new PlayerStore(database);
        if (players.FindByIdentity(viewerIdentity) is not { } viewer) return "";

        var seen = new ActionContext(viewer, players, Time, new PlayerDice(seed, viewer), Content);
        var player = friendCode == viewer.FriendCode ? viewer : Passengers.Found(seen, friendCode);
        if (player is null) return "";

        var closet = (seen with { Player = player }).State<Closet>();
        return isSmall ? closet.SmallThumbnail : closet.Thumbnail;
    }

    public void SavePushToken(string identity, string token)
    {
        lock (gate)
        {
            database.Execute("INSERT OR REPLACE INTO push_tokens VALUES ($0, $1)", PlayerStore.Fingerprint(identity), token);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            database.Dispose();
        }
    }

    /// <summary>The answer of a batch worked out beside the transactions; null where it must be one of them.</summary>
    /// <param name="source">Set to null where the batch has taken the account that its address may create, for the transaction.</param>
    private byte[]? Beside<T>(
        string identity,
        RequestMark? mark,
        Func<ActionContext, T> work,
        Func<ActionContext, T, byte[]> report,
        ref string? source,
        bool onlyReads)
    {
        // A device that sends many at once waits for its own to end, not taking every core from the transactions of the others.
        var device = PlayerStore.Fingerprint(identity);
        Readings own;
        lock (readingsOf)
        {
            own = readingsOf.TryGetValue(device, out var known) ? known : readingsOf[device] = new Readings();
            own.Waiting++;
        }

        own.Turns.Wait();
        try
        {
            return BesideNow(identity, mark, work, report, ref source, onlyReads);
        }
        finally
        {
            own.Turns.Release();
            lock (readingsOf)
            {
                if (--own.Waiting == 0) readingsOf.Remove(device);
            }
        }
    }

    private byte[]? BesideNow<T>(
        string identity,
        RequestMark? mark,
        Func<ActionContext, T> work,
        Func<ActionContext, T, byte[]> report,
        ref string? source,
        bool onlyReads)
    {
        var device = PlayerStore.Fingerprint(identity);
        Database.Reading draft;
        byte[] answer;
        var turn = onlyReads ? null : writers;
        turn?.Wait();
        try
        {
            using var reading = database.BeginReading(drafts: true);
            if (reading is null) return null;

            draft = reading;
            try
            {
                if (mark is not null && KeptAnswers.Find(database, device, mark, Time.Now) is { } kept) return kept;

                var players = new PlayerStore(database);
                if (players.FindByIdentity(identity) is not { } player)
                {
                    // The account is taken from what the address may create here, so that a device that may not make one just now is
                    // turned away without waiting for the world, and the transaction that makes it is not limited again.
                    if (source is not null && !creations.TryTake(source)) throw NoNewAccounts(source);
                    source = null;
                    return null;
                }

                var context = new ActionContext(player, players, Time, new PlayerDice(seed, player), Content)
                {
                    Passwords = new PasswordHashes(guesses, device),
                    Lookups = lookups,
                };
                context.State<Wallet>().Recover(context.Now);
                var result = work(context);
                context.State<Wallet>().Recover(context.Now);
                context.Players.SaveChanges(context.Now);
                answer = report(context, result);
            }
            catch (Exception wanted) when (wanted is Database.WantsTheWorld or PasswordHashes.Wanted)
            {
                return null;
            }
        }
        finally
        {
            turn?.Release();
        }

        if (draft.Writes.Count == 0)
        {
            draft.Finish();
            return answer;
        }

        using var drafted = new Drafted(draft, device, mark, answer);
        if (!Commit(drafted)) return null;

        draft.Finish();
        return answer;
    }

    /// <summary>
    /// Writes what the batch noted, unless what it read has changed since it began: whether it did. Whoever holds the world writes
    /// every batch that waits, so that a crowd of them waits for the world once, and is written in one commit, rather than each in its
    /// turn.
    /// </summary>
    private bool Commit(Drafted drafted)
    {
        waiting.Enqueue(drafted);
        while (!drafted.Done.IsSet)
        {
            if (gate.TryEnter())
            {
                try
                {
                    CommitWaiting();
                }
                finally
                {
                    gate.Exit();
                }
            }
            else
            {
                // Whoever holds the world writes it before leaving; this is only in case they were not carrying out a batch.
                drafted.Done.Wait(Unheard);
            }
        }

        if (drafted.Failure is { } failure) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        return drafted.IsWritten;
    }

    /// <summary>
    /// Writes the batches that wait, in one transaction, each only while what it read still stands, after those before it. Under the
    /// gate. Should the transaction fail before it commits, nothing of it is written, and each batch is carried out again on its own.
    /// </summary>
    private void CommitWaiting()
    {
        while (!waiting.IsEmpty)
        {
            List<Drafted> group = [];
            while (waiting.TryDequeue(out var next)) group.Add(next);

            var isCommitted = false;
            try
            {
                using var transaction = database.Begin();
                using var undone = new Undone(database);
                foreach (var drafted in group)
                {
                    drafted.IsWritten = database.StillHolds(drafted.Reading)
                        && !(drafted.Mark is not null && answersKeptAt.GetValueOrDefault(drafted.Device) > drafted.Reading.Generation);
                    if (!drafted.IsWritten) continue;

                    drafted.Reading.Writes.ForEach(write => write());
                    if (drafted.Mark is { } mark) Keep(drafted.Device, mark, drafted.Answer);
                }

                transaction.Commit();
                isCommitted = true;
                undone.Committed = true;
                database.Committed();
            }
            catch (Exception error)
            {
                foreach (var drafted in group)
                {
                    if (isCommitted && drafted.IsWritten) drafted.Failure = error;
                    else drafted.IsWritten = false;
                }
            }

            group.ForEach(drafted => drafted.Done.Set());
        }
    }

    /// <summary>Keeps a named batch's answer in its transaction.</summary>
    private void Keep(string device, RequestMark mark, byte[] answer)
    {
        KeptAnswers.Keep(database, device, mark, answer, Time.Now);
        answersKeptAt[device] = database.Generation;
    }

    /// <summary>Tries again, with the world unlocked, each time that an attempt wants a password hashed.</summary>
    private TResult WithPasswords<TResult>(string identity, Func<PasswordHashes, TResult> attempt)
    {
        var passwords = new PasswordHashes(guesses, PlayerStore.Fingerprint(identity));
        while (true)
        {
            try
            {
                return attempt(passwords);
            }
            catch (PasswordHashes.Wanted wanted)
            {
                passwords.WorkOut(wanted);
            }
        }
    }

    /// <param name="keep">Keeps the answer in the transaction, before it commits.</param>
    private TReport TransactOnce<T, TReport>(
        string identity,
        PasswordHashes passwords,
        Func<ActionContext, T> work,
        Func<ActionContext, T, TReport> report,
        Action<TReport>? keep = null,
        string? source = null,
        Action<BatchMoment>? reached = null)
    {
        lock (gate)
        {
            var reported = Carry();

            // Before leaving the world, the writes of the batches that wait for it.
            CommitWaiting();
            return reported;
        }

        TReport Carry()
        {
            using var transaction = database.Begin();
            using var undone = new Undone(database);
            var context = SignIn(identity, passwords, source);
            context.State<Wallet>().Recover(context.Now);
            var result = work(context);

            // Starts the recovery timers of whatever the work has spent.
            context.State<Wallet>().Recover(context.Now);
            context.Players.SaveChanges(context.Now);
            reached?.Invoke(BatchMoment.ChangesWritten);
            var reported = report(context, result);
            keep?.Invoke(reported);
            reached?.Invoke(BatchMoment.AnswerKept);
            transaction.Commit();
            undone.Committed = true;
            database.Committed();
            reached?.Invoke(BatchMoment.Committed);
            return reported;
        }
    }

    /// <param name="source">Where an unknown identity's batch came from; null for the server's own work, which is not limited.</param>
    private ActionContext SignIn(string identity, PasswordHashes passwords, string? source)
    {
        var players = new PlayerStore(database);
        var known = players.FindByIdentity(identity);
        if (known is null && source is not null && !creations.TryTake(source))
        {
            throw NoNewAccounts(source);
        }

        var player = known ?? players.Create(identity, random);
        var context = new ActionContext(player, players, Time, new PlayerDice(seed, player), Content)
        {
            Passwords = passwords,
            Lookups = lookups,
        };
        if (known is not null) return context;

        context.ApplySample(SampleAttribute.New);
        if (Options.SamplePlayer != SampleAttribute.New) context.ApplySample(Options.SamplePlayer);
        Options.Arrange?.Invoke(context);
        return context;
    }

    /// <summary>A batch worked out beside the transactions, whose writes wait for the world.</summary>
    private sealed class Drafted(Database.Reading reading, string device, RequestMark? mark, byte[] answer) : IDisposable
    {
        public Database.Reading Reading => reading;

        public string Device => device;

        public RequestMark? Mark => mark;

        public byte[] Answer => answer;

        public ManualResetEventSlim Done { get; } = new();

        public bool IsWritten { get; set; }

        public Exception? Failure { get; set; }

        public void Dispose() => Done.Dispose();
    }

    private Refusal NoNewAccounts(string source) =>
        Refusal.Busy("The server is busy making new accounts just now. Try again in a minute.", creations.PauseBeforeRefusal(source));

    /// <summary>
    /// The readings of one device under way or waiting: one at a time, so that a device that sends many at once over many connections
    /// takes no more of the cores than a player who sends one.
    /// </summary>
    private sealed class Readings
    {
        public const int AtOnce = 1;

        public SemaphoreSlim Turns { get; } = new(AtOnce);

        public int Waiting { get; set; }
    }

    /// <summary>Forgets the numbers kept of a transaction's writes when it ends without its commit.</summary>
    private sealed class Undone(Database database) : IDisposable
    {
        public bool Committed { get; set; }

        public void Dispose()
        {
            if (!Committed) database.ForgetKept();
        }
    }
}
