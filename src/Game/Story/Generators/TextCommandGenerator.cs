/*
 * Hides the message window early in a page that has no speech, and shows it with the text late in
 * one that has. Both ends ask NeedsToShowWindow, so a page gets one or the other, never both.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>Makes the commands for the message window and the page's text.</summary>
public static class TextCommandGenerator
{
    public static IEnumerable<INovelCommand> GenerateHideWindowCommand(StorySceneData scene) =>
        NeedsToShowWindow(scene.Speech) ? [] : [new WindowCommand(false)];

    public static INovelCommand GenerateWindow(StorySceneData scene) =>
        new AnimatorEffect(LayerNames.TextWindow, scene.WindowShake.StateName, count: 1, trigger: false, waitBusy: false).InTurn();

    public static IEnumerable<INovelCommand> GenerateText(StorySceneData scene) => NeedsToShowWindow(scene.Speech)
        ? [new WindowCommand(true), new TextCommand(scene.Code, scene.Speech.Speaker, scene.Speech.Text, scene.Speech.VoiceName)]
        : [];

    /// <summary>
    /// All three must be empty for the window to stay hidden: a voice without text or speaker still
    /// shows it.
    /// </summary>
    private static bool NeedsToShowWindow(Speech speech) => speech is not { Text: "", Speaker: "", VoiceData: null };
}
