namespace App.Gacha;

/// <summary>
/// Keeps the pickup display in step with the page: with the slides of its cards, drawn over or beside them as each card asks, or
/// every few seconds through its avatar items. A tap moves it on at once.
/// </summary>
public sealed class GachaPickupCardController : Pressable
{
    public const string DefaultAnimationName = "Pickup_transition";
    public const string FadeinAnimationName = "Pickup_transition_fadein";
    public const string FadeoutAnimationName = "Pickup_transition_fadeout";

    /// <summary>Seconds that an avatar item stays.</summary>
    private const float PickupAvatarDrawTime = 3;

    private readonly Node myCanvasGroup;
    private readonly Animator animator = new() { StepFrames = GachaImageMaxFit.FadeStepFrames };
    private readonly GachaTopController top;
    private ImageSlideShowView? imageSlideShowView;
    private TaskHandle? avatarLoop;
    private bool isSkip;
    private bool isCard;

    public GachaPickupCardController(GachaTopController top, Node info)
    {
        this.top = top;
        myCanvasGroup = info;
        // Each ends a little before the fade of the slide that it follows, which begins a frame sooner, so that it steps with it: a step
        // of its own would draw again the top of the screen, which the smooth edges around the display take in whole. What changes
        // while the display is faded out draws nothing.
        var (quick, fadeIn) = (GachaImageMaxFit.InSteps(Ease.OutQuad, 0.2f), GachaImageMaxFit.InSteps(Ease.OutQuad, 0.35f));
        var fadeOut = GachaImageMaxFit.InSteps(Ease.OutQuad, 0.4f);
        animator.AddClips(
            new Clip(DefaultAnimationName, 0.45f).Fade(info, 1, 0, 0, 0.2f, quick).Event(0.22f, ChangeCardImage)
                .Fade(info, 0, 1, 0.25f, 0.2f, quick),
            new Clip(FadeinAnimationName, 0.45f).Event(0.05f, ChangeCardImage).Fade(info, 0, 1, 0.1f, 0.35f, fadeIn),
            new Clip(FadeoutAnimationName, 0.5f).Fade(info, 1, 0, 0, 0.4f, fadeOut).Event(0.45f, ChangeCardImage));
        Add(animator);
        Clicked += OnPointerClick;
    }

    public bool SkipMode { get; set; } = true;

    /// <summary>A card shown as its page's picture ("bg") hides the display; one beside it shows it.</summary>
    public void InitPickupCardAnimation(ImageSlideShowView slideShow, GachaList.PortalListInfo current)
    {
        StopAvatarLoop();
        imageSlideShowView = slideShow;
        myCanvasGroup.Alpha = current.CardDispType == GachaList.CardDisplayType.Bg ? 0 : 1;
        isCard = true;
    }

    /// <summary>As the page's slide changes, by how the entries before and after it are drawn.</summary>
    public void PlayPickupCardAnimation(GachaList.PortalListInfo current, GachaList.PortalListInfo next)
    {
        if (!isCard) return;

        var (isBg, nextIsBg) = (current.CardDispType == GachaList.CardDisplayType.Bg, next.CardDispType == GachaList.CardDisplayType.Bg);
        if (isBg && nextIsBg)
        {
            top.ChangePickupImage();
            return;
        }

        var clip = (isBg, nextIsBg) switch
        {
            (true, false) => FadeinAnimationName,
            (false, true) => FadeoutAnimationName,
            _ => DefaultAnimationName,
        };
        animator.Stop();
        animator.Play(clip);
    }

    public void StartPickupAvatarAnimation()
    {
        myCanvasGroup.Alpha = 1;
        isCard = false;
        StopAvatarLoop();
        avatarLoop = StartTask(AvatarLoop());
    }

    public void StopAvatarLoop()
    {
        avatarLoop?.Stop();
        avatarLoop = null;
        animator.Stop();
        myCanvasGroup.Alpha = 1;
    }

    public void ChangeCardImage() => top.ChangePickupImage();

    private void OnPointerClick()
    {
        if (isCard)
        {
            imageSlideShowView?.SkipButtonForSync();
        }
        else if (SkipMode && !isSkip)
        {
            isSkip = true;
        }
    }

    private IEnumerator AvatarLoop()
    {
        while (true)
        {
            var waited = 0f;
            while (waited < PickupAvatarDrawTime && !isSkip)
            {
                waited += Time.DeltaTime;
                yield return null;
            }

            isSkip = false;
            animator.Play(DefaultAnimationName);
            yield return animator;
        }
    }
}
