namespace App.Packages;

public sealed partial class PackageDataManager
{
    private static Adx2SoundSubSystem Sound => CriWareManager.Instance.Sound;

    /// <summary>Registers the sheet of every loaded voice package; one that is registered already stays as it is.</summary>
    public void AddVoicesToCueSheet()
    {
        foreach (var package in loaded.Values.OfType<PackageVoiceBase>())
        {
            Sound.AddCueSheet(package.GetSheetName(), package.Binder);
        }
    }

    /// <summary>Null when no such package is loaded.</summary>
    public Adx2SoundSetting.AddCueSheetStatus? AddVoicesToCueSheet<T>(string sheetName)
        where T : PackageDataRequest => FindPackage<T>() is { } package ? Sound.AddCueSheet(sheetName, package.Binder) : null;

    public void RemoveVoiceToCueSheet<T>(string sheetName)
        where T : PackageDataRequest
    {
        if (FindPackage<T>() is not null)
        {
            Sound.RemoveCueSheet(sheetName);
        }
    }
}
