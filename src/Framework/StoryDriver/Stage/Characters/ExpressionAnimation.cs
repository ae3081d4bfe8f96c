/*
 * Drives the eyes of a face renderer through a loop of hold, blend, hold. Hold shows one patch,
 * makes the opposite patch the blend target and starts a random wait. Update runs that wait down,
 * then raises the blend ratio until the target covers the patch, and calls Hold with the eyes
 * swapped. The fixed states show a single patch, and Update leaves them alone.
 */
using SkiaSharp;

namespace Velora.StoryDriver;

/// <summary>Shows one expression, with its eyes fixed or blinking on a random timer. They start open.</summary>
public sealed class ExpressionAnimation
{
    private static readonly FloatRange OpenSeconds = new(2.5f, 5);
    private static readonly FloatRange ClosedSeconds = new(0.01f, 0.01f);

    private readonly DeferredValue<bool> stayExpression = new(before: true, after: false);
    private readonly FaceExpression faceExpression;
    private readonly CharacterRenderer eyes;
    private readonly DurationFunction blend;
    private EyeBlinkState eyeBlinkState;
    private bool isClosed;

    /// <param name="swapSeconds">How long open eyes take to blend into closed ones, and back.</param>
    public ExpressionAnimation(FaceExpression faceExpression, CharacterRenderer eyes, float swapSeconds)
    {
        this.faceExpression = faceExpression;
        this.eyes = eyes;
        blend = new DurationFunction(swapSeconds);
        // Comes last because Show resets the blend, which must exist by then.
        SetState(EyeBlinkState.AlwaysOpened);
    }

    public void SetState(EyeBlinkState state)
    {
        eyeBlinkState = state;
        switch (state)
        {
            case EyeBlinkState.AlwaysOpened:
                Show(faceExpression.OpenedUv);
                break;
            case EyeBlinkState.AlwaysClosed:
                Show(faceExpression.ClosedUv);
                break;
            case EyeBlinkState.AlwaysHalfed:
                Show(faceExpression.HalhUv);
                break;
            default:
                // Blinking starts from open eyes with a fresh wait, even if a blink was under way.
                Hold(closed: false);
                break;
        }
    }

    /// <summary>Seconds until the eyes next change, while they blink: 0 while they blend, the time left while they stay.</summary>
    public float SecondsUntilChange =>
        eyeBlinkState != EyeBlinkState.Blink ? float.PositiveInfinity : stayExpression.Value ? stayExpression.SecondsLeft : 0;

    public void Update()
    {
        if (eyeBlinkState != EyeBlinkState.Blink)
        {
            return;
        }

        if (stayExpression.Value)
        {
            stayExpression.Update();
            return;
        }

        // With a swap of 0.05 seconds, steps of 0.02 give ratios of 0.4, 0.8 and then 1, clamped.
        blend.Update(Time.DeltaTime);
        eyes.BlendRatio = blend.Value;
        if (blend.IsFinished)
        {
            // The target becomes the base patch as the ratio returns to 0, so the picture does not
            // jump.
            Hold(!isClosed);
        }
    }

    private void Hold(bool closed)
    {
        isClosed = closed;
        Show(closed ? faceExpression.ClosedUv : faceExpression.OpenedUv);
        eyes.BlendTarget = closed ? faceExpression.OpenedUv : faceExpression.ClosedUv;
        stayExpression.Clear();
        stayExpression.Start((closed ? ClosedSeconds : OpenSeconds).Sample());
    }

    private void Show(SKRect patch)
    {
        blend.Reset();
        eyes.BlendRatio = 0;
        eyes.SetUvRect(patch);
    }
}
