using App.Story;

namespace App.Cards;

/// <summary>What keeps the player from changing partner: a suspended story, or else an unread epilogue.</summary>
public static class PartnerChangeCaution
{
    /// <summary>Null when nothing is in the way.</summary>
    public static string? FindMessageKey()
    {
        if (TicketProgression.IsStorySuspended()) return "CHARA_CHANGE_HAS_SUSPEND_MESSAGE";

        var status = ApiRequestManager.Instance.FindUserClassData<UserStatus>();
        return status is { IsEpilogUnreadFlg: true } ? "CHARA_CHANGE_EPILOGUE_UNREAD_MESSAGE" : null;
    }

    /// <summary>Shows the caution that applies, or goes on when none does.</summary>
    public static void Guard(Action proceed)
    {
        if (FindMessageKey() is { } key)
        {
            CommonUIManager.Instance.TextModal.ShowMessage(
                ModalSize.Small, Localize.Text("CAUTION_TITLE"), Localize.Text(key), isFit: true);
        }
        else
        {
            proceed();
        }
    }
}
