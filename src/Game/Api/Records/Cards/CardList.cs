/*
 * Holds one row for each card code the server sends, with the player's count and progress for it;
 * the card's fixed data is in CardMst under the same CardCd.
 */
namespace App.Api;

/// <summary>The cards that the player owns.</summary>
public sealed class CardList
{
    public List<UserCard> Cards { get; init; } = [];

    /// <summary>
    /// Null when no row has the code, so callers must handle a card that is not owned.
    /// </summary>
    public UserCard? GetByCardCd(string cardCd) => Cards.Find(card => card.CardCd == cardCd);

    /// <summary>An owned card.</summary>
    public sealed class UserCard
    {
        public string CardCd { get; init; } = "";
        public long Count { get; init; }
        public long OpenedAt { get; init; }
        public bool ReadFlg { get; init; }
        public int SynthesisCount { get; init; }
        public long ExperiencePoint { get; init; }
        public long Parameter { get; init; }
        public bool UnlockVoiceFlg { get; init; }
        public bool ChangeIllustFlg { get; init; }
    }
}
