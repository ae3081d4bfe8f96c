/*
 * Models ad reports as one abstract record with a nested record per outcome, so a handler of
 * `IRewardedAds.Notified` receives them all as `AdNotice`, tells them apart by type and reads the
 * ad unit from the base.
 */
namespace Velora.Engine;

/// <summary>What the ad service reports about one ad unit.</summary>
public abstract record AdNotice(string AdUnitId)
{
    public sealed record Loaded(string AdUnitId) : AdNotice(AdUnitId);

    public sealed record LoadFailed(string AdUnitId) : AdNotice(AdUnitId);

    public sealed record Displayed(string AdUnitId) : AdNotice(AdUnitId);

    public sealed record DisplayFailed(string AdUnitId, int ErrorCode) : AdNotice(AdUnitId);

    public sealed record Clicked(string AdUnitId) : AdNotice(AdUnitId);

    public sealed record Hidden(string AdUnitId) : AdNotice(AdUnitId);

    public sealed record Rewarded(string AdUnitId, string Reward, string Network, string CreativeId) : AdNotice(AdUnitId);
}
