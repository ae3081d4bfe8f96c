namespace App.Events;

/// <summary>
/// A whole-screen moment of the touch game: the start of a stage, its clear, the end of a route, or a bulk use. It plays until it
/// stops by itself, or until the player answers on it; a skip only shortens it.
/// </summary>
public abstract class TouchGameEffect : Node
{
    protected TouchGameEffect() => this.Fill();

    public virtual bool IsPlaying => false;

    /// <summary>Set when the player has answered on the effect.</summary>
    public virtual bool IsInput { get; set; }

    public virtual void Play()
    {
    }

    public virtual void Skip()
    {
    }

    public virtual void OnInput(bool state) => IsInput = state;

    /// <summary>Stops the sounds that the effect started and takes it away.</summary>
    public void DestroySelf()
    {
        StopSounds();
        Destroy();
    }

    protected virtual void StopSounds()
    {
    }
}
