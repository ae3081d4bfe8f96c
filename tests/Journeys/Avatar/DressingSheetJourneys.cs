using App.Avatar;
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
            var view = button.SelfAndAncestors().OfType<ScrollView>().First().ScreenRect;
            var rect = button.Button.ScreenRect;
            Assert.True(rect.Left >= view.Left && rect.Right <= view.Right, $"{button.CategoryName} spans {rect}, its sheet {view}");
        }
    }
}
