namespace App;

/// <summary>Puts the game into a host. The desktop program and the test driver both start here.</summary>
public static class VeloraGame
{
    public const string FirstScene = SceneConst.Name.BootScene;

    /// <summary>Makes the game's scenes and services known without opening anything.</summary>
    public static void Install(GameHost host, AppSettings settings)
    {
        host.MakeCurrent();
        host.Container.Bind(settings);
        host.Scenes.Register(typeof(AppSettings).Assembly);
        host.Scenes.Register(typeof(VeloraGame).Assembly);
    }

    /// <summary>Opens the first scene of an installed game.</summary>
    public static void Start(GameHost host)
    {
        if (host.Scenes.IsRegistered(FirstScene))
        {
            host.Scenes.Load(FirstScene);
        }
    }
}
