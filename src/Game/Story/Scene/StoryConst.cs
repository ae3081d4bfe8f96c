using App.Collection;

namespace App.Story;

/// <summary>Errands that several story screens run.</summary>
public static class StoryConst
{
    /// <summary>Marks a letter as read on the server, then shows it.</summary>
    public static IEnumerator SendReadLetter(Letter letter, LetterDetailPopupController popup)
    {
        var request = new LetterReadRequest();
        CommonUIManager.Instance.InputNG();
        yield return request.Request(letter.UserLetterID);
        if (request.IsSucceeded) yield return popup.Show(letter, UserConfig.GetPlayerName());
    }

    /// <summary>Leads to the gifts that raise love points.</summary>
    public static void RaiseLovePoints(Action? onReturn = null) => Upcoming.Notice("the item select scene", onReturn);

    public static void GotoGemShop() => App.Shop.GemShopRootController.ChangeScene();
}
