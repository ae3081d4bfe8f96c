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
    private CharaMst? charaMst;

    public CharacterViewerModeController() => Add(
        viewerObj.Holding(characterView),
        new Column(Space.S, justify: Align.End)
        {
            uiObj.Holding(new Column(Space.S)
            {
                Fields(charaCd, fashion, picture),
                Fields(expression, distance, eyeBlinkState),
                new Row(Space.S, justify: Align.Center).Holding(Backgrounds.Select(Swatch)),
                Buttons(Command("Close", OnClickCloseButton), Command("Show", OnClickSelectButton)),
            }),
            Command("Controls", () => uiObj.Active = !uiObj.Active).Aligned(Align.End),
        }.Padded(Space.S));

    protected override void OnStart() =>
        StartTask(new CharaMstRequest().Request().OnSucceeded(() => charaMst = ApiRequestManager.Instance.GetMasterClassData<CharaMst>()));

    private CommonButton Swatch(Color color, int index) =>
        Button.Bare(() => viewerObj.Color = color, new Shape(color) { StrokeColor = Palette.Brass }.Rounded())
            .Sized(Space.Touch).Named($"Background {index + 1}");

    private void OnClickSelectButton()
    {
        if (!int.TryParse(distance.Value, out var distanceNo) || !int.TryParse(eyeBlinkState.Value, out var blinkNo))
        {
            Log.Warning("The distance and the eye blink must be whole numbers.");
            return;
        }

        var size = distanceNo == 0 ? "" : charaMst?.GetByCharaCd(charaCd.Value)?.Size ?? "";
        var imageName = $"{charaCd.Value}_{fashion.Value}_{picture.Value}";
        viewerObj.Active = true;
        characterView.ShowCustom(charaCd.Value, imageName, expression.Value, (EyeBlinkState)blinkNo, distanceNo, size);
    }

    private void OnClickCloseButton()
    {
        characterView.UnloadCharacterImage();
        viewerObj.Active = false;
    }
}
