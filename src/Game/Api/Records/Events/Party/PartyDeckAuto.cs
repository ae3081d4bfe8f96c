namespace App.Api;

/// <summary>The party deck that the server recommends.</summary>
public sealed class PartyDeckAuto : DeckAuto;
