namespace Velora.Engine;

/// <summary>Locks on input that the node taking them owns.</summary>
public static class HoldInputExtensions
{
    /// <summary>
    /// Keeps touch and the back key from the screens until the lock is disposed, the node is deactivated or destroyed, or the task
    /// that took it ends. Taken inside a routine whose task runs on a node within this one, the lock also ends with the outermost such
    /// task, however that ends; a routine of a node outside it, such as a screen's that opens a dialog and locks on the dialog, does
    /// not take the lock's life with it. A dialog's locks are the dialog's, so they end when it is torn down, whatever screen is under it.
    /// </summary>
    /// <param name="why">What the holder is doing, for whoever looks for a lock that stays too long.</param>
    public static InputLock HoldInput(this Node node, string why)
    {
        var task = OutermostWithin(node, TaskHandle.Running);
        return node.Host.Input.Locks.Take($"{why}, by {Describe(node, task)}", node, task);
    }

    /// <summary>The outermost of the running task and those it runs within whose node lies within the node.</summary>
    private static TaskHandle? OutermostWithin(Node node, TaskHandle? running)
    {
        TaskHandle? found = null;
        for (var task = running; task is not null; task = task.Parent)
        {
            if (task.Owner.IsWithin(node)) found = task;
        }

        return found;
    }

    private static string Describe(Node node, TaskHandle? task) =>
        task is null ? node.Name : $"{task.Owner.Name}'s task {task.Name}";
}
