using App.Api;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class SavedMasterTests
{
    [Fact]
    public void A_master_whose_new_answer_could_not_be_saved_is_fetched_again_after_a_restart()
    {
        using var game = Playthrough.Stage().Run(new CharaMstRequest().Request());
        var beside = game.Host.Files.FullPath("MasterCache.txt.part");

        // The next day brings a new master version, and the cache file cannot be written while its answer arrives.
        game.Skip(TimeSpan.FromDays(1)).ExpectError("DictionaryFileCache.Save()");
        Directory.CreateDirectory(beside);
        game.Run(new UserStatusRequest().Request()).Run(new CharaMstRequest().Request());
        Directory.Delete(beside);
        var fetched = game.Sent("chara/mst");

        game.Restart().Run(new CharaMstRequest().Request());

        Assert.Equal(2, fetched);
        Assert.Equal(fetched + 1, game.Sent("chara/mst"));
    }
}
