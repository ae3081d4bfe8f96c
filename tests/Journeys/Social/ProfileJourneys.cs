using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class ProfileJourneys
{
    [Fact]
    public void A_title_put_in_the_first_place_is_saved_once_the_list_has_closed_and_the_profile_answers_again()
    {
        using var game = Playthrough.Start(CollectionItinerary.Collector).PlayTo(MyProfileScene);

        game.Tap("Titles").Tap("A Word with Anselm").Tap("Show first").Tap("close");
        game.WaitUntil(() => game.Sent("title/set") == 1 && game.CanTap("Titles"));

        var shown = game.Server.WithPlayer(context => context.State<TitleCase>().Shown.Where(title => title.TitleCd != "").ToList());
        Assert.Equal([new TitleCase.ShownTitle(1, "title0101")], shown);
    }
}
