/*
 * Checks how a deck view fills, empties and locks its places for each kind of mini game. The stage
 * must have the card master and the card textures before a view is set up, so the field loads them
 * in that order for every case.
 */
using App.Api;
using App.Minigame;
using App.Packages;
using Velora.Engine;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class MinigameDeckViewTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage().DownloadPackages()
        .Run(new CardMstRequest().Request())
        .Run(PackageDataManager.Instance.LoadPackageCoroutine([Package.TextureCard]));

    // The top's page between its margins: a card past its edges is cut off.
    private const float TopPageWidth = 654;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Position 5 is the first support place and 8 the last. With two open, the card at 8 gives way
    /// to a lock although the deck holds it; with four open it is shown. A normal deck shows no
    /// support places.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.PartyEvent, 2, "support a,support empty,support lock,support lock")]
    [InlineData(MinigameType.PartyEvent, 4, "support a,support empty,support empty,support c")]
    [InlineData(MinigameType.Normal, 4, "")]
    public void A_party_deck_shows_its_open_support_places_filled_or_empty_and_locks_the_rest(
        MinigameType kind, int openSupports, string supports)
    {
        var cards = ApiRequestManager.Instance.GetMasterClassData<CardMst>().Cards;
        var deck = new MinigameTop.Deck
        {
            DeckNo = 1,
            CardList = [Place(1, cards[0].CardCd), Place(2, cards[1].CardCd), Place(5, cards[2].CardCd), Place(8, cards[3].CardCd)],
        };
        var view = game.Show(new DeckView().Wide(TopPageWidth));

        // The 3 opens three of the four main places: the third has no card and reads "empty", the
        // fourth "lock".
        game.Run(view.Setup(new MinigameTop(), new CardMst { Cards = cards }, new CardList(), deck, kind, 3, openSupports, _ => { }));

        game.Settle();
        // Card names are known only once the master is loaded, so the cases carry placeholders
        // that are swapped here.
        var named = supports.Replace("support a", $"support {cards[2].Name}", StringComparison.Ordinal)
            .Replace("support c", $"support {cards[3].Name}", StringComparison.Ordinal);
        var shownSupports = view.SelfAndDescendants().OfType<PartyCardSupportView>().Where(slot => slot.IsActiveInHierarchy);
        Assert.Equal(named, string.Join(',', shownSupports.Select(slot => slot.Name)));
        var places = view.SelfAndDescendants().OfType<CardRectangleView>().ToList();
        Assert.Equal([cards[0].Name, cards[1].Name, "empty", "lock"], places.Where(place => place != view.GuestCard).Select(place => place.Name));
        // The guest's place, left out of the names above, is measured here as well.
        Assert.All(places, place =>
            Assert.True(place.ScreenRect.Left >= view.ScreenRect.Left && place.ScreenRect.Right <= view.ScreenRect.Right, place.Name));
    }

    private static DeckGet.Deck.Card Place(int position, string cardCd) => new() { Position = position, CardCd = cardCd };
}
