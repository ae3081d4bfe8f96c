/*
 * Names the first-use guides: FirstUseGuide looks up a guide's script by this value and passes it
 * to TutorialFirstInfoManager to check whether to show the guide and to save it afterwards.
 */
namespace App.UI;

/// <summary>The guides that screens show the first time they are used.</summary>
public enum FirstTutorialType
{
    MyPageCard,
    StoryChoices,
    CompleteTicketParameter,
    CompleteTicketChapter,
    AvatarMission,
    ParameterMission,
    StoryListHisStory,
    StoryListLetter,
    AvatarTop,
    AvatarPrince,
    AvatarRoom,
    AvatarCloset,
    AvatarSell,
    Friend,
    GachaList,
    PresentBox,
    MyPageTakeover,
    Collection,
    CardSynthesis,
    ScenarioEventMinigame,
    StoryListCard,
    LikeList,
    FriendProfile,
    Commu,
    RookieEventMinigame,
    PartyEventMinigame,
}
