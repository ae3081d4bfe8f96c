namespace App.UI;

/// <summary>The button that opens a title list's filter and names its sort, and the button that turns its order.</summary>
public sealed class TitleSortBar : Row
{
    private readonly CommonButton filterAndSortButton = Button.Secondary(icon: "list").Compact().Named("filter and sort");
    private readonly CommonButton ascDescButton = new CommonButton(ButtonSkin.White).Compact().Named("order");
    private readonly AtlasImage ascDescImage = new(TitleListing.AscSpriteName, 40);

    public TitleSortBar(Action onFilterAndSort, Action onAscDesc)
        : base(Space.S, justify: Align.End)
    {
        (filterAndSortButton.OnClick, ascDescButton.OnClick) = (onFilterAndSort, onAscDesc);
        ascDescButton.Add(ascDescImage);
        Add(filterAndSortButton.AtLeast(width: 240), ascDescButton);
    }

    public CommonButton FilterAndSortButton => filterAndSortButton;

    public CommonText FilterAndSortText => filterAndSortButton.ButtonText;

    public CommonButton AscDescButton => ascDescButton;

    public AtlasImage AscDescImage => ascDescImage;

    /// <summary>Names the sort and pictures the order; an order that is neither leaves the picture as it was.</summary>
    public void Show(int sortSelect, int ascDescSelect)
    {
        FilterAndSortText.Value = TitleListing.SortText(sortSelect);
        if (TitleListing.OrderSpriteName(ascDescSelect) is { } sprite)
        {
            ascDescImage.SpriteName = sprite;
        }
    }
}
