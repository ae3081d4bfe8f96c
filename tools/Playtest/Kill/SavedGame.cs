using Velora.Core;
using Velora.Resources;

namespace Velora.Playtest;

/// <summary>
/// A temporary data folder, with the client's files and the server's, and the time at which it was last played. Like a game's own
/// folder it is kept in memory where there is room: the fault table copies hundreds of them, and on the disk those writes kept the
/// machine waiting on it.
/// </summary>
public sealed class SavedGame : IDisposable
{
    private static readonly TimeSpan Pause = TimeSpan.FromMinutes(1);

    private readonly IDisposable hold;

    public SavedGame() => hold = ScratchFolder.Hold(Folder);

    public string Folder { get; } = ScratchFolder.CreateForSave();

    public DateTimeOffset PlayedUntil { get; set; } = new PlaythroughOptions().StartTime;

    /// <summary>The sample player whom the server makes of a device that it does not know yet.</summary>
    public string Player { get; init; } = SamplePlayer.New;

    /// <summary>Starts the game here, on a device that has seen the opening movie.</summary>
    public Playthrough Start(Action<GameHost>? prepare = null) => Playthrough.Start(new(Player)
    {
        DataFolder = Folder,
        StartTime = PlayedUntil + Pause,
        Prepare = host =>
        {
            host.SharesProcess = true;
            UserConfig.SetOpeningMoviePlayedFlg(true);
            prepare?.Invoke(host);
        },
    });

    /// <summary>The copy shares the downloaded archives, so it must not outlive this folder.</summary>
    public SavedGame Copy()
    {
        var copy = new SavedGame { PlayedUntil = PlayedUntil, Player = Player };
        CopyFolder(new DirectoryInfo(Folder), copy.Folder);
        return copy;
    }

    public void Dispose()
    {
        hold.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private static void CopyFolder(DirectoryInfo source, string target)
    {
        // An archive's folder has one folder for each partition; the folders of single files are written to, and are copied.
        if (source.Parent?.Name == FileSystem.ROOT && source.EnumerateDirectories().Any())
        {
            Directory.CreateSymbolicLink(target, source.LinkTarget ?? source.FullName);
            return;
        }

        Directory.CreateDirectory(target);
        foreach (var file in source.EnumerateFiles().Where(file => !ScratchFolder.IsHold(file))) file.CopyTo(Path.Combine(target, file.Name));
        foreach (var folder in source.EnumerateDirectories()) CopyFolder(folder, Path.Combine(target, folder.Name));
    }
}
