namespace Velora.StoryDriver;

/// <summary>Types one page under its speaker's name while its voice plays, and stages it for the backlog.</summary>
/// <param name="code">The scene's code; a page without one is not logged.</param>
/// <param name="speakerName">Empty for narration.</param>
/// <param name="message">With mark-up.</param>
/// <param name="voiceName">"sheet/cue", or empty.</param>
public sealed class TextCommand(string code = "", string speakerName = "", string message = "", string voiceName = "") : NovelCommand
{
    private static readonly FadeOut VoiceFade = new(0.1f);

    private Typematic? typematic;

    public override void Start(NovelContext context)
    {
        typematic = SetupMessageWindowService.Setup(context, speakerName, message);
        AddTextLogService.Log(context, code, speakerName, message, voiceName);
        context.UiController.SetReplayVoiceCb(() => PlayVoice(context));
        PlayVoice(context);
        IsBusy = message != "";
    }

    public override void Update(NovelContext context)
    {
        if (!IsBusy || typematic is null)
        {
            return;
        }

        var speed = context.IsSkipping ? TextSpeed.NoWait : context.Speed;
        typematic.Update(context.UiController, speed.ToFloat());
        foreach (var place in LayerNames.Images.All)
        {
            context.LayerManager.GetLayer<IImageLayer>(place)?.GetImage()?.LettersProgressionAction(typematic.NumLetters);
        }

        IsBusy = typematic.IsBusy;
    }

    public override void Flush(NovelContext context)
    {
        if (IsBusy)
        {
            typematic?.Flush(context.UiController);
            IsBusy = false;
        }
    }

    /// <summary>A page without a voice still cuts off that of the page before.</summary>
    private void PlayVoice(NovelContext context)
    {
        context.SoundSystem.Stop(SoundChannelKind.Voice);
        if (voiceName == "")
        {
            context.UiController.HideVoiceIcon();
            return;
        }

        context.UiController.ShowVoiceIcon(voiceName);
        context.SoundSystem.Play(SoundChannelKind.Voice, voiceName, doLoop: false, VoiceFade.FindEffect());
    }
}
