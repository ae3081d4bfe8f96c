namespace App.Shop;

/// <summary>Asks before an ad for story tickets, with the tickets held; its OK leaves it open until the reward has come.</summary>
public sealed class AdlistStoryConfirmModalController : CommonModalController
{
    public void Show(string title, string message, int ticketCount, Action onClickPositive)
    {
        SetupBegin(ButtonLayout.TwoN1P1, title);
        SetupViewContent(ModalSize.Middle, new Column(Space.M, Align.Center, Align.Center)
        {
            Label.Body().Saying(message).Centered(),
            Panel.Well(new Row(Space.S) { new AtlasImage("story_icon_ticket", 44), Label.Title().Saying(Numbers.Grouped(ticketCount)) })
                .Padded(Space.L, Space.S),
        });
        SetupPositiveButton(ButtonPos.Right, Localize.Text(AdListSceneController.LocalizeKey.Ok), onClickPositive);
        SetupNegativeButton(ButtonPos.Left, Localize.Text(AdListSceneController.LocalizeKey.Cancel));
        Show(isFit: true);
    }
}

/// <summary>Asks before an ad for stamina, with the stamina before and after; its OK closes it and then plays the ad.</summary>
public sealed class AdlistMinigameConfirmModalController : CommonModalController
{
    public void Show(string title, string message, string changeValueText, long beforeStamina, long afterStamina, Action onClickPositive)
    {
        SetupBegin(ButtonLayout.TwoN1P1, title);
        SetupViewContent(ModalSize.Middle, AdListStaminaContent.Of(message, changeValueText, beforeStamina, afterStamina));
        SetupPositiveButton(ButtonPos.Right, Localize.Text(AdListSceneController.LocalizeKey.Ok), CloseThen(onClickPositive));
        SetupNegativeButton(ButtonPos.Left, Localize.Text(AdListSceneController.LocalizeKey.Cancel));
        Show(isFit: true);
    }
}

/// <summary>Says how much stamina an ad gave.</summary>
public sealed class AdlistMinigameRewardModalController : CommonModalController
{
    public void Show(string title, string message, string changeValueText, long beforeStamina, long afterStamina, Action onCloseEnd)
    {
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, closeEndAction: onCloseEnd);
        SetupViewContent(ModalSize.Middle, AdListStaminaContent.Of(message, changeValueText, beforeStamina, afterStamina));
        Show(isFit: true);
    }
}

/// <summary>A message over a stamina's change.</summary>
public static class AdListStaminaContent
{
    public static Column Of(string message, string changeValueText, long before, long after)
    {
        var stamina = new UIChangeDataController();
        stamina.Init(changeValueText, before, after);
        return new Column(Space.M, Align.Stretch, Align.Center) { Label.Body().Saying(message).Centered(), stamina };
    }
}
