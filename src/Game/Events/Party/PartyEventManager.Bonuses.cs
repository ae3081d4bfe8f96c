using Bonus = App.Api.PartyMst.PartyEvent.BonusList.Bonus;

namespace App.Events;

public sealed partial class PartyEventManager
{
    /// <summary>
    /// Builds the popup's pages for bonuses that were just received, in the order the server named them, and forgets the lists that
    /// they have changed. A point bonus named more than once is gathered on its first naming into one page for each reward, which
    /// says how many times it came and for which party points.
    /// </summary>
    /// <param name="totalPoints">The player's party points now, which the bonuses were earned on the way to; null where not known.</param>
    /// <param name="pages">Given the pages in order.</param>
    /// <param name="host">Holds the pictures' loads.</param>
    public static IEnumerator SetupBonusPopup(
        IReadOnlyList<Bonus> bonuses, PartyMst.PartyEvent party, long? totalPoints, RewardMasters masters,
        List<PartyEventBonusPopupData> pages, Node host)
    {
        using var loading = EventRewards.HoldWhileLoadingPopups(host);
        EventRewards.ForgetListsChangedBy(bonuses.SelectMany(EventRewards.InPopupOrder));

        foreach (var (bonus, times) in Gathered(bonuses))
        {
            var line = bonus.BonusType == Bonus.Type.PartyPointBonus ? EarnedBy(bonus, times, party, totalPoints) : "";
            yield return GeneratePopupItem(pages.Add, bonus, masters, host, times, line);
        }
    }

    public static IEnumerator GeneratePopupItem(
        Action<PartyEventBonusPopupData> callback, Bonus bonus, RewardMasters masters, Node host, int times = 1, string earnedBy = "")
    {
        var headline = Localize.Format("PARTY_EVENT_GET_BONUS_TITLE", NameOf(bonus));
        foreach (var reward in EventRewards.InPopupOrder(bonus))
        {
            Texture? thumbnail = null;
            yield return EventRewards.LoadItemImage(texture => thumbnail = texture, reward, masters.Items, host);
            var name = times > 1 ? Localize.Format("PARTY_EVENT_GET_BONUS_TIMES", masters.NameOf(reward), times) : masters.NameOf(reward);
            var description = times > 1 ? Localize.Text("PARTY_EVENT_GET_BONUS_DESCRIPTION_MANY") : DescriptionOf(reward);
            callback(new(headline, thumbnail, name, earnedBy == "" ? description : $"{earnedBy}\n{description}", masters.IsCardWithStories(reward)));
        }
    }

    /// <summary>Each bonus once, in the order named, with how many times it was named: only a point bonus comes more than once.</summary>
    public static IEnumerable<(Bonus Bonus, int Times)> Gathered(IReadOnlyList<Bonus> bonuses) =>
        bonuses.Select((bonus, index) => (bonus, index)).GroupBy(entry => entry.bonus.BonusType == Bonus.Type.PartyPointBonus ? entry.bonus : (object)entry.index)
            .Select(group => (group.First().bonus, group.Count()));

    /// <summary>
    /// The party points that earned the last few times of a point bonus: it falls due at each full step of its points past the
    /// highest level, and those just named are the last that the total has reached. Without the total, the step alone.
    /// </summary>
    public static string EarnedBy(Bonus bonus, int times, PartyMst.PartyEvent party, long? totalPoints)
    {
        var step = bonus.PartyPoint;
        var top = party.LevelList.Select(level => (long)level.RequiredPartyPoint).DefaultIfEmpty(0).Max();
        if (step <= 0) return "";
        if (totalPoints is not { } total || total - top < (long)times * step)
        {
            return times > 1
                ? Localize.Format("PARTY_EVENT_GET_BONUS_FOR_EVERY_TIMES", times, Numbers.Grouped(step))
                : Localize.Format("PARTY_EVENT_GET_BONUS_FOR_EVERY", Numbers.Grouped(step));
        }

        var last = (total - top) / step;
        var first = top + ((last - times + 1) * step);
        return times switch
        {
            1 => Localize.Format("PARTY_EVENT_GET_BONUS_FOR_POINTS", Numbers.Grouped(first)),
            2 => Localize.Format("PARTY_EVENT_GET_BONUS_FOR_TWO", Numbers.Grouped(first), Numbers.Grouped(first + step)),
            _ => Localize.Format("PARTY_EVENT_GET_BONUS_FOR_RUN", times, Numbers.Grouped(step), Numbers.Grouped(first),
                Numbers.Grouped(top + (last * step))),
        };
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
