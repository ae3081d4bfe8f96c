namespace Velora.UI;

/// <summary>Plays an animator's clips, each after its own delay in seconds.</summary>
public sealed class SimpleAnimationDelay(Animator animator, IReadOnlyDictionary<string, float> delays)
{
    /// <param name="stateName">The clip; one without a delay plays at once.</param>
    /// <param name="host">Runs the delay, and ends it by being switched off; the animator by default.</param>
    public void Play(string stateName, Node? host = null)
    {
        if (delays.TryGetValue(stateName, out var seconds))
        {
            (host ?? animator).After(seconds, () => animator.Play(stateName));
        }
        else
        {
            animator.Play(stateName);
        }
    }
}
