namespace App.StoryResults;

/// <summary>One spoken line.</summary>
public sealed class CharaVoiceView : AbstractInformationView
{
    public CharaVoiceView(TicketCompleteSceneContext context, VoiceMst.Voice? voice)
        : base(context) => Add(Speech(voice));
}
