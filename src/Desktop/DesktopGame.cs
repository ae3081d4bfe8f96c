using System.Data.Common;
using App;
using SDL;
using Velora.Core;
using Velora.LocalServer;

namespace Velora.Desktop;

/// <summary>Puts the window, the local server and the game together, and plays until the player or the game quits.</summary>
internal static class DesktopGame
{
    private const string Title = "Velora";

    public static void Play(LaunchOptions options, Task<AppSettings> reading)
    {
        var settings = Require(reading.GetAwaiter().GetResult);
        var builtIn = Require(BuiltInResources.FindFolder);
        using var data = DataFolder.Claim(options.DataFolder);
        using var server = options.ServerUrl is null ? new BackgroundServer(() => StartServer(options, settings, data)) : null;
        using var window = GameWindow.Open(Title, Screen.Size);
        using var log = new LogFile(Path.Combine(data.Root, "velora.log"));
        using var host = new GameHost(new HostOptions(data.Client, builtIn));

        host.Logger.Written += log.Write;
        host.Container.Bind<IClipboard>(new SystemClipboard());
        VeloraGame.Install(host, settings.WithAccessPoint(options.ServerUrl ?? server!.Server.AccessPointUrl), OpenInBrowser);
        Require(UserIdentifier.GetUUID);
        VeloraGame.Start(host);

        using var audio = AudioDevice.TryOpen(AudioMixer.Of(host));
        new GameLoop(host, window).Run();
    }

    /// <summary>The game tells the player when no browser took the address; the log keeps the system's reason.</summary>
    private static bool OpenInBrowser(Uri address)
    {
        if (SDL3.SDL_OpenURL(address.AbsoluteUri)) return true;

        Log.Warning($"The browser cannot be opened: {SDL3.SDL_GetError()}");
        return false;
    }

    private static GameServer StartServer(LaunchOptions options, AppSettings settings, DataFolder data) =>
        Require(() => GameServer.Start(new()
        {
            Secret = settings.Production.Secret,
            PushAccessKey = settings.PushAccessKey,
            DataFolder = data.Server,
            SamplePlayer = options.SamplePlayer,
            UtcOffset = DateTimeOffset.Now.Offset,
        }));

    /// <summary>Gets something the game cannot start without from files that may be missing or damaged.</summary>
    private static T Require<T>(Func<T> get)
    {
        try
        {
            return get();
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or UnauthorizedAccessException or DamagedIdentityException)
        {
            throw new StartupException(error.Message);
        }
        catch (DbException error)
        {
            throw new StartupException($"The local server's database in the data folder cannot be used: {error.Message}");
        }
    }
}
