/*
 * Builds a figure from six text fields and shows it in a clipped viewer. Show parses the numbers,
 * composes the image name and hands everything to the character view, then records the fields in
 * shown. UpdateButtons compares that record with the fields after each edit, and so decides which
 * buttons can be pressed. The character master is requested at the start and serves only to look
 * up a size.
 */
using App.Story;
using Velora.StoryDriver;
using static App.Debug.DebugControls;

namespace App.Debug;

/// <summary>Shows any character's story figure, on a choice of backgrounds.</summary>
public sealed class CharacterViewerModeController : Node
{
    private static readonly Color[] Backgrounds = [Palette.Night, Palette.Ivory, Palette.Rose, Palette.Teal, Palette.Violet];

    private readonly CommonInputField charaCd = Input("Character", "1");
    private readonly CommonInputField fashion = Input("Fashion", "1");
    private readonly CommonInputField picture = Input("Picture", "1");
    private readonly CommonInputField expression = Input("Expression", "smile");
    private readonly CommonInputField distance = Input("Distance", "0");
    private readonly CommonInputField eyeBlinkState = Input("Eye blink", "0");
    private readonly CharacterViewController characterView = new();
    private readonly Shape viewerObj = new Shape(Palette.Dusk).Rounded(Space.Corner).Clipped().Hidden();
    private readonly Surface uiObj = Panel.Night();
    private readonly List<CommonButton> swatches = [];
    private readonly CommonButton closeButton;
    private readonly CommonButton showButton;
    /// <summary>
    /// Null until the request succeeds; a figure can be shown before that, with an empty size.
    /// </summary>
    private CharaMst? charaMst;

    // What the viewer shows, as the fields read when it was shown: showing it again would change nothing.
    private string? shown;

    public CharacterViewerModeController()
    {
        (closeButton, showButton) = (Command("Close", OnClickCloseButton), Command("Show", OnClickSelectButton));
        foreach (var field in new[] { charaCd, fashion, picture, expression, distance, eyeBlinkState })
        {
            field.ValueChanged += _ => UpdateButtons();
        }

        // Needs both buttons to exist already. With nothing shown yet, it turns Close off and Show
        // on.
        UpdateButtons();
        Add(
            viewerObj.Holding(characterView),
            new Column(Space.S, justify: Align.End)
            {
                uiObj.Holding(new Column(Space.S)
                {
                    Fields(charaCd, fashion, picture),
                    Fields(expression, distance, eyeBlinkState),
                    new Row(Space.S, justify: Align.Center).Holding(Backgrounds.Select(Swatch)),
                    Buttons(closeButton, showButton),
                }),
                Command("Controls", () => uiObj.Active = !uiObj.Active).Aligned(Align.End),
            }.Padded(Space.S));
    }

    protected override void OnStart() =>
        StartTask(new CharaMstRequest().Request().OnSucceeded(() => charaMst = ApiRequestManager.Instance.GetMasterClassData<CharaMst>()));

    /// <summary>A background to choose, lit while it is the viewer's, which it shows behind the figure once shown.</summary>
    private CommonButton Swatch(Color color, int index)
    {
        var swatch = Button.Bare(() => ChooseBackground(color), new Shape(color) { StrokeColor = Palette.Brass }.Rounded())
            .Sized(Space.Touch).Named($"Background {index + 1}");
        (swatch.IsToggleMode, swatch.IsTab) = (true, true);
        // Swatches are added in the order of Backgrounds, and ChooseBackground relies on it: the
        // swatch at index 2 stands for the colour at index 2.
        swatches.Add(swatch);
        return swatch;
    }

    private void ChooseBackground(Color color)
    {
        viewerObj.Color = color;
        foreach (var (index, swatch) in swatches.Index())
        {
            swatch.IsSelected = Backgrounds[index] == color;
        }
    }

    private void OnClickSelectButton()
    {
        // Leaves before anything changes, so input such as "1.5" or an empty field keeps the
        // present figure and its record.
        if (!int.TryParse(distance.Value, out var distanceNo) || !int.TryParse(eyeBlinkState.Value, out var blinkNo))
        {
            Log.Warning("The distance and the eye blink must be whole numbers.");
            return;
        }

        // Distance 0 passes no size. Any other distance takes the character's size from the
        // master, or an empty one if the master or the character is missing.
        var size = distanceNo == 0 ? "" : charaMst?.GetByCharaCd(charaCd.Value)?.Size ?? "";
        // With the fields as they start, this gives "1_1_1".
        var imageName = $"{charaCd.Value}_{fashion.Value}_{picture.Value}";
        viewerObj.Active = true;
        characterView.ShowCustom(charaCd.Value, imageName, expression.Value, (EyeBlinkState)blinkNo, distanceNo, size);
        // Show now stays off until a field differs: "smil" turns it on, and typing "smile" again
        // turns it off.
        shown = FieldsRead();
        UpdateButtons();
    }

    private void OnClickCloseButton()
    {
        characterView.UnloadCharacterImage();
        viewerObj.Active = false;
        // Without this the same figure could not be shown again after closing.
        shown = null;
        UpdateButtons();
    }

    /// <summary>
    /// The separator keeps different entries apart: "1" and "11" would otherwise read the same as
    /// "11" and "1".
    /// </summary>
    private string FieldsRead() => string.Join('\n', charaCd.Value, fashion.Value, picture.Value, expression.Value, distance.Value, eyeBlinkState.Value);

    private void UpdateButtons()
    {
        closeButton.Interactable = shown is not null;
        showButton.Interactable = shown != FieldsRead();
    }
}
