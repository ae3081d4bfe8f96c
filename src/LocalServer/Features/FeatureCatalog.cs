/*
 * Finds by reflection, once, the methods of this assembly that carry a feature mark, and runs them
 * by name. The constructor sorts the marked methods and files them by kind of mark; afterwards
 * those tables are only read. Run sends an action down the master or the user route, where a user
 * action's answer also gains the keys of its additions, while ApplySample runs every method marked
 * with one sample's name. Both end in Invoke, which hands the method the context and turns its
 * result into JSON.
 */
using System.Reflection;
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>Every method marked with a <see cref="FeatureAttribute"/>, found once a process.</summary>
internal sealed class FeatureCatalog
{
    private const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, MethodInfo> userActions;
    private readonly Dictionary<string, MethodInfo> masterActions;
    private readonly ILookup<string, MethodInfo> additions;
    private readonly ILookup<string, MethodInfo> samples;
    /// <summary>
    /// An action missing here, an unknown one included, makes OnlyReads false for its whole batch;
    /// a batch with no actions gives true.
    /// </summary>
    private readonly HashSet<string> onlyReads;

    private FeatureCatalog()
    {
        // Reflection promises no order, so Order and then the type's name settle it. The lookups
        // keep this order within a name, and additions and samples run in it.
        var marked = typeof(FeatureCatalog).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(StaticMethods))
            .SelectMany(method => method.GetCustomAttributes<FeatureAttribute>(), (method, mark) => (Method: method, Mark: mark))
            .OrderBy(entry => entry.Mark.Order)
            .ThenBy(entry => entry.Method.DeclaringType!.Name, StringComparer.Ordinal)
            .ToList();

        ILookup<string, MethodInfo> MarkedWith<T>() =>
            marked.Where(entry => entry.Mark is T).ToLookup(entry => entry.Mark.Name, entry => entry.Method);

        // Two methods for one action make TheOnly throw, which fails the first use of the catalog.
        userActions = MarkedWith<UserActionAttribute>().ToDictionary(methods => methods.Key, TheOnly);
        masterActions = MarkedWith<MasterActionAttribute>().ToDictionary(methods => methods.Key, TheOnly);
        additions = MarkedWith<AddsToAttribute>();
        samples = MarkedWith<SampleAttribute>();
        onlyReads = [.. marked.Select(entry => entry.Mark).OfType<UserActionAttribute>().Where(mark => mark.OnlyReads).Select(mark => mark.Name)];
    }

    public static FeatureCatalog Instance { get; } = new();

    /// <summary>Whether every action of the user batch usually changes nothing (<see cref="UserActionAttribute.OnlyReads"/>).</summary>
    public bool OnlyReads(IEnumerable<string> actions) => actions.All(onlyReads.Contains);

    public IEnumerable<string> SampleNames => samples.Select(methods => methods.Key).Order(StringComparer.Ordinal);

    public JsonNode Run(string action, bool isMaster, ActionContext context) =>
        (isMaster ? RunMasterAction(action, context) : RunUserAction(action, context))
        ?? throw Refusal.BadParameter($"There is no {(isMaster ? "master" : "user")} action '{action}'.");

    public void ApplySample(string name, ActionContext context)
    {
        // A lookup gives an empty sequence for an unknown name, so without this check a misspelt
        // sample would quietly do nothing.
        if (!samples.Contains(name)) throw new ArgumentException($"There is no sample player '{name}'.");
        foreach (var method in samples[name]) Invoke(method, context);
    }

    private JsonNode? RunMasterAction(string action, ActionContext context) =>
        masterActions.TryGetValue(action, out var method) ? Invoke(method, context) : context.Content.FindMasterJson(action);

    private JsonNode? RunUserAction(string action, ActionContext context)
    {
        if (!userActions.TryGetValue(action, out var method)) return null;

        var answer = Invoke(method, context);
        // Additions run after the action and see the state it left. Where two set the same key,
        // the later one wins.
        foreach (var (key, value) in additions[action].SelectMany(addition => Invoke(addition, context).AsObject()))
        {
            // A JSON node can have only one parent, and this one still belongs to the addition's
            // object.
            answer[key] = value?.DeepClone();
        }

        return answer;
    }

    // Turned into JSON at once, so that a later action of the batch cannot change what this one answered.
    private static JsonNode Invoke(MethodInfo method, ActionContext context)
    {
        // Unwrapped, a Refusal thrown by a feature reaches the caller as itself and not inside a
        // TargetInvocationException.
        var result = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [context], null);
        return result as JsonNode ?? JsonSerializer.SerializeToNode(result, ServerJson.Options) ?? new JsonObject();
    }

    private static MethodInfo TheOnly(IGrouping<string, MethodInfo> methods) => methods.Count() == 1
        ? methods.First()
        : throw new InvalidOperationException($"Several answer '{methods.Key}': {string.Join(", ", methods.Select(m =>
            m.DeclaringType))}.");
}
