/*
 * Builds the reading interface's tree and wires its buttons to the controller and the driver.
 * Titles lie outside the controls group, so hiding the interface leaves them on view. OnStart
 * later decides which buttons the reading shows.
 */
namespace Velora.StoryDriver;

public sealed partial class NovelUiController
{
    private const float ModeButtonWidth = 124;

    private readonly Node titles = [];
    private readonly FadingGroup controls = new(isOpen: true);
    private readonly CommonButton autoModeButton;
    private readonly CommonButton fastForwardSkipButton;
    private readonly CommonButton skipButton;
    private readonly CommonButton settingButton;
    private readonly CommonButton hideWindowButton;

    public NovelUiController(StoryDriver driver, NovelWindow window)
    {
        (this.driver, this.window) = (driver, window);
        autoModeButton = ModeButton("STORY_AUTO", OnTogglePagingMode);
        fastForwardSkipButton = ModeButton("STORY_SKIP", OnToggleSkipMode);
        // Bears the same label as the fast-forward button, but leaves a movie; OnStart never
        // activates both.
        skipButton = ModeButton("STORY_SKIP", driver.OnClickMovieSkipButton);
        settingButton = ModeButton("STORY_MENU", driver.OpenSettingModal);
        hideWindowButton = Button.Round("eye", onClick: () => HideUserInterfaces(isAutoPlayStop: true)).Sized(Space.Touch).Named("Hide");
        hideWindowButton.RepeatGuard = CommonButton.ButtonTimeSpan.None;

        var toolbar = new Row(Space.XS + 4)
        {
            hideWindowButton, new Spacer(), autoModeButton, fastForwardSkipButton, skipButton, settingButton,
        };
        // Lets the controller itself receive the taps that turn pages; UpdateHearing switches this
        // off under a dialog or a playing title.
        IsHitTarget = true;
        Add(titles, controls.Holding(toolbar.DockTop(Space.M), window));
    }

    private static CommonButton ModeButton(string key, Action onClick) => Button.Quiet(key, onClick).Wide(ModeButtonWidth).With(button =>
    {
        // Without the guard a quick second tap counts, so a mode can be turned off again at once.
        button.RepeatGuard = CommonButton.ButtonTimeSpan.None;
        button.SelectedSkin = ButtonSkin.Rose with { Shadow = Color.Clear };
    });
}
