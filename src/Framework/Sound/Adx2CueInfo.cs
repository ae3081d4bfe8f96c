namespace Velora.Sound;

/// <summary>The two parts of a source name, "sheet/cue".</summary>
public sealed record Adx2CueInfo(string CueSheet, string Cue)
{
    public string Name => CreateCueInfoName(CueSheet, Cue);

    public static string CreateCueInfoName(string sheet, string? cue) => $"{sheet}/{cue}";

    /// <summary>Null unless the name has exactly one slash.</summary>
    public static Adx2CueInfo? Find(string? sourceName) => sourceName?.Split('/') is [var sheet, var cue] ? new(sheet, cue) : null;
}
