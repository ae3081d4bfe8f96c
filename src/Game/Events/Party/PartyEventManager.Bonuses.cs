using Bonus = App.Api.PartyMst.PartyEvent.BonusList.Bonus;

namespace App.Events;

public sealed partial class PartyEventManager
{
    /// <summary>Builds the popup's pages for bonuses that were just received, and forgets the lists that they have changed.</summary>
    /// <param name="pages">Given the pages in order.</param>
    /// <param name="host">Holds the pictures' loads.</param>
    public static IEnumerator SetupBonusPopup(
        IReadOnlyList<Bonus> bonuses, RewardMasters masters, List<PartyEventBonusPopupData> pages, Node host)
    {
        using var loading = EventRewards.HoldWhileLoadingPopups(host);
        EventRewards.ForgetListsChangedBy(bonuses.SelectMany(EventRewards.InPopupOrder));

        foreach (var bonus in bonuses)
        {
            yield return GeneratePopupItem(pages.Add, bonus, masters, host);
        }
    }

    public static IEnumerator GeneratePopupItem(Action<PartyEventBonusPopupData> callback, Bonus bonus, RewardMasters masters, Node host)
    {
        var headline = Localize.Format("PARTY_EVENT_GET_BONUS_TITLE", NameOf(bonus));
        foreach (var reward in EventRewards.InPopupOrder(bonus))
        {
            Texture? thumbnail = null;
            yield return EventRewards.LoadItemImage(texture => thumbnail = texture, reward, masters.Items, host);
            callback(new(headline, thumbnail, masters.NameOf(reward), DescriptionOf(reward), masters.IsCardWithStories(reward)));
        }
    }

    private static string NameOf(Bonus bonus) => bonus.BonusType switch
    {
        Bonus.Type.PartyLevelBonus => Localize.Format("PARTY_EVENT_GET_BONUS_LEVEL_TITLE", bonus.PartyLevel),
        Bonus.Type.PartyPointBonus => Localize.Text("PARTY_EVENT_GET_BONUS_POINT_TITLE"),
        _ => bonus.Title,
    };

    private static string DescriptionOf(ItemBase reward) => Localize.Text(reward switch
    {
        ItemBase.SpecialStory => "PARTY_EVENT_GET_BONUS_STORY_DESCRIPTION",
        ItemBase.Letter => "PARTY_EVENT_GET_BONUS_LETTER_DESCRIPTION",
        ItemBase.Still => "PARTY_EVENT_GET_BONUS_STILL_DESCRIPTION",
        ItemBase.Title => "PARTY_EVENT_GET_BONUS_TITLE_DESCRIPTION",
        _ => "PARTY_EVENT_GET_BONUS_DESCRIPTION",
    });
}
