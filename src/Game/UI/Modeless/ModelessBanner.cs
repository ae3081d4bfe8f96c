namespace App.UI;

/// <summary>
/// One notice: it slides down from under the header, and under any bar of balances that the screen draws below it, stays, and
/// slides away. It blocks no input but its own, and leaves the header's buttons and the balances free, so that a tap meant for the
/// notice that comes late never lands on the menu or a "+".
/// </summary>
public sealed class ModelessBanner : CommonButton
{
    private const float MoveDistance = 60;
    private const float MoveDuration = 0.3f;
    private const float PictureSize = 80;

    /// <summary>
    /// The height of a band that a screen keeps for its notices: a notice of a title and two lines, with the room around it that
    /// keeps it from reading as a part of the row above or below.
    /// </summary>
    public const float BandHeight = 160;

    /// <summary>
    /// A band of a line of words, for a screen whose rows and controls fill it: its notices stand over the words, and over no row
    /// or button, for the few seconds they show.
    /// </summary>
    public static Node Band(string textKey) => Band(BandWords(textKey));

    /// <summary>A band of words that the screen sets as it learns them.</summary>
    public static Node Band(CommonText words) => new Node { words.Fill() }.Tall(BandHeight).HoldsNotices();

    /// <summary>The look of a band's words.</summary>
    public static CommonText BandWords(string textKey = "") => Label.Body(textKey).Centered().Toned(Tone.Muted);

    private static readonly ButtonSkin Face = ButtonSkin.Plum with { Shadow = Palette.Scrim.WithAlpha(0.4f) };

    private readonly AbstructModelessParam param;
    private bool isPlaced;
    private Scene? placedOn;

    public ModelessBanner(AbstructModelessParam param)
        : base(Face)
    {
        this.param = param;
        OnClick = param.OpensOnTap ? Open : Close;
        // A badge stands across the foot of the picture, so that the title has its line to itself and is read whole; a count stands
        // at the title's end. A title too long for its line still wraps rather than lose its end.
        var mark = param.CreateMark();
        var texts = new Column
        {
            param.Title == "" && mark is null
                ? null
                : new Row(Space.S, Align.Center) { Label.Small().Toned(Tone.Accent).Saying(param.Title).Grow(), mark },
            Label.Body().Saying(param.Message).With(text => text.FontSize = 26),
        };
        var picture = param.Thumbnail is { } thumbnail ? new Picture { Texture = thumbnail }.Fill() : (Node)new AtlasImage(param.Icon);
        this.Rounded(Space.CornerLarge).Padded(new Insets(Space.S, Space.S, 4, Space.S)).DockTop(Under(Space.Header)).Add(new Row(Space.S)
        {
            new Node { Panel.Frame(picture).Fill(), OnPicture(param.CreateBadge()) }.Sized(PictureSize),
            texts.Grow(),
            Button.Icon("close", Close).Named("Dismiss"),
        });
        StartTask(Slide());
    }

    public bool IsShow { get; private set; } = true;

    internal AbstructModelessParam Param => param;

    internal string Words => param.Words;

    /// <summary>Takes the notice away unseen, to be shown again later: none of its callbacks runs.</summary>
    internal void Withdraw() => (IsShow, Active) = (false, false);

    /// <summary>Ends the notice at once, wherever it is in its slide.</summary>
    public void Hide()
    {
        if (IsShow)
        {
            (IsShow, Active) = (false, false);
            param.OnHideEnd?.Invoke();
        }
    }

    /// <summary>
    /// A notice that runs on over a change of screen finds its place again on the new one once it is uncovered, as the place that it
    /// had on the screen before may lie over the new one's controls.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!isPlaced || Host.Scenes.ActiveScene == placedOn) return;
        if (Host.Container.TryResolve<CommonUIManager>(out var ui) && ui.IsCovered) return;

        ClearBars();
        Place(1);
    }

    /// <summary>One that tells the figures of the screen it came on goes with that screen: what the player did there may have changed them.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (param.Screen is null) return;
        Host.Scenes.ActiveSceneChanged += GoWithScreen;
        Destroying += () => Host.Scenes.ActiveSceneChanged -= GoWithScreen;
    }

    private void GoWithScreen(Scene? shown)
    {
        if (shown != param.Screen) Hide();
    }

    private IEnumerator Slide()
    {
        // A tap while the notice comes in was aimed at what lay there before it: it passes through until the notice is in place.
        BlocksInput = false;
        Place(0);
        param.OnShowStart?.Invoke();
        yield return this.TweenValue(0, 1, MoveDuration, Place).SetEase(Ease.OutSine);
        (BlocksInput, isPlaced) = (true, true);
        param.OnShowEnd?.Invoke();
        yield return Wait.Seconds(AbstructModelessParam.ShowTimeSec);
        param.OnHideStart?.Invoke();
        yield return this.TweenValue(1, 0, MoveDuration, Place).SetEase(Ease.InSine);
        Hide();
    }

    /// <summary>A badge keeps its own width, which may reach a little past the picture's sides into the gaps around it.</summary>
    private static Node? OnPicture(Node? badge) =>
        badge?.Padded(Space.XS, 2).With(tag => tag.Wide(tag.Measure().X)).At(Anchor.Bottom, 0, -Space.XS);

    /// <summary>Across the screen less its sides, a little below <paramref name="top"/>.</summary>
    private static Insets Under(float top) => new(Space.M, top + Space.S, Space.M, 0);

    /// <summary>
    /// Comes down below the bars that the screen draws under its header, not only below the header, and between the columns of
    /// buttons down its sides: into the first stretch that covers no control and no figure, else where it covers the least; into
    /// the band that the screen keeps for its notices where it has one. The screen itself stays where it is.
    /// </summary>
    private void ClearBars()
    {
        if (Parent is not { } space) return;

        placedOn = Host.Scenes.ActiveScene;
        var (left, right) = NoticeClearance.SideMargins(space, Host.Root, Space.M, Space.XS);
        var height = Measure(space.ScreenRect.Width - left - right).Y;
        if (NoticeClearance.Band(space, Host.Root) is { } band)
        {
            // Down the middle of the band where the notice is not as tall as it. Where a layout leaves the band shorter than the
            // notice, the notice keeps to the band's foot and reaches up out of it: what stands under a band is the screen's main
            // buttons, and the room above it is the gap that the screen keeps after its figures.
            var spare = band.Height - height;
            Margin = new Insets(left, band.Top + (spare >= 0 ? spare / 2 : spare), right, 0);
            return;
        }

        var below = NoticeClearance.TopMargin(space, Host.Root, Space.Header) + Space.S;
        var top = NoticeClearance.FreeTop(space, Host.Root, this, below, (left, right), height, Space.S)
            ?? NoticeClearance.LeastCoveredTop(space, Host.Root, this, below, (left, right), height, Space.S);
        Margin = new Insets(left, top, right, 0);
    }

    /// <summary>
    /// The place follows what the screen shows while the notice comes in, and is kept once it is in: a notice that has settled does
    /// not wander as the screen behind it moves.
    /// </summary>
    private void Place(float shown)
    {
        if (!isPlaced) ClearBars();
        (Alpha, Y) = (shown, (1 - shown) * MoveDistance);
    }

    private void Close()
    {
        param.OnClickClose?.Invoke();
        Hide();
    }

    /// <summary>Leaves for the announced screen, unless the player is in the middle of a web page.</summary>
    private void Open()
    {
        var onScreen = Host.Scenes.ActiveScene?.SelfAndDescendants().ToList() ?? [];
        if (onScreen.Exists(node => node is LumoWebViewObject { IsActiveInHierarchy: true }))
        {
            Log.Info("Cancel Modeless Event");
            return;
        }

        onScreen.OfType<DialogFrame>().Where(dialog => dialog is not ForceNoticeModalController).ToList().ForEach(dialog => dialog.Close());
        param.OnClick?.Invoke();
        Hide();
    }
}
