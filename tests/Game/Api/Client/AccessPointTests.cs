/*
 * Empties the configured addresses, binds an access point that answers only once a flag is set,
 * and steps the host by hand to see whether the checker's callback comes too early, in time or not
 * at all.
 */
using Velora.Http;

namespace Velora.Game.Tests;

/// <summary>The check of an access point whose server is still starting beside the game.</summary>
public sealed class AccessPointTests : ConnectedTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_check_waits_for_a_starting_server_and_asks_it_once_started(bool isStartedWell)
    {
        var address = Game.Server.AccessPointUrl;
        var before = WWWClientConf.Instance;
        // With both addresses empty, a later value can only come from the check.
        WWWClientConf.SetConf(before with { AccessPointCheckUrl = "", ApiUrl = "" }).SetUuid(before.Uuid);
        var isStarted = false;
        Game.Host.Container.Bind(new StartingAccessPoint(() => isStarted, () => isStartedWell ? address : null));
        var passed = false;
        AccessPointChecker.Check(Game.Host.Persistent, () => passed = true);

        for (var frame = 0; frame < 10; frame++) Game.Host.Step();
        Assert.False(passed);
        Assert.Equal("", WWWClientConf.Instance.ApiUrl);

        isStarted = true;
        if (isStartedWell)
        {
            Game.RunUntil(() => passed);
            Assert.Equal(before.ApiUrl, WWWClientConf.Instance.ApiUrl);
            Assert.Equal(address, WWWClientConf.Instance.AccessPointCheckUrl);
        }
        else
        {
            // Plain steps replace RunUntil here, because passing is not expected and RunUntil
            // would fail at its frame limit.
            for (var frame = 0; frame < 30; frame++) Game.Host.Step();
            Assert.False(passed);
            Assert.Empty(Game.UI.Notices);
        }
    }
}
