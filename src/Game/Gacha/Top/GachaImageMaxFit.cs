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

    private readonly Node myRect = new();
    private readonly BgInfo[] bgInfos = [new(), new(), new()];

    public GachaImageMaxFit()
    {
        myRect.Fill().Add(bgInfos.Select((info, slot) => info.Parent.Anchored(new(slot - 1, 0), new(slot, 1), Anchor.Center)));
        Add(myRect, new Shape(Palette.Night.WithAlpha(0.55f)).Fill());
        ClipsChildren = true;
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

    public void SetSlot(int slot, Texture? texture) => bgInfos[slot].Front.Texture = texture;

    /// <summary>The centre shows this picture at once, in front and behind.</summary>
    public void OverlapBackground(Texture? texture)
    {
        foreach (var info in bgInfos) info.Front.Alpha = 1;
        bgInfos[BgInfoCenterIndex].Back.Texture = texture;
        bgInfos[BgInfoCenterIndex].Front.Texture = texture;
    }

    /// <summary>Each slot that is given a picture fades from the one it shows to that one.</summary>
    public void AlphaAnimationBackground(Texture? centerTexture, Texture? leftTexture, Texture? rightTexture)
    {
        Texture?[] textures = [leftTexture, centerTexture, rightTexture];
        foreach (var (slot, texture) in textures.Index())
        {
            if (texture is null) continue;

            bgInfos[slot].Back.Texture = texture;
            bgInfos[slot].Front.Alpha = 1;
            StartAlphaAnimation(slot);
        }
    }

    private void StartAlphaAnimation(int slot)
    {
        var info = bgInfos[slot];
        info.Front.KillTweens();
        info.Front.FadeTo(0, FadeAnimationTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            info.Front.Texture = info.Back.Texture;
            info.Front.Alpha = 1;
        });
    }

    /// <summary>One slot: the picture in front, and the one that it fades to.</summary>
    private sealed class BgInfo
    {
        public BgInfo() => Parent = new Node { Back.Fill(), Front.Fill() };

        public Picture Front { get; } = new(PictureFit.Cover);

        public Picture Back { get; } = new(PictureFit.Cover);

        public Node Parent { get; }
    }
}
