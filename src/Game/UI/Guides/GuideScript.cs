/*
 * Maps each listed FirstTutorialType to a fixed script that says which steps its guide has. A null
 * Introduction, Acknowledgement, Question or Gift means that the guide lacks that step, so whoever
 * plays a script must test each one before using it. The same enum value gives
 * TutorialFirstInfoManager its key for checking and saving whether the guide was seen, so the two
 * are joined by type and not by any text held here. The table is built once, and its scripts are
 * shared by all readers; their properties can be set only while a script is being created.
 */
namespace App.UI;

/// <summary>What a first-use guide consists of. Every text is a localisation key.</summary>
/// <param name="Title">Of its dialogs.</param>
/// <param name="PageUrl">The web page that explains the matter.</param>
public sealed record GuideScript(string Title, string PageUrl)
{
    /// <summary>
    /// The properties that an entry sets decide its course. MyPageCard has an introduction and then
    /// a question; StoryChoices has an introduction but no question, so its page follows without
    /// asking; CompleteTicketChapter sets nothing beyond title and address, which leaves just the
    /// page. No entry here combines an Acknowledgement with an Introduction or a Question.
    /// MyPageTakeover has no entry, so indexing with it throws KeyNotFoundException; use
    /// TryGetValue where the type may be absent. A second entry for the same type would compile and
    /// silently replace the first, because the initializer assigns through the indexer.
    /// </summary>
    public static IReadOnlyDictionary<FirstTutorialType, GuideScript> All { get; } = new Dictionary<FirstTutorialType, GuideScript>
    {
        [FirstTutorialType.MyPageCard] = new("CARD_LIST_TUTORIAL_MODAL_TITLE", "TUTORIAL_CARD_URL")
        {
            Introduction = new("5", "CARD_LIST_TUTORIAL_INFO_MODAL_MESSAGE"),
            Question = "CARD_LIST_TUTORIAL_MODAL_MESSAGE",
            PageTitle = "CARD_LIST_HELP_MODAL_TITLE",
        },
        [FirstTutorialType.Commu] = new("COMMU_LIST_TUTORIAL_MODAL_TITLE", "TUTORIAL_COMMU_URL")
        {
            Introduction = new("9", "COMMU_LIST_TUTORIAL_INFO_MODAL_MESSAGE"),
            Question = "COMMU_LIST_TUTORIAL_MODAL_MESSAGE",
            PageTitle = "COMMU_LIST_HELP_MODAL_TITLE",
        },
        [FirstTutorialType.StoryChoices] = new("STORY_CHOICE_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialStoryChoiceUrl)
        {
            Introduction = new("6", "STORY_CHOICE_TUTORIAL_MODAL_MESSAGE"),
        },
        [FirstTutorialType.CompleteTicketParameter] = new("STORY_COMPLETE_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialStoryCompleteUrl)
        {
            Question = "STORY_COMPLETE_TUTORIAL_MODAL_MESSAGE",
        },
        [FirstTutorialType.CompleteTicketChapter] = new("STORY_PARAMETER_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialStoryParameterUrl),
        [FirstTutorialType.AvatarMission] = new("STORY_MISSION_AVATAR_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialStoryMissionAvatarUrl)
        {
            Introduction = new("8", "STORY_MISSION_AVATAR_TUTORIAL_MODAL_ANNOUNCE"),
            Question = "STORY_MISSION_AVATAR_TUTORIAL_MODAL_MESSAGE",
            PageTitle = "STORY_MISSION_AVATAR_HELP_MODAL_TITLE",
            Gift = new("STORY_MISSION_AVATAR_TUTORIAL_POINT_MODAL_TITLE", "STORY_MISSION_AVATAR_TUTORIAL_POINT_MODAL_GUIDE_MESSAGE", "GEM"),
        },
        [FirstTutorialType.ParameterMission] = new(
            "STORY_MISSION_PARAMETER_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialStoryMissionParameterUrl)
        {
            Introduction = new("7", "STORY_MISSION_PARAMETER_TUTORIAL_MODAL_ANNOUNCE"),
            Question = "STORY_MISSION_PARAMETER_TUTORIAL_MODAL_MESSAGE",
            PageTitle = "STORY_MISSION_PARAMETER_HELP_MODAL_TITLE",
        },
        [FirstTutorialType.StoryListHisStory] = new("POV_END_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialStoryPovUrl)
        {
            Introduction = new("1", "POV_END_TUTORIAL_MODAL_MESSAGE_01"),
            Question = "POV_END_TUTORIAL_MODAL_MESSAGE_02",
            Gift = new("POV_END_TUTORIAL_BONUS_MODAL_TITLE", "POV_END_TUTORIAL_MODAL_MESSAGE_03", "KEY_OF_POV"),
        },
        [FirstTutorialType.StoryListLetter] = new("LETTER_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialLetterUrl)
        {
            Introduction = new("2", "LETTER_TUTORIAL_COMMON_MODAL_TEXT"),
            Question = "LETTER_TUTORIAL_MODAL_TEXT",
            PageTitle = "LETTER_TUTORIAL_WEBVIEW_MODAL_TITLE",
        },
        [FirstTutorialType.Collection] = new("COLLECTION_TOP_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialCollectionUrl)
        {
            Question = "COLLECTION_TOP_TUTORIAL_MODAL_MESSAGE",
            PageTitle = "COLLECTION_TOP_HELP_MODAL_TITLE",
        },
        [FirstTutorialType.PresentBox] = new("PRESENT_TUTORIAL_TITLE", UrlConst.Name.TutorialPresentUrl)
        {
            Introduction = new("4", "PRESENT_TUTORIAL_COMMON_MODAL_TEXT"),
            Question = "PRESENT_TUTORIAL_MODAL_TEXT",
            PageTitle = "PRESENT_HELP_TITLE",
        },
        [FirstTutorialType.CardSynthesis] = new("CARD_SYNTHESIS_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialAutoSynthesisUrl)
        {
            Introduction = new("6", "CARD_SYNTHESIS_TUTORIAL_MODAL_TEXT"),
        },
        [FirstTutorialType.AvatarTop] = new("AVATAR_TOP_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialAvatarUrl)
        {
            Introduction = new("9", "AVATAR_ROOM_AVATAR_TUTORIAL_INFO_MODAL_MESSAGE"),
            Question = "AVATAR_TOP_TUTORIAL_MODAL_MESSAGE",
            PageTitle = "AVATAR_TOP_HELP_MODAL_TITLE",
        },
        [FirstTutorialType.AvatarPrince] = new("AVATAR_PARTNER_AVATAR_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialAvatarUrl)
        {
            Acknowledgement = "AVATAR_PARTNER_AVATAR_TUTORIAL_MODAL_MESSAGE",
        },
        [FirstTutorialType.AvatarRoom] = new("AVATAR_ROOM_AVATAR_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialRoomAvatarUrl)
        {
            Question = "AVATAR_ROOM_AVATAR_TUTORIAL_MODAL_MESSAGE",
            PageTitle = "AVATAR_ROOM_AVATAR_HELP_MODAL_TITLE",
        },
        [FirstTutorialType.AvatarCloset] = new("AVATAR_CLOSET_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialAvatarClosetUrl)
        {
            Acknowledgement = "AVATAR_CLOSET_TUTORIAL_MODAL_MESSAGE",
        },
        [FirstTutorialType.AvatarSell] = new("AVATAR_SELL_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialAvatarSellUrl)
        {
            Acknowledgement = "AVATAR_SELL_TUTORIAL_MODAL_MESSAGE",
        },
        [FirstTutorialType.StoryListCard] = new("CARD_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialStoryCardUrl)
        {
            Introduction = new("3", "CARD_TUTORIAL_COMMON_MODAL_TEXT"),
            Question = "CARD_TUTORIAL_MODAL_TEXT",
            PageTitle = "CARD_TUTORIAL_WEBVIEW_MODAL_TITLE",
        },
        [FirstTutorialType.Friend] = new("FRIEND_TOP_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialFriendUrl)
        {
            Introduction = new("7", "FRIEND_TOP_TUTORIAL_INFO_MODAL_MESSAGE"),
            Question = "FRIEND_TOP_TUTORIAL_MODAL_MESSAGE",
            PageTitle = "FRIEND_TOP_HELP_MODAL_TITLE",
        },
        [FirstTutorialType.LikeList] = new("LIKE_LIST_TUTORIAL_MODAL_TITLE", UrlConst.Name.TutorialLikeListUrl)
        {
            Question = "LIKE_LIST_TUTORIAL_MODAL_MESSAGE",
            PageTitle = "LIKE_LIST_HELP_MODAL_TITLE",
        },
        [FirstTutorialType.FriendProfile] = new("FRIEND_PROFILE_TUTORIAL_MODAL_TITLE", PageUrl: "")
        {
            Acknowledgement = "FRIEND_PROFILE_TUTORIAL_MODAL_MESSAGE",
        },
    };

    /// <summary>
    /// Null where a guide starts without a character speaking, as for Collection, which goes
    /// straight to its question, or AvatarCloset, which has just its acknowledgement. Speaker and
    /// words sit together in one Speech, so an entry cannot give a text without also naming the
    /// character whose voice code goes with it.
    /// </summary>
    public Speech? Introduction { get; init; }

    /// <summary>A guide that only tells, with one Yes, and offers no page.</summary>
    public string? Acknowledgement { get; init; }

    /// <summary>Offers the page, with Skip and Look. Without a question the page is always shown.</summary>
    public string? Question { get; init; }

    /// <summary>
    /// Starts as the dialogs' title and is replaced when an entry sets its own, since an object
    /// initializer runs after the constructor. CompleteTicketParameter sets none, so its page is
    /// headed STORY_COMPLETE_TUTORIAL_MODAL_TITLE too. The default is taken once, at construction:
    /// a copy made by a "with" expression that changes Title keeps the old PageTitle unless that is
    /// set as well.
    /// </summary>
    public string PageTitle { get; init; } = Title;

    /// <summary>How the present is announced, should the server grant one.</summary>
    public GiftTexts? Gift { get; init; }

    /// <summary>A character's opening words.</summary>
    public sealed record Speech(string CharaCd, string Text)
    {

        /// <summary>
        /// Derived from the character's code on each read, so "5" gives "5_tutorial_1" and the two
        /// cannot drift apart. The guide itself plays no part in it: Commu and AvatarTop both use
        /// "9", and so share "9_tutorial_1" although their texts differ. A guide that needs a clip
        /// of its own would need more than a new CharaCd.
        /// </summary>
        public string VoiceCd => $"{CharaCd}_tutorial_1";
    }

    /// <summary>The texts of the bonus modal.</summary>
    public sealed record GiftTexts(string Title, string Text, string ItemName);
}
