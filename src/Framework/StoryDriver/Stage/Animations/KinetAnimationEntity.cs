namespace Velora.StoryDriver;

/// <summary>A copy of a bundled object, which runs its own clips once it is shown.</summary>
public sealed class KinetAnimationEntity(Node copy, Node layer) : IAnimationEntity
{
    public string Name => copy.Name;

    public bool IsPlaying { get; private set; }

    /// <summary>Moves the whole effect layer, and with it the animations of the other channels.</summary>
    public void SetPosition(Vector3 position) => layer.Position = position.AsVector2();

    public void Play() => IsPlaying = copy.Active = true;

    /// <summary>The clips cannot be halted: the animation lasts until it is destroyed.</summary>
    public void Stop()
    {
    }

    public void Destroy() => copy.Destroy();
}
