namespace App.UI;

/// <summary>
/// Plays a card's story over the screen for the card's detail popup, which opens from every feature. The story binds its player
/// when the game is installed, so that the kit names none of the story's screens.
/// </summary>
public interface ICardStoryPlayer
{
    /// <summary><paramref name="onEnd"/> runs when the story was read to its end, <paramref name="onReturn"/> when the player left it for home.</summary>
    void Play(string ticketCd, Action onEnd, Action onReturn);
}
