using App.Api;
using App.Avatar;
using Velora.Playtest;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class CompartmentIconTests
{
    /// <summary>What each category's button is called, and the icon that draws that thing.</summary>
    private static readonly Dictionary<string, string> IconByName = new()
    {
        ["Everything"] = "grid",
        ["Hair"] = "person",
        ["Tops"] = "top",
        ["Skirts"] = "skirt",
        ["Dresses"] = "dress",
        ["Shoes"] = "shoe",
        ["Hats"] = "hat",
        ["Jewellery"] = "jewel",
        ["Scarves"] = "scarf",
        ["Sparkle"] = "sparkle",
        ["Jackets"] = "top",
        ["Trousers"] = "trousers",
        ["Cravats"] = "scarf",
        ["Glasses"] = "glasses",
        ["Pins"] = "star",
        ["Tailored"] = "heart",
    };

    /// <summary>
    /// The dressing sheets and the avatar shop set an icon on every category's button: each draws what the button's name says, a boot
    /// for shoes and a ring for jewellery, on the player's categories as on the partner's.
    /// </summary>
    [Fact]
    public void Each_clothes_category_wears_the_icon_of_what_it_is_called()
    {
        using var game = Playthrough.Stage();
        var buttons = new[] { AvatarMst.Type.MyAvatar, AvatarMst.Type.PartnerAvatar }.SelectMany(CompartmentList.CategoriesOf)
            .Select(category => (Name: Localize.Text(AvatarCategoryButtonItem.LabelKey(category)), Icon: CompartmentList.IconOf(category)))
            .ToList();

        Assert.Equal(IconByName.Keys.Order(), buttons.Select(button => button.Name).Distinct().Order());
        Assert.Empty(buttons.Where(button => IconByName[button.Name] != button.Icon).Select(button => $"{button.Name} wears {button.Icon}"));
    }
}
