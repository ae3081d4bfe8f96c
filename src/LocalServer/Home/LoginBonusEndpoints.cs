/*
 * Works out what a player is owed for coming home today, from the "login-bonuses" table and the
 * player's own LoginRecord. Listing the stamp cards only reads; stamping, the login total and the
 * birthday each check whether something is due, put the presents in the box through Give and note
 * the day or year, so that asking again pays nothing more. Each stamp card keeps its own count of
 * days, separate from the login total, so one can advance without the other.
 */
using System.Globalization;

namespace Velora.LocalServer;

/// <summary>
/// Stamp cards, the total of login days and the birthday. Their rewards go to the present box, and none before the tutorial's end.
/// </summary>
internal static class LoginBonusEndpoints
{
    /// <summary>
    /// A card is listed while a stamp is due and for the rest of the day it was stamped, so one
    /// that does not loop still shows on the day its last panel is filled.
    /// </summary>
    [UserAction("loginstamp/get")]
    public static object Stamps(ActionContext context) => new
    {
        LoginstampMstList =
            from card in Bonuses(context).Stamps
            let days = DaysOf(context, card)
            let isDue = IsDue(context, card, days)
            where isDue || days.LastDay == context.Time.Today
            select new
            {
                card.Cd,
                LoginCount = days.Count,
                IsEnableLogin = isDue,
                card.LoopFlg,
                card.Type,
                card.ImageFilename,
                card.Panels,
            },
    };

    /// <summary>A second request on the same day changes nothing.</summary>
    [UserAction("loginstamp/save")]
    public static void Stamp(ActionContext context)
    {
        var code = context.Params.Text("loginstamp_cd");
        var card = Bonuses(context).Stamps.Find(row => row.Cd == code) ?? throw Refusal.BadParameter("There is no such stamp card.");
        var days = DaysOf(context, card);
        if (!IsDue(context, card, days)) return;

        // The count before this stamp is the index of the panel, so the present must be picked
        // before TryCount raises it. With 10 panels and 24 days counted, 24 % 10 = 4 gives the
        // fifth panel.
        Give(context, card.Panels[days.Count % card.Panels.Count].PresentItemCd);
        days.TryCount(context.Time.Today);
        // DaysOf makes a new count for a card never stamped, which would be lost unless stored
        // here.
        context.State<LoginRecord>().Stamps[code] = days;
    }

    [UserAction("totallogin/bonus")]
    public static object TotalLogin(ActionContext context)
    {
        var days = context.State<LoginRecord>().Total;
        // During the tutorial TryCount is not reached, so the day stays uncounted and can still
        // count once the tutorial is over.
        var isNewDay = !context.State<Profile>().IsInTutorial() && days.TryCount(context.Time.Today);
        // The count is already raised here: a player with 29 days gets the bonus for 30 on the
        // next new day. Only an exact match pays.
        var earned = Bonuses(context).Total.FindAll(bonus => isNewDay && bonus.LoginCount == days.Count);
        earned.ForEach(bonus => Give(context, bonus.PresentItemCd));
        if (isNewDay) CollectItems.GainAt(context, CollectItems.Login);
        return new { BonusList = earned };
    }

    [UserAction("birthday/bonus")]
    public static object Birthday(ActionContext context)
    {
        var record = context.State<LoginRecord>();
        var year = context.Time.LocalDate.Year;
        // Comparing years allows one birthday gift per calendar year, even if the birthday in the
        // profile changes.
        var isDue = IsBirthday(context) && record.LastBirthdayYear < year;
        if (isDue) record.LastBirthdayYear = year;

        var presents = isDue ? Bonuses(context).Birthday : [];
        presents.ForEach(presentCd => Give(context, presentCd));
        return new { BonusList = presents.Select(presentCd => new { PresentItemCd = presentCd }) };
    }

    /// <summary>A leap-day birthday falls on the 28th in other years.</summary>
    public static bool IsBirthday(ActionContext context)
    {
        var (profile, today) = (context.State<Profile>(), context.Time.LocalDate);
        var birthday = profile.Birthday == "0229" && !DateTime.IsLeapYear(today.Year) ? "0228" : profile.Birthday;
        return !profile.IsInTutorial() && birthday == today.ToString("MMdd", CultureInfo.InvariantCulture);
    }

    private static LoginBonuses Bonuses(ActionContext context) => context.Content.Table<LoginBonuses>("login-bonuses");

    private static LoginRecord.DayCount DaysOf(ActionContext context, StampCard card) =>
        context.State<LoginRecord>().Stamps.GetValueOrDefault(card.Cd) ?? new LoginRecord.DayCount();

    /// <summary>
    /// A card that does not loop stops being due once its count reaches its number of panels.
    /// </summary>
    private static bool IsDue(ActionContext context, StampCard card, LoginRecord.DayCount days) =>
        !context.State<Profile>().IsInTutorial() && days.LastDay < context.Time.Today && (card.LoopFlg || days.Count < card.Panels.Count);

    private static void Give(ActionContext context, string presentCd) => context.State<PresentBox>().Add(presentCd, context.Now);

    private sealed record LoginBonuses(List<StampCard> Stamps, List<TotalBonus> Total, List<string> Birthday);

    private sealed record StampCard(string Cd, bool LoopFlg, string Type, string ImageFilename, List<StampPanel> Panels);

    private sealed record StampPanel(int No, string PresentItemCd, string? CharaCd, string? CharaFileName, string? Sheet, string? VoiceCd);

    private sealed record TotalBonus(int LoginCount, string PresentItemCd);
}
