/*
 * Checks what an event's bonus list shows: how a reward is named, counted and described, which row
 * or tabs a bonus type or an event kind leads to, how an early bonus's time is worded and when a
 * heading stands. The reward tests resolve hand-built bonuses through EventBonusRewards against
 * one shared set of masters. The tests of the row kinds and the tabs only compare results and
 * stage no game; the others stage one and dispose it at their end. The last test opens the scene
 * itself and reads the texts on screen.
 */
using App.Api;
using App.Events;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class EventBonusListTests
{
    /// <summary>
    /// The codes tie these masters together: both presents point to the item "ticket" and differ in
    /// their count alone, and of the two stories only "same" repeats its title as its situation.
    /// The masters left empty are of kinds that no reward in these tests has.
    /// </summary>
    private static readonly RewardMasters Masters = new(
        new ItemMst { ItemList = [new() { ItemCd = "ticket", ItemName = "Dining ticket", Description = "A seat at dinner" }] },
        new CardMst(),
        new AvatarMst(),
        new StorySpecialMst
        {
            SpecialStoryList =
            [
                new() { SpecialStoryCd = "same", Title = "Between two stations", GetSituation = "Between two stations" },
                new() { SpecialStoryCd = "other", Title = "After the ball", GetSituation = "At the ball" },
            ],
        },
        new LetterMst(),
        new PresentMst
        {
            PresentMstList =
            [
                new() { PresentCd = "one", ItemCd = "ticket", Type = "item", ItemCount = 1 },
                new() { PresentCd = "two", ItemCd = "ticket", Type = "item", ItemCount = 2 },
            ],
        },
        new StillMst(),
        new TitleMst());

    /// <summary>
    /// A popup names a single present with its count, the bonus list only from two on, and there the count keeps to the name's last
    /// word while the name's own words may break.
    /// </summary>
    [Theory]
    [InlineData("one", "Dining ticket × 1", "Dining ticket")]
    [InlineData("two", "Dining ticket × 2", "Dining ticket\u00a0×\u00a02")]
    public void Popups_count_from_one_and_the_bonus_list_from_two(string presentCd, string popup, string list)
    {
        using var game = Playthrough.Stage();
        // No count is set here, so the one expected must come from the master's row with the same
        // PresentCd: "two" leads to ItemCount 2 and so to "× 2".
        var present = new ItemBase.Present { TypeString = "item", PresentCd = presentCd, ItemCd = "ticket" };
        var reward = Assert.Single(EventBonusRewards.Of(new EventMst.ScenarioEvent.Bonus { PresentList = [present] }, Masters));

        Assert.Equal(popup, Masters.NameOf(present));
        // The list's text has no-break spaces on both sides of the ×, the popup's ordinary ones.
        // The two look alike in a failure message, but the comparison tells them apart.
        Assert.Equal(list, EventBonusRewards.CountedName(reward.Name, reward.Count));
    }

    /// <summary>A story's situation shows under its title, unless it says the title again.</summary>
    [Theory]
    [InlineData("same", "Between two stations", "")]
    [InlineData("other", "After the ball", "At the ball")]
    public void A_story_reward_says_its_title_once(string specialStoryCd, string name, string description)
    {
        using var game = Playthrough.Stage();
        var story = new ItemBase.SpecialStory { SpecialStoryCd = specialStoryCd };
        var reward = Assert.Single(EventBonusRewards.Of(new EventMst.ScenarioEvent.Bonus { SpecialStoryList = [story] }, Masters));

        Assert.Equal((name, description), (reward.Name, reward.Description));
    }

    /// <summary>
    /// Hours are not folded into days, so two days, an hour and five minutes read "49 h 05 min",
    /// with the minutes padded to two digits. Being earned outweighs the time left: three hours
    /// still to go give the same text as none.
    /// </summary>
    [Fact]
    public void An_early_bonus_shows_its_whole_hours_left_until_it_is_earned_or_over()
    {
        using var game = Playthrough.Stage();
        var style = ScenarioEventBonusListController.Style;
        Assert.Equal(
            ["Time left: 49 h 05 min", "No longer on offer", "No longer on offer"],
            [
                style.EarlyLimitText(TimeSpan.FromHours(49) + TimeSpan.FromMinutes(5), isEarned: false),
                style.EarlyLimitText(TimeSpan.FromHours(3), isEarned: true),
                style.EarlyLimitText(TimeSpan.Zero, isEarned: false),
            ]);
    }

    /// <summary>
    /// A type that fits no special case falls to Clear, not to None: "plb" does, and so does
    /// "xd3eb", because the form of "d3eb" counts only from the start of the code. Near neighbours
    /// part as well: "eb" has no row where "1eb" has one, and "ppclear" and "pclear" lead to
    /// different kinds.
    /// </summary>
    [Theory]
    [InlineData("feb", false, ScenarioEventBonusRowKind.None)]
    [InlineData("eb", true, ScenarioEventBonusRowKind.None)]
    [InlineData("lrb", true, ScenarioEventBonusRowKind.Ranking)]
    [InlineData("lprb", true, ScenarioEventBonusRowKind.PartnerRanking)]
    [InlineData("pplb", true, ScenarioEventBonusRowKind.PartnerLovePoint)]
    [InlineData("ppclear", false, ScenarioEventBonusRowKind.PartnerLovePoint)]
    [InlineData("1eb", true, ScenarioEventBonusRowKind.LovePoint)]
    [InlineData("esb", false, ScenarioEventBonusRowKind.EarlyClear)]
    [InlineData("ed12eb", false, ScenarioEventBonusRowKind.EarlyClear)]
    [InlineData("d3eb", false, ScenarioEventBonusRowKind.DescribedClear)]
    [InlineData("sceb", false, ScenarioEventBonusRowKind.DescribedClear)]
    [InlineData("pclear", false, ScenarioEventBonusRowKind.DescribedClear)]
    [InlineData("plb", false, ScenarioEventBonusRowKind.Clear)]
    [InlineData("xd3eb", false, ScenarioEventBonusRowKind.Clear)]
    public void A_bonus_type_decides_its_row(string bonusType, bool isPartnerEvent, ScenarioEventBonusRowKind kind) =>
        Assert.Equal(kind, ScenarioEventBonusRows.KindOf(bonusType, isPartnerEvent));

    [Fact]
    public void A_rookie_event_has_no_ranking_tab_and_a_partner_event_has_love_bonuses_in_place_of_clear_ones()
    {
        var (pickup, clear, ranking, love) = (ScenarioEventBonusListController.Tab.Pickup, ScenarioEventBonusListController.Tab.ClearBonus,
            ScenarioEventBonusListController.Tab.RankingBonus, ScenarioEventBonusListController.Tab.LovePointBonus);
        // The event is of the partner type here too, yet it keeps the clear tab: the rookie kind
        // outweighs the type. The order of the tabs is compared as well, with the pickup first.
        Assert.Equal([pickup, clear], ScenarioEventBonusListController.TabsOf(EventKind.RookieEvent, EventMst.ScenarioEvent.EventType.Partner));
        Assert.Equal([pickup, love, ranking], ScenarioEventBonusListController.TabsOf(EventKind.ScenarioEvent, EventMst.ScenarioEvent.EventType.Partner));
        Assert.Equal([pickup, clear, ranking], ScenarioEventBonusListController.TabsOf(EventKind.ScenarioEvent, EventMst.ScenarioEvent.EventType.Versus));
    }

    /// <summary>A tab's heading parts early rows from later ones: with no row on one side of it, it stands hidden.</summary>
    [Theory]
    [InlineData("r h r", true)]
    [InlineData("h r r", false)]
    [InlineData("r h", false)]
    [InlineData("h", false)]
    public void A_heading_shows_only_between_rows(string layout, bool isShown)
    {
        using var game = Playthrough.Stage();
        var pages = new EventBonusListPages("A", "B", "C", "D");
        // Holds the heading that the layout's "h" adds. Each layout needs one, or the check at the
        // end would meet null.
        Velora.Engine.Node? heading = null;
        foreach (var part in layout.Split(' '))
        {
            if (part == "r") pages.Story.Add(new EventBonusRow());
            else pages.Story.Add(heading = EventBonusListPages.Heading("A"));
        }

        // This runs once the page is filled, since only then is it known whether a row follows: in
        // "r h" the heading has a row before it but none after, so it is hidden.
        pages.HideLoneHeadings();

        Assert.Equal(isShown, heading!.Active);
    }

    /// <summary>A welcome event ranks nobody, so its highlights speak of its points and of no ranking.</summary>
    [Fact]
    public void A_welcome_events_highlights_promise_no_ranking()
    {
        using var game = Playthrough.Stage("rookie-second").DownloadPackages();
        game.Open(App.UI.SceneConst.Name.ScenarioEventBonusListScene,
            new ScenarioEventBonusListController.SceneParam(new EventRef(EventKind.RookieEvent, "first_journey")));

        // Waiting for the highlights comes first, because the check for a missing word would also
        // pass on a scene that has not yet shown its texts.
        game.WaitForText("Read the event's stories, gather journey points and win these.");
        Assert.DoesNotContain(game.Texts, text => text.Contains("ranking", StringComparison.OrdinalIgnoreCase));
    }
}
