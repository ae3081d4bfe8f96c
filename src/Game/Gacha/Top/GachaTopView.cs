namespace App.Gacha;

/// <summary>One tab of the top: a carousel with a page for each of its gachas, over the picture that follows it.</summary>
public sealed class GachaTopView : Node
{
    private readonly List<GachaTopContainerController> containers = [];
    private float lastDiffX;

    public GachaTopView()
    {
        Carousel.ScrollActionTriggerCallback += (direction, turns, timer) => Background.ScrollScreenPotition(direction, turns, timer);
        Add(Carousel.Fill());
    }

    /// <summary>The picture behind, which the top places under its other parts.</summary>
    public GachaImageMaxFit Background { get; } = new();

    public CommonPageScrollView Carousel { get; } = new(hasArrows: true);

    public bool IsLoaded { get; private set; }

    public int PageIndex => Carousel.PageIndex;

    public IReadOnlyList<GachaTopContainerController> Containers => containers;

    public IEnumerator Init(IReadOnlyList<GachaTopDataClass> pages, GachaTopController top, int tabIndex, int firstPage)
    {
        containers.AddRange(pages.Select(_ => new GachaTopContainerController()));

        // The pages' pictures are decoded side by side, on the top, since the tab is not on screen yet.
        yield return Wait.All(pages.Select((page, index) =>
            top.StartTask(containers[index].Init(page, ResetGachaTopBgAlphaAnimation, top, index, tabIndex))));

        Carousel.Init(containers, firstPage);
        IsLoaded = true;
    }

    public GachaTopContainerController? GetCurrentGachaTopContainer() => containers.ElementAtOrDefault(PageIndex);

    public void ResetGachaTopBgImage()
    {
        var (count, index) = (containers.Count, PageIndex);
        if (count == 0) return;

        if (count < 2)
        {
            Background.SetSlot(GachaImageMaxFit.BgInfoCenterIndex, containers[index].GachaTopBgImage);
        }
        else
        {
            Background.SetSlot(GachaImageMaxFit.BgInfoLeftIndex, containers[(index - 1 + count) % count].GachaTopBgImage);
            Background.SetSlot(GachaImageMaxFit.BgInfoCenterIndex, containers[index].GachaTopBgImage);
            Background.SetSlot(GachaImageMaxFit.BgInfoRightIndex, containers[(index + 1) % count].GachaTopBgImage);
        }

        Background.OverlapBackground(containers[index].GachaTopBgImage);
    }

    /// <summary>Fades to the new slide of the page whose slides changed, in whichever slot shows that page.</summary>
    public void ResetGachaTopBgAlphaAnimation(int subIndex)
    {
        var (count, index) = (containers.Count, PageIndex);
        if (count == 0) return;

        Texture? Of(int page) => page == subIndex && containers[page].IsCardBg ? containers[page].GachaTopBgImage : null;
        Background.AlphaAnimationBackground(Of(index), Of((index - 1 + count) % count), Of((index + 1) % count));
    }

    public void ScrollEndCallBack()
    {
        foreach (var container in containers) container.OnScrollEnd(PageIndex);
    }

    /// <summary>The picture behind follows a drag of the pages; a frame without a change moves nothing.</summary>
    protected override double NextUpdateDue => Carousel.DiffX == lastDiffX ? double.PositiveInfinity : 0;

    protected override void OnUpdate()
    {
        if (Carousel.DiffX == lastDiffX) return;

        lastDiffX = Carousel.DiffX;
        if (Carousel.IsDragging) Background.SetScreenPosition(lastDiffX);
    }
}
