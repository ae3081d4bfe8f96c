namespace App.Story;

/// <summary>What the parts of a chapter's cell do when they are tapped.</summary>
public interface IChapterActions
{
    void OnChapterSelected(UserChapterStatus chapter);

    void OnPov(UserChapterStatus chapter);

    void OnPremiumStory(UserChapterStatus chapter);

    void OnCompleteBonus(UserChapterStatus chapter);

    void ReadLetter(UserChapterStatus chapter);

    void ShowCardDetail(UserChapterStatus chapter);

    /// <summary>Says why something of a chapter cannot be had yet.</summary>
    void Explain((string Title, string Message) notice);
}
