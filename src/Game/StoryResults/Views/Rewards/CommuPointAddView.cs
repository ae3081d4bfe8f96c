using App.Cards;

namespace App.StoryResults;

/// <summary>The commu points that a story added, counted up on the gauge.</summary>
public sealed class CommuPointAddView : AbstractInformationView
{
    private readonly Action startCounting;

    /// <param name="endAction">Runs when the count has ended, at once after a story that was skipped.</param>
    public CommuPointAddView(TicketCompleteSceneContext context, CommuMst commuMst, CommuAddPoint added, long timestamp, Action endAction)
        : base(context)
    {
        var namePlate = Load((show, host) => context.Portraits.LoadCommuLevelGaugeName(show, added.CharaCd, host));
        var gauge = new CommuLevelGauge(commuMst, added.CharaCd, namePlate);
        Add(Heading(Localize.Format("STORY_COMMU_POINT_ADD_MESSAGE", added.AddCommuP)), gauge);
        startCounting = () =>
            gauge.SetCommuLevelGaugeAnimation(
                added.TotalCommuP, added.AddCommuP, added.CommuCharaLimitBreakCd, timestamp, endAction, context.IsSkipped);
    }

    public override void Show()
    {
        base.Show();
        startCounting();
    }
}
