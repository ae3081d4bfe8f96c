/*
 * Builds one partner's part of the server's story table and hands it to the catalogue. Add gathers
 * three groups of rows: the partner's own, one for each ticket of the chapters, and one for each
 * chapter with an outfit. TicketRow asks MissionAfter what a ticket leads to and, at the end of a
 * main chapter, adds what ChapterEnd returns. Building rows has effects of its own: reading a
 * reward checks its code against the plan, and PresentOf adds a present to its master the first
 * time it meets one.
 */
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>Tells the server what finishing each ticket of a partner's story gives, and where it leads.</summary>
public sealed class ProgressTable(PartnerStory story, StoryCatalogue catalogue)
{
    private const string RouteGroup = "17";
    private const string OutfitGroup = "18";
    private const string TaskGroup = "19";
    private const string EpilogueGroup = "21";
    private const string CardGroup = "40";
    private const string LetterGroup = "41";

    /// <summary>
    /// Tickets and outfits are keyed by code, so a code that occurs twice throws here instead of
    /// replacing a row.
    /// </summary>
    public void Add() => catalogue.AddToTable(new
    {
        partners = new Dictionary<string, object> { [story.Partner.Code] = PartnerRow() },
        tickets = story.Chapters.SelectMany(chapter => chapter.Tickets.Select(ticket => (ticket.Code, Row: TicketRow(chapter, ticket))))
            .ToDictionary(),
        outfits = story.Chapters.Where(chapter => chapter.Outfit is not null).ToDictionary(chapter => chapter.MissionCode("outfit"), Outfit),
    });

    /// <summary>What each outfit of a chapter's outfit mission is, and the story it opens.</summary>
    private static object Outfit(Chapter chapter)
    {
        var items = chapter.Outfit!.Source["outfit"];
        return new
        {
            premiere_item_cd = items.Word(0),
            normal_item_cd = items.Word(1),
            premiere_story_ticket_cd = chapter.OutfitStories["premium"].Code,
            normal_story_ticket_cd = chapter.OutfitStories["normal"].Code,
        };
    }

    private object PartnerRow()
    {
        // Partner code "7" gives "card0701". Copying the heading keeps its location, so an unknown
        // card is reported at the story's heading.
        var firstCard = catalogue.RewardOf(story.Settings.Heading with { Text = $"card{story.Partner.Code.PadLeft(2, '0')}01" });
        return new
        {
            first_ticket_cd = story.Chapters.FirstOrDefault()?.Tickets[0].Code ?? "",
            partner_card_present_cd = catalogue.PresentOf(firstCard),
            route_clear_bonus = Items(story.Settings.Optional("route-bonus")),
            ending_ticket_cd = story.Ending?.Code ?? "",
            fork = story.Forks ? Fork() : null,
        };
    }

    private object Fork() => new
    {
        mission_cd = story.CodeOf("route"),
        routes = PartnerStory.Routes.Select((route, index) => (route, new
        {
            border = story.Settings["fork"].Number(index),
            first_ticket_cd = story.Road(route).First(chapter => !chapter.IsCommon).Tickets[0].Code,
            epilogue_mission_cd = story.CodeOf($"epilogue_{route}"),
            epilogue_ticket_cd = story.Epilogue(route).Tickets[0].Code,
        })).ToDictionary(),
        epilogue_border = story.Settings["epilogue"].Number(0) + story.Settings["epilogue"].Number(1),
        comp_appeal_name = story.CodeOf("both"),
        both_route_clear_bonus = catalogue.RewardOf(story.Settings["both-bonus"]).ToJson(),
        complete_mission_cd = story.CodeOf("complete"),
        complete_ticket_cd = story.Epilogue("complete").Tickets[0].Code,
    };

    private JsonObject TicketRow(Chapter chapter, Ticket ticket)
    {
        // IsBeforeFork is false for a common chapter only when the story has no fork, so this
        // holds for the first ticket of each common main chapter in such a story.
        var opensShortStory = chapter is { Kind: ChapterKind.Main, IsCommon: true }
            && !IsBeforeFork(chapter)
            && ticket == chapter.Tickets[0];
        var bringsNoPoints = opensShortStory && !ticket.Answers.Any();
        // Outside main chapters this stays (0, 0), and an answer without love points of its own
        // falls back to it, so there it gives nothing.
        var plain = chapter.Kind == ChapterKind.Main && !bringsNoPoints ? catalogue.PlainLove : default;
        var row = StoryJson.Of(new
        {
            chara_cd = story.Partner.Code,
            kind = chapter.Kind.ToString().ToLowerInvariant(),
            chapter_cd = chapter.Code,
            chapter_no = chapter.Number,
            route = chapter.Route,
            ticket_no = chapter.Tickets.IndexOf(ticket) + 1,
            last_ticket_no = chapter.Tickets.Count,
            next_ticket_cd = story.After(chapter, ticket)?.Code ?? "",
            love = new { a = plain.A, b = plain.B },
            choice_scene_cd = ticket.ChoiceSceneCode,
            answers = ticket.Answers.Select(answer => answer.Love ?? plain).Select(love => new { a = love.A, b = love.B }),
            commu_points = bringsNoPoints ? 0 : catalogue.Rules["commu-points"].Int,
            minigame_points = catalogue.Rules["minigame-points"].Int,
            still_cd = catalogue.StillOf(ticket.Source.Optional("still")),
            mission = MissionAfter(chapter, ticket),
        });
        var endsChapter = ticket == chapter.Tickets[^1] && chapter.Kind == ChapterKind.Main;
        return endsChapter ? row.With(new { chapter_end = ChapterEnd(chapter) }) : row;
    }

    private object ChapterEnd(Chapter chapter)
    {
        // The common chapters of a forking story also run out of successors, but there a route is
        // still to be chosen, so they clear none. Without a fork, the last common chapter clears
        // the first of the routes.
        var endsRoute = story.After(chapter) is null && !IsBeforeFork(chapter);
        var route = chapter.IsCommon ? PartnerStory.Routes[0] : chapter.Route;
        return new
        {
            items = Items(chapter.Source.Optional("gift")),
            letter = chapter.Letter is { } letter ? new { code = chapter.LetterCode, needs = letter["needs"].Number() } : null,
            card = chapter.Card is { } card ? new { code = card.Word(0), needs = card.Number(1) } : null,
            pov_ticket_cd = chapter.Viewpoint?.Code ?? "",
            pov_commu_level = chapter.Viewpoint?.Source.Optional("bond")?.Number() ?? 0,
            bonus_mission_cd = chapter.Bonus is null ? "" : chapter.MissionCode("bonus"),
            notice = story.After(chapter)?.Source.Prose("preview") ?? "",
            cleared_route = endsRoute ? route : "",
            route_appeal_name = endsRoute ? story.CodeOf(route) : "",
        };
    }

    /// <summary>
    /// A ticket leads to one mission at most, and the first match wins: task and outfit in a
    /// chapter of any kind, then the fork or epilogue, then a letter or card. A main chapter that
    /// gets as far as the last check needs at least two tickets, or the index throws.
    /// </summary>
    private object? MissionAfter(Chapter chapter, Ticket ticket)
    {
        if (ticket == chapter.Task) return Mission(chapter.MissionCode("task"), TaskGroup);
        if (ticket == chapter.Outfit) return Mission(chapter.MissionCode("outfit"), OutfitGroup);
        if (chapter.Kind != ChapterKind.Main) return null;

        if (story.Forks && story.After(chapter, ticket) is null)
        {
            return chapter.IsCommon
                ? Mission(story.CodeOf("route"), RouteGroup)
                : Mission(story.CodeOf($"epilogue_{chapter.Route}"), EpilogueGroup);
        }

        // A letter or a card is announced one ticket before it is due.
        if (ticket != chapter.Tickets[^2]) return null;
        // A chapter with both a letter and a card announces only the letter.
        if (chapter.Letter is not null) return Mission(chapter.MissionCode("letter"), LetterGroup);
        return chapter.Card is null ? null : Mission(chapter.MissionCode("card"), CardGroup);
    }

    private bool IsBeforeFork(Chapter chapter) => story.Forks && chapter.IsCommon;

    private List<object> Items(ScriptLine? list) => [.. catalogue.RewardsOf(list).Select(reward => reward.ToJson())];

    private static object Mission(string code, string group) => new { mission_cd = code, mission_group_cd = group };
}
