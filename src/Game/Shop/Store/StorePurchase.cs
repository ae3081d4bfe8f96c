namespace App.Shop;

/// <summary>
/// What a product for money does when tapped, in every shop that sells one: the age gate while no consent is on record, then the
/// platform's store. The store's answer changes nothing here: gems and passes come only from the game server.
/// </summary>
public static class StorePurchase
{
    private static IStore Store => GameHost.Current.Container.Resolve<IStore>();

    /// <param name="minors">The screen's own age gate.</param>
    /// <param name="product">What the store is asked to sell.</param>
    /// <param name="onDecline">Runs when the player declines the age gate.</param>
    public static void Buy(MinorsController minors, StoreProduct product, Action? onDecline = null)
    {
        if (!MinorsController.IsAgreed(Const.MinorEulaVersion))
        {
            minors.SetData(Const.MinorEulaVersion, ApiRequestManager.Instance.DateTime, () => Buy(minors, product, onDecline), onDecline);
            minors.Show();
            return;
        }

        // The age gate calls back as its last dialog closes, within that dialog's fade: the wait is a routine of the screen's own.
        minors.StartTask(Buying(minors, product));
    }

    private static IEnumerator Buying(Node holder, StoreProduct product)
    {
        using var hold = holder.HoldInput("waiting for the store");
        var isAnswered = false;
        Store.Buy(product, answer =>
        {
            Log.Info($"The store answered {answer} for {product.ProductId}.");
            isAnswered = true;
        });
        yield return Wait.UntilAnswered(() => isAnswered);
    }
}
