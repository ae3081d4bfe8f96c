/*
 * Lays the tiles out three to a row in a scroller inset by the header and footer sizes, over a
 * backdrop, with the guide added last.
 */
namespace App.Collection;

public sealed partial class CollectionTopSceneController
{
    private const float TileHeight = 300;

    private readonly Grid tiles = new(columns: 3, Space.S, TileHeight);
    private readonly FirstUseGuide guide = [];

    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Mailcar),
        new ScrollView(tiles.Padded(0, Space.S)).Padded(new Insets(Space.Side, Space.Header, Space.Side, Space.Footer)),
        guide,
    };
}
