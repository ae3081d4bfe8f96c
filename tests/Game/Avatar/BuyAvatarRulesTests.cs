/*
 * Checks how price and closet room choose the purchase page's button layout and height.
 */
using App.Api;
using App.Avatar;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class BuyAvatarRulesTests
{
    /// <summary>
    /// Only a gold price together with a full closet gives the tall page of 948. With 20 of 20
    /// places taken but no gold price, the layout and the height of 820 stay as they are with room.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 20, ButtonLayout.TextOneP1TwoN1P1, 820)]
    [InlineData(500, 10, 20, ButtonLayout.TextOneP1TwoP2OneN1, 820)]
    [InlineData(500, 20, 20, ButtonLayout.Line0TextOneP1, 948)]
    [InlineData(0, 20, 20, ButtonLayout.TextOneP1TwoN1P1, 820)]
    public void A_full_closet_and_a_gold_price_leave_the_frame_without_purchase_buttons_and_make_the_page_tall(
        int goldPrice, int owned, int room, ButtonLayout layout, float height)
    {
        var status = new UserStatus { AvatarCount = owned, RoomAvatarMax = room };
        var part = new AvatarMst.Avatar { GoldPrice = goldPrice, PointPrice = 300 };

        Assert.Equal(layout, BuyAvatarModalController.GetButtonLayout(status, isPointOnly: goldPrice < 1));
        Assert.Equal(height, BuyAvatarModalController.HeightFor(part, status, owned: 0));
    }
}
