using Velora.Core;
using Velora.Resources;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class KillJourneys
{
    private const int LongestDelayMilliseconds = 300;

    [Fact]
    public void A_game_that_is_killed_again_and_again_keeps_its_account_and_progress()
    {
        // The script runs on the real calendar.
        using var undisturbed = new SavedGame { PlayedUntil = DateTimeOffset.UtcNow };
        using var killed = new SavedGame { PlayedUntil = DateTimeOffset.UtcNow };
        var packages = new FileStore(Path.Combine(killed.Folder, "client"));

        // The first folder holds the downloading scene's own pictures; the second appears with the first archive.
        Kill(killed, DownloadingScene, () => packages.GetDirectories(FileSystem.ROOT).Count > 1);
        Kill(killed, NameEntryScene);
        Kill(killed, PrologueStoryScene);
        Kill(killed, PrologueStoryScene);
        Kill(killed, PartnerItinerary.Scene);

        Assert.Equal("", PlayHome(undisturbed).DifferenceTo(PlayHome(killed)));
    }

    /// <summary>Plays to a scene and on from there, and is killed at a random moment soon after.</summary>
    private static void Kill(SavedGame save, string scene, Func<bool>? hasBegun = null)
    {
        using var game = new ChildProgram("Velora.Playtest", "script", "-", "--data", save.Folder);
        game.Send($"find-way {scene} {MyPageScene}", "say arrived", $"find-way {MyPageScene}");
        game.ReadLine();
        Assert.Throws<StartupException>(() => DataFolder.Claim(save.Folder));

        game.WaitUntil(hasBegun ?? (() => true));
        Thread.Sleep(Random.Shared.Next(LongestDelayMilliseconds));
    }

    private static Ledger PlayHome(SavedGame save)
    {
        using (var game = save.Start())
        {
            new Traveller(game).GoOnUntil(() => HomeItinerary.IsIdle(game));
            Assert.Equal("Wren", UserConfig.GetPlayerName());
        }

        return new Ledger(save.Folder);
    }
}
