namespace App.Shop;

/// <summary>The list of set blocks, rebuilt whole on every build so that no block of an earlier build stays behind.</summary>
public sealed class ScrollListViewController(CombinedsaleController rootController) : Column(Space.L, Align.Stretch)
{
    public void Init(ShopCombinedsale master, IEnumerable<ShopListCombinedsale.Combinedsale> sales, SalePictures pictures)
    {
        DestroyChildren();
        foreach (var sale in sales)
        {
            if (master.GetByCombinedsaleCd(sale.CombinedsaleCd) is not { } set) continue;

            var block = new SetListController(rootController) { Name = sale.CombinedsaleCd };
            block.Init(set, sale, pictures);
            Add(block);
        }
    }
}
