using System.Text.Json;
using SkiaSharp;

namespace Velora.UI;

/// <summary>One icon on a square of <see cref="SpriteAtlas.Grid"/> units: lines to stroke and areas to fill.</summary>
public sealed record Sprite(SKPath Lines, SKPath Areas);

/// <summary>
/// The icon family by sprite name, from the built-in folder "icons". An entry is SVG path data, optionally followed by "|" and the
/// data of filled areas; "=name" repeats another icon.
/// </summary>
public sealed class SpriteAtlas
{
    public const float Grid = 48;

    private readonly Dictionary<string, Sprite?> sprites = [];
    private readonly Dictionary<string, string> sources = GameHost.Current.BuiltIn.GetFiles("icons")
        .SelectMany(file => JsonSerializer.Deserialize<Dictionary<string, string>>(GameHost.Current.BuiltIn.ReadAllText(file)) ?? [])
        .DistinctBy(entry => entry.Key)
        .ToDictionary();

    public static SpriteAtlas Instance => Singleton.Of<SpriteAtlas>();

    public IEnumerable<string> Names => sources.Keys;

    public Sprite? GetSprite(string name) => sprites.TryGetValue(name, out var known) ? known : sprites[name] = Read(name);

    private static SKPath Parse(string data) => SKPath.ParseSvgPathData(data) ?? new SKPath();

    private Sprite? Read(string name)
    {
        if (!sources.TryGetValue(name, out var source))
        {
            Log.Missing($"icon \"{name}\"");
            return null;
        }

        var parts = source.Split('|');
        return source.StartsWith('=') ? GetSprite(source[1..]) : new Sprite(Parse(parts[0]), Parse(parts.ElementAtOrDefault(1) ?? ""));
    }
}
