namespace App.Minigame;

/// <summary>
/// One walk of the history: its time, the stamina, gold and points before and after, and the present it found. A party walk tells
/// its party stamina and party points, and no gold.
/// </summary>
public sealed class MinigameHistoryListViewCell : Cell<MinigameHistoryListViewCell.Data>
{
    public const float StandardHeight = 224;
    public const float WithBonusHeight = 276;
    public const float PartyHeight = 172;

    private readonly CommonText timeText = Label.Strong().OneLine();
    private readonly CommonText staminaNameText = Label.Caption("STAMINA_POINT").OneLine();
    private readonly CommonText staminaText = Label.Body().OneLine();
    private readonly CommonText goldText = Label.Body().OneLine();
    private readonly CommonText parameterNameText = Label.Caption().OneLine();
    private readonly CommonText parameterText = Label.Body().OneLine();
    private readonly CommonText getItemText = Label.Body().OneLine();
    private readonly Node getItemObject;
    private readonly Node goldObject;

    public MinigameHistoryListViewCell()
    {
        getItemObject = new Row(Space.S) { new AtlasImage("gift", 28), getItemText.Grow() };
        goldObject = Line(Label.Caption("GOLD").OneLine(), goldText);
        Add(Panel.Card(new Column(Space.XS)
        {
            timeText,
            Line(staminaNameText, staminaText),
            goldObject,
            Line(parameterNameText, parameterText),
            getItemObject,
        }).Fill());
    }

    /// <summary>A row of the history, with the masters that name its present.</summary>
    public sealed record Data(MinigameType Type, MinigameHistory.History History, PresentMst PresentMst, ItemMst ItemMst, CardMst CardMst, AvatarMst? AvatarMst)
    {
        public float Height => Type == MinigameType.PartyEvent ? PartyHeight : History.BonusPresentItemCd == "" ? StandardHeight : WithBonusHeight;
    }

    protected override void UpdateContent(Data item)
    {
        var run = item.History;
        var isParty = item.Type == MinigameType.PartyEvent;
        timeText.Format("MINIGAME_HISTORY_TIME", run.Timestamp.Hour, run.Timestamp.Minute);
        staminaNameText.Key = isParty ? "PARTY_STAMINA_POINT" : "STAMINA_POINT";
        var (staminaBefore, staminaAfter) = isParty ? (run.BeforePartyStaminaPoint, run.AfterPartyStaminaPoint) : (run.BeforeStaminaP, run.AfterStaminaP);
        staminaText.Format("MINIGAME_HISTORY_COLOR_NUM_TO", staminaBefore, staminaAfter);
        goldObject.Active = !isParty;
        goldText.Format("MINIGAME_HISTORY_COLOR_NUM_TO", run.BeforeGold, run.AfterGold);
        // A partner event's walk counts the partner's points, as its top and its result name them.
        var isPartner = item.Type == MinigameType.ScenarioEvent && run.AfterPartnerMinigameP >= 0;
        parameterNameText.Key = isPartner ? MinigameTopSceneController.PartnerPointsKey : MinigameTypeExtension.Of(item.Type).PointNameKey;
        var (pointsBefore, pointsAfter) = (isParty, isPartner) switch
        {
            (true, _) => (run.BeforePartyMinigamePoint, run.AfterPartyPoint),
            (_, true) => (run.AfterPartnerMinigameP - run.AddMinigameP, run.AfterPartnerMinigameP),
            _ => (run.BeforeMinigameP, run.AfterMinigameP),
        };
        parameterText.Format("MINIGAME_HISTORY_COLOR_NUM_TO", pointsBefore, pointsAfter);
        getItemObject.Active = !isParty && run.BonusPresentItemCd != "";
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
