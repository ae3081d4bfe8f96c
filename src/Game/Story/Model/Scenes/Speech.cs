using Velora.StoryDriver;

namespace App.Story;

/// <summary>What a page says, and who says it.</summary>
public sealed record Speech(string Id, string Text, string Speaker, Voice? VoiceData)
{
    /// <summary>Empty without a voice.</summary>
    public string VoiceName => VoiceData?.SoundSourceName ?? "";

    public static Speech Create(IScenes master) => new(master.SceneCd, master.StoryText, master.NameWindowText, Voice.Create(master));
}
