/*
 * Checks which drivers AudioDrivers.Order puts forward, given those compiled in, a driver chosen
 * by name and the place of the PipeWire socket. The environment and the file check are passed in
 * as functions, so the machine's own sound setup plays no part.
 */
using Velora.Desktop;

namespace Velora.Journeys;

public sealed class AudioDriversTests
{
    /// <summary>
    /// The disk and dummy drivers are compiled in too, yet no expected order contains them.
    /// </summary>
    private static readonly string[] CompiledIn = ["pipewire", "pulseaudio", "alsa", "jack", "disk", "dummy"];

    /// <summary>
    /// Null is expected where the socket is found or a driver is chosen. A remote name such as
    /// pipewire-1 is looked for in the runtime folder, while an absolute path is taken as it stands
    /// and replaces the usual places.
    /// </summary>
    [Theory]
    [InlineData("", "", null, "pulseaudio,alsa,jack")]
    [InlineData("/run/user/7/pipewire-0", "", null, null)]
    [InlineData("/run/pipewire/pipewire-0", "", null, null)]
    [InlineData("/run/user/7/pipewire-1", "", null, "pulseaudio,alsa,jack")]
    [InlineData("/run/user/7/pipewire-1", "pipewire-1", null, null)]
    [InlineData("/tmp/sound", "/tmp/sound", null, null)]
    [InlineData("/run/user/7/pipewire-0", "/tmp/sound", null, "pulseaudio,alsa,jack")]
    [InlineData("", "", "pipewire", null)]
    public void The_sound_server_is_tried_only_where_its_socket_is_and_a_chosen_driver_stands(
        string socket, string remote, string? chosen, string? order)
    {
        var environment = new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = "/run/user/7", ["PIPEWIRE_REMOTE"] = remote };

        Assert.Equal(order, AudioDrivers.Order(CompiledIn, chosen, environment.GetValueOrDefault, path => path == socket));
    }
}
