namespace App.Social;

/// <summary>The sort and filter kinds of the friend lists, with their labels, and the notice that says why a follow failed.</summary>
public static class FriendConst
{
    /// <summary>The orders of a list of players. The login kinds run in opposite directions, and the picker lists them by value.</summary>
    public enum SortType
    {
        LastLoginDesc,
        LastLoginAsc,
        FirstLoginAsc,
        FirstLoginDesc,
        CharmDesc,
        CharmAsc,
    }

    /// <summary>Which players of a list show.</summary>
    public enum FilterType
    {
        All,
        Mutal,
    }

    /// <summary>In value order, so that a picker's index is the kind's value.</summary>
    public static IReadOnlyDictionary<SortType, string> SortCategory { get; } = new Dictionary<SortType, string>
    {
        [SortType.LastLoginDesc] = "FRIEND_SORT_MODAL_SORT_LAST_LOGIN_DESC",
        [SortType.LastLoginAsc] = "FRIEND_SORT_MODAL_SORT_LAST_LOGIN_ASC",
        [SortType.FirstLoginAsc] = "FRIEND_SORT_MODAL_SORT_FIRST_LOGIN_ASC",
        [SortType.FirstLoginDesc] = "FRIEND_SORT_MODAL_SORT_FIRST_LOGIN_DESC",
        [SortType.CharmDesc] = "FRIEND_SORT_MODAL_SORT_CHARM_DESC",
        [SortType.CharmAsc] = "FRIEND_SORT_MODAL_SORT_CHARM_ASC",
    };

    public static IReadOnlyDictionary<FilterType, string> FilterCategory { get; } = new Dictionary<FilterType, string>
    {
        [FilterType.All] = "FRIEND_FOLLOW_FILTER_ALL",
        [FilterType.Mutal] = "FRIEND_FOLLOW_FILTER_MUTUAL",
    };

    private static readonly Dictionary<string, string> FollowErrorMessages = new()
    {
        [WWWRecoverableError.Statuses.UserFollowsMaxError] = LocalizeKey.FollowErrorMessageMaxMe,
        [WWWRecoverableError.Statuses.UserFollowersMaxError] = LocalizeKey.FollowErrorMessageMax,
        [WWWRecoverableError.Statuses.BlacklistBySelfError] = LocalizeKey.FollowErrorMessageSelfBlacklist,
    };

    /// <summary>Why the follow failed, for any refusal or none; closing it runs <paramref name="closeEndAction"/>.</summary>
    public static void ShowFollowErrorModal(TextModalController textModal, WWWRecoverableError? recoverableError, Action? closeEndAction)
    {
        var messageKey = FollowErrorMessages.GetValueOrDefault(recoverableError?.Status ?? "", LocalizeKey.FollowErrorMessageOther);
        textModal.ShowMessage(
            ModalSize.Middle, Localize.Text(LocalizeKey.FollowErrorTitle), Localize.Text(messageKey), closeEndAction, isFit: true);
    }

    /// <summary>The texts of the friend lists.</summary>
    public static class LocalizeKey
    {
        public const string SortModalTitle = "FRIEND_SORT_MODAL_TITLE";
        public const string FollowErrorTitle = "FRIEND_FOLLOW_REQUEST_ERROR_MODAL_TITLE";
        public const string FollowErrorMessageMaxMe = "FRIEND_FOLLOW_REQUEST_ERROR_MODAL_MAX_ME";
        public const string FollowErrorMessageMax = "FRIEND_FOLLOW_REQUEST_ERROR_MODAL_MAX";
        public const string FollowErrorMessageSelfBlacklist = "FRIEND_FOLLOW_REQUEST_ERROR_MODAL_SELF_BLACKLIST";
        public const string FollowErrorMessageOther = "FRIEND_FOLLOW_REQUEST_ERROR_MODAL_OTHER";
    }
}
