/*
 * Turns a JSON text into lists of voice codes by kind and character, and picks from them at
 * random. The constructor parses once; ApplyVoiceMaster can later attach master rows to the codes
 * found there. A lookup first narrows to one code list, then samples it and maps the code to a row
 * or a sound name. An unknown kind or character gives an empty list, not an exception. Sound names
 * can be had before the master has come, voice rows cannot.
 */
using System.Text.Json;

namespace App.Packages;

/// <summary>The candidate voice codes of each moment and character, and the master rows that go with them.</summary>
public sealed class VoiceTable
{
    /// <summary>
    /// Outer keys must equal the enum names of HardCodeVoiceKind exactly, since lookups use
    /// ToString. ReadKind drops characters without codes, so no inner array is empty.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, string[]>> codesByKind;
    private Dictionary<string, VoiceMst.Voice> voiceMaster = [];

    /// <summary>Whatever in the text is not shaped like <c>{kind: {character: [code]}}</c> is left out.</summary>
    public VoiceTable(string json) => codesByKind = Entries(Parse(json)).ToDictionary(kind => kind.Key, kind => ReadKind(kind.Value));

    /// <summary>Without a master, as after a failed request, the rows that are known stay.</summary>
    public void ApplyVoiceMaster(VoiceMst? master)
    {
        if (master is null) return;

        // One code may stand under several kinds or characters; Distinct keeps it from reaching
        // ToDictionary twice, which throws on a repeated key.
        var codes = codesByKind.Values.SelectMany(characters => characters.Values).SelectMany(list => list).Distinct();
        voiceMaster = codes.Select(master.GetByVoiceCd).OfType<VoiceMst.Voice>().ToDictionary(voice => voice.VoiceCd);
    }

    /// <summary>The source name of a random voice of any character.</summary>
    public string? Find(HardCodeVoiceKind kind) => SourceNameOf(CodesOfAnybody(kind).Sample());

    public string? Find(HardCodeVoiceKind kind, string? charaCode) => SourceNameOf(CodesOf(kind, charaCode).Sample());

    public VoiceMst.Voice? FindVoice(HardCodeVoiceKind kind) => RowOf(CodesOfAnybody(kind).Sample());

    public VoiceMst.Voice? FindVoice(HardCodeVoiceKind kind, string? charaCode) => RowOf(CodesOf(kind, charaCode).Sample());

    public VoiceMst.Voice[] FindAllVoices(HardCodeVoiceKind kind, string? charaCode) =>
        [.. CodesOf(kind, charaCode).Select(RowOf).OfType<VoiceMst.Voice>()];

    /// <summary>
    /// Draws a character's list here and leaves the code to the caller, so a character's number of
    /// codes does not weigh on the first draw.
    /// </summary>
    private string[] CodesOfAnybody(HardCodeVoiceKind kind) => codesByKind.GetValueOrDefault(kind.ToString())?.Values.Sample() ?? [];

    private string[] CodesOf(HardCodeVoiceKind kind, string? charaCode) =>
        string.IsNullOrEmpty(charaCode) ? [] : codesByKind.GetValueOrDefault(kind.ToString())?.GetValueOrDefault(charaCode) ?? [];

    private VoiceMst.Voice? RowOf(string? code) => code is null ? null : voiceMaster.GetValueOrDefault(code);

    /// <summary>
    /// Without a row, or with a row that has no SoundName, the name is built from the code itself.
    /// </summary>
    private string? SourceNameOf(string? code) =>
        code is null ? null : RowOf(code)?.SoundName ?? Adx2CueInfo.CreateCueInfoName(BuiltInSheet.Voice, code);

    private static object? Parse(string json)
    {
        try
        {
            return LooseJson.Parse(json);
        }
        catch (JsonException error)
        {
            Log.Error($"The voice table cannot be read: {error.Message}");
            return null;
        }
    }

    private static Dictionary<string, object?> Entries(object? value) => value as Dictionary<string, object?> ?? [];

    private static Dictionary<string, string[]> ReadKind(object? characters) => Entries(characters)
        .Select(character => (character.Key, Codes: (character.Value as List<object?> ?? []).OfType<string>().ToArray()))
        .Where(character => character.Codes.Length > 0)
        .ToDictionary();
}
