using App.Avatar;
using App.Gacha;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class GachaResultItemTests
{
    /// <summary>A duplicate can both raise a card's charm and add its voices: the two marks stand side by side on the tile.</summary>
    [Fact]
    public void The_marks_of_a_duplicate_do_not_cover_each_other()
    {
        using var game = Playthrough.Stage();
        var tile = game.Show(new GachaResultItemController(128, new AvatarResourceLoadManager()));
        (tile.AddVoiceObj.Active, tile.CardCharmUpObj.Active) = (true, true);
        game.Settle();

        var (voices, charm) = (tile.AddVoiceObj.ScreenRect, tile.CardCharmUpObj.ScreenRect);
        Assert.True(voices.Intersect(charm).IsEmpty, $"The voices' mark {voices} lies under the charm's {charm}.");
        Assert.True(tile.ScreenRect.Contains(voices.Center) && tile.ScreenRect.Contains(charm.Center), "A mark left the tile.");
    }
}
