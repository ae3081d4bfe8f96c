/*
 * Turns the steps' separate plans into the list of files to write. JSON contributions are merged
 * first, because the clash and reference checks need the full list of outputs. Mistakes are added
 * to the caller's error list instead of being thrown, so one run can report several of them.
 */
namespace Velora.ContentBuilder;

/// <summary>Joins the plans of all steps into one list of files, and finds clashes and dangling references.</summary>
internal static class PlanLinker
{
    private const int SuggestionCount = 8;

    public static List<PlannedFile> Link(IReadOnlyList<ContentPlan> plans, List<ContentException> errors)
    {
        List<PlannedFile> files = [.. plans.SelectMany(plan => plan.Files), .. MergeJson(plans, errors)];
        errors.AddRange(FindClashes(files));
        errors.AddRange(FindDanglingReferences(plans, files));
        // Equal outputs with equal keys are no clash, so one of them is kept.
        return [.. files.DistinctBy(file => file.Output)];
    }

    private static List<PlannedFile> MergeJson(IReadOnlyList<ContentPlan> plans, List<ContentException> errors)
    {
        List<PlannedFile> files = [];
        foreach (var parts in plans.SelectMany(plan => plan.JsonParts).GroupBy(part => part.Output))
        {
            // Caught for each output, so a failed merge does not hide mistakes in the others.
            try
            {
                files.Add(new PlannedFile(parts.Key, JsonMerge.Merge(parts.Select(part => (part.Json, part.At))), parts.First().At));
            }
            catch (ContentException error)
            {
                errors.Add(error);
            }
        }

        return files;
    }

    /// <summary>
    /// Compares each file's key with the first for the same output: keys a, b, b give two errors,
    /// both naming the first file's location.
    /// </summary>
    private static IEnumerable<ContentException> FindClashes(List<PlannedFile> files) =>
        from same in files.GroupBy(file => file.Output)
        let first = same.First()
        from other in same
        where other.Recipe.Key != first.Recipe.Key
        select other.At.Error($"expected one source for {same.Key}, but {first.At} makes it too");

    private static IEnumerable<ContentException> FindDanglingReferences(IReadOnlyList<ContentPlan> plans, List<PlannedFile> files)
    {
        // Outputs join the defined names under their own kind, so one lookup serves references to
        // names and to files.
        var defined = plans.SelectMany(plan => plan.Definitions)
            .Concat(files.Select(file => (PlannedFile.Kind, Name: file.Output.ToString())))
            .ToHashSet();
        return plans.SelectMany(plan => plan.References)
            .Where(reference => !defined.Contains((reference.Kind, reference.Name)))
            .Select(reference => reference.At.Error(
                $"expected a known {reference.Kind}, found \"{reference.Name}\" (nearest: {Suggest(reference.Kind, reference.Name)})"));

        // Ranks known names of the same kind by shared beginning: for "hero_12", "hero_11" shares
        // six characters and comes before "hero_2" with five.
        string Suggest(string kind, string name) => string.Join(", ", defined
            .Where(known => known.Kind == kind)
            .Select(known => known.Name)
            .OrderByDescending(known => known.AsSpan().CommonPrefixLength(name))
            .Take(SuggestionCount)
            .DefaultIfEmpty("none"));
    }
}
