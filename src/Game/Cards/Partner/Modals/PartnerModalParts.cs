/*
 * Builds the framed portrait and the card block that the confirmation and completion modals share,
 * so that both show a card alike.
 */
namespace App.Cards;

/// <summary>The blocks that the partner modals are made of.</summary>
internal static class PartnerModalParts
{
    public static Surface Portrait(Texture? texture, float side) =>
        Panel.Frame(new Picture(PictureFit.Cover) { Texture = texture }.Fill()).Sized(side);

    /// <summary>
    /// The text behind textKey is formatted with the card's name first and its rarity mark second.
    /// </summary>
    public static Surface CardBlock(PartnerCard card, string textKey)
    {
        var text = Localize.Format(textKey, card.Master.Name, ParameterConst.GetRarityMarkNum(card.Master.Rarity));
        return Panel.Well(new Row(Space.M)
        {
            Portrait(card.Thumbnail, 120),
            new Column(4, justify: Align.Center) { Label.Eyebrow("CHANGE_PARTNER_CARD_HEADING"), Label.Strong().Saying(text) }.Grow(),
        });
    }
}
