namespace App.Cards;

/// <summary>
/// One character's commu level: the number, the points that the next level still takes, and a bar of the way there; at the highest
/// open level, that it is reached.
/// </summary>
public sealed class CommuLevelGauge : Node
{
    private const float CountingSeconds = 3;

    private readonly CommonText commuLevelText = Label.Display().OneLine();
    private readonly CommonText commuRequiredCaption = Label.Caption("COMMU_REQUIRED_POINT").OneLine();
    private readonly CommonText commuRequiredText = Label.Strong().OneLine();
    private readonly Gauge commuPointBar = new(20);
    private readonly Gauge commuPointBarMax = new Gauge(20) { FillAmount = 1, From = Palette.Lantern, To = Palette.Brass }.Hidden();
    private readonly Node levelUp = Panel.Tag(Label.Small("COMMU_LEVEL_UP").OneLine()).Hidden();
    private readonly CommuMst commuMst;
    private readonly string charaCd;

    public CommuLevelGauge(CommuMst commuMst, string charaCd, Picture namePlate)
    {
        (this.commuMst, this.charaCd) = (commuMst, charaCd);
        Add(new Column(Space.XS)
        {
            new Row(Space.S) { namePlate.Sized(200, 52), new Spacer(), levelUp, Label.Eyebrow("COMMU_LEVEL").OneLine(), commuLevelText },
            commuPointBar,
            commuPointBarMax,
            new Row(Space.S, justify: Align.End) { commuRequiredCaption, commuRequiredText },
        });
    }

    public int Level { get; private set; }

    public int RequiredPoint { get; private set; }

    /// <summary>The way through the current level, from 0 to 1.</summary>
    public float Fill => commuPointBarMax.Active ? 1 : commuPointBar.FillAmount;

    public bool HasRisen => levelUp.Active;

    /// <summary>Points beyond the highest open level show that level, with a full bar.</summary>
    public void SetCommuLevelGauge(int commuPoint, string limitBreakCd, long timestamp)
    {
        var pattern = commuMst.GetCharaByCharaCd(charaCd)?.LevelPatternCd ?? "";
        var maxLevel = Math.Max(1, commuMst.GetMaxLevel(charaCd, limitBreakCd, timestamp));
        Level = Math.Min(commuMst.GetLevelByCommuPoint(pattern, commuPoint), maxLevel);
        var start = commuMst.GetRequiredCommuPoint(pattern, Level)?.RequiredCommuPoint ?? 0;
        var end = Level < maxLevel ? commuMst.GetRequiredCommuPoint(pattern, Level + 1)?.RequiredCommuPoint : null;

        RequiredPoint = end - commuPoint ?? 0;
        (commuLevelText.Value, commuRequiredText.Value) = ($"{Level}", Numbers.Grouped(RequiredPoint));
        (commuPointBar.Active, commuPointBarMax.Active, commuRequiredText.Active) = (end is not null, end is null, end is not null);
        commuRequiredCaption.Value = Localize.Text(end is null ? "COMMU_ROOM_MAX_LEVEL" : "COMMU_REQUIRED_POINT");
        commuPointBar.FillAmount = end > start ? (float)(commuPoint - start) / (end.Value - start) : 1;
    }

    /// <summary>Counts up to the total, and shows the level-up mark from the first new level on.</summary>
    /// <param name="atOnce">Shows the total and its mark at once, as after a story that was skipped to its end.</param>
    public void SetCommuLevelGaugeAnimation(
        int totalCommuP, int addCommuP, string limitBreakCd, long timestamp, Action? endAction = null, bool atOnce = false)
    {
        SetCommuLevelGauge(totalCommuP - addCommuP, limitBreakCd, timestamp);
        var oldCommuLevel = Level;
        void Show(int points)
        {
            SetCommuLevelGauge(points, limitBreakCd, timestamp);
            levelUp.Active |= Level != oldCommuLevel;
        }

        if (atOnce)
        {
            Show(totalCommuP);
            endAction?.Invoke();
            return;
        }

        this.TweenValue(totalCommuP - addCommuP, totalCommuP, CountingSeconds, points => Show((int)MathF.Round(points)))
            .OnComplete(endAction);
    }
}
