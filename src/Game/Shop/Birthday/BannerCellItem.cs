namespace App.Shop;

/// <summary>One birthday sale's banner, whose picture shows once it has loaded.</summary>
public sealed class BannerCellItem : Node
{
    public BannerCellItem(Action onClick)
    {
        Button = Velora.UI.Button.Bare(onClick, BannerImage.Fill()).Tall(240).Named("birthday banner");
        BannerImage.Active = false;
        Add(Button);
    }

    public CommonButton Button { get; }

    public Picture BannerImage { get; } = new(PictureFit.Contain);
}
