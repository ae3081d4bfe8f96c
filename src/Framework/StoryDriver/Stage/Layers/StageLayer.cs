namespace Velora.StoryDriver;

/// <summary>A layer that is a node of its own, at home in the stage's centre.</summary>
public abstract class StageLayer : Node, ILayer
{
    protected StageLayer(string name) => Name = name;

    public Vector3 Origin => Vector3.Zero;

    public virtual Rect Rect => LocalRect;

    public virtual Vector3 GetPosition() => new(Position, Z);

    public virtual void Show() => Active = true;

    public virtual void Hide() => Active = false;
}
