using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>
/// Presses the back key and judges what it did: it closes the front-most dialog, or leaves the scene for the one the player came
/// from (or home), unless a <see cref="BackKeyRule"/> says otherwise. Asking whether to close the game is for home and the title.
/// </summary>
internal static class BackKeyCheck
{
    /// <summary>How long the key has to show what it did, in game time.</summary>
    private const double Answer = 3;

    /// <summary>The words of a dialog that asks before the back key leaves: it goes back, once the player agrees.</summary>
    private static readonly string[] LeaveQuestions =
        ["Stop reading", "Keep reading", "Leave without saving?", "Return to the home screen?", "Leave"];

    /// <summary>The scenes where every way back ends, which any back key may lead to.</summary>
    private static readonly string[] Homes = [MyPageScene, TitleScene];

    /// <summary>Presses the key and gives the fault, or null; leaves no quit or refusal dialog of its own open.</summary>
    /// <param name="place">What the key was pressed on, for the message: a scene, or a dialog in it.</param>
    /// <param name="cameFrom">The scenes the player stood in before this one; null where it cannot be told, as on the stage.</param>
    public static string? Press(Playthrough game, Glance.Cues cues, IReadOnlyCollection<string>? cameFrom, BackKeyRule? rule, string place)
    {
        var before = Glance.Take(game, cues);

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

        var fault = Judge(before, after, cameFrom, rule, place);
        Dismiss(game, after);
        return fault;
    }

    private static string? Judge(Glance before, Glance after, IReadOnlyCollection<string>? cameFrom, BackKeyRule? rule, string place)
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
            // A dialog of several pages goes back a page.
            return !after.Dialogs.Contains(front) || after.Scene != before.Scene || !before.Within(front).SequenceEqual(after.Within(front))
                ? null
                : $"The back key does not close the front-most dialog on {place} ({string.Join(" / ", after.Words.TakeLast(3))}).";
        }

        if (after.Scene != before.Scene)
        {
            var isAllowed = rule?.Answer is BackKeyAnswer.LeadsElsewhere or BackKeyAnswer.MovesOn
                ? after.Scene == rule.LeadsTo || Homes.Contains(after.Scene)
                : cameFrom is null || cameFrom.Contains(after.Scene) || Homes.Contains(after.Scene);
            return isAllowed
                ? null
                : $"The back key on {place} leads to {after.Scene}, where the player has not been: not back to {cameFrom?.LastOrDefault() ?? rule?.LeadsTo}.";
        }

        // A story being read asks before it stops, and a screen with changes not saved before they are lost.
        if (after.Front is not null && after.Words.Any(words => LeaveQuestions.Any(words.Contains))) return null;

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
