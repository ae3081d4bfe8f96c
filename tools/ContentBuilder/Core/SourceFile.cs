namespace Velora.ContentBuilder;

/// <summary>One file under the content folder.</summary>
public sealed class SourceFile
{
    private readonly Lazy<byte[]> bytes;
    private readonly Lazy<string> hash;

    internal SourceFile(string root, string fullPath)
    {
        FullPath = fullPath;
        Path = System.IO.Path.GetRelativePath(root, fullPath).Replace('\\', '/');
        bytes = new(() => File.ReadAllBytes(fullPath));
        hash = new(() => Fingerprint.Of(Bytes));
    }

    public string FullPath { get; }

    /// <summary>Relative to the content folder, with forward slashes: "story/masters/story/list.yaml".</summary>
    public string Path { get; }

    /// <summary>The file name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Extension => System.IO.Path.GetExtension(Path);

    public byte[] Bytes => bytes.Value;

    public string Hash => hash.Value;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF').ReplaceLineEndings("\n");

    public IEnumerable<(string Text, Location At)> Lines => Text.Split('\n').Select((text, index) => (text, At(index + 1)));

    public Location At(int line = 1) => new(FullPath, line);

    /// <summary>The path without its first <paramref name="folders"/> folders.</summary>
    public string PathBelow(int folders) => string.Join('/', Path.Split('/').Skip(folders));

    public Yaml ReadYaml() => Yaml.Parse(Text, FullPath);
}
