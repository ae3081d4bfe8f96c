namespace App.Packages;

/// <summary>The partners' introductions, one at a time. Arrows and drags turn the pages, which wrap around.</summary>
public sealed partial class PartnerSlides : Node
{
    private const float TurnSeconds = 10 * Clock.FrameSeconds;
    private const float FadeOutSeconds = 7 * Clock.FrameSeconds;
    private const float TurnDistance = Screen.Width / 8f;

    private readonly List<(Picture Picture, Shape Marker)> slides = [];
    private Tween? movement;

    public int PageIndex { get; private set; }

    private bool FollowsPointer => movement is not { IsDone: false };

    /// <summary>Adds a page at the end, and gives the picture to fill.</summary>
    public Picture AddSlide()
    {
        slides.Add(BuildSlide());
        arrows.Active = true;
        ShowPage(PageIndex);
        return slides[^1].Picture;
    }

    private void OnDragged(PointerEvent pointer)
    {
        if (FollowsPointer)
        {
            card.X += pointer.Delta.X;
        }
    }

    private void OnDragEnded(PointerEvent pointer)
    {
        if (!FollowsPointer)
        {
            return;
        }

        if (Math.Abs(card.X) > TurnDistance && slides.Count > 0)
        {
            Turn(step: -Math.Sign(card.X));
        }
        else
        {
            movement = card.MoveToX(0, TurnSeconds).SetEase(Ease.Linear);
        }
    }

    /// <summary>A turn that is under way starts again from the page that still shows.</summary>
    private void Turn(int step)
    {
        card.KillTweens();
        card.FadeTo(0, FadeOutSeconds).SetEase(Ease.Linear);
        movement = card.MoveToX(-step * Screen.Width, TurnSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            ShowPage((PageIndex + step + slides.Count) % slides.Count);
            card.X = 0;
            card.FadeTo(1, TurnSeconds).SetEase(Ease.Linear);
        });
    }

    private void ShowPage(int index)
    {
        PageIndex = index;
        foreach (var (number, (picture, marker)) in slides.Index())
        {
            picture.Active = number == index;
            Mark(marker, isCurrent: number == index);
        }
    }
}
