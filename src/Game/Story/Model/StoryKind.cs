namespace App.Story;

/// <summary>What kind of story a ticket is read as. The numbers are stored with the resume point.</summary>
public enum StoryKind
{
    Normal,
    Prologue,
    Pov,
    Premium,
    MissionPremium,
    MissionNormal,
    ScenarioEvent,
    Epilogue,
    CompEpilogue,
}
