/*
 * Finds voiced lines by code for their text and sound name, and logs an error when a code has no
 * row.
 */
namespace App.Api;

/// <summary>Voiced lines with their texts.</summary>
public sealed class VoiceMst
{
    public List<Voice> VoiceMstList { get; init; } = [];

    /// <summary>
    /// A missing row is logged but does not throw; the caller still gets null and has to handle it.
    /// </summary>
    public Voice? GetByVoiceCd(string voiceCd)
    {
        var found = VoiceMstList.Find(voice => voice.VoiceCd == voiceCd);
        if (found == null)
        {
            Log.Error($"No master row for voice {voiceCd}");
        }

        return found;
    }

    /// <summary>One voiced line.</summary>
    public sealed class Voice
    {
        public string VoiceCd { get; init; } = "";
        public string CharaCd { get; init; } = "";
        public string MessageText { get; init; } = "";
        public string Sheet { get; init; } = "";

        public string SoundName => $"{Sheet}/{VoiceCd}";
    }
}
