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

    private static readonly string[] Words =
    [
        "Wren", "Ada", "a", "7", "1999", "pass1234", "wren@example.com", " ", "Admin", "<b>x</b>", "<color=", "{0}", "%s\\", "'\";--",
        "ゆき", "é\u0301", "🚂", "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWWW",
    ];

    private static readonly double[] Pauses = [0.03, 0.1, 0.2, 0.3, 0.4, 0.5, 0.5, 1, 1, 3];
    private static readonly double[] Lags = [0, 0, 0, 0.1, 0.3, 0.6, 1.5];

    private (Node? Control, int TapsLeft) drumming;

    public string Next(Situation now)
    {
        if (drumming.TapsLeft-- > 0 && now.Controls.FirstOrDefault(control => control.Node == drumming.Control) is { } drum)
        {
            return $"tap {Position(drum.Spot)}";
        }

        var isLive = now.Controls.Count > 0;
        var page = now.IsReading ? now.Controls.FirstOrDefault(control => Sight.Encloses(control.Node.ScreenRect, Screen.Rect)) : null;
        (double Weight, Func<string> Make)[] whims =
        [
            (isLive ? 50 : 0, () => $"tap {Position(PickControl(now).Spot)}"),
            (isLive ? 3 : 0, () => StartDrumming(PickControl(now), mostTaps: 4)),
            (page is not null ? PageWeight / experience.UrgeToLeave(now.Scene) : 0, () => StartDrumming(page!, mostTaps: 60)),
            (isLive ? 2 : 0, () => $"hold {Position(PickControl(now).Spot)} 0.7"),
            (8, () => $"tap {Position(PointIn(Screen.Rect))}"),
            (now.Draggables.Count > 0 ? 7 : 1, () => Drag(now.Draggables.Count > 0 ? OneOf(now.Draggables) : Screen.Rect)),
            ((isLive ? 2 : 6) * experience.AppealOfDestination(now.Place, BackKey), () => PressBack(now)),
            (now.IsTyping ? 80 : 0, () => $"type \"{OneOf(Words)}\""),
            (now.IsTyping ? 30 : 0, () => $"key {OneOf(Enum.GetValues<EditKey>())}"),
            (0.5, () => Invariant($"lag {OneOf(Lags)}")),
            (RestartWeight, () => "restart"),
            (22, () => Invariant($"wait {OneOf(Pauses)}")),
        ];
        return Pick(whims, whim => whim.Weight).Make();
    }

    private static string Position(Vector2 point) => Invariant($"{point.X:0} {Screen.Height - point.Y:0}");

    private Situation.Control PickControl(Situation now)
    {
        var barAppeal = BarAppeal * experience.UrgeToLeave(now.Scene);
        var picked = Pick(
            now.Controls,
            control => experience.AppealOf(now.Place, control.Label, control.Node.Name) * (control.IsInBar ? barAppeal : 1));
        experience.NoteUse(now.Place, picked.Label, picked.Node.Name);
        return picked;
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
        drumming = (control.Node, random.Next(1, mostTaps));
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
