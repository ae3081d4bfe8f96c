namespace App.Api;

/// <summary>An endpoint's action name, the record that its answer is read into, if any, and whether its calls take parameters.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EndpointAttribute(string path, Type? record = null) : Attribute
{
    public string Path { get; } = path;

    public Type? Record { get; } = record;

    /// <summary>The field that identifies one row of the answer, where the answer is a table.</summary>
    public string? Key { get; init; }

    /// <summary>The member of the answer that holds its rows, where it has one.</summary>
    public string? List { get; init; }

    /// <summary>Whether the parameters of its calls pick what comes back, so that two calls of it answer differently.</summary>
    public Picked Picked { get; init; }

    /// <summary>The path, the key field and the list field: the texts by which a web page may name the endpoint.</summary>
    public bool IsNamedBy(string text) => text == Path || text == Key || text == List;
}

/// <summary>
/// Whether an endpoint's parameters pick its answer, such as an event, a deck, a page, a character or the thing bought. An answer so picked
/// belongs to the call that asked it: its request keeps it (<see cref="RequestTask.Result{T}()"/>), and no read by type can give it.
/// </summary>
public enum Picked
{
    /// <summary>The answer is the player's own state, one value at a time, kept and read by type.</summary>
    Never,

    /// <summary>Every call's answer is its own.</summary>
    Always,

    /// <summary>A bare call answers with the player's own state; one with parameters, with another player's or another character's.</summary>
    WhenGiven,
}
