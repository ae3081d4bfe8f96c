namespace Velora.UI;

/// <summary>Starts the animators of several views together, each from the beginning of its current clip.</summary>
/// <param name="animators">Always run; each animates its parent.</param>
public sealed class AnimatorRunner(params Animator[] animators)
{
    private readonly List<Node> addedObjects = [];

    /// <summary>Running also switches the views on.</summary>
    public bool ActivateOnRun { get; init; }

    public bool ClearAfterRun { get; init; }

    /// <summary>Holds a view's animators, with those of its descendants if asked, until the next <see cref="Run"/>.</summary>
    public void Add(Node view, bool isAddChildren = false)
    {
        addedObjects.Add(view);
        AnimatorsOf(view, isAddChildren).ForEach(animator => animator.Active = false);
    }

    public void Run(bool isRunChildren = false)
    {
        if (ActivateOnRun)
        {
            animators.Select(animator => animator.Parent).Concat(addedObjects).ToList().ForEach(view => view?.Active = true);
        }

        foreach (var animator in animators.Concat(addedObjects.SelectMany(view => AnimatorsOf(view, isRunChildren))).ToList())
        {
            animator.Active = true;
            animator.Restart();
        }

        if (ClearAfterRun)
        {
            Clear();
        }
    }

    /// <summary>Holds the runner's own animators; those of added views go on.</summary>
    public void Pause() => Array.ForEach(animators, animator => animator.Active = false);

    public void Clear() => addedObjects.Clear();

    private static List<Animator> AnimatorsOf(Node view, bool withChildren) =>
        [.. (withChildren ? view.SelfAndDescendants() : view.Children).OfType<Animator>()];
}
