namespace App.Api;

/// <summary>What the title needs to know to send the player on.</summary>
public sealed class UserGameStart
{
    public int TutorialId { get; init; }
    public int FirstLoginFlg { get; init; }
    public int InitUserFlg { get; init; }
    public string FriendSearchCode { get; init; } = "";
    public string NextTicketCd { get; init; } = "";
    public string NextTicketChapterCd { get; init; } = "";
    public BannedInfo Banned { get; init; } = new();
    public HoldGachaResultInfo HoldGachaResult { get; init; } = new();

    public bool IsInitUserFlg => InitUserFlg == 1;

    /// <summary>The notice shown to a banned player.</summary>
    public sealed class BannedInfo
    {
        public string NoticeTitle { get; init; } = "";
        public string NoticeMessage { get; init; } = "";
    }
}
