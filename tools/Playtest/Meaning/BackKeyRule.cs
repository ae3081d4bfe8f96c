namespace Velora.Playtest;

/// <summary>What the back key does where it does not go back.</summary>
public enum BackKeyAnswer
{
    /// <summary>
    /// Asks whether to close the game, or to leave for the title: home and the title, where every way back ends, and the tutorial's
    /// screens before there is a home.
    /// </summary>
    Quits,

    /// <summary>Shows the notice that the back key cannot be used here, as a first-time entry does.</summary>
    Refuses,

    /// <summary>Leaves for the scene named in <see cref="BackKeyRule.LeadsTo"/>, rather than for the one the player came from.</summary>
    LeadsElsewhere,

    /// <summary>Leaves the screen as it is, for a moment that no key may cut short; say why.</summary>
    WaitsOut,
}

/// <summary>
/// A scene, or one stop of the tour, where the back key does not close the front-most dialog nor leave for the scene the player came
/// from, and why.
/// </summary>
/// <param name="Place">A scene's name, which covers all its stops, or a stop's whole name.</param>
public sealed record BackKeyRule(string Place, BackKeyAnswer Answer, string Reason)
{
    /// <summary>For <see cref="BackKeyAnswer.LeadsElsewhere"/>, the scene the key leads to.</summary>
    public string? LeadsTo { get; init; }

    /// <summary>The exceptions. Add a row only with a reason that a player would accept.</summary>
    public static readonly BackKeyRule[] Exceptions =
    [
        new("TitleScene", BackKeyAnswer.Quits, "the first screen: there is nothing before it to go back to"),
        new("MyPageScene", BackKeyAnswer.Quits, "home: every other screen's way back ends here"),
        new("PrologueStoryScene", BackKeyAnswer.Quits, "the tutorial's prologue, before there is a home: the way back is to the title"),
        new("ChangePartnerScene", BackKeyAnswer.Quits, "the tutorial's first choice of a partner, before there is a home: back leads to the title"),
        new("GachaAnimationScene", BackKeyAnswer.WaitsOut, "the draw's reveal: the key moves it on as a tap does, where it waits for one"),
        .. ((string[])["tutorial", "tutorial-start", "tutorial-card", "tutorial-position", "tutorial-end"]).Select(step => new BackKeyRule(
            $"DeckOrganizeEditScene.{step}", BackKeyAnswer.Refuses, "the tutorial's deck step, which leads on to the mini game: there is no way back yet")),
    ];

    /// <summary>The rule of a stop: its own row, or else its scene's.</summary>
    public static BackKeyRule? For(TourStop stop) => Array.Find(Exceptions, rule => rule.Place == stop.Name) ?? For(stop.Scene);

    public static BackKeyRule? For(string scene) => Array.Find(Exceptions, rule => rule.Place == scene);
}
