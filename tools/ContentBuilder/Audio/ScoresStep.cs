/*
 * Groups the scores of all files by sheet, so that one sheet may draw on several files, and passes
 * each group to CueSheetFile. MovieFile shares ReadAll to find its soundtracks, which are left out
 * here.
 */
namespace Velora.ContentBuilder;

/// <summary>Renders the music and sound effects of every feature's scores into their cue sheets.</summary>
public sealed class ScoresStep : ContentStep
{
    public override void Declare(ContentPlan plan)
    {
        var scores = ReadAll(plan.Sources).Where(entry => entry.Score.Sheet != MovieFile.Sheet);
        foreach (var sheet in scores.GroupBy(entry => entry.Score.Sheet))
        {
            // This check comes before ToDictionary, which would throw on a repeated cue without
            // naming the file.
            if (sheet.GroupBy(entry => entry.Score.Cue).FirstOrDefault(cue => cue.Count() > 1) is { } repeated)
            {
                throw repeated.Last().File.At().Error($"expected one score for {sheet.Key}/{repeated.Key}");
            }

            // Each cue plays a single wave of the same name.
            var cues = sheet.ToDictionary(entry => entry.Score.Cue, entry => new[] { entry.Score.Cue });
            var waves = sheet.Select(entry => (entry.Score.Cue, Render(plan, entry.Score, entry.File)));
            CueSheetFile.Add(plan, sheet.Key, cues, waves, sheet.First().File.At());
        }
    }

    public static IEnumerable<(Score Score, SourceFile File)> ReadAll(SourceTree sources) =>
        sources.Find("**/*.score").SelectMany(ScoreReader.Read, (file, score) => (score, file));

    /// <summary>
    /// The input is the whole file, so a change to one cue touches the recipes of its neighbours
    /// too.
    /// </summary>
    private static Recipe Render(ContentPlan plan, Score score, SourceFile file) =>
        plan.Recipe($"{score.Sheet}/{score.Cue}", [file], () => score.Render().ToWav());
}
