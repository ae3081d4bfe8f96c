namespace App.Story;

/// <summary>What the player decided in a dialog before a story. Declining is reported to nobody.</summary>
public enum ConfirmModalResult
{
    Play,
    PlayByPoint,
    PlayByKey,
    Purchase,
    ResumeFromTop,
    Resume,
    ConfirmMission,
}
