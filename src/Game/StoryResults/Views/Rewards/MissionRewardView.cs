/*
 * Gives each present code a page under a caption chosen by the mission type, with a voice line for
 * parameter missions only.
 */
namespace App.StoryResults;

/// <summary>The presents of a chapter mission that was cleared on the way to the result.</summary>
public sealed class MissionRewardView : PagedRewardView
{
    public MissionRewardView(TicketCompleteSceneContext context, MissionGroupCd type, IEnumerable<string> presentItemCodes)
        : base(context)
    {
        // A type other than these two gets an empty caption, yet its presents still get their
        // pages.
        var caption = type switch
        {
            MissionGroupCd.Avatar => Localize.Text("STORY_COMPLETE_AVATAR_MISSION_CLEAR"),
            MissionGroupCd.Parameter => Localize.Text("STORY_COMPLETE_PARAMETER_MISSION_CLEAR"),
            _ => "",
        };
        foreach (var code in presentItemCodes) AddPage(caption, context.DescribePresent(code));
        if (type == MissionGroupCd.Parameter) Add(Speech(context.FindVoice(HardCodeVoiceKind.Mission_Parameter_GrantAvatar)));
    }
}
