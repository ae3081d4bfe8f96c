/*
 * Gives static access to the voice table held by the VoiceTableLoader singleton. Initialize loads
 * the table and then the voice master; the Find methods query the table, and the PlayVoice methods
 * send the source name they find to the voice channel.
 */
namespace App.Packages;

/// <summary>Picks and plays the voices that the client chooses by itself. Until a table is loaded it finds and plays nothing.</summary>
public static class HardCodeVoice
{
    public static bool IsInitialized => Table is not null;

    private static VoiceTableLoader Loader => Singleton.Of<VoiceTableLoader>();

    /// <summary>
    /// Read from the loader on each use, so a table that arrives later is picked up without further
    /// steps.
    /// </summary>
    private static VoiceTable? Table => Loader.Table;

    /// <summary>
    /// The master step starts only after the table step has called back.
    /// </summary>
    public static IEnumerator Initialize()
    {
        yield return LoadTable();
        yield return ApplyVoiceMaster();
    }

    /// <summary>
    /// Wait.For passes its own completion action as the callback, which ends the wait.
    /// </summary>
    public static IEnumerator LoadTable()
    {
        yield return Wait.For(LoadVoiceTable);
    }

    public static IEnumerator ApplyVoiceMaster()
    {
        yield return Wait.For(LoadVoiceMaster);
    }

    public static void LoadVoiceTable(Action? callback) => Loader.LoadTable(callback);

    public static void LoadVoiceMaster(Action? callback) => Loader.LoadMaster(callback);

    /// <summary>The source name of a random voice of any character.</summary>
    public static string? Find(HardCodeVoiceKind kind) => Table?.Find(kind);

    public static string? Find(HardCodeVoiceKind kind, string? charaCode) => Table?.Find(kind, charaCode);

    public static VoiceMst.Voice? FindVoice(HardCodeVoiceKind kind, string? charaCode) => Table?.FindVoice(kind, charaCode);

    /// <summary>
    /// Gives an empty array, not null, while there is no table, so callers can loop over it
    /// directly.
    /// </summary>
    public static VoiceMst.Voice[] FindAllVoices(HardCodeVoiceKind kind, string? charaCode) => Table?.FindAllVoices(kind, charaCode) ?? [];

    public static void PlayVoice(HardCodeVoiceKind kind) => Play(Find(kind));

    public static void PlayVoice(HardCodeVoiceKind kind, string? charaCode) => Play(Find(kind, charaCode));

    private static void Play(string? sourceName) => CriWareManager.Instance.Sound.Play(SoundChannelKind.Voice, sourceName);
}
