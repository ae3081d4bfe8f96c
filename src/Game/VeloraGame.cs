using App.Events;
using App.Gacha;
using App.Home;
using App.Minigame;
using App.Shop;
using App.Story;
using App.StoryResults;
using Velora.StoryDriver;

namespace App;

/// <summary>Puts the game into a host. The desktop program and the test driver both start here.</summary>
public static class VeloraGame
{
    public const string FirstScene = SceneConst.Name.BootScene;

    /// <summary>Makes the game's scenes and services known without opening anything.</summary>
    /// <param name="host">A new host.</param>
    /// <param name="settings">With the access point of the server to play on.</param>
    /// <param name="openAddress">Hands a web address to the player's browser, and tells whether one took it.</param>
    public static void Install(GameHost host, AppSettings settings, Func<Uri, bool> openAddress)
    {
        host.MakeCurrent();

        // The scenes are found on other threads while the rest is put together.
        host.Scenes.Register(typeof(AppSettings).Assembly);
        host.Scenes.Register(typeof(VeloraGame).Assembly);
        host.Container.Bind(settings);
        DesktopServices.Install(host, openAddress, settings.RemoteConfig);
        host.Container.Resolve<AddressOpener>().LaunchFailed += BrowserNotice.Show;
        ProjectContextInstaller.InstallBindings();
        host.Container.Bind<ISampleVoice>(new PartnerSampleVoice());
        host.Container.Bind<IHomeLinks>(new HomeLinks());
        host.Container.Bind<IUnseenDraws>(new UnseenDraws());
        host.Container.Bind<ICardStoryPlayer>(new CardStoryPlayer());
        host.Container.Bind(new KeptForPlayer()).Add(MinorsPrefs.ClearData);
        host.Container.Bind<ICollectItemsFound>(new CollectItemsOfEvents());
        host.Container.Bind<IStoryResultScreens>(new StoryResultScreens());
        host.Container.Bind<IEventItems>(new ItemsOfEvents());
        host.Container.Bind<IResultEvents>(new ResultsOfEvents());
        host.Container.Bind<IMinigameEvents>(new EventMinigames());
        host.Container.Bind<IResponseHook>(new HookHttpRequest());
    }

    /// <summary>For a host whose browser always takes the address.</summary>
    public static void Install(GameHost host, AppSettings settings, Action<Uri> openAddress) => Install(host, settings, uri =>
    {
        openAddress(uri);
        return true;
    });

    /// <summary>Opens the first scene of an installed game.</summary>
    public static void Start(GameHost host) => host.Scenes.Load(FirstScene);
}
