namespace App.Avatar;

/// <summary>
/// Follows a saved change of clothes: a picture of the dressed figure, the partner's face and words, and the ways on. It holds input
/// while it fades in; then its sound and the partner's line play.
/// </summary>
public sealed class FinishChangeAvatarController : Node
{
    public const string FinishChangeAvatarSeCd = "2010";

    /// <summary>The height that the figure's picture was drawn for; a screen of another height scales it.</summary>
    public const float ReferenceHeight = Screen.Height;

    private const float FadeSeconds = 0.1f;
    private const float ShadeHeight = 560;

    private readonly Picture figure = new Picture(PictureFit.Stretch).Sized(AvatarFigureTemplate.CanvasWidth, AvatarFigureTemplate.CanvasHeight);
    private readonly Picture partnerThumbnail = new Picture(PictureFit.Cover).Sized(132).Rounded();
    private readonly CommonText voiceMessage = Label.Body().Literal();
    private readonly CommonButton voiceButton = Button.Icon("voice").Named("play the line again");
    private readonly CommonButton nextButton = Button.Positive("NEXT", null, "check");
    private readonly CommonButton closeButton = Button.Secondary("CLOSE");
    private Action? onPlayVoice;

    // The live figure that the copy stands for: drawn under the panel's veil at another size, it would show beside the copy.
    private Node? coveredFigure;

    public FinishChangeAvatarController()
    {
        // The words and buttons stand on a deeper shade, so that the veiled panel below them does not show through.
        Add(Panel.Scrim(
            figure.At(Anchor.Top, 0, -150),
            new Shape(Palette.Night.WithAlpha(0)) { GradientTo = Palette.Night.WithAlpha(0.85f) }.Tall(ShadeHeight).DockBottom(),
            new Column(Space.S, Align.Center)
            {
                Label.Title("AVATAR_FINISH_TITLE").Centered(),
                new Row(Space.M, Align.Center)
                {
                    partnerThumbnail,
                    Panel.Card(new Row(Space.S, Align.Center) { voiceMessage.Grow(), voiceButton }).Padded(Space.M).Wide(452),
                },
                new Row(Space.M, justify: Align.Center) { closeButton, nextButton },
            }.DockBottom(new Insets(Space.Side, 0, Space.Side, Space.XL))).Fill());
        Name = "finish panel";
        this.Fill();
        Active = false;
    }

    public string Message => voiceMessage.Value;

    /// <summary>The figure's copy takes the screen's height over the height it was drawn for, in both directions.</summary>
    public static float CopyScale(float canvasHeight, float referenceHeight) => canvasHeight / referenceHeight;

    /// <summary>
    /// Sets the panel up, hidden; without a next action only the close button leads on. Without a figure the panel leaves what stands
    /// behind it, such as a furnished room, to show the change.
    /// </summary>
    public void Initialize(
        AvatarViewController? avatar, Texture? partnerTexture, string message, Action? onPlayVoice, Action? onNextEvent, Action onCloseEvent)
    {
        partnerThumbnail.Texture = partnerTexture;
        voiceMessage.Value = message;
        (nextButton.OnClick, nextButton.Active) = (onNextEvent, onNextEvent is not null);
        (closeButton.OnClick, closeButton.Active) = (onCloseEvent, true);
        (voiceButton.OnClick, voiceButton.Active) = (onPlayVoice, onPlayVoice is not null);
        Active = false;
        BuildAvatarEntity(avatar);
        coveredFigure = avatar;
        this.onPlayVoice = onPlayVoice;
    }

    /// <summary>Fades in; while the panel is up its copy is the only figure to be seen.</summary>
    public void Show()
    {
        Alpha = 0;
        Active = true;
        if (coveredFigure is not null) coveredFigure.Visible = false;
        StartTask(Appear());
    }

    /// <summary>
    /// Gives the live figure back at once, so that a panel opened while this one fades keeps it hidden, and fades out; the panel stays
    /// where it is for its owner to remove.
    /// </summary>
    public void Close(Action? callback)
    {
        if (coveredFigure is not null) coveredFigure.Visible = true;
        this.FadeOut(FadeSeconds, this, () =>
        {
            Active = false;
            callback?.Invoke();
        });
    }

    /// <summary>The panel's own routine, so that its lock goes with it should the panel be taken away while it fades.</summary>
    private IEnumerator Appear()
    {
        using (this.HoldInput("showing the finished change"))
        {
            yield return Wait.For(shown => this.FadeIn(FadeSeconds, this, shown));
        }

        SystemSoundManager.Instance.PlaySe(FinishChangeAvatarSeCd);
        onPlayVoice?.Invoke();
    }

    private void BuildAvatarEntity(AvatarViewController? avatar)
    {
        figure.Active = avatar is not null;
        if (avatar is null)
        {
            return;
        }

        figure.Texture = avatar.Capture();
        var scale = CopyScale(Screen.Height, ReferenceHeight);
        figure.Scale = new Vector2(scale, scale);
    }
}
