/*
 * Maps a direction to a new Stage and leaves the one it was given untouched. Apply picks the
 * method by the first word; the method looks words up in the tables of Stagecraft, has the plan
 * require the pictures and cues they name, and returns a changed copy. What lasts goes into
 * properties such as Background, Figures or Moods, while what belongs to the coming page goes into
 * Passing or Transition, which Stage.Settled empties.
 */
namespace Velora.ContentBuilder;

/// <summary>Carries out the directions in square brackets, and makes sure that what they name exists.</summary>
public sealed class Director(ContentPlan plan, Stagecraft craft)
{
    private const string MusicSheet = "STORY_BGM";
    private const string SoundSheet = "STORY_SE";

    /// <summary>
    /// Indexed by the number of names: one stands in the centre, two go left and right, three fill
    /// left, centre and right. Four or more find no entry, which Show reports.
    /// </summary>
    private static readonly int[][] PositionsByCount =
        [[], [Figure.Centre], [Figure.Left, Figure.Right], [Figure.Left, Figure.Centre, Figure.Right]];

    /// <summary>
    /// Serves only the error message of Apply. It includes title, movie and pause, which
    /// TicketCompiler.Direct handles before a direction gets here.
    /// </summary>
    private static readonly string[] OtherDirections =
        ["place", "still", "show", "exit", "clear", "wear", "cutin", "music", "sound", "title", "movie", "pause"];

    /// <summary>
    /// The fixed words are tried first, so they hide an effect or mood of the same name; an effect
    /// likewise hides a mood.
    /// </summary>
    public Stage Apply(Stage stage, ScriptLine direction) => direction.Word(0) switch
    {
        "place" => Place(stage, direction.Rest),
        "still" => Still(stage, direction.Rest),
        "show" => Show(stage, direction.Rest),
        "exit" => Exit(stage, direction.Rest),
        "clear" => stage with { Figures = [] },
        "wear" => Wear(stage, direction.Rest),
        "cutin" => CutIn(stage, direction.Rest),
        "music" => Music(stage, direction.Rest),
        "sound" => Sound(stage, direction.Rest),
        var word when craft.Effects.Knows(word) => Effect(stage, direction),
        var word when craft.Moods.Knows(word) => Mood(stage, direction),
        var word => throw direction.ExpectedOneOf("a direction", [.. OtherDirections, .. craft.Effects.Words, .. craft.Moods.Words], word),
    };

    private Stage Place(Stage stage, ScriptLine words)
    {
        // Looks for the transition after the first word, which belongs to the picture's name:
        // "garden night blend" gives bg_garden_night.jpg with the transition blend.
        var transition = words.Words.Skip(1).LastOrDefault(craft.Transitions.Knows) ?? "";
        var picture = $"bg_{string.Join('_', words.Words.Where(word => word != transition))}.jpg";
        StoryPictures.RequireBackground(plan, picture, words.At);
        return stage.WithBackground(picture, craft.Transitions.Meaning(transition, words), isStill: false);
    }

    private Stage Still(Stage stage, ScriptLine code)
    {
        StoryPictures.RequireStillOrCard(plan, code.Text, code.At);
        return stage.WithBackground($"{code.Text}.jpg", craft.Transitions.Meaning("blend", code), isStill: true);
    }

    private Stage Show(Stage stage, ScriptLine names)
    {
        var positions = PositionsByCount.ElementAtOrDefault(names.Words.Length) ?? throw names.Expected("at most three characters");
        var figures = names.Words.Zip(positions, (name, position) => new Figure(craft.Cast.Meaning(name, names), position));
        return stage with { Figures = [.. figures] };
    }

    private Stage Exit(Stage stage, ScriptLine words)
    {
        var who = craft.Cast.Meaning(words.Word(0), words);
        var figure = stage.Figures.Find(figure => figure.Who == who) ?? throw words.Expected("somebody who is on stage", words.Word(0));
        // The figure stays in the list, marked as leaving, so that the coming page can still play
        // the exit; Stage.Settled removes it afterwards.
        var leaving = figure with { IsLeaving = true, Passing = craft.Exits.Meaning(words.Rest.Text, words) };
        return stage with { Figures = stage.Figures.Replace(figure, leaving) };
    }

    private Stage Wear(Stage stage, ScriptLine words) => stage with
    {
        Fashions = stage.Fashions.SetItem(craft.Cast.Meaning(words.Word(0), words), craft.Fashions.Meaning(words.Rest.Text, words)),
    };

    private Stage CutIn(Stage stage, ScriptLine words)
    {
        if (craft.CutInExits.Knows(words.Text))
        {
            var shown = stage.CutIn ?? throw words.At.Error("expected a cut-in on screen to take out");
            // The stage forgets the cut-in, so the file's name has to travel with the passing keys
            // for the page that takes it out.
            return stage.WithPassing(craft.CutInExits.Meaning(words.Text, words).With(new { cut_in_file = shown })) with { CutIn = null };
        }

        var picture = $"{words.Word(0)}.png";
        StoryPictures.RequireCutIn(plan, picture, words.At);
        return stage.WithPassing(craft.CutInEntrances.Meaning(words.Rest.Text, words)) with { CutIn = picture };
    }

    private Stage Music(Stage stage, ScriptLine words)
    {
        if (craft.MusicEnds.Knows(words.Text))
        {
            return stage.WithPassing(craft.MusicEnds.Meaning(words.Text, words).With(new { bgm_sheet = MusicSheet }));
        }

        var cue = craft.Music.Meaning(words.Word(0), words);
        plan.Require("cue", $"{MusicSheet}/{cue}", words.At);
        return stage.WithPassing(craft.MusicStarts.Meaning(words.Rest.Text, words).With(new { bgm_sheet = MusicSheet, bgm_cue = cue }));
    }

    /// <summary>
    /// Sheet and cue share one key, so of two sounds before the same page the later replaces the
    /// earlier.
    /// </summary>
    private Stage Sound(Stage stage, ScriptLine words)
    {
        var cue = $"{SoundSheet}/{craft.Sounds.Meaning(words.Word(0), words)}";
        plan.Require("cue", cue, words.At);
        return stage.WithPassing(craft.SoundModes.Meaning(words.Rest.Text, words).With(new { se_sound_cd = cue }));
    }

    private Stage Effect(Stage stage, ScriptLine direction) =>
        stage.WithPassing(craft.Effects.Meaning(direction.Word(0), direction).Meaning(direction.Rest.Text, direction));

    private Stage Mood(Stage stage, ScriptLine direction)
    {
        // A mood lasts from page to page under its own word until the variant none removes it;
        // none is tested first and so needs no entry in the mood's table.
        var (mood, variant) = (direction.Word(0), direction.Rest.Text);
        return stage with
        {
            Moods = variant == "none"
                ? stage.Moods.Remove(mood)
                : stage.Moods.SetItem(mood, craft.Moods.Meaning(mood, direction).Meaning(variant, direction)),
        };
    }
}
