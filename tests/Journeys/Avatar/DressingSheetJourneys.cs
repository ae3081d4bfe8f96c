/*
 * Measures the dress-up screens and the avatar top as laid out, reading screen rectangles and
 * texts from a settled playthrough. Hidden buttons are left out first, and each test makes sure
 * that it found the buttons it means to judge, since a check over an empty list would pass.
 */
using App.Avatar;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class DressingSheetJourneys
{
    [Theory]
    [InlineData(MyAvatarClothesScene)]
    [InlineData(PartnerAvatarClothesScene)]
    public void Every_category_button_lies_wholly_inside_the_sheet_that_scrolls_it(string scene)
    {
        using var game = Playthrough.Start("avatar-rich").PlayTo(scene).Settle();

        var buttons = game.FindAll<AvatarCategoryButtonItem>().Where(button => button.IsActiveInHierarchy).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            // The first scroll view met going up from the button is the sheet that holds it. Only
            // the left and right edges are compared.
            var view = button.SelfAndAncestors().OfType<ScrollView>().First().ScreenRect;
            var rect = button.Button.ScreenRect;
            Assert.True(rect.Left >= view.Left && rect.Right <= view.Right, $"{button.CategoryName} spans {rect}, its sheet {view}");
        }
    }

    [Fact]
    public void A_category_with_nothing_of_its_kind_says_so_where_its_icon_was()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MyAvatarClothesScene).Settle();

        var buttons = game.FindAll<AvatarCategoryButtonItem>().Where(button => button.IsActiveInHierarchy).ToList();
        // At least one category must be empty for this player, or the "None yet" side of the next
        // check would go untested.
        Assert.Contains(buttons, button => !button.Button.Interactable);
        // Equality checks both ways: a disabled button must show the words, and an enabled one
        // must not.
        Assert.All(buttons, button => Assert.Equal(
            !button.Button.Interactable,
            button.SelfAndDescendants().OfType<CommonText>().Any(text => text.IsActiveInHierarchy && text.Value == "None yet")));
    }

    [Fact]
    public void The_compartments_ways_on_stand_at_the_sides_and_leave_the_figures_in_the_middle_whole()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(AvatarTopScene).Settle();

        string[] ways = ["My outfit", "Partner", "Room", "Favourites", "Closet", "Sell", "Likes"];
        var buttons = game.FindAll<CommonButton>().Where(button => button.IsActiveInHierarchy && ways.Contains(button.ButtonText.Value)).ToList();
        Assert.Equal(ways.Length, buttons.Count);
        // The band from 220 to 530 is kept free: a button ending at 219 or starting at 531 passes,
        // one reaching into it fails.
        Assert.All(buttons, button => Assert.True(
            button.ScreenRect.Right < 220 || button.ScreenRect.Left > 530, $"{button.ButtonText.Value} stands at {button.ScreenRect}"));
    }
}
