namespace Velora.StoryDriver;

/// <summary>The story's interface as the commands see it.</summary>
public interface IUiController
{
    /// <summary>A choice, the settings, the backlog or a question is open.</summary>
    bool IsModal { get; }

    bool AreUserInterfacesHidden { get; }

    /// <summary>The page's voice has been started and has not ended.</summary>
    bool IsVoicePlaying { get; }

    void OpenMessageWindow(bool open);

    void ClearMessageText();

    void ClearRubyText();

    /// <summary>Shows rich text, and the ruby of those of the page's letters that it holds.</summary>
    void SetMessageText(string message, NovelLetter[] novelLetters);

    void OpenNameWindow(bool open);

    void SetNameText(string nameText);

    void OpenPagePrompt(bool open);

    bool IsPagePromptOpen { get; }

    void ShowUserInterfaces();

    void HideUserInterfaces(bool isAutoPlayStop);

    /// <summary>Shows a dialog over the story and counts it as a modal until it closes.</summary>
    void Modalize(SystemDialogBase modal);

    /// <summary>Closes the dialog that was shown last, if it is still open.</summary>
    void CloseSystemDialog();

    /// <summary>Takes six hexadecimal digits, red first; anything else changes nothing.</summary>
    void SetBackgroundColor(string color);

    /// <summary>Watches a voice until it ends. Call it after asking for the voice, which until it sounds may still be decoding.</summary>
    void ShowVoiceIcon(string soundName);

    void HideVoiceIcon();

    void SetReplayVoiceCb(Action replayVoiceCb);

    /// <summary>Does nothing while another title is up.</summary>
    void ShowTitleText(string kind, string mainTitle, string subTitle);

    void HideTitleText();

    /// <summary>A title is up and its animation has not ended.</summary>
    bool IsTitleVisible();
}
