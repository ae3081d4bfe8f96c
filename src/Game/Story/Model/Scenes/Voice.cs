/*
 * Names the recording of a scene's line as sheet and code; unless both are given, Create returns
 * null and the line has no voice.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>The recording of a line.</summary>
public sealed record Voice(string Code, string Sheet)
{
    public string SoundSourceName => $"{Sheet}/{Code}";

    public static Voice? Create(IScenes master) =>
        master is { VoiceCd: not "", VoiceSheet: not "" } ? new Voice(master.VoiceCd, master.VoiceSheet) : null;
}
