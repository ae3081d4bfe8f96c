namespace Velora.Playtest;

/// <summary>Whether the checks of what a screen means run, and whether what they find fails the run.</summary>
public enum MeaningMode
{
    Off,

    /// <summary>Prints what the checks find, failing nothing.</summary>
    Report,

    /// <summary>Fails a stop on what the checks find, but in the scenes of <see cref="MeaningChecks.NotYet"/>.</summary>
    Enforce,
}

/// <summary>
/// The checks that look past the layout at what a screen means: its figures against the server's, figures that cannot be true,
/// controls that do nothing, the back key, a dialog that must survive its own "No" and be the same when opened again, and a drawn
/// button that must answer a tap.
/// </summary>
public static class MeaningChecks
{
    /// <summary>The switch when no option names one.</summary>
    public const string Variable = "VELORA_MEANING";

    /// <summary>
    /// The stops (by their whole name) and scenes whose findings are printed but fail nothing yet, each with its owner and what was
    /// found: a row goes once its screen is mended. Every other stop and scene is held to the checks; a stop's row is the narrower.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> NotYet = new Dictionary<string, string>(StringComparer.Ordinal)
    {
    };

    /// <summary>Whether what a stop found in a scene, its own or one a tap away, is only printed.</summary>
    internal static bool IsNotYet(TourStop stop, string scene) =>
        NotYet.ContainsKey(stop.Name) || NotYet.ContainsKey(scene) || NotYet.ContainsKey(stop.Scene);

    public static MeaningMode FromEnvironment() =>
        Enum.TryParse<MeaningMode>(Environment.GetEnvironmentVariable(Variable), ignoreCase: true, out var mode) ? mode : MeaningMode.Off;
}
