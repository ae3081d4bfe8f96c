namespace Velora.Playtest;

/// <summary>One picture of the tour, and how a fresh game gets to it.</summary>
/// <param name="Name">"SceneName" or "SceneName.what"; also the picture's file name.</param>
/// <param name="Visit">Brings the game to the state to picture.</param>
public sealed record TourStop(string Name, Action<Playthrough> Visit)
{
    /// <summary>By default, a sample player to whom a road to the scene is open.</summary>
    public PlaythroughOptions? Options { get; init; }

    /// <summary>Begins on <see cref="Playthrough.Stage"/> instead of at the game's start.</summary>
    public bool IsStaged { get; init; }

    /// <summary>Pictures the moment at which the visit ends, without waiting for rest.</summary>
    public bool IsFleeting { get; init; }

    /// <summary>
    /// Pictures what a screen asks while it loads, before it has arrived, such as the terms that the title asks before it shows: the
    /// tour then does not ask the screen to be ready.
    /// </summary>
    public bool IsBeforeArrival { get; init; }

    /// <summary>Ends on a forced notice that the stop means to show, which the tour otherwise counts as a fault.</summary>
    public bool ShowsNotice { get; init; }

    /// <summary>Fragments of layout problems that are meant, such as the name of a text that runs through a ticker.</summary>
    public IReadOnlyList<string> Tolerates { get; init; } = [];

    /// <summary>
    /// The player's figures that the screen shows at the end of the visit, each compared with the server's (<see cref="Quantity"/>).
    /// </summary>
    public IReadOnlyList<Quantity> Quantities { get; init; } = [];

    /// <summary>
    /// Controls, by their whole text or node name, that are meant to do nothing when tapped in the state that the stop ends in, each
    /// with its reason after a colon ("Read: the chapter is locked and says why beside it"). A control that does nothing is better
    /// disabled, and looking it.
    /// </summary>
    public IReadOnlyList<string> QuietControls { get; init; } = [];

    public string Scene => Name.Split('.')[0];

    /// <summary>A scene as it is on arrival.</summary>
    public static TourStop At(string scene) => new(scene, game => game.PlayTo(scene));

    /// <summary>Plays to a scene, then goes on to one of its dialogs or states.</summary>
    public static TourStop At(string scene, string what, Action<Playthrough> then) =>
        new($"{scene}.{what}", game => then(game.PlayTo(scene)));

    /// <summary>Plays to a scene, then taps texts or names.</summary>
    public static TourStop At(string scene, string what, params string[] taps) => At(scene, what, game => game.TapThrough(taps));

    /// <summary>Something shown on the bare stage, for what no taps lead to.</summary>
    public static TourStop Staged(string name, Action<Playthrough> show) => new(name, show) { IsStaged = true };

    internal bool IsNamedLike(string fragment) => Name.Contains(fragment, StringComparison.OrdinalIgnoreCase);
}
