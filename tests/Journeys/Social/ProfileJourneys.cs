/*
 * Checks what a profile shows and saves: the titles put on display, the name and number of the
 * walk points, and player names that look like mark-up. Changes made on the screen are compared
 * with the server's state, and values set or read on the server are looked for on the screen.
 */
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
        // The save follows the closing of the list, so the test waits for both the request and a
        // profile that takes taps again.
        game.WaitUntil(() => game.Sent("title/set") == 1 && game.CanTap("Titles"));

        // Places without a title are kept with an empty code and are left out, which leaves the
        // one title in place 1.
        var shown = game.Server.WithPlayer(context => context.State<TitleCase>().Shown.Where(title => title.TitleCd != "").ToList());
        Assert.Equal([new TitleCase.ShownTitle(1, "title0101")], shown);
    }

    [Fact]
    public void The_profile_names_the_walk_points_as_the_mini_game_does()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MyProfileScene).Settle();
        var points = game.Server.WithPlayer(context => context.State<Profile>().MinigamePoints);

        var texts = game.Texts.ToList();
        var label = texts.IndexOf("Walk points");
        Assert.True(label >= 0, "The profile does not say Walk points.");
        // The number is expected as the very next text after its label, grouped by commas whatever
        // the machine's culture: 1234 would read 1,234.
        Assert.Equal(points.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), texts[label + 1]);
        Assert.DoesNotContain("Friendship", texts);
    }

    /// <summary>
    /// A name is what a player typed, never mark-up: another dancer's, "&lt;b&gt;Ivo&lt;/b&gt;", in the ranking's row and on his profile,
    /// and the player's own set into a sentence, the compartment's title.
    /// </summary>
    [Fact]
    public void A_players_name_shows_as_it_was_typed_wherever_it_stands()
    {
        // The name is set before the game starts, so the client loads it with its tags.
        var options = new PlaythroughOptions("festival-result") { Arrange = context => context.State<Profile>().Nickname = "<i>Wren</i>" };
        using var game = Playthrough.Start(options).PlayTo(AvatarTopScene);
        game.WaitForText("<i>Wren</i>'s compartment");

        game.Back().WaitForScene(MyPageScene).PlayTo(PartyEventRankingScene).WaitForText("Page 1 of 1");
        game.Tap("My place").ScrollTo("<b>Ivo</b>").Tap("<b>Ivo</b>").WaitForScene(FriendProfileScene).WaitForText("<b>Ivo</b>");
        Assert.True(game.Shows("<color=red>Not red.</color>"));
    }
}
