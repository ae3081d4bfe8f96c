using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>A character who stands on the stage.</summary>
public sealed record Figure(CastMember Who, int Position)
{
    public const string Neutral = "no";
    public const int Centre = 1;
    public const int Left = 2;
    public const int Right = 3;

    private const int Show = 1;
    private const int FadeIn = 3;
    private const int Near = 1;
    private const int Far = 2;
    private const string Pose = "pose";

    public string Expression { get; init; } = Neutral;

    public bool IsLeaving { get; init; }

    /// <summary>Keys that hold for the coming page only. A new figure fades in.</summary>
    public JsonObject Passing { get; init; } = StoryJson.Of(new { chara_effect = FadeIn });

    /// <summary>How the figure stays on when nothing happens to it: it keeps its face, its pose and its distance.</summary>
    public JsonObject Bearing { get; init; } = [];

    public Figure Speaking(Speech speech) => this with
    {
        Expression = speech.Expression,
        Passing = Passing.With(speech.Manner).With(new { z_order = 0 }),
        Bearing = [],
    };

    public Figure Settled() => this with
    {
        Expression = (string?)Passing["progress_face_cd"] ?? Expression,
        Passing = [],
        Bearing = Bearing.With(Passing.Where(key => key.Key is Pose or "main_chara_position").ToDictionary()),
    };

    public JsonObject ToJson(int fashion, bool standsBack)
    {
        var json = StoryJson.Of(new
        {
            position_type = Position,
            chara_cd = Who.Code,
            chara_effect = Show,
            main_chara_position = standsBack ? Far : Near,
            changed_face_img = Expression,
            z_order = 1,
            eye_state = "blink",
        }).With(Bearing).With(Passing);
        json["main_chara_img"] = $"{Who.Code}_{fashion}_{json[Pose] ?? 1}";
        json.Remove(Pose);
        return json;
    }
}
