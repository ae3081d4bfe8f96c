using App.UI;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>
/// A slide-in note covers no control, nor the words of one that hang outside it, and no figure of the screen it slides onto, reads its whole title beside its tag, and leaves
/// the screen as it found it once it has gone.
/// </summary>
public sealed class NotePlacementJourneys
{
    private const string Title = "A Pocketful of Stardust";
    private const string Words = "A welcome for taking part: 30 stardust shards";

    /// <summary>The least distance between a note and a control or figure above or below it.</summary>
    private const float Clearance = 12;

    [Theory]
    [InlineData("veteran", CombinedSaleShopScene)]
    [InlineData("veteran", MinigameTopScene)]
    [InlineData("veteran", MinigameHistoryScene)]
    [InlineData("veteran", MyPageScene)]
    [InlineData("veteran", MinigameCardRentalScene)]
    [InlineData("veteran", StoryScene)]
    [InlineData("veteran", ItemBoxScene)]
    [InlineData("veteran", PresentBoxScene)]
    [InlineData("event-partner", ScenarioEventStoryListScene)]
    [InlineData("event-fork", ScenarioEventRankingScene)]
    [InlineData("event-mission", ScenarioEventMyPageScene)]
    [InlineData("rookie", ScenarioEventMyPageScene)]
    [InlineData("rookie-second", ScenarioEventMyPageScene)]
    [InlineData("rookie", FriendProfileScene)]
    public void A_found_note_covers_no_control_or_figure_and_reads_its_whole_title(string player, string scene)
    {
        using var game = Playthrough.Start(player).PlayTo(scene);
        game.Settle().WaitUntil(() => !CommonModelessController.Instance.IsUnderWay, what: "the notes of arriving to go").Settle();
        var before = Controls(game);

        game.Open(() => CommonModelessController.Instance.AddModelessParam(new CollectEventModelessParam(Title, Words, true, null, null)));
        var banner = game.WaitUntil(() => game.CanTap("Dismiss"), what: "the note").Settle().Find<ModelessBanner>();
        // Nor does it sit against one above or below it, where it reads as a part of that control.
        var near = banner.ScreenRect.Inset(new Insets(2, -Clearance, 2, -Clearance));
        var covered = game.FindAll<Node>()
            .Where(node => node.IsActiveInHierarchy && !node.SelfAndAncestors().Any(part => part is ModelessBanner))
            .Where(node => node is CommonButton or PageFooterContainerController || node is CommonText { Value: var words } && (words.Any(char.IsAsciiDigit) || node.FindInParents<CommonButton>() is not null))
            .Where(node => !near.Intersect(Seen(node)).IsEmpty)
            .Select(node => $"{node.Name} {(node as CommonText)?.Value} in {Seen(node)}");
        Assert.True(!covered.Any(), $"The note in {banner.ScreenRect} covers {string.Join(", ", covered)}.");
        var title = banner.SelfAndDescendants().OfType<Text>().Single(text => text.Value == Title);
        Assert.False(title.Overflows, $"The title is cut to {title.TextSize} in {title.ScreenRect}.");
        Assert.True(game.Shows("Found"));

        game.Tap("Dismiss").WaitUntil(() => !CommonModelessController.Instance.IsUnderWay, what: "the note to go").Settle();
        Assert.Equal(before, Controls(game));
    }

    /// <summary>
    /// On a screen whose rows fill it, a note moves nothing: a tap sent while it slides in lands on the control that was under the
    /// finger when the tap was sent, and every control stands where it stood while the note shows and after it has gone.
    /// </summary>
    [Theory]
    [InlineData("event-group", ScenarioEventStoryListScene, "Mission", "close")]
    [InlineData("veteran", StoryScene, "Eleven Minutes")]
    [InlineData("veteran", ItemBoxScene, "Use")]
    [InlineData("presents", PresentBoxScene, "Cards", "OK", "Next", "Skip")]
    [InlineData("event-fork", ScenarioEventRankingScene, "My place")]
    public void A_tap_while_a_note_slides_in_lands_on_what_was_under_the_finger(string player, string scene, string target, params string[] first)
    {
        // The choice of a route and the box's first-use guide greet their players first.
        using var game = Playthrough.Start(player).PlayTo(scene).TapThrough(first);
        game.Settle().WaitUntil(() => !CommonModelessController.Instance.IsUnderWay, what: "the notes of arriving to go").Settle();
        var before = Controls(game);
        var pressed = game.FindAll<CommonButton>().First(button => button.IsActiveInHierarchy
            && (button.Name == target || button.SelfAndDescendants().OfType<CommonText>().Any(text => text.Value == target)));
        var under = pressed.ScreenRect.Center;
        var taps = 0;
        pressed.OnClick = () => taps++;

        game.Open(() => CommonModelessController.Instance.AddModelessParam(new CollectEventModelessParam(Title, Words, true, null, null)));
        game.WaitUntil(() => game.FindAll<ModelessBanner>().Any(), what: "the note to start").Step(3);
        Assert.Equal(before, Controls(game));
        game.Tap(under).WaitUntil(() => game.CanTap("Dismiss"), what: "the note").Settle();
        Assert.Equal(1, taps);
        Assert.Equal(before, Controls(game));

        game.Tap("Dismiss").WaitUntil(() => !CommonModelessController.Instance.IsUnderWay, what: "the note to go").Settle();
        Assert.Equal(before, Controls(game));
    }

    /// <summary>The part of the node that the lists holding it leave in sight: a row scrolled out from under a note is not covered.</summary>
    private static Rect Seen(Node node) =>
        node.SelfAndAncestors().Skip(1).Where(holder => holder.ClipsChildren).Aggregate(node.ScreenRect, (seen, holder) => seen.Intersect(holder.ScreenRect));

    /// <summary>Where each button of the screen, the note's aside, stands; a row of banners turns its pages by itself.</summary>
    private static List<string> Controls(Playthrough game) =>
    [
        .. game.FindAll<CommonButton>()
            .Where(button => button.IsActiveInHierarchy && button.FindInParents<ModelessBanner>() is null && button is not ModelessBanner)
            .Where(button => button.FindInParents<BannerListController>() is null)
            .Select(button => $"{button.Name} {button.ScreenRect}"),
    ];
}
