/*
 * Names the status texts by which a refusal is recognised. The constructor of WWWRecoverableError
 * copies the status out of the answer's header, and RequestWWW looks it up in the caller's
 * OnRecoverableErrors, so these constants serve as keys of that dictionary. A status without a key
 * goes to OnUnlistedError or, when that is null too, to the common error notice, which shows the
 * status itself as its code. Nothing checks a status against this list, so one that is not named
 * here still travels the same path.
 */
namespace Velora.Http;

public sealed partial class WWWRecoverableError
{
    /// <summary>The statuses that the game server refuses with, under its own names for them.</summary>
    public static class Statuses
    {
        /// <summary>
        /// The match is on the whole text, so the leading zeros count: "0001" finds its handler
        /// where "1" would not. Being constants, the values are compiled into the code that uses
        /// them, and an assembly that refers to them must be rebuilt after a change.
        /// </summary>
        public const string SystemError = "0001";
        public const string PlatformAuthError = "0002";
        public const string ServerBusy = "0003";
        public const string DatabaseError = "0004";
        /// <summary>
        /// Not the same as WWWErrorModal.UnknownError. GetErrorCode gives "0005" when the server
        /// answered with this status, but "-1" when there was no request to read.
        /// </summary>
        public const string UnknownError = "0005";
        public const string PHPError = "0006";

        public const string ParametersError = "0101";
        public const string SelectRouteError = "0102";
        public const string NotOpenCharaError = "0103";
        public const string NotSelectCharaError = "0104";
        public const string NotCharaCdError = "0105";
        public const string NotMessageIdError = "0106";
        public const string NotStoryCompBonusObjecterror = "0107";
        public const string NotHaveStoryTicketError = "0108";
        public const string BuyItemCountError = "0109";
        public const string CodeChangeTypeError = "0110";
        public const string StillCdIsNullError = "0111";
        public const string ConfStoryEndLetterError = "0112";
        /// <summary>
        /// The numbers have gaps, here from 0112 to 0114, so a value can't be worked out from its
        /// place in the list.
        /// </summary>
        public const string ImageTypeError = "0114";
        /// <summary>
        /// The scenario event has a status of its own for this, 3006, and a handler for one does
        /// not hear the other.
        /// </summary>
        public const string FriendSearchCodeError = "0115";
        public const string MypageAvatarTypeError = "0116";
        public const string PurchaseageError = "0117";
        public const string GetPresentIdError = "0118";
        public const string ItemCategoryTypeError = "0119";
        public const string NotSoundMstIdError = "0120";
        public const string NotfileError = "0121";
        public const string DateFormatError = "0122";
        public const string DateValidityError = "0123";
        public const string DateFutureError = "0124";
        public const string MstTableNameError = "0125";

        public const string TextContainsEmailAddr = "0201";
        public const string TextContainsPhoneNumber = "0202";
        public const string TextContainsEmoji = "0203";
        /// <summary>
        /// A refused word can come back under two statuses, 0204 here and 0211 for message texts. A
        /// caller that lists only 0204 leaves 0211 to OnUnlistedError or the common notice.
        /// </summary>
        public const string TextContainsNgWord = "0204";
        public const string TextContainsURL = "0205";
        public const string TextValidationErrorForBNE = "0206";
        /// <summary>
        /// Its counterpart for message texts is 0209.
        /// </summary>
        public const string TextNotInput = "0207";
        /// <summary>
        /// Covers a length out of range, while 0210 for message texts names only the upper limit.
        /// </summary>
        public const string TextLengthIsOutOfRange = "0208";
        public const string MessageTextNullError = "0209";
        public const string MessageTextMaxLengthError = "0210";
        public const string MessageTextNgWordError = "0211";
        public const string NotExistMessageError = "0212";
        /// <summary>
        /// Kept apart from DateFormatError, 0122, so a birthday form that wants to handle both
        /// needs two keys.
        /// </summary>
        public const string NotBirthdayFormat = "0213";

        /// <summary>
        /// The group holds more than the blacklist: 0301 to 0303 belong to it, 0321 to 0328 and
        /// 0331 to friends, likes and follows, and 0329 and 0330 return to the blacklist.
        /// </summary>
        public const string BlacklistUserError = "0301";
        public const string NotBlacklistUserError = "0302";
        public const string BlacklistMaxCountError = "0303";
        public const string UserFriendDataError = "0321";
        /// <summary>
        /// Likes are refused under three statuses, 0324, 0325 and 0331, each needing its own key.
        /// </summary>
        public const string TodaySendLikeError = "0324";
        public const string MaxSendLikeCountError = "0325";
        public const string UserFollowsMaxError = "0326";
        public const string UserFollowersMaxError = "0327";
        public const string NotMutualFollowError = "0328";
        /// <summary>
        /// The two directions of a block have separate statuses, so a screen can word 0329 and 0330
        /// differently. One handler for both must be entered under both keys.
        /// </summary>
        public const string BlacklistBySelfError = "0329";
        public const string BlacklistByOtherError = "0330";
        public const string NoUserMultipleSendLikeError = "0331";

        /// <summary>
        /// The user's data and the Mst data fail under separate statuses, a split that returns in
        /// the letter, story and item groups.
        /// </summary>
        public const string UserStillDataError = "0401";
        public const string StillMstDataError = "0402";

        public const string LetterMstDataError = "0501";
        public const string UserLetterDataError = "0502";
        public const string AcceptLetterDataError = "0503";
        public const string LetterTypeError = "0504";

        /// <summary>
        /// The longest group, since missions and some tutorial steps share it with stories,
        /// chapters and tickets.
        /// </summary>
        public const string UserStoryDataError = "0601";
        public const string UserChapterDataError = "0602";
        public const string UserTicketDataError = "0603";
        public const string UserNextTicketDataError = "0604";
        public const string StoryMstDataError = "0605";
        public const string StoryChapterMstDataError = "0606";
        public const string StoryTicketMstDataError = "0607";
        public const string StorySceneMstDataError = "0608";
        /// <summary>
        /// Each kind of mission has its own status beside this general one, so a route mission's
        /// missing data is looked up as 0611 and not as 0609. The panel missions' status is further
        /// down, 1602.
        /// </summary>
        public const string MissionMstDataError = "0609";
        public const string ParameterMissionMstDataError = "0610";
        public const string RouteMissionMstDataError = "0611";
        public const string AvatarMissionMstDataError = "0612";
        public const string GachaMissionMstDataError = "0613";
        public const string MissionGroupMstDataError = "0614";
        /// <summary>
        /// A key for RouteMissionCompleteError, 0616, does not cover this one.
        /// </summary>
        public const string PremiereRouteMissionCompleteError = "0615";
        public const string RouteMissionCompleteError = "0616";
        /// <summary>
        /// The avatar group has a similar status, 1007, for use outside missions. The prefix in the
        /// name is what tells them apart.
        /// </summary>
        public const string AvatarMissionNotHaveAvatarError = "0617";
        public const string AvatarMissionNotEquipAvatarError = "0618";
        public const string ParameterMissionCompleteError = "0619";
        public const string HaveAnotherStoryError = "0620";
        public const string GachaMissionCompleteError = "0621";
        /// <summary>
        /// Tutorial refusals are spread over two groups: 0622 to 0624 and 0632 here, and 2001 to
        /// 2004 for the avatar tutorial and its id. A tutorial screen may need keys from both.
        /// </summary>
        public const string AvatarGrantTutorialError = "0622";
        public const string Phase01EndTutorialError = "0623";
        public const string Phase03EndTutorialError = "0624";
        public const string UserStoryCompLogDataError = "0626";
        public const string UserMissionDataError = "0627";
        public const string UserBuyTicketDataError = "0628";
        public const string NewStoryStartError = "0629";
        public const string MissionOccurringError = "0630";
        public const string FirstClearError = "0631";
        public const string NotTutorialComp = "0632";
        public const string SpecialStoryReadError = "0633";
        public const string SpecialStoryMstDataError = "0634";
        public const string ProgressTypeError = "0635";
        public const string NotRouteError = "0636";
        public const string AcquiredStoryError = "0637";
        /// <summary>
        /// Keys and points run short under different statuses, 0638 and 0639, so a handler can tell
        /// which one to offer without reading the message.
        /// </summary>
        public const string NotEnoughoKeyError = "0638";
        public const string NotEnoughoPointError = "0639";
        public const string PrologueInvalidStatusError = "0640";

        public const string ChangeCharaError = "0701";
        public const string CharaMstDataError = "0702";
        /// <summary>
        /// Easily taken for UserCharaDataError, 0803, which lacks the avatar in its name and
        /// belongs to the next group.
        /// </summary>
        public const string UserCharaAvatarDataError = "0703";

        public const string ChangeNameError = "0801";
        public const string UserDataError = "0802";
        public const string UserCharaDataError = "0803";
        public const string UserStatusDataError = "0804";
        public const string UserItemNullError = "0805";
        public const string UserInitRequestError = "0806";
        /// <summary>
        /// One of several statuses about full stamina. The item group has 1208 and the party event
        /// 3915 and 3916, so pick by the action that is sent.
        /// </summary>
        public const string UserStaminaMaxError = "0809";

        /// <summary>
        /// GachaModelDataError, 1603, is a separate status in another group.
        /// </summary>
        public const string GachaMstDataError = "0901";
        /// <summary>
        /// Names a shortage of points, where GachaPointError, 0906, names only an error with them.
        /// </summary>
        public const string GachaPlayPointShortError = "0902";
        public const string GachaPresentItemError = "0903";
        public const string NotFreeGachaError = "0904";
        public const string FirstPlayMultiError = "0905";
        public const string GachaPointError = "0906";
        public const string GachaTypeError = "0907";
        public const string GachaItemCountError = "0908";
        public const string GachaItemTypeError = "0909";
        public const string GachaDataDeficienciesError = "0910";
        public const string GachaDiscountError = "0911";
        public const string GachaRedrawLimitError = "0913";
        /// <summary>
        /// Opposites by name: 0914 says held and 0915 says not held. Swapping them in a handler
        /// would compile without a warning.
        /// </summary>
        public const string GachaHeldError = "0914";
        public const string GachaNotHeldError = "0915";

        /// <summary>
        /// The name gives no subject, though its neighbours deal with avatars.
        /// ItemCategoryTypeError, 0119, and GetCategoryTypeError, 1303, are different statuses.
        /// </summary>
        public const string CategoryTypeError = "1001";
        public const string CodeTypeError = "1002";
        public const string SaveCodeError = "1003";
        public const string AvatarImageError = "1004";
        public const string UserAvatarCoordinateDataError = "1005";
        public const string NotAvatarTypeError = "1006";
        public const string NotHaveAvatarError = "1007";
        public const string InitAvatarError = "1008";
        public const string AvatarItemMstDataError = "1009";
        public const string AvatarCategoryMstDataError = "1010";
        public const string ExclusiveCharaAvatarError = "1011";
        /// <summary>
        /// Concerns a character category. The duplicate for equipped avatars is 1018 and the one
        /// for cards 1806.
        /// </summary>
        public const string DuplicatedCharaCategoryError = "1012";
        public const string TooManySubCharasError = "1013";
        /// <summary>
        /// From here to 1017 the statuses concern where avatars are placed: an unknown location, an
        /// overlap, a general location error and two characters of the same kind.
        /// </summary>
        public const string NoSuchAvatarLocationError = "1014";
        public const string AvatarLocationOverlapError = "1015";
        public const string AvatarLocationError = "1016";
        public const string CanNotLocateSameKindOfCharaError = "1017";
        public const string DuplicateAvatarEquipError = "1018";
        /// <summary>
        /// Nothing left to obtain, as against 1020, where the capacity is exceeded. The player can
        /// act on the second but not on the first.
        /// </summary>
        public const string NoMoreAvatarToObtain = "1019";
        public const string OverMaxCapacityError = "1020";
        public const string AttachmentAvatarDeleteError = "1021";
        public const string AvatarItemCanNotDeletedError = "1022";
        public const string AvatarFavoriteGetError = "1025";

        /// <summary>
        /// Minigames have their own status for this, 1114, and so do matches, 1902, and the party
        /// event's minigames, 3913.
        /// </summary>
        public const string NotEnoughStaminaError = "1101";
        public const string NotQueenChallengeError = "1102";
        /// <summary>
        /// From here to 1109 the statuses concern passwords and takeover, although stamina and
        /// minigames surround them in the group.
        /// </summary>
        public const string InvalidPasswordFormatError = "1104";
        public const string NoTakeoverProfileError = "1105";
        public const string PasswordConfirmationError = "1106";
        public const string TakeoverError = "1107";
        public const string TakeoverNicknameSameUser = "1108";
        public const string TakeoverNicknameNotFound = "1109";
        public const string NotQueenChallengeLogError = "1110";
        public const string MinigameUserISUnknown = "1112";
        /// <summary>
        /// Three statuses judge the excellent counts: 1113 for too many, 1118 for too few and 1116
        /// for the chain count. The last is worded as a negative, so read it with care.
        /// </summary>
        public const string ExcellentCountIsOverflow = "1113";
        public const string NotEnoughStaminaToMinigame = "1114";
        /// <summary>
        /// The party event answers with 3909 instead.
        /// </summary>
        public const string CanNotMinigameByOneself = "1115";
        public const string ExcellentChainCountIsNotOverflow = "1116";
        public const string MinigameDeckISUnknown = "1117";
        public const string ExcellentCountIsShort = "1118";
        public const string NotRivalDeckList = "1119";
        public const string TimezoneError = "1120";
        public const string ResultStatusError = "1121";
        public const string LocationError = "1122";

        public const string ItemMstDataError = "1201";
        public const string UserItemDataError = "1202";
        /// <summary>
        /// Not the upper limit, which is UserItemCountMaxError, 1305, in the presents' group.
        /// </summary>
        public const string UserItemCountError = "1203";
        public const string NotUseItemtError = "1204";
        public const string ItemCategoryMstDataError = "1205";
        public const string ExpiredItemError = "1206";
        public const string TargetTableError = "1207";
        public const string StaminaMaxError = "1208";

        public const string PresentItemMstDataError = "1301";
        public const string UserGetPresentError = "1302";
        public const string GetCategoryTypeError = "1303";
        public const string AcceptLimitError = "1304";
        public const string UserItemCountMaxError = "1305";

        /// <summary>
        /// Differs from 1402: this one is about an item that is not on sale, the next about one
        /// that can't be bought.
        /// </summary>
        public const string NotSaleShopItemError = "1401";
        public const string NotCanBuyShopItemError = "1402";
        public const string BuyShopItemCountMaxError = "1403";
        public const string IsAvatarItemError = "1404";
        public const string NotGoldOrPointError = "1405";
        public const string BuyItemError = "1409";
        public const string NotPointIdError = "1410";
        public const string ShopItemMstDataError = "1411";
        /// <summary>
        /// Two statuses concern the gem quantity, 1412 and 1414, with a gap between them. List both
        /// to handle each refusal over it.
        /// </summary>
        public const string NotGemQuantityError = "1412";
        public const string GemQuantityError = "1414";
        public const string AgeLevelError = "1415";
        public const string BillingOverError = "1416";
        public const string BuyExtraClosetError = "1417";
        public const string NotBuyCombinationError = "1418";
        /// <summary>
        /// The scenario event's form of this limit, 1421, is also in the shop group, while the
        /// party event's, 3917, is with the other party statuses.
        /// </summary>
        public const string UserParameterMaxError = "1419";
        public const string NotStoryProgressNormalError = "1420";
        public const string ScenarioEventUserParameterMaxError = "1421";
        public const string EpilogueItemNoData = "1422";

        public const string HistoryInterfaceError = "1501";
        /// <summary>
        /// The names tell the store and the step that failed. Mongodb and Mysql have a push and a
        /// remove status each, Redis a push alone.
        /// </summary>
        public const string HistoryMongodbPushError = "1502";
        public const string HistoryMongodbRemoveError = "1503";
        public const string HistoryMysqlPushError = "1504";
        public const string HistoryMysqlRemoveError = "1505";
        public const string HistorySettingError = "1506";
        public const string HistoryRedisPushError = "1507";

        public const string PanelmissionLogDataError = "1601";
        public const string PanelmissionMissionMstDataError = "1602";
        /// <summary>
        /// From here to 1607 come statuses for the data of other features' models, numbered here
        /// and not in those features' own groups.
        /// </summary>
        public const string GachaModelDataError = "1603";
        public const string FriendModelDataError = "1604";
        public const string StoryModelDataError = "1605";
        public const string LetterModelDataError = "1606";
        public const string MinigameModelDataError = "1607";
        public const string MissionTypeError = "1608";

        public const string LoginstampMstDataError = "1701";
        public const string LoginstampPanelMstDataError = "1702";
        public const string LoginstampItemMstDataError = "1703";
        public const string LoginstampDuplicateError = "1704";
        public const string UserLoginstampDataError = "1705";

        public const string NotHaveCard = "1801";
        /// <summary>
        /// Three statuses speak of sameness in a deck's cards: 1802 for the card, 1803 for the
        /// abstract card and 1805 for the character.
        /// </summary>
        public const string NotContaintsSameCard = "1802";
        public const string NotContaintsSameAbstractCard = "1803";
        public const string CardMstError = "1804";
        public const string NotContaintsSameChara = "1805";
        public const string DuplicateCardError = "1806";
        public const string CardUnlockReadError = "1807";

        public const string CanNotCommitNotFoundActiveMatch = "1901";
        public const string NotHaveRequiredStaminaPoint = "1902";
        public const string MatchMstError = "1903";

        public const string NotTutorialAvatar = "2001";
        public const string NotExistTutorialAvatar = "2002";
        public const string AlreadyCompletedAvatarTutorial = "2003";
        public const string TutorialIdError = "2004";

        public const string VoiceNotSelectedError = "2101";
        public const string VoiceNotFoundError = "2102";
        public const string UserVoiceNotOwnError = "2103";

        public const string CombinedSaleMstDataError = "2601";
        public const string CombinedSaleItemMstDataError = "2602";
        public const string CombinedSalePrMstDataError = "2603";
        public const string CombinedSaleItemDetailMstDataError = "2604";

        public const string AudioMusicPlayedFlgError = "2701";
        public const string AudioNotHaveMusicError = "2702";

        /// <summary>
        /// The group starts at 03, so its first two numbers have no name here.
        /// </summary>
        public const string NotCompletedDictionaryTitleError = "2803";
        public const string AlreadyReceivedDictionaryBonusError = "2804";

        /// <summary>
        /// Being outside the period has a status for each event: 3001 here, 3101, 3501 and 3901 for
        /// the others, and 3802 for the birthday. No shared key catches them together.
        /// </summary>
        public const string NotPeriodScenarioEventError = "3001";
        public const string NotCanUseItemFeverError = "3002";
        public const string ScenarioEventGenericError = "3003";
        public const string ScenarioEventUserDataError = "3004";
        public const string ScenarioEventCharaMstDataError = "3005";
        public const string ScenarioEventFriendSearchCodeError = "3006";
        public const string ScenarioEventFriendSearchNoError = "3007";
        public const string ScenarioEventFriendMinigameError = "3008";
        public const string ScenarioEventFriendMinigameTakeError = "3009";
        public const string ScenarioEventFeverError = "3013";

        public const string NotPeriodCollectEventError = "3101";
        /// <summary>
        /// The collect event's own refusals. Too many items used is 3103, and a number of zero or
        /// less is 3104.
        /// </summary>
        public const string CollectEventNoOverflowBonusError = "3102";
        public const string CollectEventUseCollectItemOverError = "3103";
        public const string CollectEventUseCollectItemNonPositiveNumberError = "3104";
        public const string CollectEventIllegalBonusError = "3105";
        public const string CollectEventNoLoginTypeError = "3106";
        public const string CollectEventIllegalFeverDataError = "3107";
        public const string CollectItemMissingError = "3108";
        public const string CollectEventFeverError = "3112";
        public const string CollectItemUseUnitError = "3113";
        public const string CollectEventEndedAtAfterJoinedOnlyError = "3114";
        public const string CollectMypageCharaSelectError = "3115";

        public const string AdNetworkError = "3201";
        public const string AdNetworkRewardError = "3202";
        public const string AdNetworkLimitCountError = "3203";
        public const string AdNetworkConditionError = "3204";

        /// <summary>
        /// The dictionary bonus has its own status for this, 2804.
        /// </summary>
        public const string RewardAlreadyReceivedError = "3301";

        public const string NotCharaAnnounceError = "3401";

        public const string NotPeriodRookieScenarioEventError = "3501";
        public const string RookieScenarioEventUserDataError = "3503";
        public const string RookieScenarioEventCharaMstDataError = "3504";

        public const string AlreadyGetAllStory = "3801";
        public const string NotPeriodMyBirthday = "3802";

        /// <summary>
        /// Many party statuses repeat a general one under a prefix, so the general key does not
        /// match. An unknown deck, for example, is 1117 in a plain minigame and 3912 here.
        /// </summary>
        public const string NotPeriodPartyEventError = "3901";
        public const string PartyEventNotLevelMstData = "3903";
        public const string PartyEventUserDataError = "3905";
        public const string PartyEventUserNotJoinError = "3906";
        public const string PartyEventMinigameSupportConfirmNotFound = "3908";
        public const string PartyEventCanNotMinigameByOneself = "3909";
        public const string PartyEventMinigameSurrportInTutorial = "3911";
        public const string PartyEventMinigameDeckIsUnknown = "3912";
        public const string PartyEventNotEnoughStaminaToMinigame = "3913";
        public const string PartyEventActionTypeError = "3914";
        public const string PartyEventStaminaMaxError = "3915";
        public const string PartyEventNotCanUseItemStaminaMaxError = "3916";
        public const string PartyEventUserParameterMaxError = "3917";

        public const string UserTitleDataError = "4002";
    }
}
