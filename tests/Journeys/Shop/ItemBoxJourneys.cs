using App.Shop;
using App.UI;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Journeys;

public sealed class ItemBoxJourneys
{
    [Fact]
    public void After_a_use_the_list_stays_where_the_player_had_scrolled_it()
    {
        using var game = Playthrough.Start("hoarder").PlayTo(SceneConst.Name.ItemBoxScene).ScrollTo("Single Rose").Settle();
        game.Tap("Single Rose").WaitForText("Use this item?");
        var scrolled = game.Find<ListView<ItemBoxUserItem, ItemBoxListViewCell>>().Offset.Y;
        Assert.True(scrolled > 0);

        game.Tap("Use").WaitForText("You used Single Rose").Tap("OK").WaitUntil(() => game.IsReady).Settle();

        Assert.Equal(scrolled, game.Find<ListView<ItemBoxUserItem, ItemBoxListViewCell>>().Offset.Y, 1f);
        Assert.True(game.CanTap("Single Rose"));
    }
}
