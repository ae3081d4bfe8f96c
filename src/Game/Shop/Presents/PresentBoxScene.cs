namespace App.Shop;

/// <summary>The ways into the present box, on a chosen tab.</summary>
public static class PresentBoxScene
{
    /// <param name="itemType">-1 for the first tab that holds anything, 0 items, 1 cards, 2 dress-up items.</param>
    public static void ChangeScene(int itemType = (int)PresentBoxSceneController.ItemType.None) =>
        SceneChange.To(SceneConst.Name.PresentBoxScene, new SceneParam(itemType));

    public static void ChangeSceneAndSwitchItem() => ChangeScene((int)PresentBoxSceneController.ItemType.Item);

    public static void ChangeSceneAndSwitchCard() => ChangeScene((int)PresentBoxSceneController.ItemType.Card);

    public static void ChangeSceneAndSwitchAvatar() => ChangeScene((int)PresentBoxSceneController.ItemType.Avatar);

    /// <summary>The tab to open on.</summary>
    public sealed record SceneParam(int ItemType);
}
