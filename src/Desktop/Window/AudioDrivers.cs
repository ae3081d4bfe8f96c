using static SDL.SDL3;

namespace Velora.Desktop;

/// <summary>
/// The order in which SDL tries the system's sound drivers. The sound server's client library, when it is installed and no server
/// runs, writes its failure to the error stream line after line, so it is tried only when a server's socket is there.
/// </summary>
public static class AudioDrivers
{
    private const string SoundServer = "pipewire";

    // SDL tries these only when they are named: one writes the sound into a file, the other plays nothing.
    private static readonly string[] NamedOnly = ["disk", "dummy"];

    /// <summary>Sets SDL's driver hint before its sound starts, unless the player set one.</summary>
    public static void Choose()
    {
        if (!OperatingSystem.IsLinux()) return;

        var compiledIn = Enumerable.Range(0, SDL_GetNumAudioDrivers()).Select(SDL_GetAudioDriver).OfType<string>();
        if (Order(compiledIn, SDL_GetHint(SDL_HINT_AUDIO_DRIVER), Environment.GetEnvironmentVariable, Path.Exists) is { } order)
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, order);
        }
    }

    /// <summary>The drivers to try, in SDL's order, as its hint lists them; null to leave SDL to its own.</summary>
    /// <param name="chosen">The hint as the player set it, if they did.</param>
    public static string? Order(
        IEnumerable<string> compiledIn, string? chosen, Func<string, string?> environment, Func<string, bool> exists)
    {
        if (chosen is { Length: > 0 } || SocketsOfTheServer(environment).Any(exists)) return null;

        var order = compiledIn.Where(driver => driver != SoundServer && !NamedOnly.Contains(driver)).ToList();
        return order.Count > 0 ? string.Join(",", order) : null;
    }

    /// <summary>Where the server's client library looks for it: a named remote in the runtime folders, or a path of its own.</summary>
    private static IEnumerable<string> SocketsOfTheServer(Func<string, string?> environment)
    {
        var remote = environment("PIPEWIRE_REMOTE") is { Length: > 0 } named ? named : "pipewire-0";
        if (Path.IsPathRooted(remote)) return [remote];

        string?[] folders = [environment("PIPEWIRE_RUNTIME_DIR"), environment("XDG_RUNTIME_DIR"), "/run/pipewire"];
        return folders.OfType<string>().Where(folder => folder.Length > 0).Select(folder => Path.Combine(folder, remote));
    }
}
