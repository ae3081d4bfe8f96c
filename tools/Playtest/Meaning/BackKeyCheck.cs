using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// Presses the back key and judges what it did: it closes the front-most dialog, or leaves the scene for the one the player came
/// from, and no other, unless a <see cref="BackKeyRule"/> says otherwise; a screen whose "Undo" is lit asks before it drops that
/// choice. Asking whether to close the game is for home and the title.
/// </summary>
internal static class BackKeyCheck
{
    /// <summary>How long the key has to show what it did, in game time.</summary>
    private const double Answer = 3;

    /// <summary>The words of a dialog that asks before the back key leaves: it goes back, once the player agrees.</summary>
    private static readonly string[] LeaveQuestions =
        ["Stop reading", "Keep reading", "Leave without saving?", "Return to the home screen?", "Leave"];

    /// <summary>The scenes where every way back ends.</summary>
    private static readonly string[] Homes = [MyPageScene, TitleScene];

    /// <summary>Presses the key and gives the fault, or null; leaves no quit or refusal dialog of its own open.</summary>
    /// <param name="place">What the key was pressed on, for the message: a scene, or a dialog in it.</param>
    /// <param name="cameFrom">
    /// The scenes the player stood in before this one; null on a dialog opened on the screen, whose key closes it and keeps to the screen.
    /// </param>
    /// <param name="isFirstRank">A screen that a tab of the bar opened, which may also go back home.</param>
    public static string? Press(
        Playthrough game, Glance.Cues cues, IReadOnlyCollection<string>? cameFrom, BackKeyRule? rule, string place, bool isFirstRank = false)
    {
        var before = Glance.Take(game, cues);
        var unsaved = before.Front is null && !before.IsSystemDialogOpen ? UnsavedChoice(game) : null;
        var buttons = before.Front is { } dialog ? Buttons(game, dialog) : [];

        // A part shown on the bare stage has no screen of its own to leave.
        if (before.AsksToQuit || before.Scene == Playthrough.StageName && before.Front is null && !before.IsSystemDialogOpen) return null;

        game.PressBack();
        for (var end = game.Host.Clock.Time + Answer; Glance.Take(game, cues).ChangeSince(before, new HashSet<Node>()) is null
            && game.Host.Clock.Time < end;)
        {
            game.Step();
        }

        // What the key began, a dialog's fade or a scene change behind the cover, has ended.
        var after = Glance.Take(game.Ready(), cues);

        var fault = unsaved is not null && !AsksToLeave(after)
            ? $"The back key on {place} {(after.Scene != before.Scene ? $"leads to {after.Scene}" : "does not ask")} while {unsaved} is lit: " +
                "a choice not saved is never dropped unasked (\"Leave without saving?\")."
            : Judge(before, after, cameFrom, rule, place, isFirstRank, buttons);
        Dismiss(game, after);
        return fault;
    }

    private static string? Judge(
        Glance before, Glance after, IReadOnlyCollection<string>? cameFrom, BackKeyRule? rule, string place, bool isFirstRank,
        IReadOnlyList<string> buttons)
    {
        var isHome = Homes.Contains(before.Scene);
        if (after.AsksToQuit)
        {
            // The terms on the title, which the player must agree to before anything else, ask it too.
            return rule?.Answer == BackKeyAnswer.Quits
                ? null
                : $"The back key on {place} asks whether to close the game or to leave for the title; only home and the title may.";
        }

        // Home takes no back key before the tutorial ends, as a first-time entry does.
        if (after.RefusesBackKey)
        {
            // A scene listed as taking no back key refuses it on the dialogs that its controls open, too.
            return (rule ?? BackKeyRule.For(before.Scene))?.Answer is BackKeyAnswer.Refuses or BackKeyAnswer.Quits
                ? RefusalWording(after)
                : $"The back key on {place} says that it cannot be used here, and {before.Scene} is not listed as taking no back key.";
        }

        if (before.IsSystemDialogOpen)
        {
            return after.IsSystemDialogOpen ? $"The back key does not close the system's sheet on {place}." : null;
        }

        if (before.Front is { } front)
        {
            // The key on a dialog answers it as its "No" or "Close" does, which keeps to the screen: only a dialog whose one answer
            // leads on, as a notice that the event is over does, may leave it, or one whose rule says where its "No" leads.
            if (after.Scene != before.Scene)
            {
                var to = (rule ?? BackKeyRule.For(before.Scene))?.DialogLeadsTo;
                IReadOnlyList<string>? declared = to is null ? null : to == BackKeyRule.WhereFrom ? CameFrom(cameFrom, before.Scene) : [to];
                if (buttons.Count <= 1 || declared?.Contains(after.Scene) == true) return null;
                return declared is null
                    ? $"The back key on {place} leaves {before.Scene} for {after.Scene}: the key answers a dialog " +
                        $"({string.Join(" / ", buttons)}) as its \"No\" or \"Close\" does, and stays on the screen."
                    : $"The back key on {place} leaves {before.Scene} for {after.Scene}: not for {string.Join(" or ", declared.DefaultIfEmpty("a scene known"))}, " +
                        $"{(to == BackKeyRule.WhereFrom ? "where the player came from and " : "")}where the dialog's \"No\" is to lead.";
            }

            // A dialog of several pages goes back a page.
            return !after.Dialogs.Contains(front) || after.Scene != before.Scene || !before.Within(front).SequenceEqual(after.Within(front))
                ? null
                : $"The back key does not close the front-most dialog on {place} ({string.Join(" / ", after.Words.TakeLast(3))}).";
        }

        if (rule?.Answer == BackKeyAnswer.ShowsPage)
        {
            return after.Scene != before.Scene
                ? $"The back key on {place} leaves for {after.Scene}; it brings back the page that the screen hid, as a tap does."
                : after.ChangeSince(before, new HashSet<Node>()) is null ? $"The back key on {place} does not bring back the page that the screen hid." : null;
        }

        if (after.Scene != before.Scene)
        {
            // The scene the player came from, and no other: home only where the screen was entered from home.
            var own = rule ?? BackKeyRule.For(before.Scene);
            var expected = own?.Answer is BackKeyAnswer.LeadsElsewhere or BackKeyAnswer.MovesOn ? [own.LeadsTo!] : CameFrom(cameFrom, before.Scene);

            // A screen that a tab of the bar opens goes back home, where the trail does not tell what lay before it.
            if (expected.Count == 0 && BackKeyRule.TabRoots.Contains(before.Scene)) expected = [MyPageScene];
            if (expected.Count == 0)
            {
                return $"The back key on {place} leads to {after.Scene}, and where {before.Scene} was entered from is not known: " +
                    "a stop that cannot follow the way in declares its way back in BackKeyRule.Exceptions, with a reason.";
            }

            // A tab of the bar opens a screen of the first rank, whose way back is home or the screen the tab was tapped on.
            return expected.Contains(after.Scene) || isFirstRank && (after.Scene == MyPageScene || after.Scene == cameFrom?.LastOrDefault())
                ? null
                : $"The back key on {place} leads to {after.Scene}: not back to {string.Join(" or ", expected)}, where the player came from.";
        }

        // A story being read asks before it stops, and a screen with changes not saved before they are lost.
        if (AsksToLeave(after)) return null;

        if (after.Front is not null && before.Front is null)
        {
            return $"The back key on {place} opens a dialog instead of going back ({string.Join(" / ", after.Words.TakeLast(4))}).";
        }

        // A page over the scene's own closed, or a show moved on: the scene stays, and what is in view has changed.
        var isInPlace = rule is { Answer: BackKeyAnswer.ClosesPage or BackKeyAnswer.MovesOn } or { ClosesPages: true };
        if (isInPlace && after.ChangeSince(before, new HashSet<Node>()) is not null)
        {
            return null;
        }

        return rule?.Answer == BackKeyAnswer.WaitsOut || isHome && rule is not null
            ? null
            : $"The back key does nothing on {place}.";
    }

    /// <summary>
    /// Where the way back leads from a scene, after the scenes stood in before it, each entered by a tap: the one under it, passing over
    /// the shows that only play, and on to where such a scene's own key leads; empty where nothing is known.
    /// </summary>
    internal static IReadOnlyList<string> CameFrom(IReadOnlyCollection<string>? before, string scene) =>
        before is null ? [] : CameFrom([.. before.Select(each => new StepChecks.Entry(each, StepChecks.Way.Tap)), new(scene, StepChecks.Way.Tap)]);

    /// <summary>As <see cref="CameFrom(IReadOnlyCollection{string}?, string)"/>, for a trail that knows which scenes a way back entered.</summary>
    /// <param name="trail">The scenes entered, oldest first, the one the key is pressed in last.</param>
    internal static IReadOnlyList<string> CameFrom(IReadOnlyList<StepChecks.Entry> trail)
    {
        if (WaysBack(trail, entry => entry.Scene, entry => entry.How == StepChecks.Way.BackKey) is not [.., var under, _]) return [];

        // A scene opened on the bare stage has nothing before it in the game's history, and the way back with none is the title; a
        // desk of parts leads back to the stage itself.
        if (under.Scene == Playthrough.StageName) return [Playthrough.StageName, TitleScene];
        return BackKeyRule.For(under.Scene) is { Answer: BackKeyAnswer.LeadsElsewhere, LeadsTo: { } onward } ? [under.Scene, onward] : [under.Scene];
    }

    /// <summary>The scenes that a way back from a scene just entered leads through: those before its last visit, where it went back to it.</summary>
    internal static string[] Under(string[] trail, string scene, bool isWayBack) =>
        isWayBack && Array.LastIndexOf(trail, scene) is >= 0 and var at ? trail[..at] : trail;

    /// <summary>
    /// The scenes of a trail that a way back still leads through, as the game's history keeps them: a tap into a scene pushes it anew,
    /// even where the trail holds it already; a way back undoes the ways in after the last time its scene was entered; home and the
    /// title, which keep no history under them, start it afresh; and the shows that only play are passed over.
    /// </summary>
    /// <param name="isWayBack">Whether an entry was entered by a way back, the back key or a back button, rather than by a tap.</param>
    internal static List<T> WaysBack<T>(IEnumerable<T> trail, Func<T, string> sceneOf, Func<T, bool> isWayBack)
    {
        List<T> ways = [];
        foreach (var each in trail.Where(each => BackKeyRule.For(sceneOf(each))?.Answer is not (BackKeyAnswer.WaitsOut or BackKeyAnswer.MovesOn)))
        {
            var at = ways.FindLastIndex(way => sceneOf(way) == sceneOf(each));
            if (at >= 0 && (at == ways.Count - 1 || isWayBack(each) || Homes.Contains(sceneOf(each)))) ways.RemoveRange(at + 1, ways.Count - at - 1);
            else ways.Add(each);
        }

        return ways;
    }

    /// <summary>The captions of the buttons that a dialog shows.</summary>
    private static List<string> Buttons(Playthrough game, DialogFrame dialog) => [.. new Situation(game.Host).Controls
        .Where(control => control.Node is CommonButton && control.Node.IsWithin(dialog)).Select(control => Caption(control.Node) is { Length: > 0 } caption ? caption : control.Node.Name)];

    private static bool AsksToLeave(Glance after) => after.Front is not null && after.Words.Any(words => LeaveQuestions.Any(words.Contains));

    /// <summary>The lit control that says the screen holds a choice not saved yet, such as an "Undo", or null.</summary>
    private static string? UnsavedChoice(Playthrough game) => new Situation(game.Host).Controls
        .Select(control => control.Node).FirstOrDefault(control => control.Name == "undo" || Caption(control) == "Undo") is { } undo
        ? $"its \"{Caption(undo)}\" ({undo.Name})"
        : null;

    private static string Caption(Node control) =>
        control.SelfAndDescendants().OfType<Text>().FirstOrDefault(text => text.IsActiveInHierarchy) is { } text ? Seen.Flatten(text.PlainText) : "";

    /// <summary>The refusal asks nothing: it is answered with "OK".</summary>
    private static string? RefusalWording(Glance after) => after.Words.Contains("Yes")
        ? "The notice that the back key cannot be used here is answered with \"Yes\"; it asks nothing, so \"OK\"."
        : null;

    /// <summary>Answers the quit or refusal dialog that the key opened, so that the game goes on.</summary>
    private static void Dismiss(Playthrough game, Glance after)
    {
        if (after.IsSystemDialogOpen)
        {
            game.PressBack().Ready();
        }
        else if (after.AsksToQuit || after.RefusesBackKey)
        {
            foreach (var answer in (string[])["No", "OK", "Yes"])
            {
                if (game.CanTap(answer))
                {
                    game.Tap(answer).Ready();
                    break;
                }
            }
        }
    }
}
