using System.Collections.Immutable;
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>
/// What the coming page shows. Every scene repeats all of it, since a ticket can be resumed at any scene.
/// It is immutable, so that each answer of a choice can go on from the same stage.
/// </summary>
public sealed record Stage
{
    public string? Background { get; init; }

    /// <summary>A still has its characters painted in, so speakers do not step in front of it.</summary>
    public bool ShowsStill { get; init; }

    public string? CutIn { get; init; }

    public ImmutableList<Figure> Figures { get; init; } = [];

    public ImmutableDictionary<CastMember, int> Fashions { get; init; } = [];

    public ImmutableSortedDictionary<string, JsonObject> Moods { get; init; } = ImmutableSortedDictionary<string, JsonObject>.Empty;

    /// <summary>Keys of the background that hold for the coming page only.</summary>
    public JsonObject Transition { get; init; } = [];

    /// <summary>Keys of the scene that hold for the coming page only.</summary>
    public JsonObject Passing { get; init; } = [];

    /// <summary>Three figures only fit side by side when they are seen from afar.</summary>
    private bool IsCrowded => Figures.Count > 2;

    public Stage WithPassing(object keys) => this with { Passing = Passing.With(keys) };

    public Stage WithBackground(string picture, JsonObject transition, bool isStill) =>
        this with { Background = picture, Transition = transition, ShowsStill = isStill, Figures = [] };

    /// <summary>A speaker who shares the stage keeps their place; any other takes the centre alone.</summary>
    public Stage WithSpeaker(Speech speech)
    {
        if (speech is not { IsSeen: true, Speaker: { } who } || ShowsStill) return this;

        var staying = Figures.FindAll(figure => !figure.IsLeaving);
        if (staying.Find(figure => figure.Who == who) is { } present && (staying.Count > 1 || present.Position == Figure.Centre))
        {
            return this with { Figures = Figures.Replace(present, present.Speaking(speech)) };
        }

        var leaving = Figures.FindAll(figure => figure.IsLeaving && figure.Position != Figure.Centre && figure.Who != who);
        return this with { Figures = leaving.Add(new Figure(who, Figure.Centre).Speaking(speech)) };
    }

    /// <summary>The stage after a page has been shown.</summary>
    public Stage Settled() => this with
    {
        Figures = [.. Figures.Where(figure => !figure.IsLeaving).Select(figure => figure.Settled())],
        Moods = Moods.ToImmutableSortedDictionary(mood => mood.Key, mood => WithoutAnimations(mood.Value)),
        Transition = [],
        Passing = [],
    };

    public JsonObject ToJson()
    {
        var scene = StoryJson.Of(new
        {
            background = StoryJson.Of(new { img_hash = Background ?? "" }).With(Transition),
            characters = Figures.Select(figure => figure.ToJson(Fashions.GetValueOrDefault(figure.Who, 1), standsBack: IsCrowded)),
        });
        if (CutIn is not null) scene["cut_in_file"] = CutIn;

        return Moods.Values.Append(Passing).Aggregate(scene, StoryJson.With);
    }

    private static JsonObject WithoutAnimations(JsonObject mood) =>
        StoryJson.Of(mood.Where(key => !key.Key.EndsWith("_effect", StringComparison.Ordinal)).ToDictionary());
}
