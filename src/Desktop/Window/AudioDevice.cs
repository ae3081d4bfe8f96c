using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velora.Desktop;

/// <summary>
/// The system's default output, which pulls from the mixer on a thread of its own. While nothing is to be heard the device is paused,
/// so that the mixer is not asked for silence 21 times a second, and it is resumed in the frame that asks for the next sound.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockSamples = 1024;

    /// <summary>
    /// 46 ms at the mixer's rate, where SDL would take half that: its thread then wakes 21 times a second rather than 43. A sound starts
    /// in the frame that asks for it, a frame is 33 ms, and a tap's sound is heard at most 23 ms later than with the smaller buffer.
    /// </summary>
    private const string DeviceSampleFrames = "2048";

    private readonly SDL_AudioStream* stream;
    private GCHandle<AudioMixer> mixer;
    private bool isPaused;

    private AudioDevice(SDL_AudioStream* stream, GCHandle<AudioMixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <summary>Raised on the device's thread when it has nothing more to play, so that a sleeping loop wakes to <see cref="Follow"/>.</summary>
    public event Action? WentQuiet
    {
        add => mixer.Target.WentQuiet += value;
        remove => mixer.Target.WentQuiet -= value;
    }

    /// <summary>On the game's thread after each step: pauses a device that has nothing to play, and resumes it for a new sound.</summary>
    public void Follow()
    {
        var isQuiet = mixer.Target.IsQuiet;
        if (isQuiet == isPaused)
        {
            return;
        }

        isPaused = isQuiet;
        if (isQuiet)
        {
            SDL_PauseAudioStreamDevice(stream);
        }
        else
        {
            SDL_ResumeAudioStreamDevice(stream);
        }
    }

    /// <summary>Starts playing, or gives null when there is no device, which the log then tells in one line.</summary>
    public static AudioDevice? TryOpen(AudioMixer mixer)
    {
        QuietenAlsa();
        AudioDrivers.Choose();
        if (SDL_GetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES) is not { Length: > 0 })
        {
            SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceSampleFrames);
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            ReportSilence();
            return null;
        }

        var handle = new GCHandle<AudioMixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioMixer.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(handle));
        if (stream is null)
        {
            ReportSilence();
            handle.Dispose();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new AudioDevice(stream, handle);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    private static void ReportSilence() => Log.Info($"No sound device, so the game plays silently: {SDL_GetError()}");

    /// <summary>
    /// Stops the Linux sound library from writing to the terminal, as it does line after line where there is no sound card. What the
    /// player needs to know of it reaches the log through SDL's error. SDL loads the same library, whose handler is one for the process.
    /// </summary>
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaError);
        }
    }

    // The library passes more arguments after the format, which a handler that reads none of them may leave alone.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var mixer = GCHandle<AudioMixer>.FromIntPtr(mixerHandle).Target;
        var block = stackalloc float[BlockSamples];
        for (var remaining = bytesWanted / sizeof(float); remaining > 0; remaining -= BlockSamples)
        {
            var count = Math.Min(remaining, BlockSamples);
            mixer.Read(new Span<float>(block, count));
            SDL_PutAudioStreamData(stream, (nint)block, count * sizeof(float));
        }
    }
}
