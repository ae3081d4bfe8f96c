namespace Velora.LocalServer.Tests;

/// <summary>A few content files and a data folder on disk, for tests that must not depend on the sample world.</summary>
public sealed class SmallWorld : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("velora-server-").FullName;

    public SmallWorld()
    {
        Write("manifest.json", """{"index":[{"code":"A","filesystem":"cri","partitions":[{"number":1,"url":"packages/A/1.zip"}]}]}""");
        Write("masters/item/mst.json", """
            {"item_mst_list":[{"item_cd":"gem","category_type":"freegem"},{"item_cd":"gold","category_type":"gold"},
              {"item_cd":"key","category_type":"nml"}]}
            """);
        Write("masters/card/mst.json", """
            {"card_mst_list":[{"card_cd":"c1","chara_cd":"1","rarity":2,"parameter":100,"synthesis_count_max":1,"voice_unlock_count":1}]}
            """);
        Write("masters/present/mst.json", """
            {"present_mst_list":[{"present_cd":"gems","type":"item","item_cd":"gem","item_count":30},
              {"present_cd":"keys","type":"item","item_cd":"key","item_count":2},
              {"present_cd":"card","type":"card","card_cd":"c1","item_count":3}]}
            """);
    }

    public void Write(string file, string text)
    {
        var path = Path.Combine(root, "content", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>A symbolic link in the content to <paramref name="target"/>, a path from the folder that holds the content.</summary>
    public void Link(string file, string target)
    {
        var path = Path.Combine(root, "content", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, Path.Combine(root, target));
    }

    /// <summary>The server's database, which is kept while the world lasts.</summary>
    public string DatabaseFile => Path.Combine(root, "data", "server.db");

    /// <summary>A file beside the content, which nothing may serve.</summary>
    public void WriteBeside(string file, string text) => File.WriteAllText(Path.Combine(root, file), text);

    public TestServer Start(string samplePlayer = "new", bool keepsPort = false) => new(samplePlayer, options => options with
    {
        ContentFolder = Path.Combine(root, "content"),
        DataFolder = Path.Combine(root, "data"),
        PushAccessKey = "push-key",
        KeepsPort = keepsPort,
    });

    public void Dispose() => Directory.Delete(root, recursive: true);
}
