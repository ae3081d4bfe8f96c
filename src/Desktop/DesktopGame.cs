using System.ComponentModel;
using App;
using SDL;
using Velora.Core;
using Velora.Http;

namespace Velora.Desktop;

/// <summary>Puts the window, the local server and the game together, and plays until the player or the game quits.</summary>
internal static class DesktopGame
{
    private const string Title = "Velora";

    public static void Play(LaunchOptions options, Task<AppSettings> reading)
    {
        // The server's own start is the longest, so it goes first.
        using var data = DataFolder.Claim(options.DataFolder);
        var log = Path.Combine(data.Root, StartupFailure.LogName);
        using var server = options.ServerUrl is null
            ? new BackgroundServer(data.Server, options.SamplePlayer, reading, damage => DamagedDatabaseNotice.OffersNewStart(damage, log, report => Log.Error(report)))
            : null;
        var builtIn = Require(BuiltInResources.FindFolder);
        using var window = GameWindow.Open(Title, Screen.Size);
        Trace.Mark("window open");
        LaunchPicture.Show(window, builtIn);
        Trace.Mark("first picture");
        if (Trace.IsOn) Trace.WatchMemory();
        var settings = Require(reading.GetAwaiter().GetResult);
        Trace.Mark("settings read");
        using var logFile = new LogFile(log);
        using var host = new GameHost(new HostOptions(data.Client, builtIn));

        host.Logger.Written += logFile.Write;
        host.Container.Bind<IClipboard>(new SystemClipboard());
        if (Trace.IsOn) host.Container.Bind<App.Home.IStartMarks>(new TracedStart());
        VeloraGame.Install(host, settings, OpenInBrowser);
        Trace.Mark("game installed");

        // The game is put together while the server starts; only the access point, which the game asks first, waits for it.
        host.Container.Bind(settings.WithAccessPoint(options.ServerUrl ?? Require(() => server!.AccessPointUrl)));
        Trace.Mark("access point known");
        Require(UserIdentifier.GetUUID);
        VeloraGame.Start(host);

        using var audio = AudioDevice.TryOpen(AudioMixer.Of(host));
        new GameLoop(host, window, audio).Run();
        if (Trace.IsOn && server is not null)
        {
            Trace.Mark($"masters downloaded: {server.MastersAnswered(ResponseCacheManager.NotCacheMasterActions)}");
        }
    }

    /// <summary>The game tells the player when no browser took the address; the log keeps the system's reason.</summary>
    private static bool OpenInBrowser(Uri address)
    {
        if (SDL3.SDL_OpenURL(address.AbsoluteUri)) return true;

        Log.Warning($"The browser cannot be opened: {SDL3.SDL_GetError()}");
        return false;
    }

    /// <summary>Gets something the game cannot start without from files that may be missing or damaged.</summary>
    private static T Require<T>(Func<T> get)
    {
        try
        {
            return get();
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or UnauthorizedAccessException or DamagedIdentityException or Win32Exception)
        {
            throw new StartupException(error.Message);
        }
    }
}
