/*
 * Carries the player's party decks with the figures for opening more, and numbers the support
 * positions 5 to 8.
 */
namespace App.Api;

/// <summary>The player's party decks.</summary>
public sealed class PartyDeckGet
{
    public List<Deck> DeckList { get; init; } = [];
    [JsonKey("card_num_open_limit_list")] public List<int> DeckNumOpenLimitList { get; init; } = [0, 0, 500, 1000];
    public int SupportDeckOpenCount { get; init; }
    public string DeckAddItemCombinedsaleCd { get; init; } = "";

    /// <summary>A deck with four support positions after the four main ones.</summary>
    public sealed class Deck : DeckGet.Deck
    {
        public const int Support1 = 5;
        public const int Support2 = 6;
        public const int Support3 = 7;
        public const int Support4 = 8;
        public const int EditDeckNum = 4;
        public const int MaxSupportNum = 4;

        /// <summary>
        /// Comes to 4 + 4 = 8. It hides the base constant instead of overriding it, so code naming
        /// DeckGet.Deck.CardNum still gets the base value.
        /// </summary>
        public new const int CardNum = EditDeckNum + MaxSupportNum;

        public int DeckPMain { get; init; }
        public int DeckPSupport { get; init; }
    }
}
