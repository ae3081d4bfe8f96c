/*
 * Checks the badge counts and the local reminders against a connected game whose server runs
 * locally and records each request it is sent. Each test steps or runs the game itself, so time
 * passes only as the test asks. Badge values are read through their observable properties, and
 * reminders through a calendar bound in place of the platform's notifications.
 */
using App.Api;
using App.Packages;
using R3;
using Velora.Engine;
using Velora.LocalServer;

namespace Velora.Game.Tests;

public sealed class ReminderTests : IDisposable
{
    private readonly ConnectedHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_compensation_check_goes_along_at_most_every_five_minutes()
    {
        // The clock stands at 0, 298 and 301 seconds for the three requests. The check goes with
        // the first, is held back at 298, and goes again once 300 have passed.
        foreach (var seconds in new[] { 0, 298, 3 })
        {
            game.Host.Step(seconds);
            game.Run(UserBadgeManager.Instance.RefreshRequestCoroutine());
        }

        Assert.Equal(["user/compensate user/badge", "user/badge", "user/compensate user/badge"], game.Sent);
    }

    [Fact]
    public void Badges_report_changes_only_and_survive_a_refused_refresh()
    {
        var badges = UserBadgeManager.Instance;
        List<int> friendCounts = [];
        badges.Friend.Subscribe(friendCounts.Add);
        // The friend badge is the sum of its three parts, 2 + 1 + 3 = 6. The next refresh gives 6
        // + 0 + 0, which is no change, so the subscriber sees only its initial 0 and one 6.
        badges.Refresh(new UserBadge { Friend = 2, FriendCount = 1, NotReadMessageCount = 3 });
        badges.Refresh(new UserBadge { Friend = 6, Present = 4 });
        game.Server.Faults.Add("user/badge", Fault.Status("0999"));

        var hasEnded = false;
        badges.RefreshRequest(onEndCallback: () => hasEnded = true);
        game.RunUntil(() => hasEnded);

        Assert.Equal([0, 6], friendCounts);
        Assert.Equal(10, badges.Total.CurrentValue);
    }

    [Theory]
    [InlineData("1", "You are late.")]
    [InlineData("", "The lamps are lit")]
    public void Going_away_schedules_reminders_in_the_partners_words_and_coming_back_cancels_them(string partner, string firstWords)
    {
        var calendar = new Calendar();
        game.Host.Container.Bind<ILocalNotifications>(calendar);
        LocalNotificationManager.Instance.SetTutorialEnd();
        RecordMapper.Instance.Read<UserStatus>($$"""{"chara_cd":"{{partner}}"}""");

        game.Host.SetPaused(true);

        Assert.Equal([1, 3, 7, 14], Enumerable.Range(100, 4).Select(id => calendar[id].Delay.TotalDays));
        Assert.StartsWith(firstWords, calendar[100].Message);
        game.Host.SetPaused(false);
        // Ids below 100 are outside this check. The four partner reminders, 100 to 103, must be
        // gone, while 200 stands after the return.
        Assert.Equal([200], calendar.Keys.Where(id => id >= 100));
    }

    private sealed class Calendar : Dictionary<int, (TimeSpan Delay, string Message)>, ILocalNotifications
    {
        /// <summary>
        /// Scheduling an id again replaces its entry, and cancelling an unknown id does nothing.
        /// </summary>
        public void Schedule(int id, TimeSpan delay, string title, string message) => this[id] = (delay, message);

        public void Cancel(int id) => Remove(id);
    }
}
