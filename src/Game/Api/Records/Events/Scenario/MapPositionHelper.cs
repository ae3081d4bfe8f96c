namespace App.Api;

/// <summary>Converts map positions to and from the server's texts; anything unknown is the first position.</summary>
public static class MapPositionHelper
{
    private static readonly string[] Texts = ["pos_1", "pos_2", "pos_3", "pos_4", "pos_5", "pos_6", "center"];

    public static MapPosition FromString(string? position) => (MapPosition)Math.Max(0, Array.IndexOf(Texts, position));

    public static string ToApiString(MapPosition position) => Texts.ElementAtOrDefault((int)position) ?? Texts[0];
}
