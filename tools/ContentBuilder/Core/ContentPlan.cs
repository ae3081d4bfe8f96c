using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>What one step declares: its outputs, the names it defines and the names it refers to.</summary>
public sealed class ContentPlan
{
    private const string DefinitionTag = "!is/";
    private const string ReferenceTag = "!ref/";

    private readonly ContentCache cache;
    private readonly string codeHash;

    internal ContentPlan(ContentStep step, SourceTree sources, ContentCache cache)
    {
        Sources = sources;
        Origin = new Location($"{step.GetType().Name}.cs");
        codeHash = StepCode.HashOf(step);
        this.cache = cache;
    }

    public SourceTree Sources { get; }

    internal Location Origin { get; }

    internal List<PlannedFile> Files { get; } = [];

    internal List<(Output Output, JsonNode? Json, Location At)> JsonParts { get; } = [];

    internal List<(string Kind, string Name)> Definitions { get; } = [];

    internal List<(string Kind, string Name, Location At)> References { get; } = [];

    internal List<ContentException> Errors { get; } = [];

    /// <summary>
    /// Cached work. <paramref name="make"/> runs on any thread, and may depend only on <paramref name="inputs"/> and the step's code.
    /// </summary>
    public Recipe Recipe(string name, IEnumerable<object?> inputs, Func<byte[]> make)
    {
        var key = Fingerprint.Of(inputs.Prepend(name).Prepend(codeHash));
        return new Recipe(key, () => cache.GetOrMake(key, make));
    }

    public void Add(Output output, IEnumerable<object?> inputs, Func<byte[]> make, Location? at = null) =>
        Add(output, Recipe(output.ToString(), inputs, make), at);

    public void Add(Output output, Recipe recipe, Location? at = null) => Files.Add(new PlannedFile(output, recipe, at ?? Origin));

    public void Copy(Output output, SourceFile file) => Add(output, ContentBuilder.Recipe.Of(file), file.At());

    /// <summary>Contributes to a JSON file. Contributions are merged: maps by key, lists one after the other.</summary>
    public void AddJson(Output output, JsonNode? json, Location? at = null) => JsonParts.Add((output, json, at ?? Origin));

    /// <summary>Contributes YAML to a JSON file. A value tagged !is/kind defines a name, and one tagged !ref/kind refers to it.</summary>
    public void AddJson(Output output, Yaml yaml)
    {
        AddJson(output, yaml.ToJson(), yaml.At);
        foreach (var value in yaml.SelfAndDescendants())
        {
            ReadTag(value);
        }
    }

    public void Define(string kind, string name) => Definitions.Add((kind, name));

    /// <summary>Fails the build unless some step defines the name.</summary>
    public void Require(string kind, string name, Location at) => References.Add((kind, name, at));

    /// <summary>Fails the build unless some step adds the output.</summary>
    public void Require(Output output, Location at) => Require(PlannedFile.Kind, output.ToString(), at);

    /// <summary>Fails the build but lets the step go on, so that one run reports many mistakes.</summary>
    public void Report(ContentException error) => Errors.Add(error);

    /// <summary>Handles each source that matches a pattern; a mistake in one does not hide those in the others.</summary>
    public void ForEach(string pattern, Action<SourceFile> declare)
    {
        foreach (var file in Sources.Find(pattern))
        {
            Guard(file.At(), () => declare(file));
        }
    }

    internal void Guard(Location at, Action declare)
    {
        try
        {
            declare();
        }
        catch (Exception failure)
        {
            Report(ContentException.From(failure, at));
        }
    }

    private void ReadTag(Yaml value)
    {
        switch (value.Tag)
        {
            case null:
                break;
            case var tag when tag.StartsWith(DefinitionTag):
                Define(tag[DefinitionTag.Length..], value.Text);
                break;
            case var tag when tag.StartsWith(ReferenceTag):
                Require(tag[ReferenceTag.Length..], value.Text, value.At);
                break;
            default:
                throw value.At.Error($"expected the tag {DefinitionTag}kind or {ReferenceTag}kind, found {value.Tag}");
        }
    }
}
