/*
 * Holds compile-time constants that UI code reads by name, beside a few members that work out
 * their result at each call. The form and posting links start from AppSettings.Current.Links and
 * pass through OnWebSite, which puts the web site's base address before a link that lacks a
 * scheme. Templates with numbered placeholders are handed out unfilled, so the caller has to
 * format them. Nothing here keeps state, so no order of calls is needed.
 */
namespace App.UI;

/// <summary>The game's shared fixed values: codes, times, limits, tutorial steps and addresses.</summary>
public static class Const
{
    /// <summary>
    /// A const can only take another compile-time constant, so PlatformUtility.ContentCode has to
    /// stay a const as well.
    /// </summary>
    public const string ContentCode = PlatformUtility.ContentCode;
    public const string Platform_AppStore = "app";
    public const string Platform_GooglePlay = "gl";
    public const string Separator = "/";
    public const string PaidCurrency = "gem";
    public const string CueSheetName_BUILDIN_SE = "BUILDIN_SE";
    public const string CueSheetName_BUILDIN_BGM = "BUILDIN_BGM";
    public const string CueSheetName_BUILDIN_VOICE = "BUILDIN_VOICE";
    public const string CueSheetName_STORY_SE = "STORY_SE";
    public const string CueSheetName_STORY_BGM = "STORY_BGM";
    public const string CueSheetName_VOICE_STORY = "VOICE_STORY";
    public const string CueSheetName_VOICE_COMMON = "VOICE_COMMON";
    public const string CueSheetName_VOICE_MINIGAME = "VOICE_MINIGAME";
    public const string ButtonSePositive = "2001";
    public const string ButtonSeNegative = "2002";
    /// <summary>
    /// Spells out CueSheetName_BUILDIN_SE, Separator and ButtonSePositive as one literal, so a
    /// change to any of those three must be repeated here and in the negative twin below.
    /// </summary>
    public const string ButtonSeResourceNamePositive = "BUILDIN_SE/2001";
    public const string ButtonSeResourceNameNegative = "BUILDIN_SE/2002";
    public const string ButtonSeLike = "2040";

    /// <summary>
    /// Counted ahead of UTC: 15:00 UTC is already midnight of the next day for the server.
    /// </summary>
    public const int TzOffset = 9; // The server's time zone, in hours.
    public const int FreeTicketRecoverOClock = 20;
    public const int SwitchLoginBonusHour = 12;
    public const int SecondsPerDay = 86400;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerMinutes = 60;
    /// <summary>
    /// The same length as SecondsPerDay, 24 × 3600, but a separate value, so the delay can change
    /// without altering the arithmetic of days.
    /// </summary>
    public const int TutorialEndLocalNotificationTime = 86400; // In seconds.
    public const float StandardDialogFadeOutSeconds = 0.2f;
    public const float TurnTimer = 1f;
    public const float CommuPointGageUpTime = 3f;
    public const float PointGageUpTime = 3f;

    public const int MaxStaminaPoint = 100;
    public const int MaxRecoverStaminaPoint = 999;
    public const int MaxPartyStaminaPoint = 100;
    public const int MaxRecoverPartyStaminaPoint = 999;
    public const int MaxLovePoint = 100;
    public const int NameMinCount = 1;
    public const int NameMaxCount = 6;
    /// <summary>
    /// Cs is the Unicode category of surrogates. .NET matches UTF-16 units, so a character stored
    /// as a surrogate pair, as many emoji are, matches and is refused.
    /// </summary>
    public const string NameCheckRegex = @"\p{Cs}"; // A name that matches is refused.
    public const int ProfileLengthLimit = 30;
    public const int MaxDecks = 4;
    public const int MaxCardInADeck = 4;
    public const int MinFriendMessageLength = 1;
    public const int MaxFriendMessageLength = 50;
    public const int PayOneTicketCount = 1;
    public const int CollectEventLargeCellRange = 4;

    /// <summary>
    /// The ids rise from 1 to 9999. From TutorialStoryEndId to TutorialMinigameEndId they are
    /// consecutive, 1099 to 1104, so a new step between two of these would mean renumbering.
    /// </summary>
    public const int TutorialStartId = 1;
    public const int TutorialStoryEndId = 1099;
    public const int TutorialSkipId = 1100;
    public const int TutorialCharaSelectEndId = 1101;
    public const int TutorialGachaEndId = 1102;
    public const int TutorialDeckEditEndId = 1103;
    public const int TutorialMinigameEndId = 1104;
    public const int TutorialEndId = 9999;
    public const string TutorialCardCd = "card_08_0018_rare4";
    public const int TutorialMinigameCount = 3;

    public const string StaminaRecoverShopItemCd = "SIC_RECOVER_HP100";
    public const string PartyStaminaRecoverShopItemCd = "SIC_RECOVER_PARTY_STAMINA100";
    public const string DefaultCharaCodeForCompanion = "1";
    public const string TicketItemCode = "gacha_common_01_001";
    public const string TicketThumbnailCode = "gacha_ticket_01";
    public const string SrTicketItemCode = "gacha_common_d4_01_001";
    public const string SrTicketThumbnailCode = "gacha_ticket_03";
    public const string SsrTicketItemCode = "gacha_common_d5_01_001";
    public const string SsrTicketThumbnailCode = "gacha_ticket_02";
    public const string DiaThumbnailCode = "gem_01";
    public const string CoinThumbnailCode = "coin_01";
    /// <summary>
    /// Card rarities start at 2 and agree with ParameterConst.Rarity, whereas the item rarities
    /// below start at 0. SR is therefore 4 for a card and 2 for an item, and the two scales must
    /// not be compared directly.
    /// </summary>
    public const int RarityN = 2;
    public const int RarityR = 3;
    public const int RaritySR = 4;
    public const int RaritySSR = 5;
    public const int ItemRarityN = 0;
    public const int ItemRarityR = 1;
    public const int ItemRaritySR = 2;
    public const int ItemRaritySSR = 3;
    public const float MiddleCardWidth = 560f;
    public const float MiddleCardHeight = 768f;
    public const string UpDownAnimatorTriggerDown = "ChangeDownCountTrigger";
    public const string UpDownAnimatorTriggerUp = "ChangeUpCountTrigger";

    // {0} is the last character of a player's friend search code, {1} the code, {2} the number of a favourite outfit.
    public const string ThumbnailSmallUrlPath = "avatar/thumbnail/{0}/{1}_s.png";
    /// <summary>
    /// Takes the same arguments as the small path: the code ab7 gives avatar/thumbnail/7/ab7.png,
    /// and the small one adds _s before the extension.
    /// </summary>
    public const string ThumbnailLargeUrlPath = "avatar/thumbnail/{0}/{1}.png";
    /// <summary>
    /// Needs a third argument: the code ab7 with outfit 2 gives avatar/thumbnail/7/ab7_f_2.png.
    /// </summary>
    public const string FavoriteAvatarUrlPath = "avatar/thumbnail/{0}/{1}_f_{2}.png";

    public const string ContactusUnidentifiedUserId = "unidentified_user";
    public const int MinorEulaVersion = 2017051513;
    /// <summary>
    /// Capital MM is the month; lower-case mm would print minutes. The fixed width makes these
    /// strings sort in date order, but DateFormat02 has no year, so its values repeat annually.
    /// </summary>
    public const string DateFormat01 = "yyyyMMdd";
    public const string DateFormat02 = "MMdd";

    /// <summary>The inquiry form; {0} is the player's id.</summary>
    public static string ContactusURL => OnWebSite(AppSettings.Current.Links.Contact);

    /// <summary>
    /// Read from the current settings at each access, so a caller that keeps the string won't see a
    /// later change of AppSettings.Current.
    /// </summary>
    public static string ContactusMinorityURL => OnWebSite(AppSettings.Current.Links.ContactForMinors);

    /// <summary>The form that asks for an account to be deleted; {0} is the player's id.</summary>
    public static string ContactusDeleteAccountURL => OnWebSite(AppSettings.Current.Links.DeleteAccount);

    public static string TwitterPostingURL => OnWebSite(AppSettings.Current.Links.Posting);

    /// <summary>The key with which the advertising id is enciphered for the game server.</summary>
    public static string GetK() => AppSettings.Current.AdvertisingIdKey;

    /// <summary>
    /// Generates a new string at each call and stores none, so a caller that needs the same value
    /// again must keep the one it received.
    /// </summary>
    public static string GetAmIv() => StringUtils.GeneratePassword(16);

    /// <summary>
    /// The code goes in unchecked: DiaThumbnailCode gives /thumbnail/gem_01, with a leading slash
    /// that the avatar paths above don't have.
    /// </summary>
    public static string GetThumbnailName(string thumbnailCode) => $"/thumbnail/{thumbnailCode}";

    /// <summary>
    /// A link that contains :// is returned unchanged, and any other is appended to the base
    /// address. No slash is inserted between them, so one of the two has to bring it.
    /// </summary>
    private static string OnWebSite(string link) => link.Contains("://") ? link : WWWClientConf.Instance.WebviewSiteUrl + link;

    /// <summary>Which picker the age registration asked for.</summary>
    public enum ButtonType
    {
        /// <summary>
        /// The zero value, so a ButtonType field that has not been set reads as None.
        /// </summary>
        None,
        Year,
        Month,
    }

    public static class LocalizeKey
    {
        public const string TextLimitSuffix = "TEXT_LIMIT_SUFFIX";
    }
}
