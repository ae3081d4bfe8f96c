using System.Buffers.Binary;

namespace Velora.Engine;

/// <summary>
/// Unpacks PVRTC textures of four bits a pixel: two pictures at a quarter of the size, and for each pixel a weight between them.
/// </summary>
public static class Pvrtc
{
    private const int Side = 4;
    private const int BlockBytes = 8;
    private const int ClearWeightIndex = 2;

    private static readonly float[] Weights = [0, 3 / 8f, 5 / 8f, 1];
    private static readonly float[] PunchThroughWeights = [0, 0.5f, 0.5f, 1];

    /// <summary>Rows of straight-alpha RGBA bytes; null when the data is too short or a side is no power of two.</summary>
    public static byte[]? Decode(ReadOnlySpan<byte> data, int width, int height, bool hasAlpha)
    {
        var (across, down) = (Math.Max(2, width / Side), Math.Max(2, height / Side));
        if (!BitOperations.IsPow2(width) || !BitOperations.IsPow2(height) || data.Length < (long)across * down * BlockBytes)
        {
            return null;
        }

        var blocks = new Block[across, down];
        for (var i = 0; i < blocks.Length; i++)
        {
            var (y, x) = Math.DivRem(i, across);
            blocks[x, y] = Block.Read(data[(Interleave(x, y, Math.Min(across, down)) * BlockBytes)..]);
        }

        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var color = Vector4.Round(ColorAt(blocks, i % width, i / width) * byte.MaxValue);
            ReadOnlySpan<byte> pixel = [(byte)color.X, (byte)color.Y, (byte)color.Z, hasAlpha ? (byte)color.W : byte.MaxValue];
            pixel.CopyTo(pixels.AsSpan(i * 4));
        }

        return pixels;
    }

    private static Vector4 ColorAt(Block[,] blocks, int x, int y)
    {
        var own = blocks[x / Side, y / Side];
        var index = (int)(own.WeightIndices >> (2 * ((y % Side * Side) + (x % Side)))) & 3;
        var weight = (own.PunchesThrough ? PunchThroughWeights : Weights)[index];

        // A block's colours hold at its centre, and the picture wraps around.
        var (across, down) = (blocks.GetLength(0), blocks.GetLength(1));
        var (left, alongX) = Math.DivRem(x - (Side / 2) + (across * Side), Side);
        var (top, alongY) = Math.DivRem(y - (Side / 2) + (down * Side), Side);
        var color = Vector4.Lerp(Row(top), Row(top + 1), (float)alongY / Side);
        return own.PunchesThrough && index == ClearWeightIndex ? color with { W = 0 } : color;

        Vector4 Row(int row) => Vector4.Lerp(Mixed(left, row), Mixed(left + 1, row), (float)alongX / Side);

        Vector4 Mixed(int column, int row) => blocks[column % across, row % down].Mix(weight);
    }

    /// <summary>Blocks are stored along a Z-shaped curve; what one side is longer than the other follows in whole squares.</summary>
    private static int Interleave(int x, int y, int shortSide)
    {
        var bits = BitOperations.Log2((uint)shortSide);
        var index = ((x | y) >> bits) << (2 * bits);
        for (var bit = 0; bit < bits; bit++)
        {
            index |= (((y >> bit) & 1) | (((x >> bit) & 1) << 1)) << (2 * bit);
        }

        return index;
    }

    private readonly record struct Block(uint WeightIndices, bool PunchesThrough, Vector4 First, Vector4 Second)
    {
        public static Block Read(ReadOnlySpan<byte> bytes)
        {
            int first = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
            int second = BinaryPrimitives.ReadUInt16LittleEndian(bytes[6..]);
            return new Block(BinaryPrimitives.ReadUInt32LittleEndian(bytes), (first & 1) == 1, Unpack(first, 1), Unpack(second, 0));
        }

        public Vector4 Mix(float weight) => Vector4.Lerp(First, Second, weight);

        /// <param name="blueFrom">The first colour gives its lowest bit up for the block's mode.</param>
        private static Vector4 Unpack(int word, int blueFrom)
        {
            return word >> 15 == 1
                ? new Vector4(Part(10, 5), Part(5, 5), Part(blueFrom, 5 - blueFrom), 1)
                : new Vector4(Part(8, 4), Part(4, 4), Part(blueFrom, 4 - blueFrom), (word >> 12) * 2 / 15f);

            float Part(int from, int bits) => (float)((word >> from) & ((1 << bits) - 1)) / ((1 << bits) - 1);
        }
    }
}
