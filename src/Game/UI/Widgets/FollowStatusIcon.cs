namespace App.UI;

/// <summary>Says who follows whom; nothing shows between strangers.</summary>
public sealed class FollowStatusIcon() : SwitchToggle(
    null,
    Panel.Chip(Label.Small("FOLLOW_STATUS_FOLLOW")),
    Panel.Chip(Label.Small("FOLLOW_STATUS_FOLLOWER")),
    Panel.Tag(Label.Small("FOLLOW_STATUS_MUTUAL")))
{
    public void SetStatus(BaseUserStatus.FollowStatus followStatus) => Index = (int)followStatus;
}
