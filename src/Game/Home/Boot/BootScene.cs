/*
 * Waits, update by update, until the application root reports that it is initialised, then runs
 * the start-up once: it records this scene in the history, installs the managers, loads the common
 * scene and adds the title scene to it.
 */
namespace App.Home;

/// <summary>The first scene: starts the application root and the managers, then gives way to the common scene and the title.</summary>
[Scene(SceneConst.Name.BootScene)]
public sealed class BootScene : Scene
{
    private bool isInitialized;

    protected override Node Layout() => new Shape(Palette.Night);

    protected override void OnCreate() => VeloraAppManager.InstallBindings();

    protected override void OnUpdate()
    {
        // The flag turns away later updates that come before this scene goes; without it the
        // managers would be installed and the scenes loaded again.
        if (isInitialized || !VeloraAppManager.Isinitialized) return;

        isInitialized = true;
        var scenes = AppSceneManager.Instance;
        scenes.SetSceneHistory(SceneConst.Name.BootScene);
        InstallManagers();
        scenes.LoadScene(SceneConst.Name.CommonScene, residentOrder: CommonScene.ResidentOrder);
        scenes.AdditiveScene(SceneConst.Name.TitleScene);
    }

    private static void InstallManagers()
    {
        ApiRequestManager.InstallBindings();
        SystemSoundManager.InstallBindings();
        PackageDataManager.InstallBindings();
        LocalNotificationManager.InstallBindings();
        TutorialFirstInfoManager.InstallBindings();
        UserBadgeManager.InstallBindings();
    }
}
