namespace Velora.Sound;

/// <summary>The cue sheets that are registered, by name.</summary>
public sealed class Adx2SoundSetting
{
    private const string SheetSuffix = ".acb";
    private const string BuiltInPrefix = "BUILDIN_";

    private readonly Dictionary<string, CueSheet> sheets = [];

    public enum AddCueSheetStatus
    {
        AcbFileNotFound = -2,
        AlreadyRegistered = -1,
        Success = 1,
    }

    /// <param name="readSheet">Reads the sheet in a file of that name, or gives null when there is none.</param>
    public AddCueSheetStatus AddCueSheet(string name, Func<string, CueSheet?> readSheet)
    {
        if (sheets.ContainsKey(name)) return AddCueSheetStatus.AlreadyRegistered;

        try
        {
            if (readSheet(name + SheetSuffix) is not { } sheet) return AddCueSheetStatus.AcbFileNotFound;

            sheets[name] = sheet;
            return AddCueSheetStatus.Success;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Error($"The cue sheet {name} cannot be read: {error.Message}");
            return AddCueSheetStatus.AcbFileNotFound;
        }
    }

    /// <summary>Releases the sheet. Its cues that are being decoded still play.</summary>
    public void RemoveCueSheet(string name)
    {
        if (sheets.Remove(name, out var sheet)) sheet.Dispose();
    }

    /// <summary>The built-in sheets stay, unless <paramref name="withBuiltIn"/>.</summary>
    public void RemoveAllCueSheet(bool withBuiltIn = false)
    {
        foreach (var name in sheets.Keys.Where(name => withBuiltIn || !name.StartsWith(BuiltInPrefix, StringComparison.Ordinal)).ToList())
        {
            RemoveCueSheet(name);
        }
    }

    public bool Exists(Adx2CueInfo cue) => sheets.TryGetValue(cue.CueSheet, out var sheet) && sheet.Contains(cue.Cue);

    /// <summary>Decodes the sound of a cue that exists on another thread. The job fails when it is damaged.</summary>
    public Job<AudioClip> Load(Adx2CueInfo cue, GameHost host) => sheets[cue.CueSheet].LoadInBackground(cue.Cue, host);
}
