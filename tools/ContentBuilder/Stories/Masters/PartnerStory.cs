/*
 * Assembles a partner's story from the blocks of a folder, and refuses one whose structure does
 * not hold. The constructor collects chapters, talks and card stories, sorts the chapters, checks
 * each of them, and adds the epilogues last. Later steps rest on earlier ones: the checks walk the
 * sorted list through Road, and the epilogues take their numbers from the checked chapters. Blocks
 * find their chapter or talk by file and by order within the folder. Once built, Road and After
 * answer which chapter or ticket follows another.
 */
using System.Text.RegularExpressions;

namespace Velora.ContentBuilder;

/// <summary>One partner's chapters in reading order, with what belongs to each.</summary>
public sealed partial class PartnerStory
{
    public const int TicketsInChapter = 5;

    public static readonly IReadOnlyList<string> Routes = ["a", "b"];

    /// <summary>The two stories of an outfit mission: the one the finer outfit opens, and the plainer one's.</summary>
    public static readonly IReadOnlyList<string> OutfitKinds = ["premium", "normal"];

    /// <summary>
    /// Makes a ticket from a code and a block. The codes are worked out here and must be unique, so
    /// counting comes before each call.
    /// </summary>
    private readonly Func<string, Block, Ticket> compile;
    private readonly List<Chapter> chapters = [];
    private readonly List<Talk> talks = [];
    private readonly List<Ticket> cardStories = [];

    public PartnerStory(PartnerFolder folder, Func<string, Block, Ticket> compile)
    {
        this.compile = compile;
        Partner = folder.Partner;
        Settings = folder["story"];
        Outline = folder.Optional("outline") is { } outline ? compile(OutlineCode(Partner), outline) : null;
        Ending = folder.Optional("ending") is { } ending ? compile($"{Partner.Code}_ending", ending) : null;

        // Blocks of unknown kind are left in on purpose: they reach Add, where the switch refuses
        // them with an error at their place.
        var storyBlocks = folder.Blocks.Where(block => block.Kind is not ("story" or "lines" or "outline" or "ending" or "epilogue"));
        foreach (var block in storyBlocks.Where(block => block.Kind is not ("talk" or "part" or "card-story")))
        {
            Add(block);
        }

        foreach (var block in folder.Blocks.Where(block => block.Kind is "talk" or "part"))
        {
            AddTalkBlock(block);
        }

        foreach (var block in folder.Blocks.Where(block => block.Kind == "card-story"))
        {
            // The card's code holds the partner and the rarity in two digits each: partner 12 and
            // rarity 4 give card1204. The stories already stored for that card give the next
            // number.
            var card = CardCodeOf(block);
            var number = cardStories.Count(ticket => ticket.Code.StartsWith(card, StringComparison.Ordinal)) + 1;
            cardStories.Add(compile($"{card}_story_{number}", block));
        }

        // Can only be tested now, since the parts follow their talk's heading.
        if (talks.Find(talk => talk.Parts.Count == 0) is { } empty) throw empty.Source.At.Error("expected a part below this talk");

        // Sorts by number and then route, where ordinal order puts "0" before "a" and "b".
        // CheckChapter counts the chapters ahead of each one, so it needs this order.
        chapters = [.. chapters.OrderBy(chapter => chapter.Number).ThenBy(chapter => chapter.Route, StringComparer.Ordinal)];
        chapters.ForEach(CheckChapter);
        // Must follow the checks, which demand five tickets of a chapter while an epilogue has
        // one.
        AddEpilogues([.. folder.Blocks.Where(block => block.Kind == "epilogue")]);
    }

    public CastMember Partner { get; }

    public Block Settings { get; }

    public Ticket? Outline { get; }

    public Ticket? Ending { get; }

    public IReadOnlyList<Chapter> Chapters => chapters;

    /// <summary>The stories of the partner's cards, coded by card: the second of card0103 is card0103_story_2.</summary>
    public IReadOnlyList<Ticket> CardStories => cardStories;

    /// <summary>The short talks, each heading the parts that are read one at a time.</summary>
    public IReadOnlyList<Talk> Talks => talks;

    /// <summary>
    /// Adding the epilogues does not change the answer, as they exist only where a chapter on a
    /// route already does.
    /// </summary>
    public bool Forks => chapters.Exists(chapter => !chapter.IsCommon);

    public static string OutlineCode(CastMember partner) => $"{partner.Code}_outline";

    public string CodeOf(string name) => $"{Partner.Code}_{name}";

    /// <summary>The chapters that a reader of a route meets, without the epilogue.</summary>
    public IEnumerable<Chapter> Road(string route) =>
        chapters.Where(chapter => chapter.Kind == ChapterKind.Main && (chapter.IsCommon || chapter.Route == route));

    /// <summary>None at the fork and at the end of a route, where the player's decision leads on.</summary>
    public Chapter? After(Chapter chapter) =>
        Road(chapter.Route).FirstOrDefault(next => chapter.Kind == ChapterKind.Main && next.Number == chapter.Number + 1);

    /// <summary>
    /// Past the last ticket ElementAtOrDefault gives null, and the first ticket of the next chapter
    /// is taken: after 3_1_5 comes 3_2_1. The result is null where no chapter follows.
    /// </summary>
    public Ticket? After(Chapter chapter, Ticket ticket) =>
        chapter.Tickets.ElementAtOrDefault(chapter.Tickets.IndexOf(ticket) + 1) ?? After(chapter)?.Tickets[0];

    /// <summary>
    /// Takes "a", "b" or "complete". Single throws in a story without routes, which has no
    /// epilogues.
    /// </summary>
    public Chapter Epilogue(string name) => chapters.Single(chapter => chapter.Code == EpilogueCode(name));

    /// <summary>
    /// For partner 3, "a" gives 3_epi_a and "complete" gives 3_comp.
    /// </summary>
    private string EpilogueCode(string name) => CodeOf(name == "complete" ? "comp" : $"epi_{name}");

    private void Add(Block block)
    {
        if (block.Kind == "chapter")
        {
            chapters.Add(BeginChapter(block));
            return;
        }

        // A block belongs to the latest chapter heading of its own file, so a chapter cannot go on
        // in another file.
        var chapter = chapters.LastOrDefault(chapter => chapter.Source.At.File == block.At.File)
            ?? throw block.At.Error($"expected a chapter heading before this {block.Kind}");
        // A case whose condition fails falls to the default, so a second letter or a repeated
        // outfit story ends in the same error as an unknown kind.
        switch (block.Kind)
        {
            case "ticket":
                chapter.Tickets.Add(compile($"{chapter.Code}_{chapter.Tickets.Count + 1}", block));
                break;
            case "letter" when chapter is { Letter: null, Card: null }:
                chapter.Letter = block;
                break;
            case "viewpoint" when chapter.Side is null:
                chapter.Side = compile(CodeOf($"pov_{block.Heading.Number(1)}"), block);
                break;
            case "premium" when chapter is { Side: null, Task: not null }:
                chapter.Side = compile(CodeOf($"premium{block.Name}"), block);
                break;
            case "outfit" when OutfitKinds.Contains(block.Name) && !chapter.OutfitStories.ContainsKey(block.Name):
                chapter.OutfitStories[block.Name] = compile(chapter.MissionCode($"outfit_{block.Name}"), block);
                break;
            default:
                throw block.At.Error(
                    "expected tickets, one letter or @card, one viewpoint or (after a @task) premium story, and outfit premium and normal");
        }
    }

    /// <summary>A card story is headed by the rarity of the partner's card it belongs to.</summary>
    private string CardCodeOf(Block block) => block.Name is [>= '1' and <= '5']
        ? $"card{int.Parse(Partner.Code, CultureInfo.InvariantCulture):00}{block.Name[0] - '0':00}"
        : throw block.Heading.Expected("the rarity of one of the partner's cards, 1 to 5", block.Name);

    /// <summary>A talk begins at its heading; the parts below it, in the same file, are its own.</summary>
    private void AddTalkBlock(Block block)
    {
        if (block.Kind == "talk")
        {
            // The name becomes part of the talk's code, so an empty or repeated one would give
            // codes that clash or say nothing.
            if (block.Name == "" || talks.Exists(talk => talk.Source.Name == block.Name))
            {
                throw block.Heading.Expected("a talk with a name of its own", block.Name);
            }

            // The parts list starts empty and is filled by the part blocks that follow.
            talks.Add(new Talk(CodeOf($"talk_{block.Name}"), block, []));
            return;
        }

        // As with chapters, the latest talk heading of the same file owns the part. The second
        // part of talk "rain" of partner 3 gets 3_talk_rain_2.
        var owner = talks.LastOrDefault(talk => talk.Source.At.File == block.At.File)
            ?? throw block.At.Error("expected a talk heading before this part");
        owner.Parts.Add(compile($"{owner.Code}_{owner.Parts.Count + 1}", block));
    }

    private Chapter BeginChapter(Block block)
    {
        var name = ChapterName().Match(block.Name);
        if (!name.Success) throw block.Heading.Expected("a chapter number, with a or b on a route", block.Name);

        // "2a" gives number 2 on route a; "2" has no second group and is common. The code keeps
        // the name as written, so partner 3 gets 3_2a and 3_2.
        var route = name.Groups[2].Success ? name.Groups[2].Value : Chapter.CommonRoute;
        var number = int.Parse(name.Groups[1].Value, CultureInfo.InvariantCulture);
        return new Chapter(CodeOf(block.Name), number, route, ChapterKind.Main, block);
    }

    private void CheckChapter(Chapter chapter)
    {
        var at = chapter.Source.At;
        // Comes first, because the checks below index tickets from the end.
        if (chapter.Tickets.Count != TicketsInChapter) throw at.Error($"expected {TicketsInChapter} tickets in this chapter");
        if (chapter.Tickets.Count(ticket => ticket.Source.Optional("task") is not null) > 1 || chapter.Task == chapter.Tickets[^1])
        {
            throw at.Error("expected at most one @task in a chapter, and not on its last ticket");
        }

        CheckOutfit(chapter);
        // Counts the chapters ahead of this one on its own road. With common chapters 1 and 2,
        // both 3a and 3b have two ahead and must be number 3; 4a without 3a fails, and so does a
        // second 3a, which would have three ahead.
        var earlier = Road(chapter.Route).TakeWhile(other => other != chapter).Count();
        if (chapter.Number != earlier + 1) throw at.Error($"expected chapter {earlier + 1} here, without gaps or repeats");
    }

    /// <summary>An outfit mission holds the story on its own ticket, and has a story for each outfit.</summary>
    private static void CheckOutfit(Chapter chapter)
    {
        var at = chapter.Source.At;
        var dressed = chapter.Tickets.Where(ticket => ticket.Source.Optional("outfit") is not null).ToList();
        if (dressed.Count == 0)
        {
            if (chapter.OutfitStories.Count > 0) throw at.Error("expected an @outfit ticket before these outfit stories");
            return;
        }

        var announces = chapter.Letter is not null || chapter.Card is not null;
        var ticket = dressed[0];
        if (dressed.Count > 1 || ticket == chapter.Tickets[^1] || ticket == chapter.Task || (announces && ticket == chapter.Tickets[^2]))
        {
            throw at.Error("expected at most one @outfit in a chapter, on a ticket that raises no other mission");
        }

        if (ticket.Source["outfit"].Words.Length != 2) throw ticket.Source["outfit"].Expected("a premium item and a normal item");
        // Add lets in only known kinds and each just once, so a count of two means that both are
        // there.
        if (chapter.OutfitStories.Count != OutfitKinds.Count) throw at.Error("expected an outfit premium and an outfit normal story");
    }

    private void AddEpilogues(List<Block> blocks)
    {
        string[] names = Forks ? [.. Routes, "complete"] : [];
        // The found names are sorted, so the expected ones must be in ordinal order as well: a, b,
        // complete. A missing, repeated or unknown name breaks the match, and a story without
        // routes must have no epilogue.
        if (!blocks.Select(block => block.Name).Order(StringComparer.Ordinal).SequenceEqual(names))
        {
            throw Settings.At.Error("expected the epilogues a, b and complete in a story with routes, and none in one without");
        }

        // Each road must begin with a common chapter and end with one of its route. An empty road
        // fails the first half, so Last is not reached for it.
        if (Forks && !Routes.All(route => Road(route).FirstOrDefault()?.IsCommon == true && !Road(route).Last().IsCommon))
        {
            throw Settings.At.Error("expected a common chapter, and after it chapters on both routes");
        }

        // The order matters, since "complete" takes the highest number so far plus one. With
        // common 1 and 2, route a to 5 and route b to 4, the epilogues get 6 and 5 and the
        // complete story 7. Road counts main chapters only, so an epilogue already added does not
        // shift the next.
        foreach (var block in blocks.OrderBy(block => block.Name, StringComparer.Ordinal))
        {
            var chapter = Routes.Contains(block.Name)
                ? new Chapter(EpilogueCode(block.Name), Road(block.Name).Count() + 1, block.Name, ChapterKind.Epilogue, block)
                : new Chapter(EpilogueCode(block.Name), chapters.Max(other => other.Number) + 1, "c", ChapterKind.Complete, block);
            chapter.Tickets.Add(compile($"{chapter.Code}_1", block));
            chapters.Add(chapter);
        }
    }

    /// <summary>
    /// Allows 1 to 99 without a leading zero, then a, b or nothing: "07" and "3c" are refused.
    /// </summary>
    [GeneratedRegex("^([1-9][0-9]?)([ab])?$")]
    private static partial Regex ChapterName();
}
