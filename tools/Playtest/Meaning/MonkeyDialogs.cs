using Velora.UI;
using static System.FormattableString;

namespace Velora.Playtest;

/// <summary>
/// Judges the dialogs that the <see cref="Monkey"/>'s taps open as a tour stop's sweep judges those of its screen. A dialog that a tap
/// opened, the first time that control opens one in its scene and now and then after, is closed with its own way out and opened again
/// by the same control, and must look as it did (<see cref="ReopenCheck"/>); a question that a tap raised over a dialog holding input,
/// which the monkey's own taps have changed as they went, is answered "No" and then with the back key, and the dialog under it must
/// be as the player left it (<see cref="ControlSweep.SurviveNo"/>). A dialog opened again that holds input has one of its inputs
/// changed by the check before its confirm or its close is tapped, for the question that may stand behind them. Unlike the other
/// checks it plays, but only once the screen has come to rest with the dialog in front: each of its touches and waits is a step of the
/// monkey's script, so that the script repeats what it found.
/// </summary>
public sealed class MonkeyDialogs(Playthrough game, int seed) : IHands
{
    /// <summary>How often a dialog that was tried before is tried again, for what the monkey's play has changed since.</summary>
    private const double AgainShare = 0.15;

    /// <summary>The wait of one step while the check waits for the screen.</summary>
    private const double Beat = 0.1;

    /// <summary>The most that the check waits for a screen to rest, in steps of <see cref="Beat"/>.</summary>
    private const int MostBeats = 50;

    private readonly Random random = new(seed);
    private readonly HashSet<string> seen = [];
    private readonly HashSet<string> found = [];
    private readonly List<StepChecks.Finding> faults = [];
    private readonly Dictionary<Node, double> lastTaps = [];

    /// <summary>The confirms and closes that raised no question, by the dialog they stand on.</summary>
    private readonly Dictionary<string, HashSet<string>> asksNothing = [];
    private GameHost host = game.Host;
    private Glance.Cues cues = Glance.Cues.Of(game);
    private Pending? pending;
    private Action<string> play = _ => { };
    private (long Received, long ChangedAt, bool IsSure, double At) server = (-1, 0, false, 0);
    private int steps;
    private bool answered;

    /// <summary>What was found, each with the scene it was found in, for the exemptions.</summary>
    public IReadOnlyList<StepChecks.Finding> Faults => faults;

    /// <summary>How many dialogs were closed and opened again.</summary>
    public int Reopened { get; private set; }

    /// <summary>How many questions over a dialog holding input were answered "No".</summary>
    public int Declined { get; private set; }

    Playthrough IHands.Game => game;

    bool IHands.HasAskedServer => pending is { } watched && HasChangedOnServer(watched);

    /// <summary>Before a step of the monkey's is played: a tap on a live control may open a dialog.</summary>
    internal void Before(string step, Situation now)
    {
        steps++;

        // A restart makes another game, whose sounds are its own.
        if (game.Host != host) (host, cues) = (game.Host, Glance.Cues.Of(game));
        if (pending is not null && !step.StartsWith("wait ", StringComparison.Ordinal)) pending = null;
        if (pending is not null || now.IsReading || DeadControlWatch.Tapped(step, now) is not { IsInBar: false } control
            || ControlSweep.TapMayChangeNothing(control.Node) || ReopenCheck.IsWayOut(control.Node))
        {
            // A dialog that a way out uncovers was open already, though hidden under the one it closed.
            return;
        }

        var before = Glance.Take(game, cues);
        var held = before.Front is { } front && ControlSweep.HoldsInput(front) ? ControlSweep.DialogState.Of(game, front, before) : null;
        var (received, changedAt, isSure) = ServerNow();
        HashSet<DialogFrame> present = [.. game.Host.Root.SelfAndDescendants().OfType<DialogFrame>().Where(dialog => dialog.IsShowing())];
        pending = new Pending(control, before, present, held, received, changedAt, isSure, game.Host.Clock.Time);
    }

    /// <summary>
    /// After a step of the monkey's has played: once what its tap opened is in front, the check plays its own steps through
    /// <paramref name="play"/>, and notes what it found with <paramref name="note"/>.
    /// </summary>
    /// <returns>Whether the screen answered a touch of the check's, which the monkey's watch of a stuck game does not see.</returns>
    public bool After(Action<string> play, Action<string> note)
    {
        if (pending is not { } watched) return false;
        if (game.Host.IsQuitRequested || game.Scene != watched.Before.Scene)
        {
            pending = null;
            return false;
        }

        var now = Glance.Take(game, cues);
        var isNew = IsNew(watched, now);
        var asks = watched.Held is { } held && now.Front is { } asking && (isNew || asking == held.Dialog && !ControlSweep.HoldsInput(asking));
        if (!isNew && !asks)
        {
            // What the tap opens may come with the server's answer, while the monkey only waits.
            if (IsAtRest()) pending = null;
            return false;
        }

        (pending, answered) = (null, false);
        this.play = play;
        try
        {
            var count = faults.Count;
            Try(watched);
            foreach (var fault in faults.Skip(count)) note(fault.Fault);
            return answered;
        }
        finally
        {
            (this.play, pending) = (_ => { }, null);
            lastTaps.Clear();
        }
    }

    private void Try(Pending watched)
    {
        var control = watched.Control;
        var key = $"{watched.Before.Scene} {control.Label}";
        var isFirst = seen.Add(key);
        if (watched.Held is null && !isFirst && random.NextDouble() >= AgainShare) return;

        pending = watched;
        lastTaps[control.Node] = watched.At;
        ((IHands)this).Rest();
        var opened = Glance.Take(game, cues);
        if (game.Host.IsQuitRequested || opened.Scene != watched.Before.Scene || opened.IsSystemDialogOpen || new Situation(game.Host).IsReading)
        {
            return;
        }

        // A question stands over the dialog that holds the input, or in its frame. A dialog that takes the place of one that has
        // gone, as the dialog that a list picker picked for comes back on its "OK", asks nothing of that input.
        var isNew = IsNew(watched, opened);
        if (watched.Held is { } held && opened.Dialogs.Contains(held.Dialog) && ControlSweep.AsksOver(watched.Before, opened, held, control, game))
        {
            Declined++;
            ControlSweep.SurviveNo(this, cues, held, control, Judge);
            return;
        }

        if (!isNew || opened.Front is not { } dialog || HasChangedOnServer(watched)) return;
        Reopened++;
        var place = $"the dialog that {ReopenCheck.Describe(control.Node)} opens in {opened.Scene}";
        if (ReopenCheck.Try(this, cues, watched.Before, opened, dialog, control, place, Judge) && !HasChangedOnServer(watched)) ChangeAndDecline(key);
    }

    /// <summary>
    /// A dialog opened again that holds input: one of its inputs is changed, and then its confirm, or else its close, is tapped. A question
    /// that the tap raises over the input is answered "No", asked again and answered with the back key, and the dialog must be as the
    /// change left it (<see cref="ControlSweep.SurviveNo"/>). A button of the dialog's that asked nothing is not tapped so again.
    /// </summary>
    /// <param name="key">The dialog, by its scene and the control that opened it.</param>
    private void ChangeAndDecline(string key)
    {
        var opened = Glance.Take(game, cues);
        if (opened.Front is not { } dialog || !ControlSweep.HoldsInput(dialog) || opened.IsSystemDialogOpen) return;
        var controls = new Situation(game.Host).Controls.Where(control => control.Node.IsWithin(dialog)).ToList();
        List<Situation.Control> inputs = [.. controls.Where(control => ControlSweep.IsInput(control.Node) && !ControlSweep.TapMayChangeNothing(control.Node))];
        var silent = asksNothing.GetValueOrDefault(key) ?? [];
        var asker = controls.Where(control => IsConfirmOrClose(control.Node) && !silent.Contains(ReopenCheck.Describe(control.Node)))
            .OrderBy(control => !IsConfirm(control.Node)).FirstOrDefault();
        if (inputs.Count == 0 || asker is null) return;

        var input = inputs[random.Next(inputs.Count)];
        if (((IHands)this).TapAndWatch(input, opened) is null) return;
        ((IHands)this).Rest();
        var changed = Glance.Take(game, cues);
        if (changed.Scene != opened.Scene || changed.Front != dialog || new Situation(game.Host).Controls.All(control => control.Node != asker.Node)) return;

        var held = ControlSweep.DialogState.Of(game, dialog, changed);
        if (((IHands)this).TapAndWatch(asker, changed) is null) return;
        ((IHands)this).Rest();
        if (ControlSweep.AsksOver(changed, Glance.Take(game, cues), held, asker, game))
        {
            Declined++;
            ControlSweep.SurviveNo(this, cues, held, asker, Judge);
        }
        else
        {
            asksNothing[key] = [.. silent, ReopenCheck.Describe(asker.Node)];
        }
    }

    /// <summary>A button of the dialog's own frame, its confirm or its close, or a way out that closes what it stands on.</summary>
    private static bool IsConfirmOrClose(Node control) =>
        IsConfirm(control) || control.Parent is ModalButtonItem item && control == item.NegativeButton || ReopenCheck.IsWayOut(control);

    private static bool IsConfirm(Node control) => control.Parent is ModalButtonItem item && control == item.PositiveButton;

    /// <summary>
    /// Whether the dialog in front is one that the tap opened. One that was open before it, hidden under another as a list picker
    /// hides the dialog it picks for, is not.
    /// </summary>
    private static bool IsNew(Pending watched, Glance now) => now.Front is { } front && !watched.Present.Contains(front);

    private void Judge(string scene, string fault)
    {
        if (found.Add(fault)) faults.Add(new StepChecks.Finding(scene, $"{fault} (step {steps})"));
    }

    void IHands.Pause() => play("wait 0.05");

    /// <summary>Until the screen has been calm at two looks a step apart, nothing under way, and the game would hear a touch.</summary>
    void IHands.Rest()
    {
        var calm = 0;
        for (var beats = 0; beats < MostBeats && !game.Host.IsQuitRequested; beats++)
        {
            calm = Calm.IsCalm(game) && IsAtRest() ? calm + 1 : 0;
            if (calm == 2) return;
            play(Invariant($"wait {Beat}"));
        }
    }

    string? IHands.TapAndWatch(Situation.Control control, Glance before)
    {
        Tap(control);
        for (var waited = 0.0; ; waited += Beat)
        {
            var now = Glance.Take(game, cues);
            if (now.ChangeSince(before, Restless(before, now)) is { } change)
            {
                answered = true;
                return change;
            }

            if (waited >= ControlSweep.Answer || game.Host.IsQuitRequested) return null;
            play(Invariant($"wait {Beat}"));
        }
    }

    bool IHands.TapAndRest(string words)
    {
        if (new Situation(game.Host).Controls.FirstOrDefault(control => ReopenCheck.Caption(control.Node) == words || control.Node.Name == words)
            is not { } control)
        {
            return false;
        }

        Tap(control);
        ((IHands)this).Rest();
        return true;
    }

    void IHands.CloseWithBackKey(string place) => play("back");

    void IHands.PressBackAndRest()
    {
        play("back");
        ((IHands)this).Rest();
    }

    IReadOnlySet<Node> IHands.Restless(Glance first, Glance second) => Restless(first, second);

    /// <summary>The texts that differ between two looks only by their countdowns.</summary>
    private static HashSet<Node> Restless(Glance first, Glance second) =>
    [
        .. first.Texts.Where(text => second.Texts.TryGetValue(text.Key, out var again) && again != text.Value
            && ReopenCheck.WithoutCountdowns(again) == ReopenCheck.WithoutCountdowns(text.Value)).Select(text => text.Key),
    ];

    /// <summary>A tap, after the wait that a button asks between two of its taps.</summary>
    private void Tap(Situation.Control control)
    {
        var guard = control.Node is CommonButton button ? (int)button.RepeatGuard / 1000.0 + 0.05 : 0;
        var wait = lastTaps.TryGetValue(control.Node, out var last) ? last + guard - game.Host.Clock.Time : 0;
        if (wait > 0) play(Invariant($"wait {Math.Ceiling(wait * 100) / 100}"));
        play(Invariant($"tap {control.Spot.X:0} {Screen.Height - control.Spot.Y:0}"));
        lastTaps[control.Node] = game.Host.Clock.Time;
    }

    /// <summary>No request or input lock is under way.</summary>
    private bool IsAtRest() => !game.Host.Web.OpenRequests.Any() && !game.Host.Input.Locks.Held.Any();

    /// <summary>
    /// How many batches the server has had, and when the player's state there last changed, read again only after another batch. A
    /// change in the second that is running would not move that moment again: a tap then is not sure to be told apart.
    /// </summary>
    private (long Received, long ChangedAt, bool IsSure) ServerNow()
    {
        var received = game.Server.ReceivedEver;
        if (received == 0) return (0, 0, true);
        if (received != server.Received || !server.IsSure && game.Host.Clock.Time - server.At >= 1)
        {
            var (changed, now) = game.Server.WithPlayer(context => (context.Player.ChangedAt, context.Now));
            server = (received, changed, changed < now, game.Host.Clock.Time);
        }

        return (server.Received, server.ChangedAt, server.IsSure);
    }

    private bool HasChangedOnServer(Pending watched)
    {
        if (game.Server.ReceivedEver == watched.Received) return false;
        return !watched.IsSure || ServerNow().ChangedAt != watched.ChangedAt;
    }

    private sealed record Pending(
        Situation.Control Control, Glance Before, IReadOnlySet<DialogFrame> Present, ControlSweep.DialogState? Held, long Received, long ChangedAt, bool IsSure, double At);
}
