/*
 * Pairs one owned card's data with its master data, both required at creation, and keeps the
 * changeable deck, my-page and thumbnail state beside them.
 */
namespace App.UI;

/// <summary>What a card list keeps about one owned card.</summary>
public sealed class UserCardData
{
    public enum ShowState
    {
        MyPage,
        Deck,
    }

    public enum SetMyPage
    {
        None = -1,
        First = 0,
    }

    public required CardList.UserCard BaseData { get; init; }

    public required CardMst.Card MstData { get; init; }

    public int DeckPosition { get; set; }

    public bool IsDeckSet { get; set; }

    public bool IsDeckLeader { get; set; }

    /// <summary>
    /// Starts at -1, because 0 is already the first position.
    /// </summary>
    public int MyPagePosition { get; set; } = (int)SetMyPage.None;

    public ShowState State { get; set; }

    public Texture? CardThumbnail { get; set; }

    /// <summary>
    /// Follows the texture, so setting CardThumbnail back to null makes this false again.
    /// </summary>
    public bool IsLoadedThumbnail => CardThumbnail is not null;
}
