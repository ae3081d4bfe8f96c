namespace Velora.StoryDriver;

/// <summary>
/// A character: a body with a face that changes and blinks, and optional parts behind and in front. The node itself takes the
/// height for its distance, the zoom and the rotation; the figure within it takes the position.
/// </summary>
public sealed partial class CharacterImage2D : AbstractImage2DBase, ICharacterImage
{
    private const float ExpressionTransitionSeconds = 0.05f;

    // Enlarging an outline takes a frame or two; a machine too busy for that shows it sooner than let it lag.
    private const int MostFramesPreparingOutline = 3;

    private readonly Node figure = new Node().Sized(0);
    private readonly Node parts = new();
    private readonly CharacterRenderer[] props;
    private readonly CharacterSize characterSize;
    private ExpressionAnimation? expressionAnimation;
    private PendingFace? pendingFace;
    private Outline? outline;

    /// <summary>A new outline, hidden until its enlarged copy is ready, while the one before it still shows.</summary>
    private (Outline Outline, int Frames)? incoming;
    private (Job<Texture> Job, int Thickness)? tracing;
    private ColorProperty color = ColorProperty.Create();
    private float distanceScale = 1;

    public CharacterImage2D(
        string imageName,
        Texture body,
        Texture face,
        Texture? back,
        Texture? front,
        IReadOnlyList<FaceExpression> expressions,
        string sizeCd,
        int distance)
        : base(imageName)
    {
        Expressions = expressions;
        characterSize = SizeOf(sizeCd);
        (Body, Face) = (new CharacterRenderer(body), new CharacterRenderer(face));
        var (bodyBack, bodyFront) = (Prop(back), Prop(front));
        props = [.. new[] { bodyBack, bodyFront }.OfType<CharacterRenderer>()];
        Add(figure.Holding(parts.Holding(bodyBack, Body, Face, bodyFront)));
        Face.SetUvRect(expressions.FirstOrDefault()?.OpenedUv ?? default);
        SetCharacterDistance(distance);
        SetUpRect();
        Composition = new KeptComposition(LookOfFigure);
    }

    public CharacterRenderer Body { get; }

    public CharacterRenderer Face { get; }

    public IReadOnlyList<FaceExpression> Expressions { get; }

    /// <summary>Null until an expression is set.</summary>
    public string? ExpressionName { get; private set; }

    public EyeBlinkState EyeBlinkState { get; private set; } = EyeBlinkState.Blink;

    protected override Vector2 PictureSize => Body.Texture.Size * distanceScale;

    protected override Node Mover => figure;

    private IEnumerable<CharacterRenderer> Parts => [Body, Face, .. props];

    /// <summary>The colour's own alpha fades the outline in and out; its root keeps the faintest colours visible.</summary>
    private Color OutlineColor => color.OutlineColor.WithAlpha(MathF.Sqrt(color.OutlineColor.A));

    /// <summary>Of the outline that shows or is on its way; null without one.</summary>
    private float? Thickness => outline?.Thickness ?? incoming?.Outline.Thickness ?? tracing?.Thickness;

    /// <summary>Sizes and places the parts for the distance. Every face sits where the first expression does.</summary>
    public void SetUpRect()
    {
        Face.Position = (Expressions.FirstOrDefault()?.Offset ?? Vector2.Zero) * distanceScale;
        foreach (var part in Parts)
        {
            part.SetScale(distanceScale);
        }

        var extent = PictureSize;
        foreach (var prop in props)
        {
            // A prop hangs from the top of the body.
            var size = prop.Texture.Size * distanceScale;
            prop.Y = (PictureSize.Y - size.Y) / 2;
            extent = Vector2.Max(extent, size with { Y = (2 * size.Y) - PictureSize.Y });
        }

        if (parts.Width != extent.X)
        {
            parts.Sized(extent.X, extent.Y);
            Retrace();
        }
    }

    /// <summary>Whether the copies that <see cref="PrepareToShow"/> started are still being made.</summary>
    public bool IsPreparingToShow => Parts.Any(part => part.IsPreparing);

    /// <summary>
    /// For a character that is about to be put under a node with the given transform to the screen: its large parts are scaled to their
    /// size there on other threads now, instead of in the frame that first shows them, where a scene of three figures took a whole frame.
    /// </summary>
    public void PrepareToShow(Matrix3x2 parentToScreen)
    {
        if (Parent is not null)
        {
            return;
        }

        foreach (var part in Parts)
        {
            part.PrepareToShow(parentToScreen);
        }
    }

    /// <summary>
    /// For a character on show that is about to take another distance: its large parts are scaled to their size there on other threads
    /// now, instead of in the frame that first shows them at it. Copies of whole parts serve wherever they are drawn, so only the size
    /// must come true.
    /// </summary>
    public void PrepareDistance(int distance)
    {
        if (ScaleAt(distance) == distanceScale)
        {
            return;
        }

        var enlargement = Matrix3x2.CreateScale(ScaleAt(distance) / distanceScale);
        foreach (var part in Parts)
        {
            part.PrepareToShow(enlargement);
        }
    }

    /// <summary>Lifts the character into the screen-wide order, for screens other than the story.</summary>
    public void SetSortingOrder(int order) => SortingOrder = order;

    public void SetExpression(string expressionName)
    {
        if (Expressions.FirstOrDefault(expression => expression.Name == expressionName) is { } found)
        {
            ExpressionName = expressionName;
            expressionAnimation = new ExpressionAnimation(found, Face, ExpressionTransitionSeconds);
        }
    }

    public void SetEyeBlinkState(EyeBlinkState eyeBlinkState)
    {
        if (eyeBlinkState != EyeBlinkState.None)
        {
            EyeBlinkState = eyeBlinkState;
            expressionAnimation?.SetState(eyeBlinkState);
        }
    }

    public void SetNumLettersInterruptActionParameter(int numLetters, string? expressionName, EyeBlinkState eyeBlinkState) =>
        pendingFace = numLetters >= 1 && !string.IsNullOrEmpty(expressionName)
            ? new PendingFace(numLetters, expressionName, eyeBlinkState)
            : null;

    public override void LettersProgressionAction(int numLetters)
    {
        if (pendingFace is { } due && numLetters >= due.NumLetters)
        {
            pendingFace = null;
            SetExpression(due.ExpressionName);
            SetEyeBlinkState(due.EyeBlinkState);
        }
    }

    protected override void SetColorPropertyInner(ColorProperty property)
    {
        color = property;
        Alpha = property.Opacity;
        foreach (var part in Parts)
        {
            part.Colors = property.ToTransform();
        }

        ShowOutline();
    }

    protected override double NextUpdateDue =>
        incoming is not null ? 0 : Time.Seconds + (expressionAnimation?.SecondsUntilChange ?? float.PositiveInfinity);

    protected override void OnUpdate()
    {
        expressionAnimation?.Update();
        ShowIncomingOutline();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Composition?.Dispose();
    }

    /// <summary>What the figure's parts and outline draw: a fade lays down the parts put together until this changes.</summary>
    /// <remarks>
    /// Each value gives its own hash, and they are mixed here: the generic ways of adding one would be compiled, for each of these types,
    /// in the first frame that shows a figure.
    /// </remarks>
    private int LookOfFigure()
    {
        var look = Mix(0, figure.Position.GetHashCode(), figure.Scale.GetHashCode(), figure.Rotation.GetHashCode());
        look = Mix(look, (parts.Width ?? 0).GetHashCode(), (parts.Height ?? 0).GetHashCode(), outline?.GetHashCode() ?? 0);
        look = Mix(look, color.OutlineColor.GetHashCode(), LookOf(Body), LookOf(Face));
        foreach (var prop in props)
        {
            look = Mix(look, LookOf(prop), 0, 0);
        }

        return look;
    }

    private static int LookOf(CharacterRenderer part)
    {
        var look = Mix(0, part.RectInTexture.GetHashCode(), part.BlendTarget.GetHashCode(), part.BlendRatio.GetHashCode());
        look = Mix(look, part.Colors.GetHashCode(), part.Position.GetHashCode(), (part.Width ?? 0).GetHashCode());
        return Mix(look, (part.Height ?? 0).GetHashCode(), 0, 0);
    }

    private static int Mix(int look, int first, int second, int third) =>
        unchecked((((((look * -1521134295) + first) * -1521134295) + second) * -1521134295) + third);

    private static CharacterRenderer? Prop(Texture? texture) => texture is null ? null : new CharacterRenderer(texture);

    private void ShowOutline()
    {
        var isOutlined = color is { OutlineFlag: > 0, OutlineRatio: > 0, OutlineSize: > 0, OutlineColor.A: > 0 };
        if (!isOutlined || (Thickness is { } thickness && thickness != color.OutlineSize))
        {
            DropOutline();
        }

        if (isOutlined && outline is null && incoming is null)
        {
            Trace(color.OutlineSize);
        }

        outline?.SetColor(OutlineColor);
    }

    /// <summary>The outline shows a few frames after it is asked for, in the colour that is wanted by then.</summary>
    private void Trace(int thickness)
    {
        if (tracing is not null)
        {
            return;
        }

        var job = Outline.Trace(parts, thickness);
        tracing = (job, thickness);
        job.Then(done =>
        {
            if (tracing?.Job != done || IsDestroyed)
            {
                return;
            }

            tracing = null;
            if (done.Result is { } traced)
            {
                DropIncomingOutline();
                var next = new Outline(traced, thickness) { Visible = false }.With(figure.Add).With(added => added.SendToBack());
                next.PrepareToShow(OutlineColor);
                incoming = (next, 0);
                ShowIncomingOutline();
            }
        });
    }

    /// <summary>Shows the new outline once it is enlarged, or after a few frames on a machine too busy for that.</summary>
    private void ShowIncomingOutline()
    {
        if (incoming is not var (next, frames))
        {
            return;
        }

        if (next.IsPreparing && frames < MostFramesPreparingOutline)
        {
            incoming = (next, frames + 1);
            return;
        }

        incoming = null;
        outline?.Destroy();
        outline = next;
        outline.Visible = true;
        ShowOutline();
    }

    private void DropIncomingOutline()
    {
        incoming?.Outline.Destroy();
        incoming = null;
    }

    /// <summary>Traces the figure again as it is now, and keeps the outline that it has until the new one is ready.</summary>
    private void Retrace()
    {
        if (Thickness is not { } thickness)
        {
            return;
        }

        DropIncomingOutline();
        tracing = null;
        Trace((int)thickness);
    }

    private void DropOutline()
    {
        outline?.Destroy();
        DropIncomingOutline();
        (outline, tracing) = (null, null);
    }

    private sealed record PendingFace(int NumLetters, string ExpressionName, EyeBlinkState EyeBlinkState);
}
