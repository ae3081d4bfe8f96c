using App.Api;
using App.Gacha;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class GachaSynthesisResultModalTests
{
    /// <summary>
    /// A held draw has raised no charm and turned nothing into gold yet: the modal says what keeping it will do, and shows no voices,
    /// which a held draw does not carry. Once decided, the same record reports what happened.
    /// </summary>
    [Theory]
    [InlineData(true, "GACHA_SYNTHESIS_HELD_MODAL_CHARM_UP", "GACHA_SYNTHESIS_RESULT_MODAL_CHARM_UP")]
    [InlineData(false, "GACHA_SYNTHESIS_RESULT_MODAL_CHARM_UP", "GACHA_SYNTHESIS_HELD_MODAL_CHARM_UP")]
    public void A_held_draw_foretells_its_duplicates_and_a_decided_one_reports_them(bool isHeld, string shown, string hidden)
    {
        using var game = Playthrough.Stage().Run(new CardMstRequest().Request());
        var cards = ApiRequestManager.Instance.GetMasterClassData<CardMst>();
        var (first, second, third) = (cards.Cards[0], cards.Cards[1], cards.Cards[2]);
        var answer = new GachaExec
        {
            SynthesisCardList =
            [
                new() { CardCd = first.CardCd, BeforeParameter = 100, AfterParameter = 130 },
                new() { CardCd = second.CardCd, BeforeParameter = 200, AfterParameter = 260 },
            ],
            UnlockVoiceList = [new() { CardCd = first.CardCd }],
            ConvertGoldCardList = [new() { CardCd = third.CardCd, Gold = 120 }, new() { CardCd = third.CardCd, Gold = 80 }],
        };
        var drawn = new Gacha("1", answer, new PresentMst(), cards, new AvatarMst(), new ItemMst(), new CharaMst(), GachaMode.Card);

        var modal = game.Show(new GachaSynthesisResultModalController());
        modal.SetupModal(drawn, null, isHeld);
        modal.Show();
        game.Settle();

        Assert.True(game.Shows(Localize.Text(shown)));
        Assert.False(game.Shows(Localize.Text(hidden)));
        Assert.True(game.Shows(Localize.Format("GACHA_SYNTHESIS_RESULT_MODAL_CONVERT_GOLD_TOTAL_VALUE", 200)));
        Assert.True(game.Shows("(+60)"));
        Assert.Equal(!isHeld, game.Shows(Localize.Text("GACHA_SYNTHESIS_RESULT_MODAL_ADD_VOICE")));
    }
}
