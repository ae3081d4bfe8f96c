namespace Velora.Engine;

/// <summary>Registers a <see cref="Scene"/> under the name by which it is loaded.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>A screen-sized tree that is loaded and unloaded by name.</summary>
public abstract class Scene : Node
{
    /// <summary>Bindings that live as long as the scene; anything else comes from the host's container.</summary>
    public Container Scope { get; } = new(GameHost.Current.Container);

    /// <summary>
    /// The active scene's own instance of a node that any scene may need, added on first use and unloaded with the scene.
    /// </summary>
    public static T ActivePart<T>()
        where T : Node, new()
    {
        var scene = GameHost.Current.Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");
        return scene.Scope.GetOrBind(() => new T().With(scene.Add));
    }

    internal void Build(string name)
    {
        Name = name;
        Add(Layout());
    }

    /// <summary>Builds what the scene shows. It runs once, before <see cref="Node.OnCreate"/>.</summary>
    protected virtual Node? Layout() => null;
}
