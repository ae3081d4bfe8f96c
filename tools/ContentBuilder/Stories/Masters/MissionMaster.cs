/*
 * Writes the missions of one partner's story into the lists of the mission master. Each chapter
 * gives a mission for each of the task, outfit, letter, card and bonus that it has. A story with
 * routes also gets the fork, the completion and one mission per route epilogue, after CheckBorders
 * has compared their borders with the fewest points a reader can collect. The private Add gives
 * the rows their common shape.
 */
namespace Velora.ContentBuilder;

/// <summary>Derives a story's missions: tasks, outfits, announcements of letters and cards, bonuses, the fork and the epilogues.</summary>
public sealed class MissionMaster(PartnerStory story, PartnerLines lines, StoryCatalogue catalogue)
{
    public void Add()
    {
        foreach (var chapter in story.Chapters)
        {
            AddMissionsOf(chapter);
        }

        if (!story.Forks) return;

        CheckBorders();
        Add("route", story.CodeOf("route"), Borders(story.Settings["fork"]));
        Add("story_route_comp", story.CodeOf("complete"), new { });
        foreach (var route in PartnerStory.Routes)
        {
            Add("choice_premier_route", story.CodeOf($"epilogue_{route}"), Borders(story.Settings["epilogue"]));
        }
    }

    private static object Borders(ScriptLine points) => new { a_parameter = points.Number(0), b_parameter = points.Number(1) };

    private void AddMissionsOf(Chapter chapter)
    {
        if (chapter.Task is { } ticket)
        {
            // Only the first line of each situation is used. For throws when a situation has no
            // line, so a partner needs these two only if a chapter has a task.
            var (done, notYet) = (lines.For("task-done")[0], lines.For("task-short")[0]);
            var voices = new { success_voice_cd = done.Code, failure_voice_cd = notYet.Code };
            Add("parameter", chapter.MissionCode("task"), new { parameter = ticket.Source["task"].Number() }, voices);
        }

        if (chapter.Outfit is { } dressed)
        {
            // PartnerStory has already made sure that there are exactly two words, the finer item
            // first.
            var items = dressed.Source["outfit"];
            var conditions = new { premiere_item_cd = items.Word(0), normal_item_cd = items.Word(1) };
            Add("avatar", chapter.MissionCode("outfit"), conditions, new { success_voice_cd = lines.For("outfit-done")[0].Code });
        }

        if (chapter.Letter is { } letter)
        {
            var conditions = new { letter_cd = chapter.LetterCode, parameter = letter["needs"].Number() };
            Add("letterannouncement", chapter.MissionCode("letter"), conditions);
        }

        if (chapter.Card is { } card)
        {
            Add("cardannouncement", chapter.MissionCode("card"), new { card_cd = card.Word(0), parameter = card.Number(1) });
        }

        if (chapter.Bonus is { } bonus)
        {
            var present = catalogue.PresentOf(catalogue.RewardOf(bonus));
            Add("complete_ticket_bonus", chapter.MissionCode("bonus"), new { present_item_cd = present });
        }
    }

    /// <summary>
    /// The voice codes, if any, are merged with the keys that all missions share; start and end are
    /// 0.
    /// </summary>
    private void Add(string list, string code, object conditions, object? more = null) =>
        catalogue.AddRow(
            "mission/mst", list, StoryJson.Of(more ?? new { }).With(new { mission_cd = code, start = 0, end = 0, conditions }));

    /// <summary>No run of answers may leave the reader with both routes shut, or short of an epilogue.</summary>
    private void CheckBorders()
    {
        var (fork, epilogue) = (story.Settings["fork"], story.Settings["epilogue"]);
        var atFork = LeastLove(Chapter.CommonRoute);
        // With whole points, a reader misses both borders only with at most (a - 1) + (b - 1)
        // points. If the least total is 20, borders of 10 and 11 pass, since missing both means 19
        // at most; 11 and 11 are refused.
        if (fork.Number(0) + fork.Number(1) > atFork + 1) throw fork.Expected($"borders that add up to {atFork + 1} at most");

        var atEnd = PartnerStory.Routes.Min(LeastLove);
        // The epilogue check allows no extra point: with a least total of 20, 10 and 10 pass and
        // 10 and 11 do not. The poorer of the two roads counts, each taken from the first common
        // chapter.
        if (epilogue.Number(0) + epilogue.Number(1) > atEnd) throw epilogue.Expected($"borders that add up to {atEnd} at most");
    }

    /// <summary>
    /// Adds up the cheapest answer of each ticket on the road. An answer without points of its own
    /// counts as the plain love, and so does a ticket without answers. Answers worth 3 + 0 and 1 +
    /// 1 add 2. For the common route the road holds the common chapters alone.
    /// </summary>
    private int LeastLove(string route)
    {
        var plain = catalogue.PlainLove;
        return story.Road(route).SelectMany(chapter => chapter.Tickets)
            .Sum(ticket => ticket.Answers.Select(answer => answer.Love ?? plain).DefaultIfEmpty(plain).Min(love => love.A + love.B));
    }
}
