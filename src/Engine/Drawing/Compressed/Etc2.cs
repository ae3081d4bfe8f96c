/*
 * Decode walks the output pixel by pixel, finds the block that covers each one and reads the
 * block's words afresh, so nothing is carried from pixel to pixel. ColorAt picks the layout from
 * the word's own bits and hands over to OneAndThree, TwoAndTwo or Planar where needed, while
 * AlphaAt reads the separate opacity word. Intermediate colours may leave the range of a byte;
 * only Clamp, at the very end, brings them back.
 */
using System.Buffers.Binary;

namespace Velora.Engine;

/// <summary>Unpacks ETC2 textures, which hold each square of four by four pixels in one big-endian word, or two with full alpha.</summary>
public static class Etc2
{
    private const int Side = 4;
    private const int WordBytes = sizeof(ulong);
    private const int ClearIndex = 2;

    private static readonly (int Small, int Large)[] Modifiers =
        [(2, 8), (5, 17), (9, 29), (13, 42), (18, 60), (24, 80), (33, 106), (47, 183)];
    private static readonly int[] Distances = [3, 6, 11, 16, 23, 32, 41, 64];

    // The four steps down; each has a step up that is one shorter.
    private static readonly int[][] AlphaSteps =
    [
        [3, 6, 9, 15], [3, 7, 10, 13], [2, 5, 8, 13], [2, 4, 6, 13], [3, 6, 8, 12], [3, 7, 9, 11], [4, 7, 8, 11], [3, 5, 8, 11],
        [2, 6, 8, 10], [2, 5, 8, 10], [2, 4, 8, 10], [2, 5, 7, 10], [3, 4, 7, 10], [1, 2, 3, 10], [4, 6, 8, 9], [3, 5, 7, 9],
    ];

    public enum Alpha
    {
        None,
        OneBit,
        EightBits,
    }

    /// <summary>Rows of straight-alpha RGBA bytes; null when the data is too short.</summary>
    public static byte[]? Decode(ReadOnlySpan<byte> data, int width, int height, Alpha alpha)
    {
        var blockBytes = alpha == Alpha.EightBits ? 2 * WordBytes : WordBytes;
        var across = (width + Side - 1) / Side;
        // Sides round up to whole blocks, so a width of 5 needs 2 across; the long keeps the
        // product from overflowing.
        if (data.Length < (long)across * ((height + Side - 1) / Side) * blockBytes)
        {
            return null;
        }

        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var (y, x) = Math.DivRem(i, width);
            var block = data.Slice(((y / Side * across) + (x / Side)) * blockBytes, blockBytes);
            // The colour is in the block's last word, after any alpha word. A null colour leaves
            // the pixel's four bytes at the zeros of the new array.
            if (ColorAt(Word.Read(block[^WordBytes..]), x % Side, y % Side, alpha == Alpha.OneBit) is { } color)
            {
                var opacity = alpha == Alpha.EightBits ? AlphaAt(Word.Read(block), x % Side, y % Side) : byte.MaxValue;
                ReadOnlySpan<byte> pixel = [Clamp(color.X), Clamp(color.Y), Clamp(color.Z), Clamp(opacity)];
                pixel.CopyTo(pixels.AsSpan(i * 4));
            }
        }

        return pixels;
    }

    /// <summary>Null for a clear pixel. A difference that overflows red, green or blue selects one of the three other layouts.</summary>
    private static Vector3? ColorAt(Word word, int x, int y, bool hasOneBitAlpha)
    {
        // Pixels are numbered down the columns, so x = 1, y = 2 is place 6, whose index takes its
        // high bit from bit 22 and its low bit from bit 6.
        var place = (x * Side) + y;
        var index = (word[16 + place] << 1) | word[place];
        var isSecondHalf = (word[32] == 1 ? y : x) >= Side / 2;
        var isSeeThrough = hasOneBitAlpha && word[33] == 0;
        var (small, large) = isSecondHalf ? Modifiers[word[36, 34]] : Modifiers[word[39, 37]];
        // Indices 0 to 3 give +small, +large, -small and -large, the same for all three channels;
        // in a see-through block small counts as 0.
        var shade = new Vector3((index % 2 == 1 ? large : isSeeThrough ? 0 : small) * (index < 2 ? 1 : -1));
        if (!hasOneBitAlpha && word[33] == 0)
        {
            return Nibbles(word, isSecondHalf ? 59 : 63, stride: 8) + shade;
        }

        var (r, g, b) = (word[63, 59], word[55, 51], word[47, 43]);
        var (r2, g2, b2) = (r + Signed(word[58, 56]), g + Signed(word[50, 48]), b + Signed(word[42, 40]));
        // The order of the arms matters: planar comes before the clear test, so its pixels stay
        // opaque, and red's overflow wins over green's. For example, 30 with a difference of 3
        // gives 33, which overflows.
        return (Overflows(r2), Overflows(g2), Overflows(b2)) switch
        {
            (false, false, true) => Planar(word, x, y),
            _ when isSeeThrough && index == ClearIndex => null,
            (true, _, _) => OneAndThree(word, index),
            (_, true, _) => TwoAndTwo(word, index),
            _ => (isSecondHalf ? Widen(r2, g2, b2, 5, 5) : Widen(r, g, b, 5, 5)) + shade,
        };

        static int Signed(int threeBits) => threeBits < 4 ? threeBits : threeBits - 8;

        static bool Overflows(int fiveBits) => fiveBits is < 0 or > 31;
    }

    /// <summary>
    /// Index 0 is the first colour alone; 1, 2 and 3 are the second colour plus the distance,
    /// unchanged and minus it.
    /// </summary>
    private static Vector3 OneAndThree(Word word, int index) => index == 0
        ? Widen((word[60, 59] << 2) | word[57, 56], word[55, 52], word[51, 48], 4, 4)
        : Nibbles(word, 47, stride: 4) + new Vector3((2 - index) * Distances[(word[35, 34] << 1) | word[32]]);

    private static Vector3 TwoAndTwo(Word word, int index)
    {
        var (r, g, b) = (word[62, 59], (word[58, 56] << 1) | word[52], (word[51] << 3) | word[49, 47]);
        // The order of the two packed 12-bit colours supplies the lowest bit of the distance's
        // index, so swapping them changes the distance.
        var isOrdered = ((r << 8) | (g << 4) | b) >= word[46, 35];
        var distance = Distances[(word[34] << 2) | (word[32] << 1) | (isOrdered ? 1 : 0)];
        return (index < 2 ? Widen(r, g, b, 4, 4) : Nibbles(word, 46, stride: 4)) + new Vector3(index % 2 == 0 ? distance : -distance);
    }

    private static Vector3 Planar(Word word, int x, int y)
    {
        var origin = Widen(word[62, 57], (word[56] << 6) | word[54, 49], (word[48] << 5) | (word[44, 43] << 3) | word[41, 39], 6, 7);
        var right = Widen((word[38, 34] << 1) | word[32], word[31, 25], word[24, 19], 6, 7);
        var below = Widen(word[18, 13], word[12, 6], word[5, 0], 6, 7);
        // The right and below colours belong to x = 4 and y = 4, just outside the block. Adding 2
        // before dividing by 4 makes the later truncation round to nearest: from 100 towards 110,
        // x = 1 gives 103.
        return origin + (((x * (right - origin)) + (y * (below - origin)) + new Vector3(2)) / Side);
    }

    private static int AlphaAt(Word word, int x, int y)
    {
        var top = 47 - (3 * ((x * Side) + y));
        var step = AlphaSteps[word[51, 48]][word[top - 1, top - 2]];
        // With base 100, multiplier 2 and step 15 this gives 70 or 128.
        return word[63, 56] + (word[55, 52] * (word[top] == 0 ? -step : step - 1));
    }

    private static Vector3 Nibbles(Word word, int top, int stride) =>
        Widen(word[top, top - 3], word[top - stride, top - stride - 3], word[top - (2 * stride), top - (2 * stride) - 3], 4, 4);

    private static Vector3 Widen(int r, int g, int b, int bits, int greenBits) => new(Widen(r, bits), Widen(g, greenBits), Widen(b, bits));

    /// <summary>
    /// Repeats the top bits in the empty low ones so that the greatest value becomes 255: five bits
    /// of 31 give 248 | 7. It holds for 4 to 8 bits.
    /// </summary>
    private static int Widen(int value, int bits) => (value << (8 - bits)) | (value >> ((2 * bits) - 8));

    private static byte Clamp(float value) => (byte)Math.Clamp(value, 0, byte.MaxValue);

    private readonly record struct Word(ulong Bits)
    {
        public int this[int bit] => this[bit, bit];

        /// <summary>
        /// Both ends are included and bit 0 is the lowest.
        /// </summary>
        public int this[int highest, int lowest] => (int)((Bits >> lowest) & ((1UL << (highest - lowest + 1)) - 1));

        public static Word Read(ReadOnlySpan<byte> bytes) => new(BinaryPrimitives.ReadUInt64BigEndian(bytes));
    }
}
