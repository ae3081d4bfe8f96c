using App.Avatar;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class DressUpJourneys
{
    [Theory]
    [InlineData("gacha_scarf_tartan", "Scarves", "Deck tartan scarf", "m_neck")]
    [InlineData("gacha_hat_conductor", "Hats", "Night conductor's cap", "m_hat")]
    [InlineData("rose_corsage", "Jewellery", "Rose corsage", "m_pin")]
    public void A_prize_from_a_draw_or_a_present_is_drawn_on_the_figure_when_worn(string code, string category, string name, string slot)
    {
        using var game = Playthrough.Start(new PlaythroughOptions
        {
            Arrange = player => player.State<Closet>().Add(code, player.Now).ReadFlg = true,
        }).PlayTo(MyAvatarClothesScene);
        game.TapThrough(category, name).Settle();

        var worn = game.Host.Root.SelfAndDescendants().OfType<AvatarStatus>().Single(status => status.SpritePath == slot && status.IsActiveInHierarchy);
        Assert.Equal(code, worn.EquipItemCode);
        Assert.True(worn.HasSprite);
    }
}
