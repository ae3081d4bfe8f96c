/*
 * Plays a new player's choice of a partner in the tutorial through taps, then compares the screen
 * with what the server has stored. Each test starts a playthrough of its own at the partner scene
 * and goes from the list to the partner's page to the question, which Yes answers. Server state is
 * read only after the next speaker's text has come up, when the choice has gone through.
 */
using App.UI;
using static Velora.Playtest.PartnerItinerary;

namespace Velora.Journeys;

public sealed class PartnerJourneys
{
    [Fact]
    public void A_new_player_goes_from_the_prologue_to_a_partner_and_their_card()
    {
        using var game = Playthrough.Start(SamplePlayer.New).PlayTo(PartnerItinerary.Scene);

        game.TapThrough("Tobiah", Choose, "Yes").WaitForText("is the first card in your album");
        game.Tap("Next").WaitForText("Wren");

        game.Server.WithPlayer(context =>
        {
            Assert.Equal(("2", 1101), (context.State<Profile>().CharaCd, context.State<Profile>().TutorialId));
            // Assert.Single fails on no card as well as on two, and hands back the one card for
            // its code to be compared.
            Assert.Equal("card0201", Assert.Single(context.State<CardAlbum>().Cards).CardCd);
        });
    }

    [Theory]
    [InlineData("Anselm", "Soren")]
    [InlineData("Tobiah", "Soren")]
    public void The_tutorials_last_word_comes_from_the_partner_just_chosen(string chosen, string other)
    {
        using var game = Playthrough.Start(SamplePlayer.New).PlayTo(PartnerItinerary.Scene);

        game.TapThrough(chosen, Choose, "Yes").WaitForText("is the first card in your album");
        game.Tap("Next").WaitForText("Wren");

        var words = game.Texts;
        // The chosen name has to be a whole text, as a speaker's name is, while the other name may
        // not occur even inside a longer sentence.
        Assert.Contains(words, text => text.Equals(chosen, StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(words, text => text.Contains(other, StringComparison.OrdinalIgnoreCase) || text.Contains("stars"));
    }

    [Fact]
    public void In_the_tutorial_the_footers_tabs_stay_hidden_over_the_list_the_page_and_the_question()
    {
        using var game = Playthrough.Start(SamplePlayer.New).PlayTo(PartnerItinerary.Scene);
        AssertFooterShut(game);

        game.Tap("Tobiah").Settle();
        AssertFooterShut(game);

        game.Tap(Choose).Settle();
        AssertFooterShut(game);
    }

    /// <summary>The tabs cannot be used before the tutorial's end, so they are not shown at all.</summary>
    private static void AssertFooterShut(Playthrough game) =>
        Assert.DoesNotContain(game.FindAll<FooterItem>(), tab => tab.IsShown || tab.IsInteractableInHierarchy);
}
