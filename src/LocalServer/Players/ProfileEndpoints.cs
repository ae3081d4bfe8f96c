/*
 * Handles what the client reports or asks about a player's own profile: game start, name,
 * introduction, birthday, tutorial step and the refill after the tutorial. Handlers take input
 * from context.Params and state from context.State, and a value that fails its check raises a
 * Refusal before anything is stored. The tutorial step saved by SaveTutorial is tied to
 * Compensate, which pays out only after the tutorial has ended.
 */
using System.Globalization;

namespace Velora.LocalServer;

/// <summary>Starting the game, the tutorial step, and what players tell about themselves.</summary>
internal static class ProfileEndpoints
{
    private const int MaxNameLength = 10;
    private const int MaxIntroLength = 200;

    [UserAction("user/gamestart")]
    public static object GameStart(ActionContext context)
    {
        var profile = context.State<Profile>();
        // The old value must be read before the next line overwrites it, because both flags
        // compare against it. A stored 0 sets both FirstLoginFlg and InitUserFlg; a second start
        // on the same day sets neither.
        var lastLoginAt = profile.LastLoginAt;
        profile.LastLoginAt = context.Now;
        return new
        {
            profile.TutorialId,
            FirstLoginFlg = lastLoginAt < context.Time.Today,
            InitUserFlg = lastLoginAt == 0,
            FriendSearchCode = context.Player.FriendCode,
        };
    }

    /// <summary>Asked for the header of its answer alone.</summary>
    [UserAction("user/access")]
    public static object Access(ActionContext context) => new { };

    [UserAction("user/savename")]
    public static void SaveName(ActionContext context) =>
        context.State<Profile>().Nickname = PlayerText.Check(context.Params.Text("name"), "name", MaxNameLength);

    [UserAction("user/saveintroduction")]
    public static void SaveIntroduction(ActionContext context)
    {
        var introduction = context.Params.Text("introduction");
        context.State<Profile>().Introduction = PlayerText.Check(introduction, "introduction", MaxIntroLength, allowsLineBreaks: true);
    }

    [UserAction("user/savebirthday")]
    public static void SaveBirthday(ActionContext context)
    {
        const string leapYear = "2000";
        var birthday = context.Params.Text("birthday");
        // The client sends month and day without a year, so a leap year is put in front to let 29
        // February through: "0229" parses as 20000229, while "0230" is refused. Only the month and
        // day are stored.
        if (!DateOnly.TryParseExact(leapYear + birthday, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
        {
            throw new Refusal("0213", "NotBirthdayFormat", "There is no such day.");
        }

        context.State<Profile>().Birthday = birthday;
    }

    /// <summary>The tutorial only moves forward, so a repeated request does no harm.</summary>
    [UserAction("tutorial/save")]
    public static void SaveTutorial(ActionContext context)
    {
        var step = context.Params.Int("tutorial_id");
        if (step is < Profile.TutorialStart or > Profile.TutorialDone)
        {
            throw new Refusal("2004", "TutorialIdError", "There is no such step.");
        }

        var profile = context.State<Profile>();
        profile.TutorialId = Math.Max(profile.TutorialId, step);
    }

    /// <summary>Gives back, once, the tickets and stamina that the tutorial used up. Clients also ask in passing, at any time.</summary>
    [UserAction("user/compensate")]
    public static void Compensate(ActionContext context)
    {
        var profile = context.State<Profile>();
        // A request during the tutorial returns without setting the flag, so a later one can still
        // pay out.
        if (profile.IsInTutorial() || profile.WasCompensated) return;

        profile.WasCompensated = true;
        context.State<Wallet>().Refill();
    }
}
