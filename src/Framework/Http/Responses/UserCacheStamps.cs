namespace Velora.Http;

/// <summary>
/// When the server last changed what it keeps for all players and for this one, as its last answer said. Kept for one run:
/// until the server has sent them, no cached answer is newer.
/// </summary>
public sealed class UserCacheStamps
{
    public long PerAll { get; private set; } = long.MaxValue;

    public long PerUser { get; private set; } = long.MaxValue;

    /// <summary>The stamps of this run.</summary>
    public static UserCacheStamps Current => GameHost.Current.Container.GetOrBind(() => new UserCacheStamps());

    public void Take(Response response) => (PerAll, PerUser) = (response.UserCacheAtPerAll, response.UserCacheAtPerUser);

    public void Forget() => (PerAll, PerUser) = (long.MaxValue, long.MaxValue);

    /// <summary>Whether both changes came before the time at which an answer was cached, so that the answer still holds.</summary>
    public bool AreOlderThan(long cachedAt) => cachedAt > PerAll && cachedAt > PerUser;
}
