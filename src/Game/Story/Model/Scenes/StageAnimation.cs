namespace App.Story;

/// <summary>Starts an animation on one of the stage's channels, or stops what runs there when it names no effect.</summary>
public abstract record StageAnimation(int Id, string Effect, Vector2 Position)
{
    public abstract int Channel { get; }

    public bool Stops => Effect == "";
}
