/*
 * Renders the sample scores and a set of murmurs and measures their samples for loudness, peaks
 * and clicks. QuietestVoice links the two: looping music must stay 5 dB below it and murmurs must
 * reach it, so speech stands out over the music. The remaining tests check the notes and mistakes
 * read from short score texts, and the phrases into which a spoken line is cut.
 */
namespace Velora.ContentBuilder.Tests;

public sealed class SoundTests
{
    /// <summary>
    /// In the decibels of Level. Looping music may reach -22 and murmurs start at -17, so changing
    /// this value moves both limits.
    /// </summary>
    private const double QuietestVoice = -17;

    [Fact]
    public void Every_score_is_audible_unclipped_and_free_of_clicks_and_music_stays_under_the_voices()
    {
        var rendered = ScoresStep.ReadAll(SampleSources()).AsParallel()
            .Select(entry => (entry.Score, entry.Score.Render().Samples)).ToList();

        // Assert.All passes on an empty list, so a folder without scores has to fail here.
        Assert.NotEmpty(rendered);
        Assert.All(rendered, entry =>
        {
            var (score, samples) = entry;
            var name = $"{score.Sheet}/{score.Cue}";
            Assert.True(samples.Max(Math.Abs) is > 0.1f and < 0.81f, $"{name} peaks at {samples.Max(Math.Abs)}");
            if (!score.Loops)
            {
                Assert.True(Math.Abs(samples[0]) + Math.Abs(samples[^1]) < 0.001, $"{name} starts or ends with a click");
                return;
            }

            // The second slice starts one sample later, so Zip pairs each sample with its
            // neighbour. The largest of these steps is the measure for the jump from the last
            // sample back to the first when the music repeats.
            var usualStep = samples[^200..].Zip(samples[^199..], (a, b) => Math.Abs(a - b)).Max();
            Assert.True(Math.Abs(samples[0] - samples[^1]) <= usualStep * 1.5, $"{name} jumps at its seam");
            Assert.True(Level(samples[..200]) > -60, $"{name} has a gap at its seam");
            Assert.InRange(Level(samples), -28, QuietestVoice - 5);
        });
    }

    [Fact]
    public void Notes_sound_at_their_pitch_and_time_and_accompaniments_follow_the_chords()
    {
        // At tempo 120 a beat lasts half a second. The flute's a4 is held by two dashes across the
        // bar line, three beats or 1.5 seconds. For the harp, B is the chord's bass from c4
        // upwards, a4 and then b4, and 2 is the second chord tone from there, e4 and then g4.
        var score = Read("cue A/1\ntempo 120 2\nchords: Am G/B\nflute 1: a4 -\n  | - bb4\nharp 1 from c4: B 2");

        var notes = score.Notes.Select(note => (Math.Round(note.Frequency), note.Start, note.Seconds));
        Assert.Equal([(440, 0, 1.5), (466, 1.5, 0.5), (440, 0, 0.5), (330, 0.5, 0.5), (494, 1, 0.5), (392, 1.5, 0.5)], notes);
    }

    [Theory]
    [InlineData("flute 1: c4", 1, "cue SHEET/CODE")]
    [InlineData("cue A/1", 1, "notes")]
    [InlineData("cue A/1\n\nkazoo 1: c4", 3, "kazoo")]
    [InlineData("cue A/1\nflute 1: h4", 2, "h4")]
    [InlineData("cue A/1\nchords: C Gx", 2, "Gx")]
    [InlineData("cue A/1\nchords: C F G\nflute 1: c4 | d4", 3, "fill 3")]
    public void A_mistake_names_its_line(string text, int line, string words)
    {
        var mistake = Assert.Throws<ContentException>(() => Read(text));

        Assert.Equal(line, mistake.Location.Line);
        Assert.Contains(words, mistake.Message);
    }

    /// <summary>
    /// Tags add no syllables, the twelve syllables without a comma are split into six and six, and
    /// a lone ellipsis still counts as one.
    /// </summary>
    [Theory]
    [InlineData("Well, <b>shall</b> we go?", "1 Pauses, 3 Asks")]
    [InlineData("The train will not stop at any station tonight!", "6 RunsOn, 6 Exclaims")]
    [InlineData("…", "1 Ends")]
    public void A_murmur_follows_the_syllables_and_punctuation_of_its_line(string text, string phrases) =>
        Assert.Equal(phrases, string.Join(", ", Phrase.Of(text).Select(phrase => $"{phrase.Syllables} {phrase.Ending}")));

    [Theory]
    [InlineData(95)]
    [InlineData(240)]
    public void Murmurs_are_clear_of_the_music_and_join_without_clicks(int pitch)
    {
        var murmur = new Murmur(new Speaker(pitch, Pace: 7, Lilt: 2));

        Assert.All(Enum.GetValues<Phrase.Tune>().Select(tune => murmur.Say(new Phrase(7, tune))), sound =>
        {
            Assert.InRange(sound.Seconds, 0.8, 1.6);
            Assert.InRange(Level(sound.Samples), QuietestVoice, -12);
            Assert.InRange(sound.Samples.Max(Math.Abs), 0.3, 0.81);
            // Both ends are exactly zero, so murmurs played one after another meet without a step.
            Assert.Equal((0f, 0f), (sound.Samples[0], sound.Samples[^1]));
        });
    }

    /// <summary>
    /// The mean square in decibels: a steady 0.1 gives 0.01, which is -20. Silence gives negative
    /// infinity and so fails every lower limit.
    /// </summary>
    private static double Level(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    private static Score Read(string text)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "test.score"), text);
            // Single needs the text to hold exactly one cue, and it finishes the reading before
            // the folder is deleted.
            return ScoresStep.ReadAll(new SourceTree(folder.FullName)).Single().Score;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static SourceTree SampleSources()
    {
        // Climbs from the test binaries to the folder that holds the solution file, so the tests
        // have to run from somewhere beneath it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Velora.slnx"))) root = root.Parent!;
        return new SourceTree(Path.Combine(root.FullName, "content"));
    }
}
