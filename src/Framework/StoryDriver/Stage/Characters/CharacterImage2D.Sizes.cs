namespace Velora.StoryDriver;

public sealed partial class CharacterImage2D
{
    public const string CharacterSizeCdNone = "";
    public const string CharacterSizeCdS = "s";
    public const string CharacterSizeCdM = "m";
    public const string CharacterSizeCdL = "l";
    public const string CharacterSizeCdSp = "sp";

    // Both tables: a row for each distance, a column for each size.
    private static readonly float[,] DistanceScaleTable =
    {
        { 0.77f, 0.77f, 0.77f, 0.77f, 0.77f },
        { 0.77f, 0.95f, 0.95f, 0.95f, 0.77f },
        { 0.539f, 0.6f, 0.6f, 0.6f, 0.539f },
        { 1.463f, 1.9f, 1.9f, 1.9f, 1.11704f },
        { 1, 1, 1, 1, 1 },
    };

    private static readonly float[,] DistanceSizeTableY =
    {
        { 0, 0, 0, 0, 0 },
        { -100, -52, -304, -304, -20 },
        { -114, -114, -114, -114, -30 },
        { 0, -369, -1145, -1145, -80 },
        { -100, -100, -310, -310, -20 },
    };

    public enum CharacterSize
    {
        None,
        S,
        M,
        L,
        Sp,
    }

    public enum CharacterDistance
    {
        None,
        Medium,
        Long,
        Short,
        Diff1,
    }

    /// <summary>Chooses the scale, which <see cref="SetUpRect"/> applies, and the height. An unknown distance counts as none.</summary>
    public void SetCharacterDistance(int distance)
    {
        distanceScale = ScaleAt(distance);
        Position = new Vector2(0, DistanceSizeTableY[RowOf(distance), (int)characterSize]);
    }

    private float ScaleAt(int distance) => DistanceScaleTable[RowOf(distance), (int)characterSize];

    /// <summary>By its bounds, not by asking the enumeration, whose generic check the first figure would compile in its frame.</summary>
    private static int RowOf(int distance) => distance is >= 0 and <= (int)CharacterDistance.Diff1 ? distance : (int)CharacterDistance.None;

    private static CharacterSize SizeOf(string sizeCd) => sizeCd switch
    {
        CharacterSizeCdS => CharacterSize.S,
        CharacterSizeCdM => CharacterSize.M,
        CharacterSizeCdL => CharacterSize.L,
        CharacterSizeCdSp => CharacterSize.Sp,
        _ => CharacterSize.None,
    };
}
