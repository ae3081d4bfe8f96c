using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Velora.Engine;

/// <summary>One glyph of a shaped run. Distances are in ems; <see cref="Dx"/> is from the start of the glyph's first letter, and
/// <see cref="Dy"/> is down.</summary>
/// <param name="First">The first letter of the glyph's cluster, counted in the run.</param>
/// <param name="Last">The last letter of that cluster: a ligature stands for all from the first to the last.</param>
internal readonly record struct ShapedGlyph(ushort Id, int First, int Last, float Dx, float Dy);

/// <summary>A run of letters in one face, with its glyphs in letter order and the advance of each letter in ems.</summary>
internal sealed class ShapedRun(ShapedGlyph[] glyphs, float[] advances)
{
    public ShapedGlyph[] Glyphs { get; } = glyphs;

    /// <summary>A cluster's advance is shared evenly by its letters, so that a caret or a revealed letter has a place inside a
    /// ligature.</summary>
    public float[] Advances { get; } = advances;
}

/// <summary>Sets runs of letters in one face with its kerning and, where allowed, its ligatures, and keeps what it set. Faces never
/// change, so a face's shaper lasts as long as the program.</summary>
internal sealed class Shaper
{
    // A page's words come back in every frame that reveals a letter and every time a text is laid out again, and runs of the same
    // letters in the same face are set alike, so they are kept by their letters. A long session of story adds partial words as it
    // types them; past this many runs the store starts afresh rather than grow.
    private const int MostKept = 8192;

    private static readonly ConcurrentDictionary<SKTypeface, Shaper> Shapers = new();
    private static readonly Feature[] WithoutLigatures = [new(new Tag('l', 'i', 'g', 'a'), 0), new(new Tag('c', 'l', 'i', 'g'), 0)];

    private readonly Lock gate = new();
    // The font refers to the face and the face to the file's bytes, which the blob owns; all three are held for that.
    private readonly Blob blob;
    private readonly Face face;
    private readonly Font font;
    private readonly Buffer buffer = new();
    private readonly float unitsPerEm;
    private readonly Dictionary<string, ShapedRun> withLigatures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ShapedRun> withoutLigatures = new(StringComparer.Ordinal);
    private char[] key = new char[64];

    private Shaper(SKTypeface typeface)
    {
        blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        face = new Face(blob, index);
        font = new Font(face);
        font.SetFunctionsOpenType();
        var units = face.UnitsPerEm;
        font.SetScale(units, units);
        unitsPerEm = units;
    }

    public static Shaper For(SKTypeface typeface) => Shapers.GetOrAdd(typeface, static face => new Shaper(face));

    /// <summary>The letters set as one run, read left to right.</summary>
    public ShapedRun Shape(ReadOnlySpan<StyledLetter> letters, bool ligatures)
    {
        lock (gate)
        {
            var kept = ligatures ? withLigatures : withoutLigatures;
            var length = KeyOf(letters);
            var lookup = kept.GetAlternateLookup<ReadOnlySpan<char>>();
            if (lookup.TryGetValue(key.AsSpan(0, length), out var run))
            {
                return run;
            }

            if (kept.Count >= MostKept)
            {
                kept.Clear();
            }

            run = Set(letters, ligatures);
            kept[new string(key, 0, length)] = run;
            return run;
        }
    }

    /// <summary>Writes the letters into the key's buffer and returns how many chars they took.</summary>
    private int KeyOf(ReadOnlySpan<StyledLetter> letters)
    {
        var length = 0;
        foreach (var letter in letters)
        {
            if (length + 2 > key.Length)
            {
                Array.Resize(ref key, key.Length * 2);
            }

            length += letter.Rune.EncodeToUtf16(key.AsSpan(length));
        }

        return length;
    }

    private ShapedRun Set(ReadOnlySpan<StyledLetter> letters, bool ligatures)
    {
        buffer.ClearContents();
        buffer.ContentType = ContentType.Unicode;
        for (var i = 0; i < letters.Length; i++)
        {
            buffer.Add(letters[i].Rune.Value, i);
        }

        buffer.GuessSegmentProperties();
        // The game lays every line out from the left; a right-to-left run would come back in visual order.
        buffer.Direction = Direction.LeftToRight;
        font.Shape(buffer, ligatures ? [] : WithoutLigatures);
        return Read(buffer.GetGlyphInfoSpan(), buffer.GetGlyphPositionSpan(), letters.Length);
    }

    private ShapedRun Read(ReadOnlySpan<GlyphInfo> infos, ReadOnlySpan<GlyphPosition> positions, int letterCount)
    {
        var (glyphs, advances) = (new ShapedGlyph[infos.Length], new float[letterCount]);
        var (clusterStart, penInCluster) = (0, 0f);
        for (var i = 0; i < infos.Length; i++)
        {
            var first = (int)infos[i].Cluster;
            if (i > 0 && first != infos[i - 1].Cluster)
            {
                Share(advances, (int)infos[clusterStart].Cluster, first, penInCluster);
                (clusterStart, penInCluster) = (i, 0);
            }

            var (dx, dy) = ((penInCluster + positions[i].XOffset) / unitsPerEm, -positions[i].YOffset / unitsPerEm);
            glyphs[i] = new ShapedGlyph((ushort)infos[i].Codepoint, first, NextCluster(infos, i, letterCount) - 1, dx, dy);
            penInCluster += positions[i].XAdvance;
        }

        if (infos.Length > 0)
        {
            Share(advances, (int)infos[clusterStart].Cluster, letterCount, penInCluster);
        }

        return new ShapedRun(glyphs, advances);
    }

    private static int NextCluster(ReadOnlySpan<GlyphInfo> infos, int glyph, int letterCount)
    {
        for (var i = glyph + 1; i < infos.Length; i++)
        {
            if (infos[i].Cluster != infos[glyph].Cluster)
            {
                return (int)infos[i].Cluster;
            }
        }

        return letterCount;
    }

    private void Share(float[] advances, int first, int next, float advance)
    {
        for (var letter = first; letter < next; letter++)
        {
            advances[letter] = advance / unitsPerEm / (next - first);
        }
    }
}
