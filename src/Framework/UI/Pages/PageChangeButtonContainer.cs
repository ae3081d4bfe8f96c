namespace Velora.UI;

/// <summary>Previous and next buttons around the page count. A button is off where no page lies beyond it.</summary>
public sealed class PageChangeButtonContainer : Row
{
    private readonly CommonText pageText = Label.Small().Centered().OneLine();
    private int maxPage = 1;

    public PageChangeButtonContainer()
        : base(Space.M, justify: Align.Center)
    {
        PrevPageButton.Clicked += () => PageRequested?.Invoke((Index + maxPage - 1) % maxPage);
        NextPageButton.Clicked += () => PageRequested?.Invoke((Index + 1) % maxPage);
        Add(PrevPageButton, Panel.Chip(pageText).Padded(Space.M, Space.XS).AtLeast(width: 200), NextPageButton);
        Index = 0;
    }

    /// <summary>A button asks for this page. The owner shows it and sets <see cref="Index"/>.</summary>
    public event Action<int>? PageRequested;

    public CommonButton PrevPageButton { get; } = Arrow("left");

    public CommonButton NextPageButton { get; } = Arrow("right");

    /// <summary>The current page, counted from 0.</summary>
    public int Index
    {
        get;
        set
        {
            field = value;
            pageText.Format("PAGE_COUNT", value + 1, maxPage);
            PrevPageButton.Interactable = maxPage > 1 && value != 0;
            NextPageButton.Interactable = maxPage > 1 && value + 1 != maxPage;
        }
    }

    public void Init(int nowPage, int maxPage)
    {
        this.maxPage = Math.Max(maxPage, 1);
        Index = Math.Max(nowPage, 0);
    }

    /// <summary>A page arrow answers, and sounds, every click.</summary>
    internal static CommonButton Arrow(string icon) =>
        Button.Round(icon).Sized(Space.Touch).With(button => button.RepeatGuard = CommonButton.ButtonTimeSpan.None);
}
