using App.StoryResults;

namespace App.Events;

/// <summary>The love points that an event ticket brought: one character, or both rivals of a versus event.</summary>
public sealed class ScenarioEventLovePointView : AbstractInformationView
{
    /// <param name="sides">Each shown character, with their total after the ticket and what it added.</param>
    /// <param name="maxPoint">The event's most love points; a total beyond it shows as the most and a full gauge.</param>
    /// <param name="partnerKey">The name of the partner's figure, which reads as the love points with them.</param>
    public ScenarioEventLovePointView(
        TicketCompleteSceneContext context, IReadOnlyList<(string CharaCd, string Name, int Total, int Gain, bool IsPartner)> sides,
        int maxPoint, string partnerKey)
        : base(context)
    {
        foreach (var (charaCd, name, total, gain, isPartner) in sides)
        {
            var figure = Label.Strong().Literal().Saying($"{Math.Min(total, Math.Max(maxPoint, 0)):#,0} / {maxPoint:#,0}");
            if (isPartner) figure.Named(partnerKey);
            var face = Load((show, host) => context.Portraits.LoadCommonThumbnail(show, charaCd, host));
            var gauge = new Gauge(18) { FillAmount = maxPoint <= 0 ? 0 : (float)total / maxPoint };
            Add(Panel.Well(new Row(Space.S, Align.Center)
            {
                face.Rounded().Sized(96),
                new Column(Space.XS)
                {
                    figure,
                    gauge,
                    Label.Caption().Toned(Tone.Default).Saying(Localize.Format("SCENARIO_EVENT_COMPLETE_LOVEPOINT_UP", name, gain)),
                }.Grow(),
            }).Padded(Space.S));
        }
    }
}

/// <summary>The epilogue that a route's first clear opened for sale, and the character's line about it.</summary>
public sealed class ScenarioEventEpilogueView : AbstractInformationView
{
    /// <param name="voice">Null for a group's epilogue, which shows no one.</param>
    public ScenarioEventEpilogueView(TicketCompleteSceneContext context, EventMst.ScenarioEvent.EventEpilogInfo.Epilog epilogue, bool isGroup)
        : base(context)
    {
        Add(Heading(Localize.Text("SCENARIO_EVENT_STORY_COMPLETE_EPILOGUE_UNLOCK")));
        var preview = Label.Caption().Toned(Tone.Default).Saying(epilogue.Preview.ReplacePlayerName());
        Add(isGroup ? preview : new Row(Space.S) { Face(context.FindVoice(VoiceKeyOf(context.Route))), preview.Grow() });
    }

    public static HardCodeVoiceKind VoiceKeyOf(string route) => route == "a" ? HardCodeVoiceKind.Story_RouteClearA : HardCodeVoiceKind.Story_RouteClearB;
}
