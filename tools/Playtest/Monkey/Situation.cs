using App.Debug;
using App.StoryResults;
using App.UI;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>What the screen offers the <see cref="Monkey"/> in one frame.</summary>
internal sealed class Situation
{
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
        Controls = [.. sight.All.Where(seen => IsLive(seen.Node, host.Input)).Select(seen => Reach(sight, seen)).OfType<Control>()];
        Draggables = [.. sight.All.Where(seen => IsDraggable(seen, host.Input)).Select(seen => seen.VisibleArea)];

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

    /// <summary>The controls and texts run together: it changes when the game answers.</summary>
    public string Gist { get; }

    private static string? ViewOf(Node node) => node.SelfAndAncestors()
        .FirstOrDefault(part => part is AbstractInformationView || part.GetType().Namespace == typeof(DebugModeSceneController).Namespace)
        ?.GetType().Name;

    private static string? FirstWords(Node? node) =>
        node?.SelfAndDescendants().OfType<Text>().FirstOrDefault(text => text.IsActiveInHierarchy)?.PlainText;

    private static bool IsLive(Node node, InputSystem input) =>
        node is IPointerHandler && node.IsInteractableInHierarchy && input.MayHear(node);

    private static bool IsDraggable(Seen seen, InputSystem input) =>
        seen.Node is IDragHandler && !seen.VisibleArea.IsEmpty && input.HitTest(seen.VisibleArea.Center)?.IsWithin(seen.Node) == true;

    private static Control? Reach(Sight sight, Seen seen) =>
        sight.SpotOf(seen.Node, seen.VisibleArea) is { } spot ? new Control(seen.Node, spot) : null;

    /// <summary>A live control, and a point of the screen (y up) at which a tap reaches it.</summary>
    public sealed record Control(Node Node, Vector2 Spot)
    {
        /// <summary>Tells the control from its neighbours, and stays the same when its screen is built anew.</summary>
        public string Label => $"{Node.Name} {FirstWords(Node)}";

        public bool IsInBar => Node.SelfAndAncestors().Any(node => node is Bar);
    }
}
