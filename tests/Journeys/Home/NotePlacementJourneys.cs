using App.UI;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>
/// A slide-in note covers no control and no figure of the screen it slides onto, reads its whole title beside its tag, and leaves
/// the screen as it found it once it has gone.
/// </summary>
public sealed class NotePlacementJourneys
{
    private const string Title = "A Pocketful of Stardust";
    private const string Words = "A welcome for taking part: 30 stardust shards";

    [Theory]
    [InlineData("presents", PresentBoxScene)]
    [InlineData("veteran", ItemBoxScene)]
    [InlineData("veteran", CombinedSaleShopScene)]
    [InlineData("veteran", MinigameHistoryScene)]
    [InlineData("veteran", MyPageScene)]
    public void A_found_note_covers_no_control_or_figure_and_reads_its_whole_title(string player, string scene)
    {
        using var game = Playthrough.Start(player).PlayTo(scene);
        // The presents' player is greeted by the box's first-use guide.
        if (player == "presents") game.TapThrough("OK", "Next", "Skip");
        game.Settle().WaitUntil(() => !CommonModelessController.Instance.IsUnderWay, what: "the notes of arriving to go").Settle();
        var before = Controls(game);

        game.Open(() => CommonModelessController.Instance.AddModelessParam(new CollectEventModelessParam(Title, Words, true, null, null)));
        var banner = game.WaitUntil(() => game.CanTap("Dismiss"), what: "the note").Settle().Find<ModelessBanner>();
        var note = banner.ScreenRect;
        var covered = game.FindAll<Node>()
            .Where(node => node.IsActiveInHierarchy && !node.SelfAndAncestors().Any(part => part is ModelessBanner))
            .Where(node => node is CommonButton || node is CommonText { Value: var words } && words.Any(char.IsAsciiDigit))
            .Where(node => !note.Intersect(node.ScreenRect).Inset(2).IsEmpty)
            .Select(node => $"{node.Name} {(node as CommonText)?.Value}");
        Assert.Empty(covered);
        var title = banner.SelfAndDescendants().OfType<Text>().Single(text => text.Value == Title);
        Assert.False(title.Overflows, $"The title is cut to {title.TextSize} in {title.ScreenRect}.");
        Assert.True(game.Shows("Found"));

        game.Tap("Dismiss").WaitUntil(() => !CommonModelessController.Instance.IsUnderWay, what: "the note to go").Settle();
        Assert.Equal(before, Controls(game));
    }

    /// <summary>Where each button of the screen stands.</summary>
    private static List<string> Controls(Playthrough game) =>
        [.. game.FindAll<CommonButton>().Where(button => button.IsActiveInHierarchy).Select(button => $"{button.Name} {button.ScreenRect}")];
}
