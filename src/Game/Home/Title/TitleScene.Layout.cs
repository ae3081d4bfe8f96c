namespace App.Home;

public sealed partial class TitleScene
{
    private const float LogoTop = 350;
    private const float StartButtonBottom = 250;
    private const float MenuItemWidth = 156;

    private readonly Surface page = new(Palette.Night, Ground.Dark);

    // Still until the title shows: the terms and the other questions of its start stand over them, and a dialog over them is still.
    private readonly SkyLanterns lanterns = new() { IsHeld = true };
    private readonly BuiltInPicture bgImage = new("title/background.jpg", PictureFit.Cover);
    private readonly Node logoCanvasGroup = new() { Alpha = 0 };
    private readonly Node startButtonCanvasGroup = new() { Alpha = 0.5f };
    private readonly CommonText appInfoText = Label.Small().Toned(Tone.Muted).OneLine();
    private readonly Node movieButton = new Node().Hidden();
    private readonly Node reDownloadButton = new Node().Hidden();
    private readonly Node attentionPanel = new Node().Hidden();
    private readonly ForceNoticeModalController banNotice = new();

    protected override Node Layout() => page.Holding(
        bgImage.Fill(),
        lanterns.Fill(),
        TapArea("Background", OnStartButton),
        logoCanvasGroup.Sized(680, 340).At(Anchor.Top, 0, -LogoTop).Holding(new BuiltInPicture("title/logo.png")),
        StartButton().At(Anchor.Bottom, 0, StartButtonBottom),
        new Row(Space.XS, justify: Align.Center)
        {
            movieButton.Holding(MenuItem("movie", "TITLE_MOVIE", OnClickMovieButton)),
            MenuItem("swap", "TITLE_TAKE_OVER", OnClickTakeOverButton),
            MenuItem("mail", "TITLE_CONTACTUS", OnClickContactUsButton),
            reDownloadButton.Holding(MenuItem("download", "TITLE_RE_DATA_DL", OnClickReDownloadButton)),
        }.DockBottom(new Insets(Bottom: Space.XL + Space.L)),
        Panel.Chip(appInfoText).At(Anchor.Bottom, 0, Space.S),
        AppSettings.Current.Debug ? DebugModeButton().At(Anchor.TopLeft, Space.Side, -Space.Side) : null,
        attentionPanel.Fill().Holding(new AttentionNotice(), TapArea("Attention", OnClickAttention1)),
        banNotice);

    /// <summary>
    /// The start button's caption pulses under the lights, which pass over it in most of the frames that they move: the caption is put
    /// together once and laid down with its alpha, where each light that touched it drew the whole faded caption again.
    /// </summary>
    private Node KeptCaption(Node caption)
    {
        startButtonCanvasGroup.Composition = startButtonCanvasGroup.Own(new KeptComposition(() => caption.LookChanges));
        return startButtonCanvasGroup.Holding(caption);
    }

    private static Node MenuItem(string icon, string key, Action onClick) =>
        new Column(align: Align.Center) { Button.Round(icon, key, onClick) }.Wide(MenuItemWidth);

    /// <summary>The whole screen as a button that shows nothing of itself.</summary>
    private static Pressable TapArea(string name, Action onTap) => new Pressable().Named(name).Fill().With(area => area.Clicked += onTap);

    private CommonButton DebugModeButton() => Button.Quiet("TITLE_DEBUG", OnStartDebugMode, "settings");

    private CommonButton StartButton()
    {
        var caption = Label.Title("TITLE_START").OneLine().With(text => text.LetterSpacing = 3);
        return new CommonButton(ButtonSkin.Night, OnStartButton).Sized(460, Button.Height)
            .Holding(KeptCaption(Panel.Flanked(caption)));
    }
}
