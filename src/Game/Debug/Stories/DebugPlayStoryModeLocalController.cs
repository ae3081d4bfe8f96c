/*
 * Lists the ticket files as buttons that fill in the file name, and plays the named one through a
 * DebugPlayStoryController fed by a LocalTicketRequest.
 */
using static App.Debug.DebugControls;

namespace App.Debug;

/// <summary>Plays a ticket file that is kept with the game, from its first scene or from a numbered one.</summary>
public sealed class DebugPlayStoryModeLocalController : Node
{
    private readonly CommonInputField fileName = Input("File name");
    private readonly CommonInputField sceneNumber = Input("Scene number");
    private readonly Column fileList = new(Space.S);

    public DebugPlayStoryModeLocalController(Node debugScreen) => Add(new Column(Space.M)
    {
        Fields(fileName, sceneNumber),
        Buttons(Command("Reload", Reload), Command("Play", () => OnPlayStoryButton(debugScreen))),
        Panel.Divider(),
        new ScrollView(fileList).Grow(),
    });

    protected override void OnEnable()
    {
        fileName.Value = "";
        Reload();
    }

    private void Reload()
    {
        // Emptied first, as Reload runs at each enabling and would otherwise repeat the names.
        fileList.DestroyChildren();
        fileList.Add(LocalTicketRequest.FileNames().Select(name => Command(name, () => fileName.Value = name)));
    }

    /// <summary>
    /// File "abc" with number 7 starts at scene "abc_007". Without a whole number the code is
    /// empty, and a code the ticket lacks also starts it the ordinary way.
    /// </summary>
    private void OnPlayStoryButton(Node debugScreen) => new DebugPlayStoryController
    {
        MasterApi = new LocalTicketRequest(),
        StartSceneCode = int.TryParse(sceneNumber.Value, out var number) ? $"{fileName.Value}_{number:D3}" : "",
        FallbackPlayerName = "Tester",
    }.PlayOver(debugScreen, fileName.Value);
}
