/*
 * Works through a block's lines in order with two pieces of running state: the stage as the
 * directions have left it, and the loose ends that still lack the code of their next scene. Most
 * directions change the stage through Director; narration and speech go through AddPage, which
 * writes the stage out as a scene and then settles it. AddScene numbers the scene and fills its
 * code into the loose ends. AddChoice runs each answer's lines from the same stage and joins the
 * branches again. An instance serves one ticket.
 */
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>Turns the lines of one block into the linked scenes of a ticket.</summary>
public sealed class TicketCompiler
{
    private const int ListChoice = 1;
    private const int TouchChoice = 2;
    private const int MostAnswers = 3;
    private const float OpeningShotSeconds = 0.25f;
    private const string NextSceneKey = "next_scene_cd";
    private const string TitlePage = "fr_chapter";

    private readonly ContentPlan plan;
    private readonly Stagecraft craft;
    private readonly TextFitter fitter;
    private readonly Director director;
    private readonly Ticket ticket;
    private Stage stage = new();

    /// <summary>The scenes and answers that lead to whichever scene comes next.</summary>
    private List<JsonObject> looseEnds = [];

    private TicketCompiler(ContentPlan plan, Stagecraft craft, TextFitter fitter, Ticket ticket)
    {
        (this.plan, this.craft, this.fitter, this.ticket) = (plan, craft, fitter, ticket);
        director = new Director(plan, craft);
    }

    /// <summary>Reports every faulty line to the plan, and compiles the others.</summary>
    public static Ticket Compile(string code, Block block, ContentPlan plan, Stagecraft craft, TextFitter fitter)
    {
        var ticket = new Ticket(code, block);
        new TicketCompiler(plan, craft, fitter, ticket).Compile(new Queue<ScriptLine>(block.Body));
        if (ticket.Scenes.Count == 0) plan.Report(block.At.Error("expected at least one page"));
        return ticket;
    }

    private void Compile(Queue<ScriptLine> lines)
    {
        while (lines.TryPeek(out var line))
        {
            if (Answer.IsAnswer(line))
            {
                // Taken off the queue outside Guard, so that a faulty choice is passed over whole
                // and the loop goes on behind it.
                var branches = TakeBranches(lines);
                plan.Guard(line.At, () => AddChoice(branches, line.At));
            }
            else
            {
                Add(lines.Dequeue());
            }
        }
    }

    private static List<(ScriptLine Answer, List<ScriptLine> Lines)> TakeBranches(Queue<ScriptLine> lines)
    {
        var branches = new List<(ScriptLine Answer, List<ScriptLine> Lines)>();
        while (lines.TryPeek(out var line) && (Answer.IsAnswer(line) || line.IsIndented))
        {
            if (Answer.IsAnswer(line))
            {
                branches.Add((lines.Dequeue(), []));
            }
            else
            {
                // There is a branch to add to, because Compile calls this only when the first line
                // is an answer.
                branches[^1].Lines.Add(lines.Dequeue());
            }
        }

        return branches;
    }

    private void Add(ScriptLine line) => plan.Guard(line.At, () =>
    {
        if (line.Text.StartsWith('['))
        {
            Direct(line);
        }
        else if (Speech.IsSpoken(line))
        {
            AddSpeech(Speech.Parse(line, craft), line.At);
        }
        else
        {
            AddPage(new { story_text = fitter.FitPage(line.Text, line.At) }, line.At);
        }
    });

    private void Direct(ScriptLine line)
    {
        if (!line.Text.EndsWith(']')) throw line.Expected("directions that end with ]");

        foreach (var direction in (line with { Text = line.Text[1..^1] }).Split(';'))
        {
            // Title, movie and pause add a scene at once, so directions before them on the line
            // have already been applied and those after them wait for a later page.
            switch (direction.Word(0))
            {
                case "title":
                    AddTitle(direction.Rest);
                    break;
                case "movie":
                    AddMovie(direction.Rest);
                    break;
                case "pause":
                    AddPage(new { }, direction.At);
                    break;
                default:
                    stage = director.Apply(stage, direction);
                    break;
            }
        }
    }

    private void AddTitle(ScriptLine words)
    {
        if (words.Split('/') is not [var main, var sub]) throw words.Expected("\"main title / subtitle\"");

        // A title page cannot name a background, so the place that a ticket opens on gets a moment of its own first.
        if (ticket.Scenes.Count == 0 && stage.Background is not null) AddPage(new { auto_play = OpeningShotSeconds }, words.At);

        // Goes past AddPage, so the stage is not settled here and its passing keys wait for the
        // next page.
        AddScene(StoryJson.Of(new
        {
            background = new { img_hash = TitlePage },
            frontispiece_title = Typography.Polish(main.Text),
            frontispiece_subtitle = Typography.Polish(sub.Text),
        }));
    }

    private void AddMovie(ScriptLine name)
    {
        if (!name.Text.StartsWith("mv", StringComparison.Ordinal)) throw name.Expected("a movie whose name begins with mv");

        StoryPictures.RequireMovie(plan, name.Text, name.At);
        AddScene(StoryJson.Of(new { background = new { img_hash = name.Text } }));
    }

    private void AddSpeech(Speech speech, Location at)
    {
        stage = stage.WithSpeaker(speech);
        var page = StoryJson.Of(new { story_text = fitter.FitPage(speech.Text, at), name_window_text = speech.Speaker?.Name ?? "%NAME%" });
        if (speech.Speaker is { } speaker)
        {
            // NextSceneCode is the code that AddPage is about to give the scene, since no scene is
            // added in between; voice and scene thus share it.
            ticket.Voices.Add(new VoiceLine(Ticket.VoiceSheet, NextSceneCode, speaker.Code, TextFitter.Visible(speech.Text)));
            page = page.With(new { voice_sheet = Ticket.VoiceSheet, voice_cd = NextSceneCode });
        }

        AddPage(page, at);
    }

    /// <summary>
    /// The keys of text replace the stage's own of the same name. Settling comes last, so that
    /// fades, sounds and exits are not repeated on the page after.
    /// </summary>
    private void AddPage(object text, Location at)
    {
        if (stage.Background is null) throw at.Error("expected a [place ...] before the first page");

        var scene = stage.ToJson().With(text);
        foreach (var figure in scene["characters"]!.AsArray())
        {
            StoryPictures.RequireFigure(plan, (string)figure!["main_chara_img"]!, at);
        }

        AddScene(scene);
        stage = stage.Settled();
    }

    /// <summary>
    /// Counts from 1 with at least two digits, as in _01, and moves on as soon as a scene is added.
    /// </summary>
    private string NextSceneCode => $"{ticket.Code}_{ticket.Scenes.Count + 1:00}";

    private void AddScene(JsonObject keys)
    {
        var scene = StoryJson.Of(new { scene_cd = NextSceneCode, next_scene_cd = "" }).With(keys);
        // Has to come before the scene is added, or the ends would be given the code after it.
        // Ends that nothing follows keep their empty next_scene_cd.
        looseEnds.ForEach(end => end[NextSceneKey] = NextSceneCode);
        looseEnds = [scene];
        ticket.Scenes.Add(scene);
    }

    /// <summary>Puts the choice on the page before it. After the answers' own pages, the story goes on from that page's stage.</summary>
    private void AddChoice(List<(ScriptLine Answer, List<ScriptLine> Lines)> branches, Location at)
    {
        // A choice that fails in parsing or checking has not yet added a scene or touched the
        // stage.
        var answers = branches.ConvertAll(branch => Answer.Parse(branch.Answer));
        CheckChoice(answers, at);

        var (question, stageAtQuestion) = (ticket.Scenes[^1], stage);
        var options = new JsonArray();
        var branchEnds = new List<JsonObject>();
        // With the question in _03 and one page per answer, two options lead to _04 and _05, and
        // both of those lead to _06, the first page after the choice.
        foreach (var (answer, lines) in answers.Zip(branches, (answer, branch) => (answer, branch.Lines)))
        {
            var option = OptionOf(answer, options.Count + 1);
            options.Add(option);
            (looseEnds, stage) = ([option], stageAtQuestion);
            lines.ForEach(Add);
            // TrueForAll also holds for an empty list, so an answer without any lines fails here
            // too.
            if (lines.TrueForAll(line => line.Text.StartsWith('['))) throw answer.At.Error("expected an indented page under this answer");
            branchEnds.AddRange(looseEnds);
        }

        question["selection_view_flg"] = answers[0].Spot is null ? ListChoice : TouchChoice;
        question["answers"] = options;
        // Can only be read after the loop, once the first answer's page has put its code into the
        // option.
        question[NextSceneKey] = (string?)options[0]![NextSceneKey];
        (looseEnds, stage) = (branchEnds, stageAtQuestion);
        ticket.ChoiceSceneCode = (string)question["scene_cd"]!;
        ticket.Answers.AddRange(answers);
    }

    /// <summary>
    /// Gives AddChoice what it relies on: a last scene to carry the choice, and at least two
    /// answers of one kind, so that the first can speak for the rest. Ticket.Answers is filled only
    /// when a choice is complete.
    /// </summary>
    private void CheckChoice(List<Answer> answers, Location at)
    {
        if (ticket.Scenes.Count == 0) throw at.Error("expected a page before the choice");
        if (ticket.Answers.Count > 0) throw at.Error("expected one choice in a ticket, since the server is told only one answer");
        if (answers.Count is < 2 or > MostAnswers) throw at.Error($"expected 2 to {MostAnswers} answers");
        if (answers.DistinctBy(answer => answer.Spot is null).Count() > 1) throw at.Error("expected [at x y] on all answers or on none");
    }

    /// <summary>
    /// Has no next_scene_cd yet; AddScene writes it through looseEnds when the answer's first page
    /// arrives. Answers without a spot get position 0, 0.
    /// </summary>
    private JsonObject OptionOf(Answer answer, int number) => StoryJson.Of(new
    {
        answer_no = number,
        answer_word = fitter.FitChoice(answer.Text, answer.At),
        position_x = answer.Spot?.X ?? 0,
        position_y = answer.Spot?.Y ?? 0,
    });
}
