namespace App.StoryResults;

/// <summary>One spoken line; for a group, the whole company without a line.</summary>
public sealed class CharaVoiceView : AbstractInformationView
{
    public CharaVoiceView(TicketCompleteSceneContext context, VoiceMst.Voice? voice)
        : base(context) => Add(Speech(voice));

    private CharaVoiceView(TicketCompleteSceneContext context, string heading, IEnumerable<string> charaCds)
        : base(context)
    {
        Add(Heading(heading));
        var faces = new Row(Space.M, Align.Center, Align.Center);
        foreach (var charaCd in charaCds.Distinct())
        {
            faces.Add(Load((show, host) => context.Portraits.LoadCommonThumbnail(show, charaCd, host)).Rounded().Sized(112).Named($"face {charaCd}"));
        }

        Add(Panel.Well(faces).Padded(Space.S));
    }

    /// <summary>The group's page at a route's end: no one speaks, the members take their bow together.</summary>
    public static CharaVoiceView SetupGroup(TicketCompleteSceneContext context, string heading, IEnumerable<string> charaCds) =>
        new(context, heading, charaCds);
}
