namespace Velora.Engine;

/// <summary>Advances a host's tweens.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Remove(Tween tween) => tweens.Remove(tween);

    public List<Tween> Of(Node node) => tweens.FindAll(tween => tween.Owner == node && !tween.IsDone);

    public void Step(float seconds)
    {
        foreach (var tween in tweens.ToArray())
        {
            try
            {
                tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                tween.Kill();
            }
        }

        tweens.RemoveAll(tween => tween.IsDone);
    }
}
