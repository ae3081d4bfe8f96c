namespace App.Minigame;

/// <summary>
/// How the collect items of a run add up: the total, what the walk itself brought, and the shares of a fever and of card skills,
/// each shown only when it brought something.
/// </summary>
public sealed class EventBonusDetailModal : Column
{
    private readonly CommonText totalBonusText = Label.Title().OneLine();
    private readonly CommonText baseGetText = Label.Strong().OneLine();
    private readonly CommonText feverBonusText = Label.Strong().OneLine();
    private readonly CommonText cardBonusText = Label.Strong().OneLine();
    private readonly Node feverBonusTransform;
    private readonly Node cardBonusTransform;

    public EventBonusDetailModal()
        : base(Space.S)
    {
        feverBonusTransform = Line("MINIGAME_RESULT_EVENT_DETAIL_FEVER", feverBonusText);
        cardBonusTransform = Line("MINIGAME_RESULT_EVENT_DETAIL_CARD", cardBonusText);
        Add(
            Line("MINIGAME_RESULT_EVENT_DETAIL_TOTAL", totalBonusText), Panel.Divider(),
            Line("MINIGAME_RESULT_EVENT_DETAIL_BASE", baseGetText), feverBonusTransform, cardBonusTransform);
        Padding = new Insets(Space.M, Space.S, Space.M, Space.S);
    }

    /// <summary>The base share is what is left of the total once the bonuses are taken off.</summary>
    public void Initialize(int minigameCount, int feverBonus, int cardBonus)
    {
        totalBonusText.Format("NUM_COMMA_SIGN", minigameCount);
        baseGetText.Format("NUM_COMMA_SIGN", minigameCount - feverBonus - cardBonus);
        feverBonusTransform.Active = feverBonus >= 1;
        feverBonusText.Format("NUM_COMMA_SIGN", feverBonus);
        cardBonusTransform.Active = cardBonus >= 1;
        cardBonusText.Format("NUM_COMMA_SIGN", cardBonus);
    }

    public string TotalText => totalBonusText.Value;

    public string BaseText => baseGetText.Value;

    public bool ShowsFever => feverBonusTransform.Active;

    public bool ShowsCard => cardBonusTransform.Active;

    private static Row Line(string key, CommonText value) => new(Space.S, Align.Center) { Label.Body(key).OneLine().Grow(), value };
}
