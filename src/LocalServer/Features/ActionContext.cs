namespace Velora.LocalServer;

/// <summary>All that an action works with. The time is the same for every action of a batch.</summary>
public sealed record ActionContext(Player Player, PlayerStore Players, ServerTime Time, Random Random, ServerContent Content)
{
    public Parameters Params { get; init; } = Parameters.None;

    /// <summary>The actions of the batch that this one belongs to, in their order.</summary>
    public IReadOnlyList<string> BatchActions { get; init; } = [];

    /// <summary>Hash passwords here: it keeps the slow work out of the world's lock.</summary>
    public PasswordHashes Passwords { get; init; } = new();

    /// <summary>How many strangers each player may still look up by code; the world keeps one for all its players.</summary>
    public CodeLookups Lookups { get; init; } = new(TimeProvider.System);

    /// <summary>Unix seconds.</summary>
    public long Now => Time.Now;

    /// <inheritdoc cref="Player.State{T}"/>
    public T State<T>() where T : class, new() => Player.State<T>();

    /// <summary>Runs every feature's share of a sample player, which lets one sample build on another.</summary>
    public void ApplySample(string name) => FeatureCatalog.Instance.ApplySample(name, this);
}
