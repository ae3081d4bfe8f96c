namespace Velora.ContentBuilder.Tests;

/// <summary>A content folder of its own in the temporary folder, with the places where a build puts its outputs and its cache.</summary>
internal sealed class ContentFolder(string name) : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory(name).FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>The repository's own content, read where it stands.</summary>
    public static SourceTree SampleSources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Velora.slnx"))) root = root.Parent!;
        return new SourceTree(Path.Combine(root.FullName, "content"));
    }

    private string SourceFolder => Path.Combine(root, "content");

    /// <summary>The full path of a source file.</summary>
    public string Source(string path) => Path.Combine(SourceFolder, path);

    public string Built(string path) => Path.Combine(root, "built", path);

    public void Write(string path, string text)
    {
        var file = new FileInfo(Source(path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    public BuildResult Build(params IEnumerable<ContentStep> steps) =>
        new ContentBuild(SourceFolder, Path.Combine(root, "built"), Path.Combine(root, "cache")).Run([.. steps]);
}
