namespace Velora.ContentBuilder;

/// <summary>
/// Turns some sources into outputs. Every subclass is found and run; it lives in a file of its own name, in its feature's folder.
/// </summary>
public abstract class ContentStep
{
    /// <summary>Folders of the builder, besides the step's own, whose code shapes what its recipes make.</summary>
    public virtual IReadOnlyList<string> SharedCodeFolders => [];

    /// <summary>Runs whenever any source changed, so it only reads and declares: slow work belongs in recipes.</summary>
    public abstract void Declare(ContentPlan plan);

    public static IReadOnlyList<ContentStep> FindAll() =>
    [
        .. typeof(ContentStep).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentStep)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (ContentStep)Activator.CreateInstance(type)!),
    ];
}
