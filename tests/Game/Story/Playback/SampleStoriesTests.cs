/*
 * Plays each story ticket in the sample folder through the story player until that player destroys
 * itself. The test deals the tickets out to parallel playthroughs. For each ticket,
 * PlayEveryAnswer calls Play with answer 1, then once more for each other answer id that its
 * scenes offer. The runs of a ticket share one set of started scenes, which must in the end hold
 * all of the ticket's scenes.
 */
using App.Story;
using Velora.Playtest;

namespace Velora.Game.Tests;

/// <summary>The driver fails a run on any missing picture, cue or text, so reaching the end is the proof.</summary>
public sealed class SampleStoriesTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "../../../content/server/masters/story/ticket");

    [Fact]
    public void Every_ticket_plays_to_its_end_by_every_answer()
    {
        var tickets = Directory.GetFiles(Folder).Select(file => Path.GetFileNameWithoutExtension(file)).Order().ToList();

        Assert.NotEmpty(tickets);
        // The added one keeps the chunk size above zero when there are fewer than four tickets.
        // Ten tickets give a size of 3, and so shares of 3, 3, 3 and 1.
        Parallel.ForEach(tickets.Chunk((tickets.Count / 4) + 1), share =>
        {
            using var game = Playthrough.Stage().DownloadPackages();
            Assert.All(share, code => PlayEveryAnswer(game, code));
        });
    }

    private static void PlayEveryAnswer(Playthrough game, string code)
    {
        HashSet<string> seen = [];
        var ticket = Play(game, code, answer: 1, seen);
        var answers = ticket.Scenes.Values.SelectMany(scene => scene.Choice?.Options ?? []).Select(option => option.Id);
        // Except also removes duplicates, so an id offered by several scenes is played once.
        foreach (var answer in answers.Except([1]))
        {
            Play(game, code, answer, seen);
        }

        Assert.Empty(ticket.Scenes.Keys.Except(seen));
    }

    private static StoryTicket Play(Playthrough game, string code, int answer, HashSet<string> seen)
    {
        game.Host.MakeCurrent();
        var player = new CommonStoryPlayerController { SelectionId = answer };
        player.Play(code, null, null);
        game.WaitUntil(() => player.MasterApi.Ticket is not null);

        var ticket = player.MasterApi.Ticket!;
        var driver = player.FindInChildren<StoryDriver.StoryDriver>()!;
        ticket.OnSceneStart += scene => seen.Add(scene.Code);
        // The condition does the work: each check clicks the driver and then asks whether the
        // player is gone.
        game.WaitUntil(TurnPages, seconds: 600);
        Assert.True(ticket.IsFinished);
        return ticket;

        bool TurnPages()
        {
            driver.OnPointerClick();
            return player.IsDestroyed;
        }
    }
}
