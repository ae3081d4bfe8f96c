namespace App.Home;

/// <summary>Hears the moments of a start as the player meets them: the attention screen, the terms and the idle title.</summary>
public interface IStartMarks
{
    void Mark(string moment);
}

/// <summary>Tells the host's <see cref="IStartMarks"/>, where one is bound, of a moment of the start.</summary>
public static class StartMarks
{
    public const string AttentionFading = "attention fading in";
    public const string AttentionShown = "attention shown";
    public const string AttentionEnded = "attention ended";
    public const string TermsShown = "terms shown";
    public const string TitleFading = "title fading in";
    public const string TitleTakesTaps = "title takes taps";
    public const string TitleReady = "title ready";

    /// <summary>The title stands uncovered with its logo, at rest but for its pulse and its lights.</summary>
    public const string TitleShown = "title shown";

    /// <summary>The title has gone, by whichever of its buttons, at rest or not.</summary>
    public const string TitleLeft = "title left";

    internal static void Mark(string moment) => GameHost.Current.Container.TryResolve<IStartMarks>()?.Mark(moment);
}
