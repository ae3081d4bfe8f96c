using static App.Debug.DebugControls;

namespace App.Debug;

/// <summary>Lists what the game keeps in its preferences, one key and its value a line, as they stand when the panel opens.</summary>
public sealed class PlayerPrefsListModeController : Node
{
    private const string NothingSaved = "Nothing is saved in the preferences yet.";

    private readonly CommonText list = Label.Caption().With(text => text.RichText = false);
    private readonly CommonButton copyButton;

    public PlayerPrefsListModeController() => Add(new Column(Space.M)
    {
        Panel.Night(new ScrollView(list.Padded(Space.S))).Grow(),
        (copyButton = Command("Copy", OnClickCopyButton)),
    });

    /// <summary>The preferences sorted by key, so that two lists can be compared line by line.</summary>
    public static string Listing(Preferences preferences)
    {
        var lines = preferences.Keys.Order(StringComparer.Ordinal).Select(key => $"{key} = {preferences.GetString(key)}").ToList();
        return lines.Count == 0 ? NothingSaved : string.Join('\n', lines);
    }

    protected override void OnEnable()
    {
        list.Value = Listing(GameHost.Current.Preferences);
        copyButton.Interactable = true;
    }

    private void OnClickCopyButton()
    {
        Services.Resolve<IClipboard>().Text = list.Value;
        copyButton.Interactable = false;
    }
}
