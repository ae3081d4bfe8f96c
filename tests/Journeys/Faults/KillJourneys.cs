using System.Globalization;
using System.Text.Json;
using App.Story;
using Velora.Core;
using Velora.Resources;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed partial class KillJourneys
{
    private const int LongestDelayMilliseconds = 300;
    private const int MostPagesRead = 6;
    private const string FirstTicket = "1_1_1";

    private static readonly string[] IntoTheStory = ["find-way StoryScene"];

    [Fact]
    public void A_game_that_is_killed_again_and_again_keeps_its_account_and_progress()
    {
        // The script runs on the real calendar.
        using var undisturbed = new SavedGame { PlayedUntil = DateTimeOffset.UtcNow };
        using var killed = new SavedGame { PlayedUntil = DateTimeOffset.UtcNow };
        var client = Path.Combine(killed.Folder, "client");
        var packages = new FileStore(client);

        // The first folder holds the downloading scene's own pictures; the second appears with the first archive.
        Kill(killed, Toward(DownloadingScene), () => packages.GetDirectories(FileSystem.ROOT).Count > 1);
        Kill(killed, Toward(NameEntryScene));
        Kill(killed, Toward(PrologueStoryScene));
        Kill(killed, Toward(PrologueStoryScene), ReadsOn(client, StoryKind.Prologue), longestDelay: 0);
        Kill(killed, Toward(PartnerItinerary.Scene));

        // The server has taken the ticket's fare, and its answer may still be on the way. A few pages are left to read after that.
        Kill(killed, IntoTheStory, () => new Ledger(killed.Folder).Holds("paid: ("), longestDelay: 0);
        Kill(killed, IntoTheStory, ReadsOn(client, StoryKind.Normal), longestDelay: 0);
        Kill(killed, IntoTheStory, () => ResumePoint(client) is { Kind: StoryKind.Normal });

        // The server has counted the ticket as read.
        Kill(killed, IntoTheStory, () => new Ledger(killed.Folder).Holds($"last_read_ticket_cd: \"{FirstTicket}\""), longestDelay: 0);

        AssertSameAccounts(PlayOn(undisturbed), PlayOn(killed));
    }

    [Fact]
    public void A_game_that_is_killed_while_it_saves_keeps_the_file_as_it_was_and_its_account_and_progress()
    {
        if (!OperatingSystem.IsLinux()) return;

        using var undisturbed = new SavedGame { PlayedUntil = DateTimeOffset.UtcNow };
        using var killed = new SavedGame { PlayedUntil = DateTimeOffset.UtcNow };
        var client = Path.Combine(killed.Folder, "client");

        // What has been downloaded, the masters, and the resume point a few pages into the story, which each page saves.
        KillInSave(killed, Path.Combine(client, "AdvancedPlayerPrefs.txt"), Toward(DownloadingScene));
        KillInSave(killed, Path.Combine(client, "MasterCache.txt"), [$"find-way {MyPageScene}"]);
        KillInSave(killed, Path.Combine(client, Preferences.FileName), [.. IntoTheStory, "go-on 8"]);
        var leftAt = ResumePoint(client);

        AssertSameAccounts(PlayOn(undisturbed), PlayOn(killed, leftAt));
    }

    /// <summary>The screens of the tutorial's steps, one of which a start of the game leads to.</summary>
    private static readonly string[] StepScenes = [GachaScene, DeckOrganizeEditScene, MinigameTopScene, MyPageScene];

    [Theory]
    [InlineData("tutorial-gacha", GachaScene)]
    [InlineData("tutorial-deck", DeckOrganizeEditScene)]
    [InlineData("tutorial-minigame", MinigameTopScene)]
    [InlineData("tutorial-story", MyPageScene)]
    public void A_game_killed_at_a_step_of_the_tutorial_starts_again_at_that_step_with_the_same_account(string player, string scene)
    {
        using var save = new SavedGame { PlayedUntil = DateTimeOffset.UtcNow };
        using (Arrive(save, [$"find-way {scene}"], player))
        {
            Thread.Sleep(Random.Shared.Next(LongestDelayMilliseconds + 1));
        }

        var atKill = new Ledger(save.Folder);
        save.PlayedUntil = DateTimeOffset.UtcNow;
        using (var game = save.Start())
        {
            new Traveller(game).GoOnUntil(() => StepScenes.Contains(game.Scene));
            Assert.Equal(scene, game.Scene);
        }

        AssertSameAccounts(atKill, new Ledger(save.Folder));
    }

    [Fact]
    public void A_welcome_draw_killed_before_its_result_shows_its_cards_when_the_game_starts_again()
    {
        using var save = new SavedGame { PlayedUntil = DateTimeOffset.UtcNow };
        var preferences = Path.Combine(save.Folder, "client", Preferences.FileName);
        string[] toTheDraw =
            [$"find-way {GachaScene}", "wait-text Every passenger gets one draw", "tap Next", "tap Not now", "tap ten draws", "wait 2"];
        using (var game = Arrive(save, toTheDraw, GachaItinerary.Tutorial))
        {
            game.Send(["tap Draw", "wait 30"]);
            game.WaitUntil(() => IsKept(preferences));
            Thread.Sleep(Random.Shared.Next(LongestDelayMilliseconds + 1));
        }

        save.PlayedUntil = DateTimeOffset.UtcNow;
        using var again = save.Start();
        new Traveller(again).GoOnUntil(() => again.Scene is GachaResultScene or DeckOrganizeEditScene);
        Assert.Equal(GachaResultScene, again.Scene);

        static bool IsKept(string file) => File.Exists(file) && File.ReadAllText(file) is var text
            && text.Contains("\"welcome_draw\":\"", StringComparison.Ordinal) && !text.Contains("\"welcome_draw\":\"\"", StringComparison.Ordinal);
    }

    private static void AssertSameAccounts(Ledger undisturbed, Ledger killed)
    {
        var difference = undisturbed.DifferenceTo(killed);
        Assert.True(difference == "", $"The account differs from that of an undisturbed journey:\n{difference}");
    }

    private static string[] Toward(string scene) => [$"find-way {scene} {MyPageScene}"];

    /// <summary>Plays to a place and on from there, and is killed at a random moment soon after the condition holds.</summary>
    private static void Kill(SavedGame save, string[] arrive, Func<bool>? hasBegun = null, int longestDelay = LongestDelayMilliseconds)
    {
        using var game = Arrive(save, arrive);
        game.GoOn(hasBegun ?? (() => true), TimeSpan.FromMilliseconds(Random.Shared.Next(longestDelay + 1)));
    }

    /// <summary>Plays to a place and on from there, and is killed as it begins to save the file.</summary>
    private static void KillInSave(SavedGame save, string file, string[] arrive)
    {
        using var game = Arrive(save, arrive);
        using var trap = new SaveTrap(file);
        game.GoOn(() => trap.HasCaught(game.Id), TimeSpan.Zero);
        game.Dispose();
    }

    /// <summary>Starts the game and plays the steps to a place, where it waits for the next step.</summary>
    private static ChildProgram Arrive(SavedGame save, string[] steps, string player = SamplePlayer.New)
    {
        var game = new ChildProgram("Velora.Playtest", "script", "-", "--data", save.Folder, "--sample-player", player);
        game.Send([.. steps, "say arrived"]);
        game.ReadLine();
        Assert.Throws<StartupException>(() => DataFolder.Claim(save.Folder));
        return game;
    }

    /// <summary>Reads the first story to its end and goes home. A story that was left resumes where it was left.</summary>
    private static Ledger PlayOn(SavedGame save, ResumeAt? leftAt = null)
    {
        save.PlayedUntil = DateTimeOffset.UtcNow;
        using (var game = save.Start())
        {
            var traveller = new Traveller(game);
            if (leftAt is not null)
            {
                traveller.GoOnUntil(() => game.FindAll<StoryDriver.StoryDriver>().Count > 0);
                Assert.Equal(leftAt.SceneCode, TicketProgression.Load()?.SceneCode);
            }

            Leg.All[^1].PlayHome(game, traveller);
            Assert.Equal("Wren", UserConfig.GetPlayerName());
        }

        return new Ledger(save.Folder);
    }

    /// <summary>Whether a story of the kind has been read on for a random number of pages, which take a few milliseconds each.</summary>
    private static Func<bool> ReadsOn(string client, StoryKind kind)
    {
        var (pagesRead, pagesToRead) = (new HashSet<string>(), Random.Shared.Next(2, MostPagesRead));
        return () => ResumePoint(client) is { } point && point.Kind == kind
            && pagesRead.Add(point.SceneCode) && pagesRead.Count > pagesToRead;
    }

    /// <summary>The resume point as the game has saved it, read while the game may be running.</summary>
    private static ResumeAt? ResumePoint(string client)
    {
        var saved = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(client, Preferences.FileName)))!;
        return saved.GetValueOrDefault("last_story_ticket_cd") is { Length: > 0 }
            ? new ResumeAt((StoryKind)int.Parse(saved["last_story_kind"], CultureInfo.InvariantCulture), saved["last_story_scene_cd"])
            : null;
    }

    private sealed record ResumeAt(StoryKind Kind, string SceneCode);
}
