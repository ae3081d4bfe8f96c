using Voice = App.Api.VoiceMst.Voice;

namespace App.Events;

/// <summary>
/// The order of the top page's voiced lines. With several characters the lines come in a fresh random order each time, never the
/// line just played again while there are two or more; with one character they go round in list order. A new list for another party
/// level starts from its first line as if it had just been played, so that the next is its second.
/// </summary>
/// <param name="isShuffled">Whether the event shows more than one character.</param>
public sealed class PartyVoiceOrder(bool isShuffled, Func<int, int> random)
{
    private List<Voice> lines = [];
    private bool isFirst = true;

    /// <summary>The index of the line shown last; -1 before the first.</summary>
    public int LastVoiceNumber { get; private set; } = -1;

    public IReadOnlyList<Voice> Lines => lines;

    /// <summary>Replaces the lines, unless they are the same ones: a new list goes on after its first line.</summary>
    public void Replace(IReadOnlyList<Voice> newLines)
    {
        if (newLines.Count == lines.Count && newLines.All(line => lines.Exists(kept => kept.VoiceCd == line.VoiceCd))) return;

        LastVoiceNumber = lines.Count == 0 ? -1 : 0;
        (lines, isFirst) = ([.. newLines], true);
    }

    /// <summary>The next line, or null while there are none.</summary>
    public Voice? Next()
    {
        if (lines.Count == 0) return null;

        LastVoiceNumber = isShuffled ? Shuffled() : (LastVoiceNumber + 1) % lines.Count;
        isFirst = false;
        return lines[LastVoiceNumber];
    }

    private int Shuffled()
    {
        List<int> order = [.. Enumerable.Range(0, lines.Count).Select(index => (Index: index, Key: random(int.MaxValue)))
            .OrderBy(pair => pair.Key).Select(pair => pair.Index)];
        return !isFirst && order[0] == LastVoiceNumber ? order[^1] : order[0];
    }
}
