using System.Text.Json;

namespace Velora.ContentBuilder;

/// <summary>Packs a movie: a zip file of "movie.json", numbered JPEG frames and "sound.wav".</summary>
public static class MovieFile
{
    /// <summary>Scores filed under this name are soundtracks; it is no cue sheet.</summary>
    public const string Sheet = "MOVIE";

    private const double FadeOutSeconds = 1.2;

    /// <param name="soundtrack">The NAME of a score headed "cue MOVIE/NAME". It is cut or padded to the length of the frames.</param>
    public static Recipe Of(ContentPlan plan, IReadOnlyList<Recipe> frames, int framesPerSecond, string soundtrack, Location at)
    {
        var (score, file) = ScoresStep.ReadAll(plan.Sources)
            .FirstOrDefault(entry => (entry.Score.Sheet, entry.Score.Cue) == (Sheet, soundtrack));
        if (score is null) throw at.Error($"expected a score headed 'cue {Sheet}/{soundtrack}'");

        var seconds = (double)frames.Count / framesPerSecond;
        var sound = plan.Recipe("soundtrack", [file, soundtrack, seconds], () => score.Render().FittedTo(seconds, FadeOutSeconds).ToWav());
        return Recipe.Zip(
        [
            ("movie.json", Recipe.Of(JsonSerializer.Serialize(new { framesPerSecond, frameCount = frames.Count }))),
            ("sound.wav", sound),
            .. frames.Select((frame, index) => ($"{index}.jpg", frame)),
        ]);
    }
}
