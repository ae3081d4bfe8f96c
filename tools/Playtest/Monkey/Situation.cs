using App.Debug;
using App.StoryResults;
using App.UI;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>What the screen offers the <see cref="Monkey"/> in one frame.</summary>
internal sealed class Situation
{
    /// <summary>Less room than this, in units of offset, is the give of a view that holds just what it shows.</summary>
    private const float MinimumScroll = 8;

    public Situation(GameHost host)
    {
        var sight = new Sight(host);
        Scene = host.Scenes.ActiveSceneName;
        IsReading = sight.All.Any(seen => seen.Node is StoryDriver.StoryDriver);
        var dialog = sight.All.LastOrDefault(seen => seen.Node is DialogFrame)?.Node;
        View = sight.All.Select(seen => ViewOf(seen.Node)).LastOrDefault(view => view is not null);
        Place = $"{Scene} {View} {IsReading} {dialog?.Name} {FirstWords(dialog)}";
        IsTyping = Keyboard.Of(host).Focused is not null;
        IsMoviePlaying = sight.All.Any(seen => seen.Node is MoviePlayer { Status: MovieStatus.Playing });

        // Where a tap reaches each live control is asked once: the hit tests are most of what a step's look at the screen costs.
        var live = sight.All.Where(seen => IsLive(seen.Node, host.Input)).Select(seen => (Seen: seen, Spot: sight.SpotOf(seen.Node, seen.VisibleArea))).ToList();
        Controls = [.. live.Where(control => control.Spot is not null).Select(control => new Control(control.Seen.Node, control.Spot!.Value))];
        Draggables = [.. sight.All.Where(seen => IsDraggable(seen, host.Input)).Select(seen => seen.VisibleArea)];
        Folds = [.. FoldsOf(sight, host.Input, [.. live.Where(control => control.Spot is null).Select(control => control.Seen)])];

        // Digits are left out because a countdown runs on a dead screen too.
        var words = sight.All.SelectMany(seen => seen.Words).Where(letter => !char.IsDigit(letter));
        Gist = string.Concat(Controls.SelectMany(control => control.Node.Name).Concat(words));
    }

    public string Scene { get; }

    /// <summary>Finer than the scene: a story or a dialog in it is a place of its own.</summary>
    public string Place { get; }

    /// <summary>The frontmost screen that is worth telling apart within its scene, such as a story's result or the debug screen.</summary>
    public string? View { get; }

    public bool IsReading { get; }

    public bool IsTyping { get; }

    public bool IsMoviePlaying { get; }

    /// <summary>The controls that are enabled and that a tap reaches.</summary>
    public IReadOnlyList<Control> Controls { get; }

    public IReadOnlyList<Rect> Draggables { get; }

    /// <summary>The ways in which a scrolling view that the player can reach holds more than it shows.</summary>
    public IReadOnlyList<Fold> Folds { get; }

    /// <summary>The controls and texts run together: it changes when the game answers.</summary>
    public string Gist { get; }

    private static string? ViewOf(Node node) => node.SelfAndAncestors()
        .FirstOrDefault(part => part is AbstractInformationView || part.GetType().Namespace == typeof(DebugModeSceneController).Namespace)
        ?.GetType().Name;

    /// <summary>Tells a control from its neighbours, and stays the same when its screen is built anew.</summary>
    private static string LabelOf(Node control) => $"{control.Name} {FirstWords(control)}";

    private static string? FirstWords(Node? node) =>
        node?.SelfAndDescendants().OfType<Text>().FirstOrDefault(text => text.IsActiveInHierarchy)?.PlainText;

    private static bool IsLive(Node node, InputSystem input) =>
        node is IPointerHandler && node.IsInteractableInHierarchy && input.MayHear(node);

    private static bool IsDraggable(Seen seen, InputSystem input) =>
        seen.Node is IDragHandler && !seen.VisibleArea.IsEmpty && input.HitTest(seen.VisibleArea.Center)?.IsWithin(seen.Node) == true;

    /// <param name="unreached">The live controls that a tap reaches nowhere, such as those scrolled out of their view.</param>
    private static IEnumerable<Fold> FoldsOf(Sight sight, InputSystem input, IReadOnlyList<Seen> unreached)
    {
        var scrolledAway = unreached.ToLookup(seen => seen.Node.Parent?.FindInParents<ScrollView>());
        foreach (var seen in sight.All)
        {
            if (seen.Node is not ScrollView { ScrollEnabled: true } view || !input.MayHear(view) || seen.VisibleArea.IsEmpty)
            {
                continue;
            }

            // A view under a dialog or a bar does not take the wheel.
            var spot = seen.VisibleArea.Center;
            if (input.HitTest(spot)?.IsWithin(view) != true)
            {
                continue;
            }

            var axis = Axis.Of(view);
            var (offset, range) = (axis.Along(view.Offset), axis.Along(view.Range));
            var middle = axis.Onward(spot);
            var beyond = scrolledAway[view].Select(away => new Beyond(away.Node, axis.Onward(away.Area.Center) - middle)).ToList();
            if (range - offset >= MinimumScroll)
            {
                yield return new Fold(view, spot, axis, range - offset, [.. beyond.Where(away => away.Distance > 0)]);
            }

            if (offset >= MinimumScroll)
            {
                yield return new Fold(view, spot, axis, -offset, [.. beyond.Where(away => away.Distance < 0)]);
            }
        }
    }

    /// <summary>
    /// What lies beyond a scrolling view's edge one way, and how far the content can move that way, in units of offset: above 0
    /// onward (down, or to the right), below 0 back.
    /// </summary>
    /// <param name="Spot">A point of the screen (y up) at which the view takes the wheel and drags.</param>
    /// <param name="Beyond">The controls that a scroll this way would bring into view; none in a list that makes rows as they come.</param>
    public sealed record Fold(ScrollView View, Vector2 Spot, Axis Axis, float Room, IReadOnlyList<Beyond> Beyond)
    {
        public string Label => $"{View.Name} {(Room > 0 ? "onward" : "back")}";
    }

    /// <summary>A control that is scrolled out of reach, and how far onward of the view's middle it lies, in units of offset.</summary>
    public sealed record Beyond(Node Node, float Distance)
    {
        public string Label => LabelOf(Node);
    }

    /// <summary>The one way a view scrolls: down the screen, or across it for a view that only scrolls sideways.</summary>
    public sealed record Axis(bool IsAcross)
    {
        public static Axis Of(ScrollView view) => new(!view.Axes.HasFlag(ScrollAxes.Vertical));

        public float Along(Vector2 offset) => IsAcross ? offset.X : offset.Y;

        /// <summary>How far onward a point of the screen (y up) lies.</summary>
        public float Onward(Vector2 point) => IsAcross ? point.X : -point.Y;
    }

    /// <summary>A live control, and a point of the screen (y up) at which a tap reaches it.</summary>
    public sealed record Control(Node Node, Vector2 Spot)
    {
        public string Label => LabelOf(Node);

        public bool IsInBar => Node.SelfAndAncestors().Any(node => node is Bar);
    }
}
