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
        IsBusy = typematic.IsBusy;
        ShowLetters(context, IsBusy ? typematic.NumLetters : typematic.Length);
    }

    public override void Flush(NovelContext context)
    {
        if (IsBusy && typematic is not null)
        {
            typematic.Flush(context.UiController);
            IsBusy = false;
            ShowLetters(context, typematic.Length);
        }
    }

    /// <summary>A page shown whole, by a tap or while skipping, also shows the faces that its end calls for.</summary>
    private static void ShowLetters(NovelContext context, int count)
    {
        foreach (var place in LayerNames.Images.All)
        {
            context.LayerManager.GetLayer<IImageLayer>(place)?.GetImage()?.LettersProgressionAction(count);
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

        context.SoundSystem.Play(SoundChannelKind.Voice, voiceName, doLoop: false, VoiceFade.FindEffect());
        context.UiController.ShowVoiceIcon(voiceName);
    }
}
