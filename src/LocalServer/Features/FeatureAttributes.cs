namespace Velora.LocalServer;

/// <summary>Marks a static method that takes an <see cref="ActionContext"/>. What it returns, if anything, is written as JSON.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public abstract class FeatureAttribute(string name) : Attribute
{
    public string Name { get; } = name;

    /// <summary>Among methods that share a name, lower runs first.</summary>
    public int Order { get; init; }
}

/// <summary>Answers an action of the user API.</summary>
public sealed class UserActionAttribute(string action) : FeatureAttribute(action)
{
    /// <summary>
    /// The action, with what is added to it, usually changes nothing, so a batch of such actions alone is worked out at once, beside
    /// however many others; a batch that is expected to write waits for one of a few turns, so as not to take every core.
    /// </summary>
    public bool OnlyReads { get; init; }
}

/// <summary>Answers an action of the master API that is more than a file of the content.</summary>
public sealed class MasterActionAttribute(string action) : FeatureAttribute(action);

/// <summary>Runs after another feature's user action; the keys it returns are set in that action's answer.</summary>
public sealed class AddsToAttribute(string action) : FeatureAttribute(action);

/// <summary>Gives a sample player this feature's share of their state. Every player starts as <see cref="New"/>.</summary>
public sealed class SampleAttribute(string name) : FeatureAttribute(name)
{
    public const string New = "new";
    public const string Veteran = "veteran";
}
