using System.Runtime.InteropServices;

namespace Velora.Journeys;

/// <summary>
/// Holds the game in the middle of saving a file, where it can be killed. The game writes a file beside the one it saves and renames
/// it over; the trap puts a full pipe in that place, so the write blocks at its first byte. Linux only.
/// </summary>
internal sealed class SaveTrap : IDisposable
{
    private const int ReadWrite = 2;
    private const int NonBlocking = 0x800;
    private const int OwnerOnly = 0x180;

    private readonly string beside;
    private readonly int pipe;
    private byte[]? caught;

    /// <param name="file">The path of the file that the game saves.</param>
    public SaveTrap(string file)
    {
        (Target, beside) = (file, file + ".part");
        File.Delete(beside);
        if (MakeFifo(beside, OwnerOnly) != 0 || (pipe = Open(beside, ReadWrite | NonBlocking)) < 0)
        {
            throw new IOException($"No pipe could be put at {beside}: error {Marshal.GetLastPInvokeError()}.");
        }

        // Filled to the last byte, the pipe takes nothing of the game's write, which waits for room that never comes.
        foreach (var size in (int[])[4096, 1])
        {
            while (Write(pipe, new byte[size], size) > 0)
            {
            }
        }
    }

    public string Target { get; }

    /// <summary>Whether the process has begun writing beside the file. It keeps the file as it was meanwhile.</summary>
    public bool HasCaught(int processId)
    {
        var handles = $"/proc/{processId}/fd";
        if (!Directory.Exists(handles) || !Directory.EnumerateFiles(handles).Any(IsOpenOnTrap)) return false;

        caught = File.ReadAllBytes(Target);
        return true;
    }

    /// <summary>
    /// Once the process is killed: proves that the file is as it was while the process wrote, and leaves beside it the first half of
    /// that, as a write that was cut short would.
    /// </summary>
    public void Dispose()
    {
        _ = Close(pipe);
        File.Delete(beside);
        if (caught is null) return;

        Assert.Equal(caught, File.ReadAllBytes(Target));
        File.WriteAllBytes(beside, caught[..(caught.Length / 2)]);
    }

    /// <summary>Whether a file handle of another process leads here. It may close while it is looked at.</summary>
    private bool IsOpenOnTrap(string handle)
    {
        try
        {
            return new FileInfo(handle).LinkTarget == beside;
        }
        catch (IOException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "write")]
    private static extern nint Write(int handle, byte[] bytes, nint count);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
