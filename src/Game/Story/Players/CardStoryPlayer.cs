using Velora.StoryDriver;

namespace App.Story;

/// <summary>A card's story, played from its detail popup as the collection plays it, with a skip button.</summary>
public sealed class CardStoryPlayer : ICardStoryPlayer
{
    public void Play(string ticketCd, Action onEnd, Action onReturn) =>
        new CommonStoryPlayerController { SkipButtonType = SkipButtonType.Skip, UIMode = UIMode.Collection }
            .Play(ticketCd, disableObject: null, onEnd, onReturn);
}
