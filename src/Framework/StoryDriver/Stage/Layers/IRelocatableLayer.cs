namespace Velora.StoryDriver;

/// <summary>A layer that can be moved.</summary>
public interface IRelocatableLayer : ILayer
{
    void SetPosition(Vector3 position);

    /// <summary>Moves what the layer holds instead of the layer.</summary>
    void SetPositionChildrens(Vector3 position);
}
