namespace Velora.Engine;

/// <summary>The system's own dialogs, which lie above everything the game draws.</summary>
public interface INativeDialogs
{
    bool IsShowing { get; }

    /// <summary>Asks a question, in place of any that is still open. The answer is true for the positive button.</summary>
    void Ask(string title, string message, string positive, string negative, Action<bool> answered);

    /// <summary>Answers the open question, if any, with its negative button.</summary>
    void Dismiss();
}
