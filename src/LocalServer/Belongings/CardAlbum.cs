namespace Velora.LocalServer;

/// <summary>The cards a player owns, in the order they came.</summary>
public sealed class CardAlbum
{
    public List<Card> Cards { get; init; } = [];

    public Card? Find(string cardCd) => Cards.Find(card => card.CardCd == cardCd);

    public Card Owned(string cardCd) => Find(cardCd) ?? throw NotHeld();

    /// <summary>A card that the player has at least one of, to be shown or played.</summary>
    public Card Held(string cardCd) => Find(cardCd) is { Count: > 0 } card ? card : throw NotHeld();

    private static Refusal NotHeld() => new("1801", "NotHaveCard", "You do not have that card.");

    /// <summary>An owned card, shaped as "card/list" answers it.</summary>
    public sealed class Card
    {
        public required string CardCd { get; init; }

        public long OpenedAt { get; init; }

        public long Count { get; set; } = 1;

        public bool ReadFlg { get; set; }

        public int SynthesisCount { get; set; }

        public long ExperiencePoint { get; set; }

        public long Parameter { get; set; }

        public bool UnlockVoiceFlg { get; set; }

        public bool ChangeIllustFlg { get; set; }

        public Card Copy() => (Card)MemberwiseClone();
    }
}
