/*
 * Turns a content step into a fingerprint of source text embedded in its assembly as resources
 * named code/folder/file. It picks the top folders that hold a file named after the step's type,
 * adds the step's SharedCodeFolders, and fingerprints the text of the files under them in ordinal
 * name order.
 */
namespace Velora.ContentBuilder;

/// <summary>Fingerprints a step's code, from the sources that were embedded when the builder was compiled.</summary>
internal static class StepCode
{
    private const string Prefix = "code/";

    public static string HashOf(ContentStep step)
    {
        var assembly = step.GetType().Assembly;
        var files = assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(Prefix, StringComparison.Ordinal))
            .Select(name => (Resource: name, Path: name[Prefix.Length..].Replace('\\', '/').Split('/')))
            .OrderBy(file => file.Resource, StringComparer.Ordinal)
            .ToList();
        var folders = files.Where(file => file.Path[^1] == $"{step.GetType().Name}.cs")
            .Select(file => file.Path[0])
            .Concat(step.SharedCodeFolders)
            .ToHashSet();
        // With no folder to go by, the module version id is used, which ties the fingerprint to
        // the compiled assembly instead of to a few folders.
        if (folders.Count == 0)
        {
            return Fingerprint.Of(assembly.ManifestModule.ModuleVersionId);
        }

        return Fingerprint.Of(files.Where(file => folders.Contains(file.Path[0])).Select(file =>
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(file.Resource)!);
            return reader.ReadToEnd();
        }));
    }
}
