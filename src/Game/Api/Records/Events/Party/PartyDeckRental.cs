namespace App.Api;

/// <summary>The guests whose cards can be rented in a party event.</summary>
public sealed class PartyDeckRental : DeckRental;
