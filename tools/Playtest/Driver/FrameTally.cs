using System.Globalization;

namespace Velora.Playtest;

/// <summary>
/// What one screen cost in frames: while the driver only waited, the game stepped as the window's loop does, over the frames in which
/// nothing was due; while it acted or watched for something, it stepped every frame. A picture is a step that changed what is shown.
/// </summary>
public sealed class FrameTally
{
    /// <summary>Frames that the waits covered, the steps that they took, and the pictures that those drew.</summary>
    public (long Frames, int Steps, int Pictures) Still { get; private set; }

    /// <summary>Frames stepped one by one, and the pictures that they drew.</summary>
    public (long Frames, int Pictures) Stepped { get; private set; }

    /// <summary>One line a screen, in the order in which they were first seen.</summary>
    public static string Report(IEnumerable<KeyValuePair<string, FrameTally>> screens) => string.Join('\n', screens.Select(screen =>
    {
        var (still, stepped) = (screen.Value.Still, screen.Value.Stepped);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{screen.Key}: {still.Pictures} pictures while still ({still.Frames} frames in {still.Steps} steps), " +
            $"{stepped.Pictures} while stepped ({stepped.Frames} frames)");
    }));

    internal void Note(int frames, bool isStill, bool isPicture)
    {
        var picture = isPicture ? 1 : 0;
        if (isStill)
        {
            Still = (Still.Frames + frames, Still.Steps + 1, Still.Pictures + picture);
        }
        else
        {
            Stepped = (Stepped.Frames + frames, Stepped.Pictures + picture);
        }
    }
}
