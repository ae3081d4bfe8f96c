using System.Text.Json;
using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>Packs cue sheets, and knows from a sheet's name where the client looks for it.</summary>
public static partial class CueSheetFile
{
    /// <summary>The kind under which every "SHEET/code" is defined, for references from other sources.</summary>
    public const string CueKind = "cue";

    private const string ShippedPrefix = "BUILDIN_";

    private static readonly Dictionary<string, string> SoundPackages = new()
    {
        ["BUILDIN_SE"] = "PackageSEBuildin",
        ["BUILDIN_BGM"] = "PackageBGMBuildin",
        ["STORY_SE"] = "PackageSEStory",
        ["STORY_BGM"] = "PackageBGMStory",
    };

    /// <param name="cues">For each cue, the names of the waves that it plays in a row.</param>
    public static void Add(
        ContentPlan plan,
        string sheet,
        Dictionary<string, string[]> cues,
        IEnumerable<(string Name, Recipe Wav)> waves,
        Location? at = null)
    {
        var index = ("cues.json", Recipe.Of(JsonSerializer.Serialize(cues)));
        var file = Recipe.Zip([index, .. waves.Select(wave => ($"{wave.Name}.wav", wave.Wav))]);
        var outputs = OutputsOf(sheet).ToList();
        if (outputs.Count == 0) throw (at ?? plan.Origin).Error($"expected a sheet such as STORY_BGM or VOICE_COMMON, found {sheet}");

        foreach (var output in outputs) plan.Add(output, file, at);
        foreach (var cue in cues.Keys) plan.Define(CueKind, $"{sheet}/{cue}");
    }

    private static IEnumerable<Output> OutputsOf(string sheet)
    {
        var name = $"{sheet}.acb";
        if (sheet.StartsWith(ShippedPrefix)) yield return Output.BuiltIn($"Sound/{name}");
        if (SoundPackages.TryGetValue(sheet, out var package)) yield return Output.Package(package, name);
        if (VoiceSheetPattern().Match(sheet) is { Success: true, Groups: var voice })
        {
            var area = CultureInfo.InvariantCulture.TextInfo.ToTitleCase(voice["area"].Value.ToLowerInvariant());
            yield return Output.Package($"PackageVoice{area}", name, voice["partition"].Success ? int.Parse(voice["partition"].Value) : 1);
        }
    }

    [GeneratedRegex(@"^VOICE_(?<area>[A-Z]+)(_(?<partition>\d+))?$")]
    private static partial Regex VoiceSheetPattern();
}
