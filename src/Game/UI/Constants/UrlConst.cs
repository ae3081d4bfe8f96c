/*
 * Names the text keys under which the addresses of help, legal and tutorial pages are found. A
 * constant here is not an address itself: the text must be looked up by the key, and its
 * placeholder filled, before a page can open. This differs from the link properties of Const,
 * which start from the settings and already carry the base address. MinigameTypeExtension stores
 * several of these keys in its table, as the help page of each kind of mini game.
 */
namespace App.UI;

/// <summary>Text keys of web pages. Each text is an address whose {0} stands for the web site's base address.</summary>
public static class UrlConst
{
    /// <summary>
    /// These are const strings, so the compiler catches a wrong constant name but not a wrong
    /// value. Change a value only together with the entry of that key in the texts.
    /// </summary>
    public static class Name
    {
        public const string HelpUrl = "HELP_URL";
        public const string TermsOfServiceUrl = "TERMS_OF_SERVICE_URL";
        public const string PaymentServicesActUrl = "PAYMENTSERVICESACT_URL";
        public const string NgCopyrightUrl = "NG_COPYRIGHT_URL";
        /// <summary>
        /// The value runs ACCOUNTTRADING together, so a key can't be derived from its constant's
        /// name by putting underscores between the words.
        /// </summary>
        public const string AccountTradingUrl = "ACCOUNTTRADING_URL";
        public const string LicenseUrl = "LICENSE_URL";
        public const string CopyrightUrl = "COPYRIGHT_URL";
        public const string CreditsUrl = "CREDITS_URL";
        public const string GlossaryUrl = "GLOSSARY_URL";
        public const string NewsUrl = "NEWS_URL";
        public const string SubscriptionTermsOfServiceUrl = "SUBSCRIPTION_TERMS_OF_SERVICE_URL";
        public const string OrdinancesUrl = "ORDINANCES_URL";
        public const string TutorialGachaUrl = "TUTORIAL_GACHA_URL";
        public const string TutorialStoryListUrl = "TUTORIAL_STORY_LIST_URL";
        public const string TutorialStoryChoiceUrl = "TUTORIAL_STORY_CHOICE_URL";
        public const string TutorialStoryParameterUrl = "TUTORIAL_STORY_PARAMETER_URL";
        public const string TutorialStoryCompleteUrl = "TUTORIAL_STORY_COMPLETE_URL";
        public const string TutorialStoryMissionAvatarUrl = "TUTORIAL_STORY_MISSION_AVATAR_URL";
        public const string TutorialStoryMissionParameterUrl = "TUTORIAL_STORY_MISSION_PARAMETER_URL";
        public const string TutorialStoryPovUrl = "TUTORIAL_STORY_POV_URL";
        public const string TutorialLetterUrl = "TUTORIAL_LETTER_URL";
        public const string TutorialStoryCardUrl = "TUTORIAL_STORY_CARD_URL";
        public const string TutorialAvatarUrl = "TUTORIAL_AVATAR_URL";
        public const string TutorialRoomAvatarUrl = "TUTORIAL_ROOM_AVATAR_URL";
        public const string TutorialAvatarClosetUrl = "TUTORIAL_AVATAR_CLOSET_URL";
        public const string TutorialAvatarSellUrl = "TUTORIAL_AVATAR_SELL_URL";
        public const string TutorialFriendUrl = "TUTORIAL_FRIEND_URL";
        public const string TutorialAutoSynthesisUrl = "TUTORIAL_AUTO_SYNTHESIS_URL";
        public const string TutorialCardUrl = "TUTORIAL_CARD_URL";
        public const string TutorialPresentUrl = "TUTORIAL_PRESENT_URL";
        public const string TutorialCollectionUrl = "TUTORIAL_COLLECTION_URL";
        /// <summary>
        /// Serves two kinds of mini game, Normal and CollectEvent. MinigameTypeExtension.Of also
        /// falls back to the Normal row for an unknown kind, so this page's key is what such a
        /// value gets.
        /// </summary>
        public const string TutorialMinigameUrl = "TUTORIAL_MINIGAME_URL";
        public const string TutorialDeckUrl = "TUTORIAL_DECK_URL";
        public const string TutorialSubscriptionUrl = "TUTORIAL_SUBSCRIPTION_URL";
        public const string TutorialSubscriptionBonusUrl = "TURORIAL_SUBSCRIPTION_BONUS_URL";
        /// <summary>
        /// Not the help page of the collect event's mini game, whose row in MinigameTypeExtension
        /// names TutorialMinigameUrl instead.
        /// </summary>
        public const string TutorialCollectEventUrl = "TUTORIAL_COLLECT_EVENT_URL";
        public const string TutorialTouchCollectEventUrl = "TUTORIAL_TOUCH_COLLECT_EVENT_URL";
        public const string TutorialVoteCollectEventUrl = "TUTORIAL_VOTE_COLLECT_EVENT_URL";
        /// <summary>
        /// The words stand in another order than in the two keys above: CONTRIBUTE follows
        /// COLLECT_EVENT here, while TOUCH and VOTE precede it.
        /// </summary>
        public const string TutorialContributeCollectEventUrl = "TUTORIAL_COLLECT_EVENT_CONTRIBUTE_URL";
        public const string TutorialScenarioEventUrl = "TUTORIAL_SCENARIO_EVENT_URL";
        public const string TutorialScenarioEventVersusUrl = "TUTORIAL_SCENARIO_EVENT_VERSUS_URL";
        /// <summary>
        /// The help page of the ScenarioEvent kind, reached through HelpUrlKey in the table of
        /// MinigameTypeExtension.
        /// </summary>
        public const string TutorialScenarioEventMinigameUrl = "TUTORIAL_SCENARIO_EVENT_MINIGAME_URL";
        /// <summary>
        /// The value leaves out the word STORY that the constant's name has, as does the rookie
        /// event's counterpart below.
        /// </summary>
        public const string TutorialScenarioEventStoryMissionParameterUrl = "TUTORIAL_SCENARIO_EVENT_MISSION_PARAMETER_URL";
        public const string TutorialLikeListUrl = "TUTORIAL_LIKE_LIST_URL";
        public const string TutorialPanelChallengeUrl = "TUTORIAL_PANEL_CHALLENGE_URL";
        public const string TutorialCommuUrl = "TUTORIAL_COMMU_URL";
        public const string TutorialRookieEventUrl = "TUTORIAL_ROOKIE_EVENT_URL";
        /// <summary>
        /// The help page of the RookieEvent kind. Changing which page that kind opens is done in
        /// its table row, whereas changing this value alters the key for all who use the constant.
        /// </summary>
        public const string TutorialRookieEventMinigameUrl = "TUTORIAL_ROOKIE_EVENT_MINIGAME_URL";
        public const string TutorialRookieEventStoryMissionParameterUrl = "TUTORIAL_ROOKIE_EVENT_MISSION_PARAMETER_URL";
        public const string TutorialAvatarFavoriteUrl = "TUTORIAL_AVATAR_FAVORITE_URL";
        public const string TutorialPartyEventUrl = "TUTORIAL_PARTY_EVENT_URL";
        /// <summary>
        /// The help page of the PartyEvent kind, taken from its table row in the same way.
        /// </summary>
        public const string TutorialPartyEventMinigameUrl = "TUTORIAL_PARTY_EVENT_MINIGAME_URL";
        public const string TutorialMyProfileUrl = "TUTORIAL_MY_PROFILE_URL";
        public const string TutorialAdListUrl = "TUTORIAL_ADLIST_URL";
        public const string TutorialScenarioEventPartnerUrl = "TUTORIAL_SCENARIO_EVENT_PARTNER_URL";
        public const string TutorialPartnerEventMinigameUrl = "TUTORIAL_PARTNER_EVENT_MINIGAME_URL";
    }
}
