using App.UI;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class ClosetJourneys
{
    /// <summary>
    /// The gem shop opened from the closet's "More room" goes back to the closet, with its age check still to answer, and the closet's
    /// own way back is then the avatar top it came from.
    /// </summary>
    [Fact]
    public void The_gem_shop_opened_for_more_room_goes_back_to_the_closet_and_the_closet_to_the_avatar_top()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(AvatarClosetScene).Settle();
        game.Tap("extend").WaitForText("Buy this?").Settle();
        var plus = game.FindAll<PointDisplayController>().Where(display => display.IsActiveInHierarchy)
            .SelectMany(display => display.SelfAndDescendants().OfType<CommonButton>()).Single(button => button.IsActiveInHierarchy);

        game.Tap(plus).WaitForScene(GemShopScene).Settle();
        game.Back().WaitForScene(AvatarClosetScene).Settle();

        game.Back().WaitForScene(AvatarTopScene);
    }
}
