namespace Velora.Engine;

/// <summary>The ad service: advertisements that reward the player for watching them.</summary>
public interface IRewardedAds
{
    event Action<AdNotice>? Notified;

    void Start(string key, Action started);

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId);
}
