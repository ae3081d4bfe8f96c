/*
 * Shows one fixed message in place of a list, with a button that copies it to the clipboard and
 * the log.
 */
using static App.Debug.DebugControls;

namespace App.Debug;

/// <summary>The place of the preference list, which this build does not fill.</summary>
public sealed class PlayerPrefsListModeController : Node
{
    private const string PlayerPrefsData = "<color=#ff00ffff>Need Development Build.</color>";

    private readonly CommonButton copyButton;

    public PlayerPrefsListModeController() => Add(new Column(Space.M)
    {
        Panel.Night(new ScrollView(Label.Body().Saying(PlayerPrefsData))).Grow(),
        (copyButton = Command("Copy", OnClickCopyButton)),
    });

    /// <summary>
    /// Copying turns the button off, so it is turned on again whenever the panel is shown.
    /// </summary>
    protected override void OnEnable() => copyButton.Interactable = true;

    private void OnClickCopyButton()
    {
        Services.Resolve<IClipboard>().Text = PlayerPrefsData;
        copyButton.Interactable = false;
        Log.Info(PlayerPrefsData);
    }
}
