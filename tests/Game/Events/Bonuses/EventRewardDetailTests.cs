/*
 * Checks that the item detail modal opens empty for a reward that it has no details of. One modal
 * serves both openings, first for a ribbon that the item master knows and then for the reward
 * under test, so that anything left over from the first would still show.
 */
using App.Api;
using App.Events;
using App.UI;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class EventRewardDetailTests
{
    private static readonly ItemMst Items = new() { ItemList = [new() { ItemCd = "ribbon", ItemName = "Festival Ribbon" }] };

    /// <summary>
    /// The last one is a present, but its code has no row in Items, so it fails at the lookup and
    /// not by its kind.
    /// </summary>
    public static TheoryData<ItemBase> NotPresents() =>
    [
        new ItemBase.Letter { LetterCd = "letter_01" },
        new ItemBase.SpecialStory { SpecialStoryCd = "story_01" },
        new ItemBase.Still { StillCd = "still_01" },
        new ItemBase.Title { TitleCd = "title_01" },
        new ItemBase.Present { TypeString = PresentMst.TypeCode.Item, ItemCd = "not_in_the_master" },
    ];

    /// <summary>The modal opens all the same, and keeps nothing of the present that it showed before.</summary>
    [Theory]
    [MemberData(nameof(NotPresents))]
    public void A_reward_without_details_opens_the_detail_empty(ItemBase reward)
    {
        using var game = Playthrough.Stage();
        var modal = game.Show(new ItemDetailModalController());
        var ribbon = new ItemBase.Present { TypeString = PresentMst.TypeCode.Item, ItemCd = "ribbon" };
        // The ribbon's name must have been on screen once, or its absence at the end would prove
        // nothing.
        game.Run(Open(modal, ribbon)).WaitForText("Festival Ribbon");
        modal.Close(null);
        game.Settle();

        game.Run(Open(modal, reward)).Settle();

        Assert.True(modal.IsShowing());
        Assert.False(game.Shows("Festival Ribbon"));
    }

    private static IEnumerator Open(ItemDetailModalController modal, ItemBase reward) =>
        EventRewards.OpenItemDetailModal(modal, reward, null, new CardMst(), new AvatarMst(), Items, new CardSkill(), modal);
}
