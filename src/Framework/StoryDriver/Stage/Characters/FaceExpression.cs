using System.Globalization;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace Velora.StoryDriver;

/// <summary>One expression's three patches in a face atlas, in pixels from the top left. A patch that the atlas lacks is empty.</summary>
/// <param name="originalRect">The patch's offset within the whole figure, and that figure's size.</param>
public sealed class FaceExpression(string name, SKRect originalRect)
{
    private const string ClosedMark = "bl";
    private const string HalfMark = "bh";

    // A frame is named "<chara>_<fashion>_<pose>_<expression>[_<eye mark>].png".
    private const int ExpressionPart = 3;

    public string Name { get; } = name;

    public SKRect OriginalRect { get; } = originalRect;

    public SKRect OpenedUv { get; set; }

    public SKRect ClosedUv { get; set; }

    public SKRect HalhUv { get; set; }

    /// <summary>From the figure's centre to the patch's, in pixels, y up.</summary>
    public Vector2 Offset => new(
        OriginalRect.Left + ((OpenedUv.Width - OriginalRect.Width) / 2),
        ((OriginalRect.Height - OpenedUv.Height) / 2) - OriginalRect.Top);

    /// <summary>Reads an atlas description. The expressions keep the order in which they first appear.</summary>
    /// <exception cref="InvalidDataException">The bytes are no such description.</exception>
    public static IReadOnlyList<FaceExpression> ReadAll(byte[] faceFrames)
    {
        try
        {
            using var atlas = JsonDocument.Parse(Encoding.UTF8.GetString(faceFrames).TrimStart('\uFEFF'));
            var expressions = new OrderedDictionary<string, FaceExpression>();
            foreach (var frame in atlas.RootElement.GetProperty("frames").EnumerateObject())
            {
                AddFrame(expressions, frame.Name.Split('.')[0].Split('_'), frame.Value);
            }

            return [.. expressions.Values];
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException("The face frames are malformed.", error);
        }
    }

    private static void AddFrame(OrderedDictionary<string, FaceExpression> expressions, string[] nameParts, JsonElement frame)
    {
        var name = string.Join('_', nameParts.Skip(ExpressionPart).Where(part => part is not (ClosedMark or HalfMark)));
        expressions.TryAdd(name, new FaceExpression(name, ReadRect(frame, "spriteSourceSize", "sourceSize")));

        var marks = nameParts.Skip(ExpressionPart + 1).ToList();
        var patch = ReadRect(frame, "frame", "frame");
        if (marks.Contains(ClosedMark))
        {
            expressions[name].ClosedUv = patch;
        }
        else if (marks.Contains(HalfMark))
        {
            expressions[name].HalhUv = patch;
        }
        else
        {
            expressions[name].OpenedUv = patch;
        }
    }

    private static SKRect ReadRect(JsonElement frame, string corner, string size)
    {
        return SKRect.Create(Read(corner, "x"), Read(corner, "y"), Read(size, "w"), Read(size, "h"));

        int Read(string member, string key) =>
            int.Parse(frame.GetProperty(member).GetProperty(key).ToString(), CultureInfo.InvariantCulture);
    }
}
