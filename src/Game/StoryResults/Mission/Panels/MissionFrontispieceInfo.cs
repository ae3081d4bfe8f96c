/*
 * Start and Clear each choose between two fixed looks by mission group: Avatar has its own, and
 * any other value takes the parameter look.
 */
namespace App.StoryResults;

/// <summary>What a full-screen announcement shows. Its texts are localisation keys.</summary>
public sealed record MissionFrontispieceInfo(Backdrop Backdrop, string Icon, string Title, string Message)
{
    public static MissionFrontispieceInfo Start(MissionGroupCd type) => type == MissionGroupCd.Avatar
        ? new(Backdrop.Compartment, "dress", "STORY_MISSION_START_AVATAR_TITLE", "STORY_MISSION_START_AVATAR_MESSAGE")
        : new(Backdrop.Viaduct, "flag", "STORY_MISSION_START_PARAMETER_TITLE", "STORY_MISSION_START_PARAMETER_MESSAGE");

    /// <summary>
    /// Both looks share one title, so only backdrop, icon and message tell the groups apart.
    /// </summary>
    public static MissionFrontispieceInfo Clear(MissionGroupCd type) => type == MissionGroupCd.Avatar
        ? new(Backdrop.Dining, "crown", "STORY_MISSION_CLEAR_TITLE", "STORY_MISSION_CLEAR_AVATAR_MESSAGE")
        : new(Backdrop.Deck, "trophy", "STORY_MISSION_CLEAR_TITLE", "STORY_MISSION_CLEAR_PARAMETER_MESSAGE");
}
