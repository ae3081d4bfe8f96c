namespace Velora.Engine;

/// <summary>The platform's store, through which products are bought for money.</summary>
public interface IStore
{
    /// <summary>Offers one product; <paramref name="answered"/> runs once, when the store has done with it.</summary>
    void Buy(StoreProduct product, Action<StoreAnswer> answered);
}

/// <summary>A product as the store is asked for it.</summary>
/// <param name="ProductId">The store's own identifier of the product.</param>
/// <param name="Title">The name shown to the player.</param>
/// <param name="Price">The price as the player reads it.</param>
public sealed record StoreProduct(string ProductId, string Title, string Price);

/// <summary>How the store ended a purchase.</summary>
public enum StoreAnswer
{
    /// <summary>Nothing was bought, since the store cannot sell here.</summary>
    Unavailable,
}
