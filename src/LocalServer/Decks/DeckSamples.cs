namespace Velora.LocalServer;

/// <summary>The sample players' decks.</summary>
internal static class DeckSamples
{
    /// <summary>
    /// Three positions open; the first deck, the main one, holds the partner's best, and the second is filled too. One more card is in
    /// the album with none of it left, as a card that was used up is.
    /// </summary>
    [Sample(SampleAttribute.Veteran)]
    public static void Veteran(ActionContext context)
    {
        context.State<CardAlbum>().Cards.Add(new() { CardCd = "card0601", Count = 0, OpenedAt = context.Now, Parameter = 100 });
        var decks = context.State<DeckState>();
        decks.Find(1).Cards = ["card0105", "card0104", "card0203", ""];
        decks.Find(2).Cards = ["card0303", "card0403", "card0503", ""];
        decks.Find(2).Name = "Dining car";
        decks.MainDeckNo = 1;
    }

    /// <summary>Back from the tutorial's draw: a leader, and a card that the guide puts beside it.</summary>
    [Sample("tutorial-deck")]
    public static void TutorialDeck(ActionContext context)
    {
        GrantFirstCards(context);
        context.State<DeckState>().Find(1).Cards = ["card0102", "", "", ""];
    }

    /// <summary>At the mini game's step and past it: the deck that the guide made.</summary>
    [Sample("tutorial-minigame")]
    [Sample("tutorial-story")]
    public static void TutorialMinigame(ActionContext context)
    {
        GrantFirstCards(context);
        context.State<DeckState>().Find(1).Cards = ["card0102", "card0203", "", ""];
    }

    /// <summary>A veteran who has yet to see the guides of the card list and of the commu list.</summary>
    [Sample("unguided")]
    public static void Unguided(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        context.State<SeenGuides>().Keys.ExceptWith(["mypageCardFlg", "commuFlg"]);
    }

    private static void GrantFirstCards(ActionContext context)
    {
        Rewards.GrantCard(context, "card0102");
        Rewards.GrantCard(context, "card0203");
    }
}
