namespace App.UI;

/// <summary>
/// Whether the screen that is showing keeps its characters' voices quiet: while the menu's login-bonus boards are looked through
/// over it, or while a web page is on its way in. The menu says when its boards are open; the screens that speak only ask.
/// </summary>
public sealed class VoiceQuiet
{
    public static VoiceQuiet Instance => Singleton.Of<VoiceQuiet>();

    /// <summary>The login-bonus boards are being looked through from the menu.</summary>
    public bool IsLoginBonusConfShow { get; set; }

    /// <summary>A line played now goes by without its sound.</summary>
    public static bool IsDrownedOut =>
        Instance.IsLoginBonusConfShow || AppSceneManager.Instance.LoadSceneName == SceneConst.Name.BasicWebviewScene;
}
