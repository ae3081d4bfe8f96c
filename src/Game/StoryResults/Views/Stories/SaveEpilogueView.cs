namespace App.StoryResults;

/// <summary>Tells that the epilogue can be read again.</summary>
public sealed class SaveEpilogueView : AbstractInformationView
{
    public SaveEpilogueView(TicketCompleteSceneContext context)
        : base(context) => Add(new AtlasImage("book", 72, Tone.Accent), Message(Localize.Text("STORY_COMPLETE_EPILOGUE_SAVED")));
}
