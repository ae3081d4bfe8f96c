namespace App.StoryResults;

/// <summary>Tells that a mission's premium story can be read again.</summary>
public sealed class SavePremiumStoryView : AbstractInformationView
{
    public SavePremiumStoryView(TicketCompleteSceneContext context)
        : base(context) => Add(
            Heading(Localize.Text("STORY_COMPLETE_PREMIUM_SAVED")),
            Speech(context.FindVoice(HardCodeVoiceKind.Mission_Avatar_PremiumClear)));
}
