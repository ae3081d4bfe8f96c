using Velora.StoryDriver;

namespace App.Story;

/// <summary>The reading settings' sample voice: the partner calling out the game's title.</summary>
public sealed class PartnerSampleVoice : ISampleVoice
{
    private const string DefaultVoiceCharaCd = "1";

    public string? FindSoundName()
    {
        var partner = ApiRequestManager.Instance.FindUserClassData<UserStatus>()?.CharaCd;
        var speaker = partner is null or CharaMst.CommonCharaCd ? DefaultVoiceCharaCd : partner;
        return HardCodeVoice.FindVoice(HardCodeVoiceKind.Title_Call, speaker)?.SoundName;
    }
}
