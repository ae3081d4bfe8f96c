/*
 * Gives typed access to settings stored on the device, over two stores. Most go through
 * IntPreference and TextPreference records, which hold just a key and a default, so a getter or
 * setter works directly on GameHost.Current.Preferences. The friend search code and the two hashes
 * go through CustomPlayerPrefs instead, and SetCiphered flushes it after each write.
 * ClearByInitUser resets the part that is tied to one player. Saved values are found by their key
 * texts, so changing a key leaves the old value unread.
 */
namespace Velora.Core;

/// <summary>Everything the framework keeps on the device for the player. The game's class of this name adds its own settings.</summary>
public class UserConfig
{
    public const string UCFirstTutorialKey = "first_tutorial_key_name_list";

    // These three are kept in the ciphered file.
    private const string UCKeyFriendSearchCode = "friend_search_code";
    private const string UCMasterAPIHash = "master_api_hash";
    private const string UCResourceHash = "resource_hash";

    private static readonly TextPreference UCPlayerName = new("player_name");
    private static readonly IntPreference UCOpeningMoviePlayedFlg = new("movie_play_flg");
    private static readonly IntPreference UCLastStoryKind = new("last_story_kind");
    private static readonly TextPreference UCLastStoryChapterCode = new("last_story_chapter_cd");
    private static readonly TextPreference UCLastStoryTicketCode = new("last_story_ticket_cd");
    private static readonly TextPreference UCLastStorySceneCode = new("last_story_scene_cd");
    private static readonly IntPreference UCLastStoryTicketNoInChapter = new("last_story_ticket_no_in_chapter");
    private static readonly TextPreference UCCompleteTicketKey = new("complete_ticket_result_key");
    private static readonly TextPreference UCCompleteTicketResult = new("complete_ticket_result");
    private static readonly IntPreference UCStoryTextSpeed = new("story_text_speed", Default: 3);
    private static readonly IntPreference UCCardListSortType = new("card_list_sort_type");
    private static readonly IntPreference UCMyPageSetCardListSortType = new("mypage_set_card_list_sort_type");
    /// <summary>
    /// The default is an empty JSON object, so the text can be parsed even before a list has been
    /// stored.
    /// </summary>
    private static readonly TextPreference UCFriendlist = new("_friendlist", Default: "{}");
    /// <summary>
    /// The default of -1 keeps "nothing stored yet" apart from a stored 0.
    /// </summary>
    private static readonly IntPreference UCLastFriendmessage = new("_lastFriendmessageTimestamp", Default: -1);
    private static readonly IntPreference UCLastMypageRoundModalValue =
        new("last_mypage_round_modal_value", Default: -1);
    /// <summary>
    /// Serves as a template: For appends a character code to the key, and the bare key is not read
    /// or written here.
    /// </summary>
    private static readonly TextPreference UCParameterMissionCanClearCheckModalValue =
        new("parameter_mission_can_clear_check_modal_value");
    private static readonly TextPreference UCMinigameAllExecCheckConfirm = new("minigame_all_exec_check_confirm");
    private static readonly IntPreference UCMinigameAnimationSpeed = new("minigame_animation_speed");
    private static readonly IntPreference UCMinigameReleaseCardStory = new("minigame_release_card_story");
    private static readonly TextPreference UCCommuLimitBreakStartInfoList = new("commu_limit_break_start_info_list");
    private static readonly TextPreference UCFilterAndSortTitleInfo = new("filter_and_sort_title_info");
    private static readonly IntPreference UCStoreReviewModalShowedFlg = new("store_review_modal_show_flg");
    private static readonly TextPreference UCPermissionPostNotifications = new("permission_post_notifications");

    /// <summary>
    /// Protected, so that a derived class can inherit the static members while outside code cannot
    /// create an instance.
    /// </summary>
    protected UserConfig()
    {
    }

    /// <summary>Forgets what belonged to the previous player. The device identity stays.</summary>
    public static void ClearByInitUser()
    {
        // This goes to the ciphered store and is flushed at once; the steps below work on the
        // plain preferences.
        SetFriendSearchCode("");
        RemoveAllTutorialFlags();
        DeleteLastMypageRoundModalValue();
        // Reset stores the default as a value, "{}" for the friend list and -1 for the message
        // timestamp, whereas the two calls above delete their keys.
        UCPlayerName.Reset();
        UCLastStoryChapterCode.Reset();
        UCLastStoryTicketCode.Reset();
        UCLastStorySceneCode.Reset();
        UCFriendlist.Reset();
        UCLastFriendmessage.Reset();
    }

    public static void SetPlayerName(string name) => UCPlayerName.Set(name);

    public static string GetPlayerName(string defaultName = "") => UCPlayerName.Get(defaultName);

    public static void SetFriendSearchCode(string value) => SetCiphered(UCKeyFriendSearchCode, value);

    /// <summary>
    /// The default is given when the key is missing, which HasKey tells apart from a stored value.
    /// </summary>
    public static string GetFrinendSearchCode(string defaultCode = "") =>
        CustomPlayerPrefs.HasKey(UCKeyFriendSearchCode) ? CustomPlayerPrefs.GetString(UCKeyFriendSearchCode) : defaultCode;

    public static void SetMasterAPIHash(string value) => SetCiphered(UCMasterAPIHash, value);

    public static string GetMasterAPIHash() => CustomPlayerPrefs.GetString(UCMasterAPIHash);

    public static void SetResourceHash(string value) => SetCiphered(UCResourceHash, value);

    public static string GetResourceHash() => CustomPlayerPrefs.GetString(UCResourceHash);

    public static void SetOpeningMoviePlayedFlg(bool value) => UCOpeningMoviePlayedFlg.Set(value ? 1 : 0);

    /// <summary>
    /// An unset flag reads as 0 and so as false; any other number than 0 counts as true.
    /// </summary>
    public static bool GetOpeningMoviePlayedFlg() => UCOpeningMoviePlayedFlg.Get() != 0;

    public static void SetStoreReviewModalShowedFlg(bool value) => UCStoreReviewModalShowedFlg.Set(value ? 1 : 0);

    public static bool GetStoreReviewModalShowedFlg() => UCStoreReviewModalShowedFlg.Get() != 0;

    /// <summary>
    /// Stored as the text "True" or "False", not as 1 or 0 like the flags above.
    /// </summary>
    public static void SetPermissionPostNotifications(bool check) => UCPermissionPostNotifications.Set(check.ToString());

    /// <summary>
    /// The comparison is exact, so an unset preference, which reads as an empty text, gives false.
    /// </summary>
    public static bool GetPermissionPostNotifications() => UCPermissionPostNotifications.Get() == bool.TrueString;

    public static void SetMinigameReleaseCardStory(int flg) => UCMinigameReleaseCardStory.Set(flg);

    /// <summary>
    /// True for exactly 1; the setter takes any number, and a stored 2 would read as false.
    /// </summary>
    public static bool GetMinigameReleaseCardStory() => UCMinigameReleaseCardStory.Get() == 1;

    /// <summary>
    /// Each character has one slot, so a new mission code replaces the last one. For the character
    /// code "c01" the key ends in "_c01".
    /// </summary>
    public static void SetParameterMissionCanClearCheck(string charaCd, string missionCd) =>
        UCParameterMissionCanClearCheckModalValue.For(charaCd).Set(missionCd);

    /// <summary>
    /// True while this mission is the one stored last for the character; after another mission is
    /// set, the earlier one gives false again.
    /// </summary>
    public static bool GetParameterMissionCanClearCheck(string charaCd, string missionCd) =>
        UCParameterMissionCanClearCheckModalValue.For(charaCd).Get() == missionCd;

    public static void SetCollectEventSelectCharaModalLastPick(string eventCd, int index) => LastPickOf(eventCd).Set(index);

    public static int GetCollectEventSelectCharaModalLastPick(string eventCd) => LastPickOf(eventCd).Get();

    /// <summary>
    /// The flags are kept as one list under a single key, so one delete drops them together.
    /// </summary>
    public static void RemoveAllTutorialFlags() => GameHost.Current.Preferences.DeleteKey(UCFirstTutorialKey);

    /// <summary>
    /// With the key gone, GetLastMypageRoundModalValue gives its default of -1 again.
    /// </summary>
    public static void DeleteLastMypageRoundModalValue() => GameHost.Current.Preferences.DeleteKey(UCLastMypageRoundModalValue.Key);

    public static void SetLastStoryKind(int kind) => UCLastStoryKind.Set(kind);

    public static int GetLastStoryKind() => UCLastStoryKind.Get();

    public static void SetLastStoryChapterCode(string chapterCode) => UCLastStoryChapterCode.Set(chapterCode);

    public static string GetLastStoryChapterCode() => UCLastStoryChapterCode.Get();

    public static void SetLastStoryTicketCode(string ticketCode) => UCLastStoryTicketCode.Set(ticketCode);

    public static string GetLastStoryTicketCode() => UCLastStoryTicketCode.Get();

    public static void SetLastStorySceneCode(string sceneCode) => UCLastStorySceneCode.Set(sceneCode);

    public static string GetLastStorySceneCode() => UCLastStorySceneCode.Get();

    public static void SetLastStoryTicketNoInChapter(int ticketNo) => UCLastStoryTicketNoInChapter.Set(ticketNo);

    public static int GetLastStoryTicketNoInChapter() => UCLastStoryTicketNoInChapter.Get();

    public static void SetStoryTextSpeed(int speed) => UCStoryTextSpeed.Set(speed);

    public static int GetStoryTextSpeed() => UCStoryTextSpeed.Get();

    public static void SetCardListSortType(int sortType) => UCCardListSortType.Set(sortType);

    public static int GetCardListSortType() => UCCardListSortType.Get();

    public static void SetMyPageSetCardListSortType(int sortType) => UCMyPageSetCardListSortType.Set(sortType);

    public static int GetMyPageSetCardListSortType() => UCMyPageSetCardListSortType.Get();

    public static void SetFriendlist(string json) => UCFriendlist.Set(json);

    public static string GetFriendlist() => UCFriendlist.Get();

    public static void SetLastFriendmessage(int timestamp) => UCLastFriendmessage.Set(timestamp);

    public static int GetLastFriendmessage() => UCLastFriendmessage.Get();

    public static void SetLastMypageRoundModalValue(int value) => UCLastMypageRoundModalValue.Set(value);

    public static int GetLastMypageRoundModalValue() => UCLastMypageRoundModalValue.Get();

    public static void SetMinigameAllExecCheck(string timestamp) => UCMinigameAllExecCheckConfirm.Set(timestamp);

    public static string GetMinigameAllExecCheck() => UCMinigameAllExecCheckConfirm.Get();

    public static void SetMinigameAnimationSpeed(int speed) => UCMinigameAnimationSpeed.Set(speed);

    public static int GetMinigameAnimationSpeed() => UCMinigameAnimationSpeed.Get();

    public static void SetCommuLimitBreakStartInfoList(string json) => UCCommuLimitBreakStartInfoList.Set(json);

    public static string GetCommuLimitBreakStartInfoList() => UCCommuLimitBreakStartInfoList.Get();

    public static void SetFilterAndSortTitleInfo(string json) => UCFilterAndSortTitleInfo.Set(json);

    public static string GetFilterAndSortTitleInfo() => UCFilterAndSortTitleInfo.Get();

    /// <summary>
    /// Holds one result at a time: a second call replaces both the key and the result of the first.
    /// </summary>
    public static void SetCompleteTicketResult(string key, string rawResult)
    {
        UCCompleteTicketKey.Set(key);
        UCCompleteTicketResult.Set(rawResult);
    }

    /// <summary>
    /// The stored result is handed out just to a caller that names the key it was saved under; any
    /// other key gives an empty text, so one ticket's result is not taken for another's.
    /// </summary>
    public static string GetCompleteTicketResult(string key) => UCCompleteTicketKey.Get() == key ? UCCompleteTicketResult.Get() : "";

    /// <summary>
    /// Overwrites both halves with empty texts, after which a lookup by any key gives an empty
    /// text.
    /// </summary>
    public static void RemoveCompleteTicketResult() => SetCompleteTicketResult("", "");

    /// <summary>
    /// Builds a separate preference per event: "ev1" gives the key
    /// "ev1_collect_event_select_chara_modal_last_pick". The default of -1 cannot be mistaken for
    /// the first index, 0.
    /// </summary>
    private static IntPreference LastPickOf(string eventCd) => new($"{eventCd}_collect_event_select_chara_modal_last_pick", Default: -1);

    private static void SetCiphered(string key, string value)
    {
        // The value is set before the flush, so that the flush covers it; setters of ciphered
        // values should go through here to keep that pairing.
        CustomPlayerPrefs.SetString(key, value);
        CustomPlayerPrefs.Flush();
    }
}
