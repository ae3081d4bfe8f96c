using App.StoryResults;

namespace App.Story;

/// <summary>Errands that several story screens run.</summary>
public static class StoryConst
{
    /// <summary>Marks a letter as read on the server, then shows it; the holder, whose routine this is, holds input meanwhile.</summary>
    public static IEnumerator SendReadLetter(Node holder, Letter letter, LetterDetailPopupController popup)
    {
        using var hold = holder.HoldInput("opening a letter");
        var request = new LetterReadRequest();
        yield return request.Request(letter.UserLetterID);
        if (request.IsSucceeded) yield return popup.Show(letter, UserConfig.GetPlayerName());
    }

    /// <summary>Leads to the items that raise a kind of love points, to use or to buy.</summary>
    public static void RaiseLovePoints(MissionConst.ItemType itemType) => ItemSelectController.ChangeScene(itemType);

    public static void GotoGemShop() => App.Shop.GemShopRootController.ChangeScene();
}
