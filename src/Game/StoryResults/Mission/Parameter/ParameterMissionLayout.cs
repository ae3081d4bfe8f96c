namespace App.StoryResults;

/// <summary>The lower half of a screen that asks for points: the partner's line over the gauge and the ways to earn more.</summary>
public static class ParameterMissionLayout
{
    /// <summary>The line, with the speaker's name on its corner; a tap plays it.</summary>
    public static CommonButton Speech(CommonButton section, CommonText serif, CommonText name, Action onClick)
    {
        section.OnClick = onClick;
        var speaker = Panel.Plate(new Row(Space.XS) { name, new AtlasImage("voice", 28) }).Padded(Space.M, 6);
        return section.Padded(new Insets(Space.L, Space.L + 4, Space.L, Space.M)).Holding(serif, speaker.At(Anchor.TopLeft, Space.L, Space.M));
    }

    /// <summary>The line over a dark ground that holds the standing and the actions, at the screen's foot.</summary>
    public static Node Footing(CommonButton speech, Node standing, Node actions)
    {
        var ground = new Surface(Palette.Night, Ground.Dark) { new Column(Space.M) { standing, actions } };
        return new Column
        {
            speech.Spaced(Space.Side, Space.M),
            new Shape(Palette.Brass).Tall(2),
            ground.Padded(new Insets(Space.Side, Space.M, Space.Side, Space.Footer + Space.S)),
        }.DockBottom();
    }
}
