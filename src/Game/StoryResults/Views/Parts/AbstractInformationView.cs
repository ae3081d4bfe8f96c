namespace App.StoryResults;

/// <summary>One thing that a result screen has to tell, on one page or several. It is hidden until its turn.</summary>
public abstract class AbstractInformationView : Column
{
    private const float AppearSeconds = 0.25f;

    private readonly List<TaskHandle> loads = [];

    protected AbstractInformationView(TicketCompleteSceneContext context)
        : base(Space.S) => (Context, Active) = (context, false);

    /// <summary>Every load has ended, whether or not it brought a picture.</summary>
    public bool IsReady => loads.TrueForAll(load => load.IsDone);

    public virtual int InformationCount => 1;

    /// <summary>What the screen's second button does while this view shows.</summary>
    public ViewOffer? Offer { get; protected init; }

    protected TicketCompleteSceneContext Context { get; }

    /// <summary>The line that is spoken when the view appears.</summary>
    protected VoiceMst.Voice? Voice { get; private set; }

    protected virtual bool SpeaksOnShow => true;

    public virtual void Show()
    {
        (Active, Alpha) = (true, 0);
        this.FadeTo(1, AppearSeconds);
        if (SpeaksOnShow) PlayVoice();
    }

    public void Hide() => Active = false;

    /// <summary>True when the view is done; false when it has turned to a further page of its own.</summary>
    public virtual bool Next() => true;

    public virtual void PlayVoice()
    {
        if (Voice is not null) SystemSoundManager.Instance.PlayVoice(Voice);
    }

    protected static CommonText Heading(string text) => Label.Title().Centered().Toned(Tone.Accent).Saying(text);

    protected static CommonText Message(string text) => Label.Body().Centered().Saying(text);

    /// <summary>A picture that gets its texture from the load. The context hosts the task, as a hidden view runs none.</summary>
    protected Picture Load(Func<Action<Texture>, Node, IEnumerator> load)
    {
        var picture = new Picture();
        loads.Add(Context.StartTask(load(texture => picture.Texture = texture, Context)));
        return picture;
    }

    /// <summary>A wide picture across the sheet.</summary>
    protected Node Banner(Func<Action<Texture>, Node, IEnumerator> load, float height) =>
        Load(load).Rounded(Space.Corner).Tall(height);

    /// <summary>The speaker's face, which repeats the line when it is tapped. The line becomes the view's <see cref="Voice"/>.</summary>
    protected CommonButton Face(VoiceMst.Voice? voice)
    {
        Voice = voice;
        var face = Load((show, host) => Context.Portraits.LoadCommonThumbnail(show, Context.CharaCode, host));
        var speaker = voice is { VoiceCd: not "" } ? Panel.Chip(new AtlasImage("voice", 24)).Padded(6).At(Anchor.BottomRight, 4, -4) : null;
        return Button.Bare(PlayVoice, face.Rounded().Fill(), speaker).Sized(104).Named("Listen");
    }

    /// <summary>The face beside its line; nothing without one.</summary>
    protected Node? Speech(VoiceMst.Voice? voice) => voice is null
        ? null
        : Panel.Well(new Row(Space.S)
        {
            Face(voice),
            Label.Caption().Toned(Tone.Default).Saying(voice.MessageText.ReplacePlayerName()).Grow(),
        });
}
