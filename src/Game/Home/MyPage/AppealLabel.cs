namespace App.Home;

/// <summary>A small plate on a button that shows its texts in turn, and hides while it has none.</summary>
public sealed class AppealLabel : Node
{
    private const float MypageButtonAppealChangeTimeSecond = 5;
    private const float MypageButtonAppealFadeTimeSecond = 0.2f;

    private readonly List<string> texts = [];
    private readonly CommonText label = Label.Small().OneLine();

    public AppealLabel() => this.Hidden().Add(Panel.Plate(label).Padded(Space.S, 2));

    public void Append(IEnumerable<string> appeals)
    {
        texts.AddRange(appeals);
        Active = texts.Count > 0;
    }

    protected override void OnEnable() => StartTask(Rotate());

    private IEnumerator Rotate()
    {
        for (var turn = 0; ; turn++)
        {
            label.Value = texts[turn % texts.Count];
            this.FadeIn(MypageButtonAppealFadeTimeSecond, this);
            yield return Wait.Seconds(MypageButtonAppealChangeTimeSecond - MypageButtonAppealFadeTimeSecond);
            // Only a step appends texts, so a plate with one text sleeps rather than looking for a second one in every frame.
            yield return Wait.Until(() => texts.Count > 1, double.PositiveInfinity);
            yield return this.FadeOut(MypageButtonAppealFadeTimeSecond, this);
        }
    }
}
