namespace App.Shop;

/// <summary>One item of the scenario sale's carousel: its picture, greyed and marked once it is bought up.</summary>
public sealed class ScenarioSaleListViewCell : Node
{
    public static readonly Color PurchasedColor = Color.Grey(160 / 255f);

    private readonly Node purchasedObject = Panel.Tag(Label.Strong("SCENARIO_SHOP_PURCHASED").OneLine()).At(Anchor.Center).Hidden();

    /// <param name="name">Names the button.</param>
    public ScenarioSaleListViewCell(Action onClick, string name)
    {
        Button = Velora.UI.Button.Bare(onClick, Panel.Frame(ThumbnailImage.Fill()).Fill()).Named(name);
        Add(Button, purchasedObject);
    }

    public Picture ThumbnailImage { get; } = new(PictureFit.Cover);

    public CommonButton Button { get; }

    public void SetPurchased(bool isPurchased)
    {
        purchasedObject.Active = isPurchased;
        ThumbnailImage.Color = isPurchased ? PurchasedColor : Color.White;
    }
}
