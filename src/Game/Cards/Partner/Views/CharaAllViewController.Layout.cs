/*
 * Lays out the partner list: a large strip with a caption over it, a prompt, and a scrolling grid
 * of tiles. The caption sits in the overlay that the base class hides while the strip moves, so
 * its buttons act on a partner at rest.
 */
namespace App.Cards;

public sealed partial class CharaAllViewController
{
    private const int Columns = 6;
    private const int RowsInView = 2;
    private const float TileHeight = 184;

    private readonly CommonText role = Label.Eyebrow().OneLine().Outlined();
    private readonly CommonText fullName = Label.Display().OneLine();
    private readonly Grid tiles = new(Columns, Space.XS, TileHeight);

    /// <summary>
    /// A drag here turns one page at most, however far it goes.
    /// </summary>
    public CharaAllViewController()
        : base(new CharaStrip(focus: new Vector2(0.5f, 0.66f)) { MostPagesInADrag = 1 })
    {
        var caption = new Row(Space.S)
        {
            new Column { role, fullName }.Grow(),
            Button.Round("voice", onClick: () => PlayVoice(0)).Sized(Space.Touch),
            Button.Positive("CHANGE_PARTNER_MEET", () => Selected?.Invoke(Strip.ActiveDataIndex)).Compact().Wide(150),
        };
        Overlay.Add(caption.DockBottom(Insets.Symmetric(Space.Side, Space.XS)));
        // The grid's window fits two rows and the gap between them: 2 × 184 plus one Space.XS.
        // Further rows are reached by scrolling.
        Add(new Column(Space.S)
        {
            new Node { Strip, Dusk(200).DockBottom(), Overlay }.Grow(),
            Panel.Flanked(Label.Caption("CHANGE_PARTNER_PROMPT")),
            new ScrollView(tiles).Tall(RowsInView * TileHeight + Space.XS).Spaced(Space.M, 0),
        }.Padded(new Insets(Top: Space.Header, Bottom: Space.Footer + Space.M)));
    }
}
