/*
 * Builds a card from the partner's clear-bonus picture, outline text and progress flags, and shows
 * it in the middle of the screen. Progress is read once, when Show is called, so an open card does
 * not follow later changes. The texture is also taken as it is at that moment, which is why the
 * detail view waits for it before calling.
 */
namespace App.Cards;

/// <summary>What a partner's story is about, what clearing it wins, and which of its routes the player has cleared.</summary>
public sealed class ChangePartnerClearBonusPopupController : CommonPopupController
{
    public void Show(Chara chara)
    {
        var progress = chara.Progress;
        // The third row has no flag of its own: A cleared and B not makes it read as not cleared.
        var areBothCleared = progress.ClearAFlg && progress.ClearBFlg;
        var card = Panel.Card(new Column(Space.M)
        {
            Panel.Frame(new Picture(PictureFit.Cover) { Texture = chara.ClearBonusTexture }.Fill()).Tall(248),
            Label.Body().Saying(chara.Master.Select.Outline.Text),
            Panel.Well(new Column(Space.S)
            {
                Marks("CHANGE_PARTNER_ROUTE_A", progress.ClearAFlg, progress.ClearAMaxFlg),
                Marks("CHANGE_PARTNER_ROUTE_B", progress.ClearBFlg, progress.ClearBMaxFlg),
                Marks("CHANGE_PARTNER_ROUTE_BOTH", areBothCleared, progress.ClearAMaxFlg && progress.ClearBMaxFlg),
            }),
            Button.Negative("CLOSE", Close).Wide(380).Aligned(Align.Center),
        }).Padded(Space.L).Rounded(Space.CornerLarge);

        SetupBegin();
        SetupViewContent(new Node { card.Wide(Screen.Width - 2 * Space.Side).At(Anchor.Center) });
        Show();
    }

    /// <summary>
    /// The two states are judged separately, and a null stands where the max tag would be.
    /// </summary>
    private static Row Marks(string routeKey, bool isCleared, bool isMax) => new Row(Space.XS)
    {
        Label.Strong(routeKey).Grow(),
        isCleared ? Panel.Tag(Label.Small("CHANGE_PARTNER_CLEARED")) : Label.Caption("CHANGE_PARTNER_NOT_CLEARED"),
        isMax ? Panel.Tag(Label.Small("CHANGE_PARTNER_MAX")) : null,
    }.Tall(44);
}
