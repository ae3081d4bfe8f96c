using App.Api;
using App.Events;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class EventBonusListTests
{
    private static readonly RewardMasters Masters = new(
        new ItemMst { ItemList = [new() { ItemCd = "ticket", ItemName = "Dining ticket", Description = "A seat at dinner" }] },
        new CardMst(),
        new AvatarMst(),
        new StorySpecialMst(),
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

    /// <summary>A popup names a single present with its count, the bonus list only from two on.</summary>
    [Theory]
    [InlineData("one", "Dining ticket × 1", "Dining\u00a0ticket")]
    [InlineData("two", "Dining ticket × 2", "Dining\u00a0ticket\u00a0×\u00a02")]
    public void Popups_count_from_one_and_the_bonus_list_from_two(string presentCd, string popup, string list)
    {
        using var game = Playthrough.Stage();
        var present = new ItemBase.Present { TypeString = "item", PresentCd = presentCd, ItemCd = "ticket" };
        var reward = Assert.Single(EventBonusRewards.Of(new EventMst.ScenarioEvent.Bonus { PresentList = [present] }, Masters));

        Assert.Equal(popup, Masters.NameOf(present));
        Assert.Equal(list, EventBonusRewards.CountedName(reward.Name, reward.Count));
    }

    [Fact]
    public void An_early_bonus_shows_its_whole_hours_left_until_it_is_earned_or_over()
    {
        using var game = Playthrough.Stage();
        var style = new EventBonusListStyle("", "", null, "NUM_VALUE_WITH_ITEM_NAME", "EVENT_BONUS_LIST_COMPLETE");
        Assert.Equal(
            ["49 × 5", "Earned", "Earned"],
            [
                style.EarlyLimitText(TimeSpan.FromHours(49) + TimeSpan.FromMinutes(5), isEarned: false),
                style.EarlyLimitText(TimeSpan.FromHours(3), isEarned: true),
                style.EarlyLimitText(TimeSpan.Zero, isEarned: false),
            ]);
    }
}
