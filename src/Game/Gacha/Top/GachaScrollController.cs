namespace App.Gacha;

/// <summary>Fades the draw buttons out while any tab's pages are dragged or sliding, and in again once they rest.</summary>
public sealed class GachaScrollController(IReadOnlyList<GachaTopView> views, Node menu, GachaDrawButtons buttons) : Node
{
    /// <summary>Alpha per second.</summary>
    private const float FadeSpeed = 10;

    private bool wasScrolling;
    private TaskHandle? fade;

    /// <summary>
    /// The buttons take no tap while they fade. A fade that is under way is stopped by the next, so that two never undo each other
    /// and keep the buttons from the player for good. Only the buttons are held: a lock of all input would end the drag.
    /// </summary>
    public void FastFade(bool alphaMode)
    {
        fade?.Stop();
        menu.Interactable = false;
        fade = StartTask(Fade(alphaMode));
    }

    protected override double NextUpdateDue =>
        views.Any(view => view.Carousel.IsDragging || view.Carousel.IsScroll) == wasScrolling ? double.PositiveInfinity : 0;

    protected override void OnUpdate()
    {
        var isScrolling = views.Any(view => view.Carousel.IsDragging || view.Carousel.IsScroll);
        if (isScrolling == wasScrolling) return;

        wasScrolling = isScrolling;
        FastFade(isScrolling);
    }

    private IEnumerator Fade(bool alphaMode)
    {
        var target = alphaMode ? 0f : 1f;
        while (menu.Alpha != target)
        {
            var step = FadeSpeed * Time.DeltaTime;
            menu.Alpha = alphaMode ? Math.Max(0, menu.Alpha - step) : Math.Min(1, menu.Alpha + step);
            yield return null;
        }

        buttons.SetInteractable(!alphaMode);
        menu.Interactable = true;
    }
}
