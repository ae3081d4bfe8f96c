/*
 * Gives the hub's buttons parameterless methods to use as click handlers. Each one hands over to
 * the target scene's own ChangeScene, so the way a scene is entered stays with that scene.
 */
namespace App.Shop;

/// <summary>Where each of the hub's shop buttons leads.</summary>
public static class ShopListController
{
    public static void GoToGemShop() => GemShopRootController.ChangeScene();

    public static void GoToCombinedsale() => CombinedsaleController.ChangeScene();

    public static void GoToItemShop() => ItemShopRootController.ChangeScene();

    public static void GoToMyAvatarShop() => App.Avatar.MyAvatarShopSceneController.ChangeScene();

    public static void GoToSubscriptionShop() => SubscriptionShopRootController.ChangeScene();
}
