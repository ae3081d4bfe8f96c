using System.Collections.Concurrent;
using SkiaSharp;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>
/// Taps, one after another, the live controls of the state a tour stop ends in, and finds those that change nothing that the player
/// could tell within <see cref="Answer"/> seconds. Whatever a tap opened is closed with the back key, which checks that key on every
/// dialog and scene one tap away; a confirmation over a dialog that holds input is answered "No" and with the back key, and the
/// dialog must come back as it was. A dialog that a tap opened is first closed with its own way out and opened again by the same
/// control (<see cref="ReopenCheck"/>), and its figures must be possible (<see cref="ImpossibleNumbers"/>).
/// </summary>
/// <param name="claimed">
/// The controls that a stop has tried already, shared by the stops of a tour: a control is tried once for each player on each screen,
/// and a control of the bars once in all.
/// </param>
/// <param name="trail">The scenes stood in before the stop's.</param>
internal sealed class ControlSweep(
    Playthrough game, TourStop stop, Glance.Cues cues, ConcurrentDictionary<string, bool> claimed, IReadOnlyList<string> trail) : IHands
{
    /// <summary>Game time in which a tap must show what it did.</summary>
    public const double Answer = 3;

    /// <summary>Enough taps for the controls of one state; rows of a list beyond the first few say nothing new.</summary>
    private const int MostTaps = 24;

    private const int MostOfOneName = 2;

    /// <summary>Long enough for a countdown to tick: the texts that change in it change by themselves.</summary>
    private const double Learning = 1.5;

    /// <summary>Frames between two full looks for what a tap changed: a look reads the whole screen.</summary>
    private const int LookEvery = 5;

    /// <summary>A disabled button drawn more opaque than this looks enabled: the kit draws its own disabled ones at 0.6.</summary>
    private const float MostDisabledOpacity = 0.75f;

    /// <summary>The words of the controls that usually close or leave what they stand on: tapped last.</summary>
    private static readonly string[] Closers =
        ["No", "Cancel", "Close", "close", "OK", "Yes", "Back", "back", "Later", "Skip", "Not now", "Decline", "Confirm"];

    private static readonly string[] Declines = ["No", "Cancel"];

    /// <summary>The answer that may lead on to a question over the dialog that holds input.</summary>
    private const string Asks = "Yes";

    private readonly List<Finding> faults = [];
    private readonly Dictionary<string, int> byName = [];
    private readonly HashSet<string> tried = [];
    private readonly Dictionary<Node, double> lastTaps = [];
    private HashSet<Node> restless = [];

    /// <summary>When the player's state on the server last changed, as the tap being tried found it.</summary>
    private long changedAt;

    /// <summary>The stop's screen as its words and controls read but for figures: stops that show alike share their controls' tries.</summary>
    private string look = "";

    /// <summary>The faults found, each naming its scene.</summary>
    public IReadOnlyList<Finding> Faults => faults;

    /// <summary>The control being tried, for a run that ends in a failure.</summary>
    public string? Trying { get; private set; }

    /// <summary>
    /// Sweeps the stop's controls and, before the ones that would close it, presses the back key on the dialog that the stop ends on;
    /// last, on the screen as the sweep leaves it.
    /// </summary>
    /// <param name="cameFrom">The scenes the player stood in before the stop's, the bare stage's among them.</param>
    public void Run(IReadOnlyCollection<string>? cameFrom, BackKeyRule? rule)
    {
        var baseScene = game.Scene;

        // A page that the stop hid must come back with the key before the sweep's taps show it again.
        if (rule?.Answer == BackKeyAnswer.ShowsPage)
        {
            Judge(baseScene, BackKeyCheck.Press(game, cues, cameFrom, rule, stop.Name));
            rule = null;
        }

        var ownDialog = Glance.Take(game, cues).Front;
        var isOwnDialogTried = ownDialog is null;
        LookForLitDisabledButtons();
        Learn();
        var shown = new Situation(game.Host).Gist;
        for (var taps = 0; taps < MostTaps && !game.Host.IsQuitRequested && game.Scene == baseScene;)
        {
            var next = Candidates().FirstOrDefault();
            if (!isOwnDialogTried && (next is null || next.IsInBar || IsCloser(next.Node, Glance.Take(game, cues).Front))
                && Glance.Take(game, cues).Dialogs.Contains(ownDialog!))
            {
                isOwnDialogTried = true;
                Judge(baseScene, BackKeyCheck.Press(game, cues, cameFrom, rule, $"the dialog that {stop.Name} ends on"));
                continue;
            }

            if (next is null) break;
            tried.Add(KeyOf(next, Glance.Take(game, cues).Front));
            if (!claimed.TryAdd(KeyOf(next, Glance.Take(game, cues).Front), true)) continue;
            taps++;
            if (!TryTap(next)) break;
        }

        if (game.Scene == baseScene && !game.Host.IsQuitRequested) Judge(baseScene, BackKeyCheck.Press(game, cues, cameFrom, LastRule(rule, shown), baseScene));
    }

    /// <summary>
    /// The rule for the key pressed where the sweep has left the scene. A tap may have opened a page in the scene's own place, as one
    /// character's page over the list of them: the key then closes that page, as the page's own way back does.
    /// </summary>
    private BackKeyRule? LastRule(BackKeyRule? rule, string shown)
    {
        if (new Situation(game.Host).Gist == shown || Glance.Take(game, cues).Front is not null) return rule;

        var page = rule ?? new BackKeyRule(stop.Name, BackKeyAnswer.ClosesPage, "a page that a tap of the sweep opened in the scene's place");
        return page with { ClosesPages = true };
    }

    private void Judge(string scene, string? fault)
    {
        if (fault is not null && !faults.Contains(new(scene, fault))) faults.Add(new(scene, fault));
    }

    /// <summary>What moves by itself on this screen: the texts that change in a moment with nothing touched, as a countdown's do.</summary>
    private void Learn()
    {
        var glance = Glance.Take(game, cues);
        game.Wait(Learning);
        restless = [.. Glance.Restless(glance, Glance.Take(game, cues))];
    }

    private void LookForLitDisabledButtons()
    {
        var sight = new Sight(game.Host);
        foreach (var seen in sight.All.Where(seen => seen.Node is CommonButton && !seen.Node.IsInteractableInHierarchy && sight.IsInView(seen)))
        {
            if (seen.Opacity > MostDisabledOpacity && sight.CoverOf(seen) is null && !seen.VisibleArea.Inset(2).IsEmpty)
            {
                Judge(game.Scene, $"The disabled button {Describe(seen.Node)} in {game.Scene} looks enabled (drawn at {seen.Opacity:0.##} opacity).");
            }
        }
    }

    /// <summary>The live controls not tried yet, those that usually close or leave what they stand on last.</summary>
    private IEnumerable<Situation.Control> Candidates()
    {
        var now = new Situation(game.Host);
        var front = Glance.Take(game, cues).Front;
        look = Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(System.Text.Encoding.UTF8.GetBytes(now.Gist)))[..12];
        return now.Controls
            .Where(control => !tried.Contains(KeyOf(control, front)) && byName.GetValueOrDefault(control.Node.Name) < MostOfOneName)
            .Where(control => !TapMayChangeNothing(control.Node))
            .Where(control => !IsQuiet(control) && !claimed.ContainsKey(KeyOf(control, front)))
            .OrderBy(control => control.IsInBar)
            .ThenBy(control => IsCloser(control.Node, front))
            .ThenBy(control => !IsInput(control.Node));
    }

    /// <summary>
    /// Whether a tap on a live control may rightly change nothing, so that neither the sweep nor the monkey's watch holds it against the
    /// screen: a switch already on, or a slider or a drag area, which is moved rather than tapped and stays where its value stands.
    /// </summary>
    public static bool TapMayChangeNothing(Node control) =>
        control is CommonButton { IsToggleMode: true, IsSelected: true } or Slider or IDragHandler;

    /// <summary>
    /// Whether a control usually closes what it stands on. On a dialog that holds input, "Yes" is tried as any other control, before the
    /// back key and "No": it may ask a question over the input, which the input must survive.
    /// </summary>
    private static bool IsCloser(Node control, DialogFrame? front) =>
        (Closers.Contains(Caption(control)) || Closers.Contains(control.Name))
        && !(front is not null && control.IsWithin(front) && HoldsInput(front) && Caption(control) == Asks);

    /// <summary>Taps a control and sees what it does; false once the stop's screen cannot be got back.</summary>
    private bool TryTap(Situation.Control control)
    {
        Trying = $"{Describe(control.Node)} in {game.Scene}";
        byName[control.Node.Name] = byName.GetValueOrDefault(control.Node.Name) + 1;
        var before = Glance.Take(game, cues);
        var holder = before.Front is { } front && HoldsInput(front) ? front : null;
        var held = holder is null ? null : DialogState.Of(game, holder, before);
        var area = control.Node.ScreenRect;
        using var picture = Pictures.Around(game, area);

        WaitOutRepeatGuard(control.Node);
        changedAt = ChangedAt();
        var depth = SceneTrail.HistoryDepth(game);
        game.Tap(control.Spot);
        lastTaps[control.Node] = game.Host.Clock.Time;
        var change = WaitForChange(before);
        if (change is null)
        {
            using var after = Pictures.Around(game, area);
            if (!Pictures.Differ(picture, after))
            {
                Judge(before.Scene, $"The control {Describe(control.Node)} in {before.Scene} does nothing that can be seen or heard within {Answer} s.");
            }

            return true;
        }

        return Restore(before, held, control, depth);
    }

    /// <summary>Closes with the back key what the tap opened, checking the key as it goes; false when the screen is lost.</summary>
    /// <param name="depth">How many entries the game's history held before the tap.</param>
    private bool Restore(Glance before, DialogState? held, Situation.Control control, int depth)
    {
        var now = Glance.Take(WaitForRest(), cues);
        if (game.Host.IsQuitRequested) return false;

        // A story that began over the screen is left as a reader leaves it.
        if (now.Scene == before.Scene && new Situation(game.Host).IsReading)
        {
            game.PressBack().Ready();
            if (game.CanTap("Stop reading")) game.Tap("Stop reading");
            now = Glance.Take(WaitForRest(), cues);
        }

        var opened = now.Scene == before.Scene
            && (now.Front is { } front && !before.Dialogs.Contains(front) || now.IsSystemDialogOpen && !before.IsSystemDialogOpen);
        if (held is not null && AsksOver(before, now, held, control, game))
        {
            SurviveNo(this, cues, held, control, Judge);
            now = Glance.Take(game, cues);
            opened = now.Front is { } still && !before.Dialogs.Contains(still) || now.IsSystemDialogOpen && !before.IsSystemDialogOpen;
        }

        if (opened && now.Front is { } dialog && !now.IsSystemDialogOpen)
        {
            var where = $"the dialog that {Describe(control.Node)} opens in {now.Scene}";
            foreach (var fault in ImpossibleNumbers.Check(game, where)) Judge(now.Scene, fault);
            opened = Reopen(before, now, dialog, control, where);
            now = Glance.Take(game, cues);
        }

        if (opened || now.Scene != before.Scene)
        {
            var place = opened ? $"the dialog that {Describe(control.Node)} opens in {now.Scene}" : now.Scene;
            var wentBack = SceneTrail.IsWayBack(isKeyed: false, depth, SceneTrail.HistoryDepth(game));
            string[]? cameFrom = opened ? null : BackKeyCheck.Under([.. trail, before.Scene], now.Scene, wentBack);
            Judge(now.Scene, BackKeyCheck.Press(game, cues, cameFrom, opened ? null : BackKeyRule.For(before.Scene, now.Scene), place, control.IsInBar));
        }

        // Back where the tap was made, with the dialogs that were open then.
        var back = Glance.Take(WaitForRest(), cues);
        return back.Scene == before.Scene && before.Dialogs.All(back.Dialogs.Contains) && !game.Host.IsQuitRequested;
    }

    /// <summary>
    /// Closes a dialog that a tap opened with its own way out, or else with the back key, and opens it again with the same control:
    /// it must look as it did. A tap that changed the player's state on the server, as an action's result does, is not repeated.
    /// </summary>
    /// <returns>Whether the dialog is open again, for the back key to close.</returns>
    private bool Reopen(Glance before, Glance opened, DialogFrame dialog, Situation.Control control, string place)
    {
        if (ChangedAt() != changedAt || new Situation(game.Host).IsReading) return true;
        return ReopenCheck.Try(this, cues, before, opened, dialog, control, place, Judge);
    }

    /// <summary>
    /// When the player's state on the server last changed, in whole seconds: a change in the second that is running would not move
    /// it again, so that second is waited out first.
    /// </summary>
    private long ChangedAt()
    {
        // A part shown on the stage before anyone has signed up has no state on the server to change.
        if (game.Server.ReceivedEver == 0) return 0;

        var (changed, now) = game.Server.WithPlayer(context => (context.Player.ChangedAt, context.Now));
        if (changed >= now) game.Wait(changed - now + 1);
        return changed;
    }

    /// <summary>Until a scene change that a tap or a key began has ended, and the screen has come to rest.</summary>
    private Playthrough WaitForRest()
    {
        return game.Ready();
    }

    /// <summary>
    /// A confirmation over a dialog that holds input answered "No", then asked again and answered with the back key: the dialog is as
    /// the player left it each time.
    /// </summary>
    /// <param name="held">The dialog as it was before the control was tapped.</param>
    /// <param name="control">The control that asked the question.</param>
    /// <param name="judge">Takes each finding with the scene it was found in.</param>
    internal static void SurviveNo(IHands hands, Glance.Cues cues, DialogState held, Situation.Control control, Action<string, string> judge)
    {
        var game = hands.Game;
        var decline = Declines.FirstOrDefault(game.CanTap);
        if (decline is not null)
        {
            if (!hands.TapAndRest(decline)) return;
            Compare(game, cues, held, $"\"{decline}\"", control, judge);
            if (Glance.Take(game, cues).Front is not { } back || back != held.Dialog && !HoldsInput(back)) return;

            // Again, to answer with the back key.
            var before = Glance.Take(game, cues);
            if (!game.CanTap(control.Node.ToString()) && new Situation(game.Host).Controls.All(other => other.Node != control.Node)) return;
            if (hands.TapAndWatch(control, before) is null) return;
            hands.Rest();
            if (Glance.Take(game, cues).Front is not { } asking || asking == held.Dialog && HoldsInput(asking)) return;
        }

        hands.PressBackAndRest();
        Compare(game, cues, held, "the back key", control, judge);
    }

    private static void Compare(Playthrough game, Glance.Cues cues, DialogState held, string answer, Situation.Control control, Action<string, string> judge)
    {
        var glance = Glance.Take(game, cues);

        // The dialog under the question, or the one that the answer brought back in its place.
        var shown = glance.Dialogs.Contains(held.Dialog) ? held.Dialog : glance.Front;
        if (shown is null || !HoldsInput(shown))
        {
            judge(glance.Scene, $"Answering {answer} to the confirmation of {Describe(control.Node)} in {glance.Scene} also closes the dialog under it.");
        }
        else if (DialogState.Of(game, shown, glance).DifferenceFrom(held) is { } difference)
        {
            judge(glance.Scene, $"Answering {answer} to the confirmation of {Describe(control.Node)} in {glance.Scene} leaves the dialog under " +
                $"it changed: {difference}.");
        }
    }

    /// <summary>
    /// Whether a tap that found a dialog holding input, and left the screen as it stands now, raised a question over that input: a
    /// dialog over it, or one in its own frame, its pick step giving way to the question until "No" brings it back. A pick that
    /// closes its own dialog, as a list picker does on a choice, has committed the choice: what follows asks nothing of it.
    /// </summary>
    internal static bool AsksOver(Glance before, Glance now, DialogState held, Situation.Control control, Playthrough game)
    {
        var opened = now.Scene == before.Scene
            && (now.Front is { } front && !before.Dialogs.Contains(front) || now.IsSystemDialogOpen && !before.IsSystemDialogOpen);
        var asksInPlace = now.Scene == before.Scene && now.Front is { } asking && !HoldsInput(asking)
            && (asking == held.Dialog || opened && !now.Dialogs.Contains(held.Dialog) && !IsInput(control.Node));
        return (opened && now.Dialogs.Contains(held.Dialog) || asksInPlace) && Declines.Any(game.CanTap);
    }

    Playthrough IHands.Game => game;

    bool IHands.HasAskedServer => false;

    void IHands.Pause() => game.Step(2);

    void IHands.Rest() => WaitForRest();

    string? IHands.TapAndWatch(Situation.Control control, Glance before)
    {
        WaitOutRepeatGuard(control.Node);
        game.Tap(control.Spot);
        lastTaps[control.Node] = game.Host.Clock.Time;
        return WaitForChange(before);
    }

    bool IHands.TapAndRest(string words)
    {
        game.Tap(words).Ready();
        return true;
    }

    void IHands.CloseWithBackKey(string place) => Judge(game.Scene, BackKeyCheck.Press(game, cues, null, null, place));

    void IHands.PressBackAndRest() => game.PressBack().Ready();

    IReadOnlySet<Node> IHands.Restless(Glance first, Glance second) => restless;

    /// <summary>A button drops the taps that come too soon after the last one it took.</summary>
    private void WaitOutRepeatGuard(Node control)
    {
        var guard = control is CommonButton button ? (int)button.RepeatGuard / 1000.0 + 0.05 : 0;
        if (lastTaps.TryGetValue(control, out var last) && last + guard > game.Host.Clock.Time) game.Wait(last + guard - game.Host.Clock.Time);
    }

    /// <summary>The first change that the player could tell, looked for in full every few frames, or null.</summary>
    private string? WaitForChange(Glance before)
    {
        var end = game.Host.Clock.Time + Answer;
        for (var frame = 0; ; frame++)
        {
            var isLast = game.Host.Clock.Time >= end;
            if ((frame % LookEvery == 0 || isLast) && Glance.Take(game, cues).ChangeSince(before, restless) is { } change) return change;
            if (isLast) return null;
            game.Step();
        }
    }

    private bool IsQuiet(Situation.Control control) => stop.QuietControls.Any(quiet =>
        quiet.Split(':')[0].Trim() is var name && (name == control.Node.Name || name == Caption(control.Node)));

    /// <summary>A slider, a field, a switch, a chosen tile of a list or a count set by steppers: input that a confirmation must not lose.</summary>
    internal static bool HoldsInput(DialogFrame dialog) => dialog.SelfAndDescendants().Any(node => IsInput(node) && node.IsActiveInHierarchy);

    /// <summary>Tried first, so that a confirmation then finds the input changed from how its dialog opened.</summary>
    internal static bool IsInput(Node node) => node is Slider or InputField or Toggle or CommonButton { IsToggleMode: true } || IsStepper(node);

    /// <summary>
    /// The "+" or "-" of a count that a dialog holds, which has both: the count is the text that they change, and what the dialog reads
    /// with it, such as its price, must come back as it was too.
    /// </summary>
    private static bool IsStepper(Node node) => StepOf(node) is { } step && node.FindInParents<DialogFrame>() is { } dialog
        && dialog.SelfAndDescendants().Any(other => other != node && StepOf(other) is { } otherStep && otherStep != step && other.IsActiveInHierarchy);

    private static string? StepOf(Node node) => node is CommonButton
        && node.Children.OfType<AtlasImage>().FirstOrDefault(image => image.SpriteName is "plus" or "minus") is { } icon ? icon.SpriteName : null;

    /// <summary>Names a control as the same on every stop that shows the same player the same screen.</summary>
    private string KeyOf(Situation.Control control, DialogFrame? front) => control.IsInBar
        ? $"bar {control.Label}"
        : $"{game.Scene} {look} {front?.Name} {(front is null ? "" : Caption(front))} {control.Label}";

    private static string Caption(Node control) =>
        control.SelfAndDescendants().OfType<Text>().FirstOrDefault(text => text.IsActiveInHierarchy) is { } text
            ? Seen.Flatten(text.PlainText)
            : "";

    private static string Describe(Node control) => ReopenCheck.Describe(control);

    /// <summary>A fault, and the scene it was found in, which may be another than the stop's: one a tap away.</summary>
    public sealed record Finding(string Scene, string Fault);

    /// <summary>A dialog as the player left it: its texts, its inputs and its picture.</summary>
    internal sealed record DialogState(DialogFrame Dialog, IReadOnlyList<string> Texts, IReadOnlyList<string> Inputs)
    {
        public static DialogState Of(Playthrough game, DialogFrame dialog, Glance glance) => new(
            dialog,
            [.. glance.Texts.Where(text => text.Key.IsWithin(dialog)).Select(text => text.Value).Order(StringComparer.Ordinal)],
            // An input goes by its name and its caption, so that the rows of a list, which share a name, tell which one is chosen.
            [.. glance.Values.Where(input => input.Key.IsWithin(dialog)).Select(input => $"{Named(input.Key)}={input.Value}")
                .Order(StringComparer.Ordinal)]);

        private static string Named(Node input) => Caption(input) is { Length: > 0 } caption ? $"{input.Name} \"{caption}\"" : input.Name;

        public string? DifferenceFrom(DialogState earlier)
        {
            if (!Inputs.SequenceEqual(earlier.Inputs)) return $"its input was {string.Join(", ", earlier.Inputs)}, is {string.Join(", ", Inputs)}";
            var gone = earlier.Texts.Except(Texts).FirstOrDefault();
            var come = Texts.Except(earlier.Texts).FirstOrDefault();
            return gone is null && come is null ? null : $"it read \"{gone?.Split('@')[0]}\", reads \"{come?.Split('@')[0]}\"";
        }
    }
}
