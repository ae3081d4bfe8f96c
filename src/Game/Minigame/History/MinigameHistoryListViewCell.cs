namespace App.Minigame;

/// <summary>One walk of the history: its time, the stamina, gold and points before and after, and the present it found.</summary>
public sealed class MinigameHistoryListViewCell : Cell<MinigameHistoryListViewCell.Data>
{
    public const float StandardHeight = 224;
    public const float WithBonusHeight = 276;

    private readonly CommonText timeText = Label.Strong().OneLine();
    private readonly CommonText staminaText = Label.Body().OneLine();
    private readonly CommonText goldText = Label.Body().OneLine();
    private readonly CommonText parameterNameText = Label.Caption().OneLine();
    private readonly CommonText parameterText = Label.Body().OneLine();
    private readonly CommonText getItemText = Label.Body().OneLine();
    private readonly Node getItemObject;

    public MinigameHistoryListViewCell()
    {
        getItemObject = new Row(Space.S) { new AtlasImage("gift", 28), getItemText.Grow() };
        Add(Panel.Card(new Column(Space.XS)
        {
            timeText,
            Line(Label.Caption("STAMINA_POINT").OneLine(), staminaText),
            Line(Label.Caption("GOLD").OneLine(), goldText),
            Line(parameterNameText, parameterText),
            getItemObject,
        }).Fill());
    }

    /// <summary>A row of the history, with the masters that name its present.</summary>
    public sealed record Data(MinigameType Type, MinigameHistory.History History, PresentMst PresentMst, ItemMst ItemMst, CardMst CardMst, AvatarMst? AvatarMst)
    {
        public float Height => History.BonusPresentItemCd == "" ? StandardHeight : WithBonusHeight;
    }

    protected override void UpdateContent(Data item)
    {
        var run = item.History;
        timeText.Format("MINIGAME_HISTORY_TIME", run.Timestamp.Hour, run.Timestamp.Minute);
        staminaText.Format("MINIGAME_HISTORY_COLOR_NUM_TO", run.BeforeStaminaP, run.AfterStaminaP);
        goldText.Format("MINIGAME_HISTORY_COLOR_NUM_TO", run.BeforeGold, run.AfterGold);
        parameterNameText.Key = MinigameTypeExtension.Of(item.Type).PointNameKey;
        parameterText.Format("MINIGAME_HISTORY_COLOR_NUM_TO", run.BeforeMinigameP, run.AfterMinigameP);
        getItemObject.Active = run.BonusPresentItemCd != "";
        getItemText.Value = BonusName(item);
    }

    /// <summary>The present is named by its type, a card or a dress-up item as much as an item.</summary>
    public static string BonusName(Data item)
    {
        if (item.History.BonusPresentItemCd == "") return "";

        var present = item.PresentMst.GetByPresentItemCd(item.History.BonusPresentItemCd);
        if (present is null) return "";

        var name = PresentDescription.Of(present.Type, present.GetItemCd(), item.CardMst, item.AvatarMst, item.ItemMst).Name;
        return Localize.Format("NUM_VALUE_WITH_ITEM_NAME", name, present.ItemCount);
    }

    private static Row Line(CommonText label, CommonText value) => new(Space.S) { label.Wide(200), value.Grow() };
}
