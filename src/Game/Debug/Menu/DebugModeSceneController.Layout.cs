/*
 * Lays out the debug screen once, in the constructor: a title row above two areas, the top menu
 * and the stack of panels, both hidden at first. A panel's name ties them together: it captions
 * the menu button, and ActivateMode finds the panel by it. The progress box and the text modal are
 * held as fields because the download and the delete-all action drive them later.
 */
using static App.Debug.DebugControls;

namespace App.Debug;

public sealed partial class DebugModeSceneController
{
    private const float ProgressBoxHeight = 50;

    private readonly CommonText heading = Label.Title().Centered().OneLine();
    private readonly Column topMenuObject = new Column(Space.S).Hidden();
    private readonly Node modesParent = new Node().Hidden();
    private readonly CommonText progressText = Label.Strong().Centered();
    private readonly Surface progressBox = new Surface(Palette.Plum, Ground.Dark).Ordered(Layer.Notices).Hidden();
    private readonly TextModalController textModal = new();

    public DebugModeSceneController()
    {
        // Names must differ from one another, as ActivateMode shows every panel whose name equals
        // the one asked for.
        Node[] modes =
        [
            new AccountModeController().Named("Account"),
            new CharacterViewerModeController().Named("Character viewer"),
            new SoundTestController().Named("Sound test"),
            new DebugPlayStoryModeLocalController(this).Named("Story from a file"),
            new DebugPlayStoryModeRequestController(this).Named("Story from the server"),
            new RoundPlayPageListModeController().Named("Cross-title pages"),
            new PlayerPrefsListModeController().Named("Preferences"),
            new DebugAdTestController().Named("Rewarded ads"),
            new DebugCrashTestController().Named("Crash reports"),
        ];
        modesParent.Add(modes.Select(mode => mode.Hidden()));
        topMenuObject.Add(
            Label.Eyebrow().Saying("PANELS"),
            Buttons(modes.Select(mode => Command(mode.Name, () => ActivateMode(mode.Name)))),
            Label.Eyebrow().Saying("MAINTENANCE"),
            MaintenanceButtons(),
            OverlaySwitch());

        Add(new Surface(Palette.Night, Ground.Dark).Solid().Padded(Space.Side, Space.S).Holding(new Column(Space.S)
        {
            new Row { Button.Icon("back", OnClickBack), heading.Grow(), new Node().Sized(Space.Touch) },
            Panel.Divider(),
            topMenuObject,
            modesParent.Grow(),
        }));
        // Added beside the main surface, not inside it, so neither depends on whether the menu or
        // a panel is active.
        Add(progressBox.Tall(ProgressBoxHeight).DockTop().Holding(progressText), textModal);
    }

    private static Row OverlaySwitch()
    {
        // The stored value is put in before the handler is attached, so building the switch does
        // not write the preference back.
        var toggle = new CommonToggle { IsOn = DebugInfoViewMode.Get() == 1 }.Named("Overlay");
        toggle.ValueChanged += SwitchDebugInfoView;
        return new Row { Label.Body().Saying("Information overlay setting").Grow(), toggle };
    }

    private Grid MaintenanceButtons() => Buttons(
        Command("Download everything", () => StartTask(OnClickResourceDownload())),
        Command("Delete all data", OnClickDeleteAll),
        Command("Delete master cache", OnClickMasterDataCacheDelete),
        Command("Clear resource hash", OnClickClearResourceHash),
        Command("Forget name and story", OnClickDeleteUser),
        Command("Forget suspended story", OnClickDeleteStorySuspensionData),
        Command("Reset first-use guides", UserConfig.RemoveAllTutorialFlags));
}
