using static Velora.Playtest.PartnerItinerary;

namespace Velora.Journeys;

public sealed class PartnerJourneys
{
    [Fact]
    public void A_new_player_goes_from_the_prologue_to_a_partner_and_their_card()
    {
        using var game = Playthrough.Start(SamplePlayer.New).PlayTo(PartnerItinerary.Scene);

        game.TapThrough("Tobiah", Choose, "Yes").WaitForText("is the first card in your album");
        game.Tap("Next").WaitForText("A good choice, Wren");

        game.Server.WithPlayer(context =>
        {
            Assert.Equal(("2", 1101), (context.State<Profile>().CharaCd, context.State<Profile>().TutorialId));
            Assert.Equal("card0201", Assert.Single(context.State<CardAlbum>().Cards).CardCd);
        });
    }
}
