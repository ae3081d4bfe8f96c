/*
 * Compiles short screenplays in a temporary content folder and checks the scenes or the errors
 * that come out. The constructor first gives the folder the vocabulary files that the story steps
 * read, and each test then writes its own story files and builds. Tests of good input go through
 * Compile, whose CompileStep keeps the compiled ticket so that Column can flatten one property of
 * its scenes into a string. Tests of bad input run StoriesStep and expect exactly one error, with
 * its message and in some cases its file and line.
 */
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder.Tests;

public sealed class ScreenplayTests : IDisposable
{
    private const string Opening = "=== extra test\n[place deck night]\nA page.\n";

    private readonly ContentFolder folder = new("velora-screenplay");

    /// <summary>
    /// The test framework makes a new instance for each case, so every case starts with a fresh
    /// folder holding just these vocabulary files.
    /// </summary>
    public ScreenplayTests()
    {
        foreach (var path in new[] { "stories/stagecraft.yaml", "stories/rules.yaml", "audio/speakers.yaml" })
        {
            // The vocabulary lies flat beside the test program, so only the file name is looked up
            // there, while the copy goes to the subfolder where the build looks for it.
            Write(path, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "vocabulary", Path.GetFileName(path))));
        }
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The bar in anselm's line splits the words within one page and starts no new scene, so these
    /// pages make four scenes. State such as the background carries on from scene to scene, while
    /// an effect is written only in the scene whose direction asked for it.
    /// </summary>
    [Fact]
    public void Each_scene_repeats_the_stage_but_not_what_happens_once()
    {
        var scenes = Compile("""
            [place halt night blend; weather snow; post bloom; music tender; flash; cutin key; wear anselm evening]
            anselm sad>smile gesture: Oh. | Hello.
            He waits.
            [cutin out; weather none; exit anselm left]
            He goes.
            All is still.
            """);

        Assert.Equal("bg_halt_night.jpg|bg_halt_night.jpg|bg_halt_night.jpg|bg_halt_night.jpg", Column(scenes, "background", "img_hash"));
        Assert.Equal("5|||", Column(scenes, "background", "effect"));
        // The weather is gone in the very scene that clears it, the third. The cut-in and the
        // figure are still listed there, because that scene has to play their leaving (effects 4
        // and 10), and they are missing from the fourth.
        Assert.Equal("snow|snow||", Column(scenes, "weather"));
        Assert.Equal("bloom|bloom|bloom|bloom", Column(scenes, "post"));
        Assert.Equal("3|||", Column(scenes, "post_effect"));
        Assert.Equal("1104|||", Column(scenes, "bgm_cue"));
        Assert.Equal("key.png|key.png|key.png|", Column(scenes, "cut_in_file"));
        Assert.Equal("3||4|", Column(scenes, "cut_in_effect"));

        // The last scene has no figure, so its entry here is null and shows as an empty place in
        // the columns. More than one figure in a scene would throw.
        var figures = scenes.Select(scene => scene["characters"]!.AsArray().SingleOrDefault()).ToList();
        Assert.Equal("1_2_2|1_2_2|1_2_2|", Column(figures, "main_chara_img"));
        Assert.Equal("3|1|10|", Column(figures, "chara_effect"));
        Assert.Equal("sad|smile|smile|", Column(figures, "changed_face_img"));
        // The face changes after "Oh." and the space behind it, four characters into the text. The
        // next scene then starts with the new face, smile.
        Assert.Equal("4|||", Column(figures, "progress_num_letters"));
    }

    [Fact]
    public void Answers_start_from_the_same_stage_and_join_again()
    {
        // The raw string drops the margin set by its closing quotes but keeps the two further
        // spaces, and that indentation is what puts a page under an answer.
        var scenes = Compile("""
            [place deck night]
            anselm: Well?
            * Yes. [love 4 2]
              pim: Hooray!
              Pim bows.
            * No.
              He sighs.
            Later.
            """);

        // The pages are numbered in written order: 01 asks, 02 and 03 belong to Yes, 04 to No, and
        // 05 is "Later." Both branches therefore go on to 05, and 05 itself has no next scene.
        Assert.Equal("test_02|test_04", Column(scenes[0]["answers"]!.AsArray(), "next_scene_cd"));
        Assert.Equal("test_02|test_03|test_05|test_05|", Column(scenes, "next_scene_cd"));
        // Code 1 is anselm and 8 is pim. Scene 4 is back to 1 because the second answer starts
        // from the stage as it stood at the question, without what the first answer brought on.
        Assert.Equal("1|8|8|1|1", Column(scenes.Select(scene => scene["characters"]![0]), "chara_cd"));
    }

    [Fact]
    public void Pages_wrap_between_words_with_room_for_a_name_and_none_for_tags()
    {
        var scenes = Compile("""
            [place deck night]
            The night train is waiting for you, %NAME%.
            The <color=#E8709A>night</color> <ruby=a b>train</ruby> is waiting for "you".
            """);

        // The verbatim string makes the break a backslash and the letter n, two characters in the
        // story text, and not a real line feed.
        Assert.Equal(@"The night train is waiting for you,\n%NAME%.", (string?)scenes[0]["story_text"]);
        // The tags stay in the text but take up no width, so this page needs no break. The
        // straight quotes come out as curly ones.
        Assert.Equal("The <color=#E8709A>night</color> <ruby=a b>train</ruby> is waiting for “you”.", (string?)scenes[1]["story_text"]);
    }

    [Theory]
    [InlineData("anselmo: Hello.", 4, "expected a character (anselm, ")]
    [InlineData("anselm smug: Hello.", 4, "expected an expression or manner")]
    [InlineData("anselm sad>smile: Hello.", 4, "a | in the words")]
    [InlineData("[sound trumpet]", 4, "expected a sound (whistle, ")]
    [InlineData("[wether snow]", 4, "expected a direction")]
    [InlineData("[exit pim]", 4, "somebody who is on stage")]
    [InlineData("Less < more.", 4, "expected < and > only around the tags")]
    [InlineData("WWWWWWWWWWWW WWWWWWWWWWWW WWWWWWWWWWWW WWWWWWWWWWWW MMMMMMMMMMMM", 4, "\"MMMMMMMMMMMM\" does not fit")]
    [InlineData("* Yes.\n  A.\n* No.\nB.", 6, "expected an indented page")]
    [InlineData("* Yes. [love 5 0]\n  A.\n* No.\n  B.", 4, "0 to 4 points")]
    [InlineData("* Yes.\n  A.\n* No.\n  B.\nC.\n* Yes.\n  D.\n* No.\n  E.", 9, "expected one choice in a ticket")]
    [InlineData("@colour blue", 4, "expected a property")]
    public void A_mistake_is_reported_at_its_line(string lines, int line, string message)
    {
        Write("stories/test.story", Opening + lines);

        var error = Assert.Single(Build(new StoriesStep()).Errors);

        Assert.Equal(("test.story", line), (Path.GetFileName(error.Location.File), error.Location.Line));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The first two cases go one over a limit, with 11 + 11 = 22 and 20 + 21 = 41. The third meets
    /// both limits exactly, 21 and 40, so that the missing fifth ticket is the one mistake left.
    /// </summary>
    [Theory]
    [InlineData("@fork 11 11\n@epilogue 20 20", 5, "borders that add up to 21 at most")]
    [InlineData("@fork 10 11\n@epilogue 20 21", 5, "borders that add up to 40 at most")]
    [InlineData("@fork 10 11\n@epilogue 20 20", 4, "expected 5 tickets")]
    public void A_story_that_could_not_be_read_to_its_end_is_refused(string borders, int tickets, string message)
    {
        const string Page = "[place deck night]\nA page.\n";
        const string Properties = "@title T\n@preview P\n@line L\n";
        var ticketBlocks = string.Concat(Enumerable.Repeat($"=== ticket\n{Page}", tickets));
        var chapters = "1 2a 2b".Split(' ').Select(name => $"=== chapter {name}\n{Properties}{ticketBlocks}");
        var epilogues = "a b complete".Split(' ').Select(name => $"=== epilogue {name}\n{Properties}{Page}");
        // All three chapters and all three epilogues are there and well formed, so the single
        // error can come only from the borders or the number of tickets.
        Write("stories/pim/all.story", $"=== story\n{borders}\n=== lines\n{string.Concat(chapters.Concat(epilogues))}");

        Assert.Contains(message, Assert.Single(Build(new StoriesStep()).Errors).Message);
    }

    [Theory]
    [InlineData("=== part\n[place deck night]\nA page.\n", 1, "expected a talk heading before this part")]
    [InlineData("=== talk tea\n@title Tea\n", 1, "expected a part below this talk")]
    [InlineData("=== talk tea\n@title Tea\n=== part\n[place deck night]\nA.\n=== talk tea\n", 6, "a talk with a name of its own")]
    public void A_talk_without_a_name_of_its_own_or_a_part_outside_a_talk_is_refused(string talks, int line, string message)
    {
        const string Tickets = "=== ticket\n[place deck night]\nA page.\n";
        var chapter = $"=== chapter 1\n@title T\n@preview P\n@line L\n{string.Concat(Enumerable.Repeat(Tickets, 5))}";
        // A sound main story is written beside the talks, so that nothing but the talks can raise
        // an error.
        Write("stories/anselm/all.story", $"=== story\n=== lines\n{chapter}");
        Write("stories/anselm/talks.story", talks);

        var error = Assert.Single(Build(new StoriesStep()).Errors);

        Assert.Equal(("talks.story", line), (Path.GetFileName(error.Location.File), error.Location.Line));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Ticket 2 can carry an outfit mission, so its two cases fail for their items or stories
    /// alone, while ticket 5, the chapter's last, is refused for its place.
    /// </summary>
    [Theory]
    [InlineData(5, "@outfit mav_a mav_b", "premium normal", "on a ticket that raises no other mission")]
    [InlineData(2, "@outfit mav_a", "premium normal", "expected a premium item and a normal item")]
    [InlineData(2, "@outfit mav_a mav_b", "premium", "expected an outfit premium and an outfit normal story")]
    [InlineData(0, "", "premium normal", "expected an @outfit ticket before these outfit stories")]
    public void An_outfit_mission_needs_a_ticket_of_its_own_two_items_and_a_story_for_each(
        int dressedTicket, string outfit, string stories, string message)
    {
        const string Page = "[place deck night]\nA page.\n";
        var tickets = Enumerable.Range(1, 5).Select(number => $"=== ticket\n{(number == dressedTicket ? outfit + "\n" : "")}{Page}");
        var outfitStories = stories.Split(' ').Select(kind => $"=== outfit {kind}\n@title T\n{Page}");
        var chapter = $"=== chapter 1\n@title T\n@preview P\n@line L\n{string.Concat(tickets)}{string.Concat(outfitStories)}";
        Write("stories/anselm/all.story", $"=== story\n=== lines\n{chapter}");

        Assert.Contains(message, Assert.Single(Build(new StoriesStep()).Errors).Message);
    }

    /// <summary>
    /// Follows the path of keys down from each row and joins the values with bars. A missing row,
    /// key or value gives an empty place, so "5|||" means that only the first of four rows has a
    /// value.
    /// </summary>
    private static string Column(IEnumerable<JsonNode?> rows, params string[] path) =>
        string.Join('|', rows.Select(row => path.Aggregate(row, (node, key) => node?[key])));

    /// <summary>
    /// The ticket is set while the build runs the step, so it can be read only after Build. It
    /// stays null if compiling does not get to its end.
    /// </summary>
    private List<JsonObject> Compile(string lines)
    {
        Write("stories/test.story", $"=== extra test\n{lines}");
        var step = new CompileStep();
        Build(step);
        return step.Ticket!.Scenes;
    }

    private BuildResult Build(ContentStep step) => folder.Build(step);

    private void Write(string path, string text) => folder.Write(path, text);

    private sealed class CompileStep : ContentStep
    {
        public Ticket? Ticket { get; private set; }

        /// <summary>
        /// Does its work while the build is being planned and declares no output. Only the first
        /// block is compiled, the one under the heading that Compile writes.
        /// </summary>
        public override void Declare(ContentPlan plan)
        {
            using var fitter = new TextFitter();
            var block = Block.ReadAll(plan.Sources.Get("stories/test.story"))[0];
            Ticket = TicketCompiler.Compile(block.Name, block, plan, Stagecraft.Read(plan.Sources), fitter);
        }
    }
}
