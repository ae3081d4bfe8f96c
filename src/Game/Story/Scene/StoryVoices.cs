namespace App.Story;

/// <summary>Makes the lines that the story screens play ready to be heard.</summary>
public static class StoryVoices
{
    /// <summary>The character's line for a moment, with its sheet registered.</summary>
    public static VoiceMst.Voice? Find(HardCodeVoiceKind kind, string charaCd)
    {
        var voice = HardCodeVoice.FindVoice(kind, charaCd);
        if (voice is not null) AddCueSheet(voice.Sheet);
        return voice;
    }

    /// <summary>Registers a sheet of the common, story or home voices, if their package is loaded. Other sheets need nothing.</summary>
    public static void AddCueSheet(string sheet)
    {
        var packages = PackageDataManager.Instance;
        switch (PackageVoiceBase.CreatePackageName(sheet))
        {
            case nameof(PackageVoiceCommon):
                packages.AddVoicesToCueSheet<PackageVoiceCommon>(sheet);
                break;
            case nameof(PackageVoiceStory):
                packages.AddVoicesToCueSheet<PackageVoiceStory>(sheet);
                break;
            case nameof(PackageVoiceMypage):
                packages.AddVoicesToCueSheet<PackageVoiceMypage>(sheet);
                break;
        }
    }
}
