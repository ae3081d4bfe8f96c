using SkiaSharp;

namespace Velora.Engine;

/// <summary>One running game: its tree, clock and services. Hosts share nothing, so many can run in one process.</summary>
public sealed class GameHost : IDisposable
{
    [ThreadStatic]
    private static GameHost? current;

    private readonly BackgroundWork background = new();
    private bool isDisposed;

    static GameHost() => Streams.RunOnCurrentHost();

    public GameHost(HostOptions options)
    {
        MakeCurrent();
        Clock = new Clock(options.StartTime);
        ServerClock = new ServerClock(Clock);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Files = new FileStore(options.DataFolder);
        BuiltIn = new FileStore(options.BuiltInFolder);
        Preferences = new Preferences(Files);
        Web = new WebClient(this);
        Scenes = new SceneManager(this);
        Input = new InputSystem(this);
        Tweens = new TweenRunner(this);
        Root = Node.CreateRoot(this);
        Root.Add(Persistent);
    }

    /// <summary>The application gained (true) or lost the keyboard focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The application was put away (true) or brought back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The host is about to destroy its tree for good.</summary>
    public event Action? Quitting;

    /// <summary>The system warned that memory runs low.</summary>
    public event Action? MemoryLow;

    /// <summary>
    /// Raised on the thread that ended a background job, so that a loop sleeping until something is due steps to deliver it.
    /// </summary>
    public event Action? WorkEnded
    {
        add => background.Ended += value;
        remove => background.Ended -= value;
    }

    /// <summary>A task that nothing waited for ended by an exception, its own or that of a routine it waited for.</summary>
    public event Action<TaskHandle>? TaskFailed
    {
        add => Tasks.Failed += value;
        remove => Tasks.Failed -= value;
    }

    /// <summary>
    /// Code that answers the player threw: a tap's or a key's handler, or the end of a tween. It has been logged with its stack, and the
    /// locks that it took have been released; the game goes on.
    /// </summary>
    public event Action<Exception>? HandlerFailed;

    /// <summary>The host whose code runs on this thread.</summary>
    public static GameHost Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    public static GameHost? CurrentOrNull => current;

    public Logger Logger { get; } = new();
    public Container Container { get; } = new();
    public Clock Clock { get; }
    public ServerClock ServerClock { get; }
    public Random Random { get; }
    public FileStore Files { get; }
    public FileStore BuiltIn { get; }
    public Preferences Preferences { get; }
    public WebClient Web { get; }
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }

    /// <summary>The screen-sized top of the tree: <see cref="Persistent"/>, then the loaded scenes.</summary>
    public Node Root { get; }

    /// <summary>The parent of what outlives every scene.</summary>
    public Node Persistent { get; } = new() { Name = nameof(Persistent) };

    /// <summary>Whether anything visible changed since the last <see cref="Draw"/>.</summary>
    public bool NeedsRedraw { get; internal set; } = true;

    /// <summary>Counts the changes that ask for a new picture, whether or not it is drawn: a step that adds to it changed the picture.</summary>
    public long PictureChanges => Damage.Marks;

    /// <summary>Other games run in this process too, so this one leaves the tidying of its memory to the runtime.</summary>
    public bool SharesProcess { get; set; }

    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>The game asked to end; the program that steps the host should dispose it.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>True while the tree is destroyed for good.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Files, decodings and web requests that are still under way on other threads.</summary>
    public int PendingWork => background.PendingCount;

    internal LifeCycle Life { get; } = new();
    internal TaskRunner Tasks { get; } = new();
    internal TweenRunner Tweens { get; }
    internal Streams Streams { get; } = new();
    internal ScreenDamage Damage { get; } = new();

    /// <summary>Makes this the host that <see cref="Current"/> gives on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame.</summary>
    /// <param name="frames">The frames that it stands for: more than one after a loop slept through frames in which nothing was due.</param>
    public void Step(float seconds = Clock.FrameSeconds, int frames = 1)
    {
        MakeCurrent();
        Clock.Advance(seconds, frames);
        background.DeliverResults();
        Life.StartNewNodes();
        Input.Dispatch();
        Life.Update();
        Scenes.CarryOutRequests();
        Tasks.Step();
        Tweens.Step(seconds);
        Streams.Step();
        Life.StartNewNodes();
        Life.LateUpdate();

        // What a late update ended or built, such as a fade and the scene that its end loads, goes on in this frame, not the next.
        Tasks.ResumeWaitsOver();
        Life.StartNewNodes();
        Life.FinishDestroying();
        Root.RebuildLayout();
        Preferences.Save();
    }

    /// <summary>
    /// How many frames from the last one the next step may wait when no input comes and no background job ends first
    /// (<see cref="WorkEnded"/>): 1 while anything moves, draws or asks each frame, more while all that is left waits for a moment,
    /// <see cref="int.MaxValue"/> while nothing is due at all. Skipped frames change nothing: the step after them is given their time.
    /// </summary>
    /// <param name="why">Told what keeps the game from sleeping longer, for a reader who wonders why a still screen wakes.</param>
    public int FramesUntilDue(Action<string>? why = null)
    {
        MakeCurrent();
        var frames = NeedsRedraw || Scenes.HasRequests || background.HasResults ? 1 : int.MaxValue;
        if (frames == 1) why?.Invoke("a redraw, a scene or a finished job");

        frames = Math.Min(frames, Tweens.FramesUntilDue(Clock.FrameCount, why));
        var dueAt = Math.Min(Life.DueAt(why), Math.Min(Tasks.DueAt(why), Streams.DueAt(why)));
        if (Input.Locks.DueAt is var longHold && longHold < dueAt)
        {
            why?.Invoke("an input lock that will have held too long");
            dueAt = longHold;
        }

        return Math.Min(frames, FramesUntil(dueAt));
    }

    /// <summary>Draws the screen into the canvas's rectangle (0, 0, 750, 1334); scale the canvas for any other size.</summary>
    public void Draw(SKCanvas canvas)
    {
        MakeCurrent();
        Root.RebuildLayout();
        NeedsRedraw = false;
        if (!Damage.IsFollowed)
        {
            Damage.Forget();
        }

        Renderer.DrawScreen(canvas, Root);
    }

    /// <summary>
    /// Draws, as <see cref="Draw"/> does, only what changed since the last call: over the picture that it left on the same canvas, or all
    /// of the screen when the canvas holds no such picture. Gives the rectangles of the canvas's pixels that it drew over, none when
    /// nothing changed.
    /// </summary>
    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, bool isWhole = false)
    {
        MakeCurrent();
        Root.RebuildLayout();
        NeedsRedraw = false;
        if (isWhole)
        {
            Damage.Forget();
        }

        return Renderer.DrawChanges(canvas, Root, Damage.Take(Root, Renderer.UnitsPerPixel(canvas)), Damage.CoverOver);
    }

    /// <summary>Runs work off the game's thread. The job ends at the start of a later frame; a task can yield it.</summary>
    public Job<T> RunInBackground<T>(Func<T> work) => RunAsync(() => Task.FromResult(work()));

    /// <inheritdoc cref="RunInBackground{T}"/>
    public Job<bool> RunInBackground(Action work) => RunInBackground(() =>
    {
        work();
        return true;
    });

    /// <inheritdoc cref="RunInBackground{T}"/>
    public Job<T> RunAsync<T>(Func<Task<T>> work) => background.Start(work);

    /// <summary>Blocks until no background work is under way; false when the time ran out first.</summary>
    public bool WaitForPendingWork(TimeSpan timeout) => background.WaitUntilIdle(timeout);

    public void SetFocus(bool hasFocus)
    {
        MakeCurrent();
        HasFocus = hasFocus;
        Log.Guard(() => FocusChanged?.Invoke(hasFocus));
    }

    public void SetPaused(bool isPaused)
    {
        MakeCurrent();
        IsPaused = isPaused;
        Log.Guard(() => PauseChanged?.Invoke(isPaused));
        Preferences.Save();
    }

    public void ReportLowMemory()
    {
        MakeCurrent();
        Log.Guard(() => MemoryLow?.Invoke());
    }

    public void Quit() => IsQuitRequested = true;

    /// <summary>
    /// Runs code that answers the player or a callback on behalf of a node, so that its failure leaves nothing of that node locked:
    /// the exception is logged with its stack, every input lock within the node that no task holds is released, and
    /// <see cref="HandlerFailed"/> is raised. It runs outside any routine, even when a task calls it back at the end of a fade or a
    /// wait, so that what it starts and locks is its own and not the ending task's. False when it threw.
    /// </summary>
    /// <param name="node">Whose code it is: the node that a wait was started on, or the screen whose control heard a tap.</param>
    public bool RunHandler(Node node, Action handler) => RunHandler(() => node, handler);

    /// <inheritdoc cref="RunHandler(Node, Action)"/>
    /// <param name="node">Asked only when the code threw, as what it reached is known only then.</param>
    internal bool RunHandler(Func<Node> node, Action handler)
    {
        var caller = Tasks.Current;
        Tasks.Current = null;
        try
        {
            handler();
            return true;
        }
        catch (Exception exception)
        {
            ReportHandlerFailure(exception, node());
            return false;
        }
        finally
        {
            Tasks.Current = caller;
        }
    }

    /// <summary>
    /// The node whose locks a failing handler that a node reached answers for: the screen that holds it, as a control's handler is
    /// its screen's code; the whole tree for one that no screen holds, or when no node was reached.
    /// </summary>
    public Node ScreenOf(Node? reached) => reached?.FindInParents<Scene>() ?? Root;

    /// <summary>What <see cref="RunHandler(Node, Action)"/> does when its code throws, for code that guards itself.</summary>
    internal void ReportHandlerFailure(Exception exception, Node node)
    {
        Log.Exception(exception);
        Input.Locks.ReleaseWithin(node);
        Log.Guard(() => HandlerFailed?.Invoke(exception));
    }

    /// <summary>The first frame whose run time reaches the moment; a thousandth of a frame is taken for the sums' rounding.</summary>
    private int FramesUntil(double dueAt)
    {
        var frames = Math.Ceiling((dueAt - Clock.Time) / Clock.FrameSeconds - 0.001);
        return frames >= int.MaxValue ? int.MaxValue : (int)Math.Max(1, frames);
    }

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        MakeCurrent();
        isDisposed = IsQuitting = true;
        Log.Guard(Quitting);
        Root.Destroy();
        Life.FinishDestroying();
        Web.Dispose();
        background.WaitUntilIdle(TimeSpan.FromSeconds(2));
        foreach (var service in Container.Instances.OfType<IDisposable>().ToList())
        {
            Log.Guard(service.Dispose);
        }

        Preferences.Save();
        current = null;
    }
}
