namespace App.Home;

/// <summary>A card in one of the home screen's slots.</summary>
public sealed record HomeCard(CardMst.Card Mst, CardList.UserCard Owned);
