using System.ComponentModel;
using System.Runtime;
using System.Runtime.ExceptionServices;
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

        // What the last start compiled is compiled again on other threads ahead of its use, which brings the first screens sooner.
        ProfileOptimization.SetProfileRoot(data.Client);
        ProfileOptimization.StartProfile("start.jit");
        var log = Path.Combine(data.Root, StartupFailure.LogName);
        using var server = options.ServerUrl is null
            ? new BackgroundServer(data.Server, options.SamplePlayer, reading, damage => DamagedDatabaseNotice.OffersNewStart(damage, log, report => Log.Error(report)))
            : null;
        var builtIn = Require(BuiltInResources.FindFolder);

        // The game is put together while the window opens and shows its launch picture.
        var assembling = Task.Run(() => Assemble(reading, data.Client, builtIn, log));
        using var window = GameWindow.Open(Title, Screen.Size);
        Trace.Mark("window open");
        LaunchPicture.Show(window, builtIn);
        Trace.Mark("first picture");
        if (Trace.IsOn) Trace.WatchMemory();
        var (settings, host, logFile) = assembling.GetAwaiter().GetResult();
        using var ownLog = logFile;
        using var ownHost = host;
        host.MakeCurrent();

        // The game starts while the server does, and shows its first screens meanwhile; only the check of the access point waits for it.
        Exception? serverFailure = null;
        if (server is null)
        {
            host.Container.Bind(settings.WithAccessPoint(options.ServerUrl!));
        }
        else
        {
            host.Container.Bind(new StartingAccessPoint(() => server.IsStarted, () => AccessPointOrQuit(server, host, out serverFailure)));
        }

        VeloraGame.Start(host);

        using var audio = AudioDevice.TryOpen(AudioMixer.Of(host));
        new GameLoop(host, window, audio).Run();
        if (serverFailure is not null) ExceptionDispatchInfo.Throw(serverFailure);
        if (Trace.IsOn && server is not null)
        {
            Trace.Mark($"masters downloaded: {server.MastersAnswered(ResponseCacheManager.NotCacheMasterActions)}");
        }
    }

    /// <summary>The game, installed in a new host whose log goes to the file.</summary>
    private static (AppSettings Settings, GameHost Host, LogFile Log) Assemble(Task<AppSettings> reading, string clientFolder, string builtIn, string log)
    {
        var logFile = new LogFile(log);
        var host = new GameHost(new HostOptions(clientFolder, builtIn));
        host.Logger.Written += logFile.Write;
        host.Container.Bind<IClipboard>(new SystemClipboard());
        host.Container.Bind<App.Home.IStartMarks>(new HeardStart());
        var settings = Require(reading.GetAwaiter().GetResult);
        Trace.Mark("settings read");
        VeloraGame.Install(host, settings, OpenInBrowser);
        Require(UserIdentifier.GetUUID);
        Trace.Mark("game installed");
        return (settings, host, logFile);
    }

    /// <summary>A server that could not start ends the game, which then says why as a start that failed.</summary>
    private static string? AccessPointOrQuit(BackgroundServer server, GameHost host, out Exception? failure)
    {
        failure = null;
        try
        {
            var address = Require(() => server.AccessPointUrl);
            Trace.Mark("access point known");
            return address;
        }
        catch (Exception error) when (error is StartupException or ToldAndDeclinedException)
        {
            failure = error;
            host.Quit();
            return null;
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
