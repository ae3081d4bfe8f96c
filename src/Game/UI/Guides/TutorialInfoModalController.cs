/*
 * Fills the inherited character dialog with either one centred button or a left and right pair,
 * then passes the words and the voice code to Speak.
 */
namespace App.UI;

/// <summary>The guide that a screen shows on its first use. Its buttons close it, and their actions run after the fade.</summary>
public sealed class TutorialInfoModalController : CharacterModal
{
    public void SetUpToShow(string title, string text, string charaCd, string voiceCd, Action? buttonAction, string? buttonText = null)
    {
        SetupBegin(ButtonLayout.OneP1, title);
        // Null and empty both fall back to the localised default; any other caption is used as
        // given, so callers pass finished text, not a key.
        var caption = string.IsNullOrEmpty(buttonText) ? Localize.Text("TUTORIAL_GO_TO_NEXT") : buttonText;
        SetupPositiveButton(ButtonPos.Center, caption, CloseThen(buttonAction));
        Speak(text, charaCd, voiceCd);
    }

    /// <summary>
    /// Unlike the one-button form, this has no default caption, so the caller supplies both.
    /// </summary>
    public void SetUpToShowTwoButton(
        string title,
        string text,
        string charaCd,
        string voiceCd,
        Action? buttonPositiveAction,
        string buttonPositiveText,
        Action? buttonNegativeAction,
        string buttonNegativeText)
    {
        SetupBegin(ButtonLayout.TwoN1P1, title);
        SetupPositiveButton(ButtonPos.Right, buttonPositiveText, CloseThen(buttonPositiveAction));
        SetupNegativeButton(ButtonPos.Left, buttonNegativeText, CloseThen(buttonNegativeAction));
        Speak(text, charaCd, voiceCd);
    }
}
