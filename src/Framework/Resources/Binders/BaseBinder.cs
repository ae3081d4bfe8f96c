namespace Velora.Resources;

/// <summary>Makes one package's files readable by their exact path.</summary>
public interface BaseBinder : IDisposable
{
    IEnumerator Bind(Partition partition, Node context);

    int GetBindNum();

    /// <summary>The callback does not run for a file that is missing, empty or unreadable.</summary>
    IEnumerator LoadByte(string path, Action<byte[]> callback, Node context);

    /// <summary>Whether the file can be read without a download.</summary>
    bool Exists(string path);
}
