namespace Velora.ContentBuilder.Tests;

/// <summary>The sample world's own sources, as the repository holds them.</summary>
internal static class SampleContent
{
    public static SourceTree Sources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Velora.slnx"))) root = root.Parent!;
        return new SourceTree(Path.Combine(root.FullName, "content"));
    }
}
