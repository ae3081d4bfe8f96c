namespace Velora.StoryDriver;

/// <summary>Where the reading settings say that leaving the story leads.</summary>
public enum SkipButtonType
{
    Mypage,
    Skip,
    Minigame,
    EventMypage,
}
