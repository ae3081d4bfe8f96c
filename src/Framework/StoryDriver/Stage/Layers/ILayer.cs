namespace Velora.StoryDriver;

/// <summary>A named part of the stage. Positions count from the stage's centre, with y up.</summary>
public interface ILayer
{
    string Name { get; }

    /// <summary>The layer's home position.</summary>
    Vector3 Origin { get; }

    Rect Rect { get; }

    Vector3 GetPosition();

    void Show();

    void Hide();
}
