using App.UI;
using Velora.Sound;
using Velora.UI;

namespace Velora.Playtest;

/// <summary>What a player can tell of the screen in one frame: enough to say whether something they did changed it.</summary>
internal sealed class Glance
{
    private const float PositionGrain = 4;

    private Glance(Playthrough game, Cues cues)
    {
        var host = game.Host;
        var sight = new Sight(host);
        Scene = host.Scenes.ActiveSceneName;
        Dialogs = [.. sight.All.Select(seen => seen.Node).OfType<DialogFrame>().Where(dialog => dialog.IsShowing())];
        IsNoticeOpen = game.IsNoticeOpen;
        IsSystemDialogOpen = host.Container.TryResolve<INativeDialogs>() is { IsShowing: true };
        IsToastUp = CommonModelessController.Instance.Active;
        Texts = sight.Texts.GroupBy(seen => seen.Node).ToDictionary(seen => seen.Key, seen => Place(seen.First()));
        Enabled = sight.Controls.GroupBy(seen => seen.Node).ToDictionary(seen => seen.Key, seen => seen.Key.IsInteractableInHierarchy);
        Values = sight.All.Select(seen => seen.Node).Distinct().Select(node => (node, Value: ValueOf(node))).Where(held => held.Value is not null)
            .ToDictionary(held => held.node, held => held.Value!);
        (Heard, Addresses, Frame) = (cues.Count, game.OpenedAddresses.Count, host.Clock.FrameCount);
        Words = [.. sight.Texts.Select(seen => seen.Words)];
    }

    public string Scene { get; }

    /// <summary>The dialogs that are open, from back to front.</summary>
    public IReadOnlyList<DialogFrame> Dialogs { get; }

    public DialogFrame? Front => Dialogs.Count > 0 ? Dialogs[^1] : null;

    public bool IsNoticeOpen { get; }

    /// <summary>A dialog of the system's, over the game, such as the one that asks whether to close it.</summary>
    public bool IsSystemDialogOpen { get; }

    public bool IsToastUp { get; }

    /// <summary>Each text in view, with what it reads and where.</summary>
    public IReadOnlyDictionary<Node, string> Texts { get; }

    public IReadOnlyDictionary<Node, bool> Enabled { get; }

    /// <summary>What each input holds: a slider's value, a field's text, a switch or a tile chosen.</summary>
    public IReadOnlyDictionary<Node, string> Values { get; }

    public int Heard { get; }

    public int Addresses { get; }

    public long Frame { get; }

    /// <summary>The texts in view, as <see cref="Playthrough.Texts"/> gives them.</summary>
    public IReadOnlyList<string> Words { get; }

    /// <summary>Asks whether to close the game, of the system or of the game, or to go back to the title.</summary>
    public bool AsksToQuit => Words.Any(words =>
        words.Contains("close the game?", StringComparison.Ordinal) || words.Contains("Return to the title screen?", StringComparison.Ordinal));

    /// <summary>The notice that the back key is not taken here.</summary>
    public bool RefusesBackKey => Words.Any(words => words.Contains("The back key cannot be used here", StringComparison.Ordinal));

    public static Glance Take(Playthrough game, Cues cues) => new(game, cues);

    /// <summary>The texts in view within a node, such as a dialog, in reading order.</summary>
    public IEnumerable<string> Within(Node holder) => Texts.Where(text => text.Key.IsWithin(holder)).Select(text => text.Value).Order(StringComparer.Ordinal);

    /// <summary>The texts that changed, came or went between two glances with nobody touching anything: they move by themselves.</summary>
    public static IEnumerable<Node> Restless(Glance first, Glance second) =>
        first.Texts.Keys.Union(second.Texts.Keys).Where(text => first.Texts.GetValueOrDefault(text) != second.Texts.GetValueOrDefault(text));

    /// <summary>What differs from an earlier glance, but for the texts that move by themselves; null when nothing does.</summary>
    public string? ChangeSince(Glance before, IReadOnlySet<Node> restless)
    {
        if (Scene != before.Scene) return $"the scene became {Scene}";
        if (!Dialogs.SequenceEqual(before.Dialogs)) return Dialogs.Count > before.Dialogs.Count ? "a dialog opened" : "a dialog closed";
        if (IsNoticeOpen != before.IsNoticeOpen || IsSystemDialogOpen != before.IsSystemDialogOpen) return "a notice came or went";
        if (IsToastUp && !before.IsToastUp) return "a note slid in";
        if (Heard != before.Heard) return "a sound played";
        if (Addresses != before.Addresses) return "an address went to the browser";
        if (Enabled.Any(control => before.Enabled.TryGetValue(control.Key, out var was) && was != control.Value))
        {
            return "a control was enabled or disabled";
        }

        if (Values.Any(input => before.Values.TryGetValue(input.Key, out var was) && was != input.Value)) return "an input changed";

        var changed = Texts.Keys.Union(before.Texts.Keys)
            .FirstOrDefault(text => !restless.Contains(text) && Texts.GetValueOrDefault(text) != before.Texts.GetValueOrDefault(text));
        return changed is null ? null : $"the text \"{Texts.GetValueOrDefault(changed) ?? before.Texts[changed]}\" changed";
    }

    private static string? ValueOf(Node node) => node switch
    {
        Slider slider => $"{slider.Value}",
        InputField field => field.Value,
        Toggle toggle => $"{toggle.IsOn}",
        CommonButton { IsToggleMode: true } button => $"{button.IsSelected}",
        _ => null,
    };

    private static string Place(Seen seen)
    {
        var at = seen.Area.Center / PositionGrain;
        return $"{seen.Words}@{MathF.Round(at.X)},{MathF.Round(at.Y)}";
    }

    /// <summary>Counts the sounds that a game asks for, but for the plain click of a button, which every tap makes.</summary>
    public sealed class Cues
    {
        private static readonly string[] Clicks = ["2001", "2002"];

        private Cues(Adx2SoundSubSystem sound) => sound.Requested += (kind, name) =>
        {
            if (!(kind == SoundChannelKind.Se && Clicks.Contains(name.Split('/')[^1]))) Count++;
        };

        public int Count { get; private set; }

        public static Cues Of(Playthrough game)
        {
            _ = game.Host;
            return new Cues(CriWareManager.Instance.Sound);
        }
    }
}
