namespace Velora.UI;

/// <summary>Pictures that take turns, each fading into the next. A tap ends the current one's time.</summary>
public sealed class ImageSlideShowView : Pressable
{
    private readonly Picture backImage;
    private readonly Picture frontImage;
    private IReadOnlyList<Texture>? textureList;
    private TaskHandle? show;
    private int textureIndex;
    private double acceptsSkipFrom;
    private bool isSkip;
    private bool isStop;

    public ImageSlideShowView(PictureFit fit = PictureFit.Cover)
    {
        Add(backImage = new Picture(fit), frontImage = new Picture(fit).Fill());
        Clicked += SkipButtonForSync;
    }

    /// <summary>A change begins: the incoming picture and its index.</summary>
    public event Action<Texture, int>? OnStartChangeImageCallBack;

    /// <summary>The seconds for which each picture stays.</summary>
    public float DrawTime { get; set; } = 3;

    public float FadeAnimationTime { get; set; } = 0.5f;

    /// <summary>How the fade into the next picture runs: evenly by default.</summary>
    public Easing FadeEasing { get; set; } = Ease.Linear;

    /// <summary>The fade moves only in frames whose count is a multiple of this, and the loop sleeps through the others.</summary>
    public int FadeStepFrames { get; set; } = 1;

    public bool SkipMode { get; set; } = true;

    /// <summary>The seconds after a tap in which further taps are ignored.</summary>
    public float SkipRecastTime { get; set; }

    public void SetTextureList(IReadOnlyList<Texture> textures)
    {
        (textureList, textureIndex) = (textures, 0);
        frontImage.Texture = backImage.Texture = textures.ElementAtOrDefault(0);
    }

    public void SetTexture(Texture? texture) => backImage.Texture = texture;

    public int GetTextureIndex() => textureIndex;

    public void StartAnimation()
    {
        if (textureList is null)
        {
            Log.Error("The slide show has no pictures");
            return;
        }

        isStop = false;
        show?.Stop();
        show = textureList.Count > 1 ? StartTask(Cycle()) : null;
    }

    /// <summary>The current picture has its time, and then stays.</summary>
    public void StopAnimation() => isStop = true;

    /// <summary>Acts as a tap, so that one show can follow another.</summary>
    public void SkipButtonForSync()
    {
        if (Time.Seconds >= acceptsSkipFrom)
        {
            acceptsSkipFrom = Time.Seconds + SkipRecastTime;
            isSkip |= SkipMode;
        }
    }

    protected override void OnEnable()
    {
        if (textureList is { Count: > 0 })
        {
            StartAnimation();
        }
    }

    private IEnumerator Cycle()
    {
        // A fade of a show that was stopped runs on by itself, and must not reach into this one.
        frontImage.KillTweens();
        frontImage.Alpha = 0;
        while (true)
        {
            yield return Wait.Until(() => isSkip, by: Time.Seconds + DrawTime);
            isSkip = false;
            if (isStop || textureList is not { Count: > 1 } textures)
            {
                yield break;
            }

            (frontImage.Texture, frontImage.Alpha) = (backImage.Texture, 1);
            textureIndex = (textureIndex + 1) % textures.Count;
            backImage.Texture = textures[textureIndex];
            OnStartChangeImageCallBack?.Invoke(textures[textureIndex], textureIndex);
            yield return frontImage.FadeTo(0, FadeAnimationTime).SetEase(FadeEasing).SetStepFrames(FadeStepFrames);
        }
    }
}
