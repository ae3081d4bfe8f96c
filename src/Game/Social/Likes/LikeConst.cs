namespace App.Social;

/// <summary>The notice that says why a like was not sent.</summary>
public static class LikeConst
{
    private static readonly Dictionary<string, string> Messages = new()
    {
        [WWWRecoverableError.Statuses.MaxSendLikeCountError] = LocalizeKey.LikeSendErrorMessageMax,
        [WWWRecoverableError.Statuses.NoUserMultipleSendLikeError] = LocalizeKey.LikeSendErrorMessageNoUser,
    };

    /// <summary>Any other status reads as the general reason; closing runs <paramref name="closeEndAction"/>.</summary>
    public static void ShowLikeSendErrorModal(TextModalController textModal, string recoverableErrorStatus, Action? closeEndAction)
    {
        var messageKey = Messages.GetValueOrDefault(recoverableErrorStatus, LocalizeKey.LikeSendErrorMessageOther);
        textModal.ShowMessage(
            ModalSize.Middle, Localize.Text(LocalizeKey.LikeSendErrorTitle), Localize.Text(messageKey), closeEndAction, isFit: true);
    }

    /// <summary>The texts of the like notices.</summary>
    public static class LocalizeKey
    {
        public const string LikeSendErrorTitle = "FRIEND_FOLLOW_REQUEST_ERROR_MODAL_TITLE";
        public const string LikeSendErrorMessageMax = "LIKE_SEND_REQUEST_ERROR_MODAL_MAX";
        public const string LikeSendErrorMessageNoUser = "LIKE_SEND_REQUEST_ERROR_MODAL_NO_USER";
        public const string LikeSendErrorMessageOther = "LIKE_SEND_REQUEST_ERROR_MODAL_OTHER";
    }
}
