namespace App.UI;

/// <summary>Steps that run one after another: each calls <see cref="Exec"/> again when it is done.</summary>
public sealed class SequentialAction
{
    private readonly Queue<Action> steps = new();

    public bool IsFinish { get; set; }

    public void Add(Action callback) => steps.Enqueue(callback);

    public void Exec(Action? onFinish = null)
    {
        IsFinish = !steps.TryDequeue(out var step);
        (step ?? onFinish)?.Invoke();
    }
}
