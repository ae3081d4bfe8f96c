/*
 * Runs the whole story build. Declare sets up the vocabulary, the catalogue and the text fitter,
 * adds the stories that belong to no partner, then each partner's, and records the voices last.
 * The catalogue is the shared state: it gathers tickets, presents and voices across all stories
 * and numbers the saved stories in the order they are added.
 */
namespace Velora.ContentBuilder;

/// <summary>Compiles the screenplays into tickets, and derives from them the story masters and the server's story table.</summary>
public sealed class StoriesStep : ContentStep
{
    private const string Prologue = "prologue";

    public override IReadOnlyList<string> SharedCodeFolders => ["Audio"];

    public override void Declare(ContentPlan plan)
    {
        var craft = Stagecraft.Read(plan.Sources);
        var catalogue = new StoryCatalogue(plan);
        using var fitter = new TextFitter();

        AddCommonStories([.. plan.Sources.Find("stories/*.story").SelectMany(Block.ReadAll)], catalogue, Compile);
        foreach (var folder in PartnerFolder.ReadAll(plan.Sources, craft))
        {
            // Story and lines are constructed inside the guarded action, so that their errors
            // arise there too.
            plan.Guard(plan.Origin, () => AddPartner(new PartnerStory(folder, Compile), new PartnerLines(folder), catalogue));
        }

        // Must follow all stories, since each ticket and partner adds to the set of voices that
        // this writes.
        catalogue.RecordVoices();

        Ticket Compile(string code, Block block) => TicketCompiler.Compile(code, block, plan, craft, fitter);
    }

    private static void AddCommonStories(List<Block> blocks, StoryCatalogue catalogue, Func<string, Block, Ticket> compile)
    {
        // Codes count from 1 in reading order: "prologue_1", "prologue_2". The list is kept
        // because it is walked several times, and a lazy query would compile the tickets anew each
        // time.
        var prologue = blocks.Where(block => block.Kind == Prologue)
            .Select((block, index) => compile($"{Prologue}_{index + 1}", block))
            .ToList();
        catalogue.AddToTable(new { prologue = prologue.Select(ticket => ticket.Code) });
        foreach (var (index, ticket) in prologue.Index())
        {
            // Past the end this passes null, and AddTicket then makes the last ticket its own
            // successor.
            catalogue.AddTicket(ticket, Prologue, Prologue, prologue.ElementAtOrDefault(index + 1));
            catalogue.AddSpecial(ticket, "prl", $"Prologue {index + 1}");
        }

        foreach (var block in blocks.Where(block => block.Kind != Prologue))
        {
            if (block is not { Kind: "extra", Name.Length: > 0 })
            {
                throw block.Heading.Expected("\"prologue\" or \"extra <code>\" outside a partner's folder");
            }

            // An extra's name serves as its ticket, story and chapter code alike.
            catalogue.AddTicket(compile(block.Name, block), block.Name, block.Name);
        }
    }

    private static void AddPartner(PartnerStory story, PartnerLines lines, StoryCatalogue catalogue)
    {
        catalogue.AddVoices(lines);
        new ChapterMasters(story, catalogue).Add();
        new MissionMaster(story, lines, catalogue).Add();
        new CommuMaster(story, lines, catalogue).Add();
        new ProgressTable(story, catalogue).Add();
    }
}
