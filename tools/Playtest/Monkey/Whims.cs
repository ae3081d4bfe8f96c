using static System.FormattableString;

namespace Velora.Playtest;

/// <summary>Makes up the <see cref="Monkey"/>'s steps: mostly taps on live controls, chosen by their appeal.</summary>
internal sealed class Whims(Random random, Experience experience)
{
    private const string BackKey = "back key";

    /// <summary>The header and the footer are everywhere, and would end most visits to a screen before it has been tried.</summary>
    private const double BarAppeal = 0.15;

    /// <summary>About one start of the game anew in a thousand steps: it resumes what was left, and leads past the title again.</summary>
    private const double RestartWeight = 0.08;

    /// <summary>Reading on to the end of a story is most of what a page offers, until the scene has had more than its share.</summary>
    private const double PageWeight = 60;

    /// <summary>What a list that makes its rows only as they come into view promises beyond its edge: half an untried control.</summary>
    private const double UnseenRowsAppeal = Experience.MostAppeal / 2;

    /// <summary>
    /// How much more the control that a scroll was meant to bring into view draws than its appeal, until it is tapped: the scroll was
    /// for it, and without this, one hidden row among many untried ones in view was seldom tapped once it was found.
    /// </summary>
    private const double AimPull = 12;

    /// <summary>How far a turn of the wheel by one notch moves a view, in units of offset.</summary>
    private const float OffsetPerNotch = 100;

    private static readonly string[] Words =
    [
        "Wren", "Ada", "a", "7", "1999", "pass1234", "wren@example.com", " ", "Admin", "<b>x</b>", "<color=", "{0}", "%s\\", "'\";--",
        "ゆき", "é\u0301", "🚂", "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW",
    ];

    private static readonly double[] Pauses = [0.03, 0.1, 0.2, 0.3, 0.4, 0.5, 0.5, 1, 1, 3];
    private static readonly double[] Lags = [0, 0, 0, 0.1, 0.3, 0.6, 1.5];

    // Held weakly: a control drummed on a screen that has since gone would keep that whole screen alive, pictures and caches with it.
    private (WeakReference<Node>? Control, int TapsLeft) drumming;
    private WeakReference<Node>? aim;

    public string Next(Situation now)
    {
        if (drumming.TapsLeft-- > 0 && drumming.Control?.TryGetTarget(out var drummed) == true
            && now.Controls.FirstOrDefault(control => control.Node == drummed) is { } drum)
        {
            return $"tap {Position(drum.Spot)}";
        }

        if (aim is not null && !now.Controls.Any(IsAim) && !now.Folds.Any(fold => fold.Beyond.Any(IsAim)))
        {
            aim = null;
        }

        var isLive = now.Controls.Count > 0;
        var page = now.IsReading ? now.Controls.FirstOrDefault(control => Sight.Encloses(control.Node.ScreenRect, Screen.Rect)) : null;
        (double Weight, Func<string> Make)[] whims =
        [
            (isLive ? 50 : 0, () => Reach(now)),
            (isLive ? 3 : 0, () => StartDrumming(PickControl(now), mostTaps: 4)),
            (page is not null ? PageWeight / experience.UrgeToLeave(now.Scene) : 0, () => StartDrumming(page!, mostTaps: 60)),
            (isLive ? 2 : 0, () => $"hold {Position(PickControl(now).Spot)} 0.7"),
            (8, () => $"tap {Position(PointIn(Screen.Rect))}"),
            (now.Draggables.Count > 0 ? 7 : 1, () => Drag(now.Draggables.Count > 0 ? OneOf(now.Draggables) : Screen.Rect)),
            ((isLive ? 2 : 6) * experience.AppealOfBack(now.Place, BackKey), () => PressBack(now)),
            (now.IsTyping ? 80 : 0, () => $"type \"{OneOf(Words)}\""),
            (now.IsTyping ? 30 : 0, () => $"key {OneOf(Enum.GetValues<EditKey>())}"),
            (0.5, () => Invariant($"lag {OneOf(Lags)}")),
            (RestartWeight, () => "restart"),
            (22, () => Invariant($"wait {OneOf(Pauses)}")),
        ];
        return Pick(whims, whim => whim.Weight).Make();
    }

    private static string Position(Vector2 point) => Invariant($"{point.X:0} {Screen.Height - point.Y:0}");

    /// <summary>
    /// Taps a live control, or scrolls a view towards what lies beyond its edge, by their appeal: so a control below the fold that
    /// was never tried draws the monkey down to it as a control in view would.
    /// </summary>
    private string Reach(Situation now)
    {
        (double Weight, Func<string> Make)[] moves =
        [
            .. now.Controls.Select(control => (AppealOf(now, control) * Pull(control), (Func<string>)(() => Tap(now, control)))),
            .. now.Folds.Select(fold => (AppealOf(now, fold) * Pull(fold), (Func<string>)(() => ScrollThrough(now, fold)))),
        ];
        return Pick(moves, move => move.Weight).Make();
    }

    private bool IsAim(Situation.Control control) => IsAim(control.Node);

    private bool IsAim(Situation.Beyond away) => IsAim(away.Node);

    // Held weakly, as the drummed control is, lest a screen that has gone stay alive through it.
    private bool IsAim(Node node) => aim?.TryGetTarget(out var aimed) == true && aimed == node;

    private double Pull(Situation.Control control) => IsAim(control) ? AimPull : 1;

    private double Pull(Situation.Beyond away) => IsAim(away) ? AimPull : 1;

    private double Pull(Situation.Fold fold) => fold.Beyond.Any(IsAim) ? AimPull : 1;

    private string Tap(Situation now, Situation.Control control)
    {
        aim = null;
        experience.NoteUse(now.Place, control.Label, control.Node.Name);
        return $"tap {Position(control.Spot)}";
    }

    private Situation.Control PickControl(Situation now)
    {
        var picked = Pick(now.Controls, control => AppealOf(now, control));
        experience.NoteUse(now.Place, picked.Label, picked.Node.Name);
        return picked;
    }

    private double AppealOf(Situation now, Situation.Control control) => experience.AppealOf(now.Place, control.Label, control.Node.Name)
        * (control.IsInBar ? BarAppeal * experience.UrgeToLeave(now.Scene) : 1);

    /// <summary>That of the most appealing control beyond the edge, worn by the scrolls that way before.</summary>
    private double AppealOf(Situation now, Situation.Fold fold) => experience.Freshness(now.Place, fold.Label, fold.Label)
        * (fold.Beyond.Count == 0 ? UnseenRowsAppeal : fold.Beyond.Max(away => experience.AppealOf(now.Place, away.Label, away.Node.Name)));

    /// <summary>Brings a control beyond the edge, chosen by its appeal, to the view's middle, or a list's next rows into view.</summary>
    private string ScrollThrough(Situation now, Situation.Fold fold)
    {
        experience.NoteUse(now.Place, fold.Label, fold.Label);
        aim = fold.Beyond.Count == 0
            ? null
            : new(Pick(fold.Beyond, away => experience.AppealOf(now.Place, away.Label, away.Node.Name) * Pull(away)).Node);
        var distance = fold.Beyond.Count == 0
            ? fold.Axis.Along(fold.View.ViewportSize) * Math.Sign(fold.Room)
            : fold.Beyond.First(IsAim).Distance;
        distance = Math.Clamp(distance, -Math.Abs(fold.Room), Math.Abs(fold.Room));
        if (!fold.Axis.IsAcross)
        {
            var notches = (int)Math.Ceiling(Math.Abs(distance) / OffsetPerNotch) * Math.Sign(distance);
            return Invariant($"scroll {notches} {Position(fold.Spot)}");
        }

        // A sideways view inside one that scrolls down leaves the wheel to that one, so it is dragged, by half a view at most.
        var reach = Math.Clamp(distance, -fold.View.ViewportSize.X / 2, fold.View.ViewportSize.X / 2);
        return $"drag {Position(fold.Spot)} {Position(fold.Spot - new Vector2(reach, 0))}";
    }

    private string PressBack(Situation now)
    {
        if (now.Controls.Count > 0)
        {
            experience.NoteUse(now.Place, BackKey, BackKey);
        }

        return "back-now";
    }

    /// <summary>Tapping one control over and over finds double taps, and is the only way to the end of a story.</summary>
    private string StartDrumming(Situation.Control control, int mostTaps)
    {
        drumming = (new WeakReference<Node>(control.Node), random.Next(1, mostTaps));
        return $"tap {Position(control.Spot)}";
    }

    private string Drag(Rect area) => random.Next(3) switch
    {
        0 => $"drag {Position(PointIn(area))} {Position(PointIn(Screen.Rect))}",
        1 => $"flick {Position(PointIn(area))} {Position(PointIn(Screen.Rect))}",
        _ => Invariant($"scroll {random.Next(-6, 9)} {Position(PointIn(area))}"),
    };

    private Vector2 PointIn(Rect area) => area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle());

    private T OneOf<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    private T Pick<T>(IReadOnlyList<T> items, Func<T, double> weigh)
    {
        var rest = random.NextDouble() * items.Sum(weigh);
        return items.FirstOrDefault(item => (rest -= weigh(item)) < 0, items[^1]);
    }
}
