namespace App.Api;

/// <summary>The player's decks.</summary>
public class DeckGet
{
    public List<Deck> DeckList { get; init; } = [];

    /// <summary>For each position from the leader's on, the figure that its lock message names.</summary>
    [JsonKey("card_num_open_limit_list")] public List<int> DeckNumOpenLimitList { get; init; } = [0, 0, 500, 1000];

    public Deck? GetMainDeck() => DeckList.Find(deck => deck.IsMain);

    /// <summary>One deck.</summary>
    public class Deck
    {
        public const int None = 0;
        public const int Leader = 1;
        public const int Member1 = 2;
        public const int Member2 = 3;
        public const int Member3 = 4;
        public const int CardNum = 4;

        public int DeckNo { get; init; }
        public string DeckName { get; init; } = "";
        [JsonKey("main_deck_flg")] public int MainDeckFlgNo { get; init; }
        public int DeckP { get; init; }
        public List<Card> CardList { get; init; } = [];

        public bool IsMain => MainDeckFlgNo == (int)DeckType.Main;

        public Card? LeaderCard => CardList.Find(card => card.IsLeader && !card.IsEmpty);

        /// <summary>The values of <see cref="MainDeckFlgNo"/>.</summary>
        public enum DeckType
        {
            Normal,
            Main,
        }

        /// <summary>A position of a deck with the card in it.</summary>
        public sealed class Card
        {
            public int Position { get; set; }
            public string CardCd { get; set; } = "";

            public bool IsLeader => Position == Leader;

            public bool IsEmpty => string.IsNullOrEmpty(CardCd);
        }
    }
}
