namespace Velora.ContentBuilder;

/// <summary>An output, how it is made, and the source line that asked for it.</summary>
internal sealed record PlannedFile(Output Output, Recipe Recipe, Location At)
{
    /// <summary>The kind of name under which every output can be referred to.</summary>
    public const string Kind = "file";

    public Recipe Blamed => new(Recipe.Key, () =>
    {
        try
        {
            return Recipe.Make();
        }
        catch (Exception failure)
        {
            throw ContentException.From(failure, At);
        }
    });
}
