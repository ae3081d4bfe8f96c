namespace Velora.Core;

/// <summary>The cross-title identity as the game-start request sends it.</summary>
public sealed record AmRoundData(
    string AmSocialId,
    string AmIv = "",
    string DeviceId = "",
    string Olduuid = "",
    string AdvertisingId = "",
    string IsLimitAdTracking = "");
