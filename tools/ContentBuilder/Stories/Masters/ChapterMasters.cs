/*
 * Turns a PartnerStory into the catalogue rows that describe it. Add first writes the chapter
 * list, built by RowOf, then files the outline and ending, and after that goes through the
 * chapters for their tickets, letter, side story and outfit stories; talks and card stories come
 * last. Tickets inside a chapter go through AddTickets, and single stories through AddAlone. The
 * codes in the list rows must match those that the other methods and MissionMaster file, which is
 * why both take them from the same Chapter members.
 */
namespace Velora.ContentBuilder;

/// <summary>Describes a partner's story to the client: the chapter list, its tickets, side stories and letters.</summary>
public sealed class ChapterMasters(PartnerStory story, StoryCatalogue catalogue)
{
    private CastMember Partner => story.Partner;

    public void Add()
    {
        catalogue.AddMaster($"story/list/{Partner.Code}", new { story_list_list = story.Chapters.Select(RowOf).ToList() });
        AddAlone(story.Outline, "extra", $"Meeting {Partner.Name}");
        AddAlone(story.Ending, "ending", $"{Partner.Name}: the end of the line");
        foreach (var chapter in story.Chapters)
        {
            AddTickets(chapter);
            AddLetter(chapter);
            // A viewpoint is filed as "his" and a premium story as "prm". A chapter without a side
            // story also arrives here, with an empty title, and AddAlone drops it.
            AddAlone(chapter.Side, chapter.Viewpoint is null ? "prm" : "his", chapter.Side?.Source.Prose("title") ?? "", chapter);
            foreach (var outfit in chapter.OutfitStories.Values) AddAlone(outfit, "prm", outfit.Source.Prose("title"), chapter);
        }

        foreach (var talk in story.Talks) catalogue.AddTalk(talk, Partner);
        foreach (var cardStory in story.CardStories) catalogue.AddCardStory(cardStory, Partner);
    }

    /// <summary>
    /// The ticket's own code is passed where AddTickets passes the chapter's, so a single story
    /// acts as a chapter of one ticket. RowOf relies on this when it writes the side story's code
    /// as both chapter_cd and ticket_cd.
    /// </summary>
    private void AddAlone(Ticket? ticket, string type, string title, Chapter? chapter = null)
    {
        if (ticket is null) return;

        catalogue.AddTicket(ticket, Partner.Code, ticket.Code);
        catalogue.AddSpecial(ticket, type, title, Partner, chapter);
    }

    private void AddTickets(Chapter chapter)
    {
        foreach (var ticket in chapter.Tickets)
        {
            // Task and Outfit are null in a chapter without them, and then match no ticket.
            var opensMission = ticket == chapter.Task || ticket == chapter.Outfit;
            catalogue.AddTicket(ticket, Partner.Code, chapter.Code, story.After(chapter, ticket), opensMission);
        }

        // The epilogues and the complete story are also listed as special stories. Their first
        // ticket stands for the whole, as PartnerStory gives each of them just one.
        if (chapter.Kind == ChapterKind.Main) return;

        var type = chapter.Kind == ChapterKind.Epilogue ? "epi" : "epicmp";
        catalogue.AddSpecial(chapter.Tickets[0], type, chapter.Source.Prose("title"), Partner, chapter);
    }

    private void AddLetter(Chapter chapter)
    {
        if (chapter.Letter is not { } letter) return;

        catalogue.AddRow("letter/mst", "letter_mst_list", new
        {
            cd = chapter.LetterCode,
            chara_cd = Partner.Code,
            title = letter.Prose("title"),
            text = string.Join("\n\n", letter.Body.Select(paragraph => Typography.Polish(paragraph.Text))),
            get_situation = chapter.Source.Prose("title"),
            event_flg = 0,
            start = 0,
            end = 0,
        });
    }

    /// <summary>
    /// Builds one row of the chapter list. Optional parts go through Shown, the codes of a missing
    /// side story are written as empty text, and the viewpoint opens after as many tickets as the
    /// chapter has.
    /// </summary>
    private object RowOf(Chapter chapter)
    {
        var voice = catalogue.LineOf(chapter.Source, chapter.Code, Partner);
        return new
        {
            story_num = chapter.Number,
            main_chapter_cd = chapter.Code,
            chara_cd = Partner.Code,
            title = chapter.Source.Prose("title"),
            preview = chapter.Source.Prose("preview"),
            route_type = chapter.Route,
            epilog_flg = StoryJson.Flag(chapter.Kind == ChapterKind.Epilogue),
            epilog_comp_flg = StoryJson.Flag(chapter.Kind == ChapterKind.Complete),
            voice = new { sheet = voice.Sheet, voice_cd = voice.Code },
            mission = Shown(chapter.Task, _ => new { type = "parameter", mission_cd = chapter.MissionCode("task") }),
            letter = Shown(chapter.Letter, letter => new { letter_cd = chapter.LetterCode, need_param = letter["needs"].Number() }),
            card = Shown(chapter.Card, card => new { card_cd = catalogue.RewardOf(card).Code, need_param = card.Number(1) }),
            bonus = Shown(chapter.Bonus, _ => new { mission_cd = chapter.MissionCode("bonus") }),
            pov = Shown(chapter.Viewpoint, pov => new
            {
                need_count = pov.Source["after"].Number(),
                open_ticket_num = chapter.Tickets.Count,
            }),
            need = catalogue.Rules["cost"].ToJson(),
            sub = new { chapter_cd = chapter.Side?.Code ?? "", ticket_cd = chapter.Side?.Code ?? "" },
            ticket_list = chapter.Tickets.Select(ticket => new { ticket_cd = ticket.Code }),
        };
    }

    /// <summary>
    /// Keeps the key present either way: a missing part gives visible = 0 alone, while the letter
    /// of chapter 3_2 that needs 40 gives visible = 1, letter_cd = letter_3_2 and need_param = 40.
    /// The keys function runs only for a part that exists, so it need not check for null.
    /// </summary>
    private static object Shown<T>(T? part, Func<T, object> keys) where T : class =>
        part is null ? new { visible = 0 } : StoryJson.Of(new { visible = 1 }).With(keys(part));
}
