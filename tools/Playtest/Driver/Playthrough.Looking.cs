using SkiaSharp;

namespace Velora.Playtest;

public sealed partial class Playthrough
{
    /// <summary>The name of the active scene.</summary>
    public string Scene => host.Scenes.ActiveSceneName;

    /// <summary>What can be read now, each text on one line. What is under a dialog's shade or scrolled away is left out.</summary>
    public IReadOnlyList<string> Texts => [.. new Sight(Host).Texts.Select(text => text.Words)];

    /// <summary>A forced notice, such as that of a failure or of an event out of its period, waits for its answer.</summary>
    public bool IsNoticeOpen => host.Container.TryResolve<App.UI.CommonUIManager>() is { IsNoticeOpen: true };

    public bool Shows(string fragment)
    {
        var (sight, words) = (new Sight(Host), Seen.Flatten(fragment));
        return sight.All.Any(seen => seen.Node is Text && seen.Words.Contains(words) && sight.IsInView(seen));
    }

    /// <summary>Whether a tap on the control with this text or name would be answered now.</summary>
    public bool CanTap(string textOrName) =>
        Aim.At(new Sight(Host), Labelled(textOrName)) is { Obstacle: null } or { ScrolledAway: not null };

    /// <summary>How many of the server's most recent batches held the action.</summary>
    public int Sent(string action) => Server.Received.Count(batch => batch.Actions.Contains(action));

    /// <summary>The shown nodes of a type, from back to front.</summary>
    public IReadOnlyList<T> FindAll<T>()
        where T : Node => [.. new Sight(Host).All.Select(seen => seen.Node).OfType<T>()];

    /// <summary>The front-most shown node of a type, and of a name if one is given.</summary>
    public T Find<T>(string? name = null)
        where T : Node => FindAll<T>().LastOrDefault(node => name is null || node.Name == name)
        ?? throw Failure($"No {typeof(T).Name}{(name is null ? "" : $" named {name}")} is shown.");

    /// <summary>The scene, its texts and what can be tapped, with positions as in a screenshot: from the top left.</summary>
    public string Look() => new Sight(Host).Describe();

    /// <summary>Texts that are cut off or show a key, and controls that leave the screen or overlap.</summary>
    public IReadOnlyList<string> LayoutProblems() => [.. new LayoutCheck(new Sight(Settle().Host)).Problems()];

    /// <summary>Saves a PNG of the screen, by default once it is at rest.</summary>
    public Playthrough Shot(string path, bool settle = true)
    {
        (settle ? Settle() : this).SaveScreen(path);
        return this;
    }

    /// <summary>The screen's pixels as they are now.</summary>
    public SKBitmap Capture()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        host.Draw(canvas);
        return bitmap;
    }

    private void SaveScreen(string path)
    {
        using var bitmap = Capture();
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 2));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png!.ToArray());
    }
}
