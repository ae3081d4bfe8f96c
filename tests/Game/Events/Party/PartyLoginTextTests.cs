/*
 * Checks the login greeting on both sides of its two borders, noon and 18:00, in the server's time
 * zone.
 */
using App.Events;
using Velora.Core;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class PartyLoginTextTests
{
    [Theory]
    [InlineData(11 * 3600 + 3599, "PARTY_EVENT_AM_LOGIN_PRESENT_MODAL_TOP_TEXT")]
    [InlineData(12 * 3600, "PARTY_EVENT_PM_LOGIN_PRESENT_MODAL_TOP_TEXT")]
    [InlineData(17 * 3600 + 3599, "PARTY_EVENT_PM_LOGIN_PRESENT_MODAL_TOP_TEXT")]
    [InlineData(18 * 3600, "PARTY_EVENT_EVENING_LOGIN_PRESENT_MODAL_TOP_TEXT")]
    public void The_login_present_says_morning_afternoon_or_evening_by_the_servers_time_of_day(long secondsIntoDay, string key)
    {
        using var game = Playthrough.Stage();
        const long NineHours = 9 * 3600;
        UnixTime.SetTimeZoneOffset(NineHours);
        // Day 20,000 begins nine hours earlier in a zone nine hours ahead of UTC. Adding 11 * 3600
        // + 3599 seconds then gives 11:59:59 on the server's clock, the last second of the
        // morning.
        var serverMidnight = (20_000 * 86_400L) - NineHours;

        Assert.Equal(key, PartyEventMypageController.LoginTextKey(serverMidnight + secondsIntoDay));
    }
}
