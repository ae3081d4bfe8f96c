using App.Api;
using App.Events;
using static App.Api.PartyMst.PartyEvent.BonusList;
using Tab = App.Events.PartyEventBonusListController.Tab;

namespace Velora.Game.Tests;

public sealed class PartyBonusListTests
{
    /// <summary>
    /// Each tab's rows top to bottom. An early bonus holding a story shows above the stories heading and again below it; the dress-up
    /// tab gathers every ranking row's dress-up items into one row, while the other tabs still show the ranking rows as they are.
    /// </summary>
    [Theory]
    [InlineData(Tab.Pickup, "early e1|early e2|ranking 1 coat+cap|ranking 2 cap+scarf|ranking 3 ")]
    [InlineData(Tab.Story, "early e1|heading|ranking 1 coat+cap|plain e1|plain j1")]
    [InlineData(Tab.Avatar, "heading|ranking 1 coat+cap+scarf|plain p1")]
    [InlineData(Tab.Point, "plain p1|plain p2|plain pp1")]
    public void Each_tab_lists_its_rows_in_the_masters_order(Tab tab, string expected)
    {
        var bonuses = new PartyMst.PartyEvent.BonusList
        {
            BonusItemList =
            [
                Row("p2", "plb", avatar: null), Row("e1", "eplb", story: "s1"), Row("pp1", "ppb"), Row("e2", "eplb"),
                Row("j1", "jeb", story: "s2"), Row("lm1", "lmb"),
            ],
            RankingBonusList =
            [
                new RankingBonus { From = 1, PresentList = [Avatar("coat"), Avatar("cap")], SpecialStoryList = [Story("s3")] },
                new RankingBonus { From = 2, PresentList = [Avatar("cap"), Avatar("scarf")] },
                new RankingBonus { From = 3, PresentList = [new ItemBase.Present { TypeString = "item", ItemCd = "gem" }] },
            ],
        };
        bonuses.BonusItemList.Insert(0, Row("p1", "plb", avatar: "gloves"));

        // The dress-up tab is planned first, so that a merge written into the master rows would show on the other tabs.
        _ = PartyEventBonusListController.PlanOf(Tab.Avatar, bonuses);
        var plan = PartyEventBonusListController.PlanOf(tab, bonuses);

        Assert.Equal(expected, string.Join("|", plan.Select(Describe)));
    }

    private static string Describe((PartyEventBonusListController.RowKind Kind, EventBonus? Bonus) line) => line.Bonus switch
    {
        Bonus bonus => $"{line.Kind.ToString().ToLowerInvariant()} {bonus.PartyBonusCd}",
        RankingBonus ranking => $"ranking {ranking.From} {string.Join("+", ranking.PresentList.Where(present => present.AvatarItemCd != "").Select(present => present.AvatarItemCd))}",
        _ => "heading",
    };

    private static Bonus Row(string code, string type, string? story = null, string? avatar = null) => new()
    {
        PartyBonusCd = code,
        BonusType = type,
        SpecialStoryList = story is null ? [] : [Story(story)],
        PresentList = avatar is null ? [] : [Avatar(avatar)],
    };

    private static ItemBase.SpecialStory Story(string code) => new() { SpecialStoryCd = code };

    private static ItemBase.Present Avatar(string code) => new() { TypeString = "avatar", AvatarItemCd = code };
}
