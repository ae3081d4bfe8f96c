namespace App.Gacha;

/// <summary>
/// The picture behind a tab's pages, in three slots for the page before, the page in view and the page after: it follows a drag,
/// slides with a change of page, and fades from one card to the next.
/// </summary>
public sealed class GachaImageMaxFit : Node
{
    public const int BgInfoLeftIndex = 0;
    public const int BgInfoCenterIndex = 1;
    public const int BgInfoRightIndex = 2;

    /// <summary>Width over height of the pictures, which always cover the screen.</summary>
    private const float PictureRatio = 0.7291667f;

    private const float FadeAnimationTime = 0.5f;

    /// <summary>
    /// The top's fades, which run every few seconds while it rests, move in every fourth frame, seven and a half times a second: a
    /// cross-fade under the shade looks the same, and only the steps draw again, where the picture behind has the whole screen drawn
    /// again with each. Their tweens and clips step in those frames alone, so that the loop sleeps through the frames between.
    /// </summary>
    public const int FadeStepFrames = 4;

    /// <summary>Parts of a fade's way to which its progress is rounded: far finer than a step, far coarser than rounding errors.</summary>
    private const float ProgressGrain = 1024;

    /// <summary>The fade of the picture behind and of the slide over it.</summary>
    public static readonly Easing FadeEasing = InSteps(Ease.Linear, FadeAnimationTime);

    private readonly Node myRect = new();
    private readonly BgInfo[] bgInfos = [new(), new(), new()];

    public GachaImageMaxFit()
    {
        myRect.Fill().Add(bgInfos.Select((info, slot) => info.Parent.Anchored(new(slot - 1, 0), new(slot, 1), Anchor.Center)));
        Add(myRect, new Shape(Palette.Night.WithAlpha(0.55f)).Fill());
        ClipsChildren = true;
    }

    /// <summary>
    /// A fade of the top that lasts so many seconds, which moves only in the frames of <see cref="FadeStepFrames"/>. The slide, the
    /// picture behind it, the featured entry and the stars begin their fades in frames of their own; on their own steps each drew in
    /// frames of its own, and two of them together often drew the whole screen. In the same frames, those between draw nothing.
    /// </summary>
    public static Easing InSteps(Easing easing, float seconds)
    {
        const float Tick = FadeStepFrames * Clock.FrameSeconds;
        return t =>
        {
            // Where the fade stood in the last step's frame, rounded off so that the frames until the next give the very same value;
            // from the last step before its end, where it ends.
            var sinceTick = Time.FrameCount % FadeStepFrames * Clock.FrameSeconds;
            var atTick = MathF.Round((t - (sinceTick / seconds)) * ProgressGrain) / ProgressGrain;
            return atTick + (Tick / seconds) >= 1 ? easing(1) : easing(MathF.Max(0, atTick));
        };
    }

    /// <summary>The size of a picture that covers an area of this size.</summary>
    public static Vector2 GetGachaTopImageRect(Vector2 size) =>
        size.X / size.Y > PictureRatio ? new Vector2(size.X, size.X / PictureRatio) : new Vector2(size.Y * PictureRatio, size.Y);

    /// <summary>Follows a drag of the pages by <paramref name="x"/> units.</summary>
    public void SetScreenPosition(float x) => myRect.X = Math.Clamp(x, -Size.X, Size.X);

    /// <summary>Slides a whole page aside when the page turns, or back when it does not, then rests at the middle.</summary>
    public void ScrollScreenPotition(float direction, bool turns, float timer)
    {
        myRect.KillTweens();
        if (turns)
        {
            myRect.MoveToX(direction * Size.X, timer).SetEase(Ease.OutExpo).OnComplete(ResetScrennPos);
        }
        else
        {
            myRect.MoveToX(0, timer);
        }
    }

    public void ResetScrennPos() => myRect.X = 0;

    public void SetSlot(int slot, Texture? texture) => bgInfos[slot].Show(texture);

    /// <summary>The centre shows this picture at once.</summary>
    public void OverlapBackground(Texture? texture) => bgInfos[BgInfoCenterIndex].Show(texture);

    /// <summary>Each slot that is given a picture fades from the one it shows to that one.</summary>
    public void AlphaAnimationBackground(Texture? centerTexture, Texture? leftTexture, Texture? rightTexture)
    {
        Texture?[] textures = [leftTexture, centerTexture, rightTexture];
        foreach (var (slot, texture) in textures.Index())
        {
            if (texture is not null) bgInfos[slot].FadeTo(texture);
        }
    }

    /// <summary>
    /// One slot: two pictures, of which the upper one fades out to the lower or in over it by turns. A fade that ends thus leaves the
    /// pictures as they are, where putting the new picture back in front would draw the whole screen again to the same pixels.
    /// </summary>
    private sealed class BgInfo
    {
        private readonly Picture lower = new Picture(PictureFit.Cover).Fill();
        private readonly Picture upper = new Picture(PictureFit.Cover).Fill();

        public BgInfo() => Parent = new Node { lower, upper };

        public Node Parent { get; }

        public void Show(Texture? texture)
        {
            upper.KillTweens();
            (upper.Texture, upper.Alpha) = (texture, 1);
        }

        public void FadeTo(Texture texture)
        {
            upper.KillTweens();
            var isUpperShown = upper.Alpha >= 0.5f;
            upper.Alpha = isUpperShown ? 1 : 0;
            (isUpperShown ? lower : upper).Texture = texture;
            upper.FadeTo(isUpperShown ? 0 : 1, FadeAnimationTime).SetEase(FadeEasing).SetStepFrames(FadeStepFrames);
        }
    }
}
