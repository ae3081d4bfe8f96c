using App.Home;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The news, the event tab, the announcements and the web-view scene.</summary>
internal sealed class NewsItinerary : Itinerary
{
    public override IEnumerable<TourStop> Stops =>
    [
        Over("news", game => NewsPopupController.Instance.Show()),
        Over("notice", game => { NewsPopupController.Instance.Show(); game.Tap("Keep your journey safe").WaitForText("Set a password"); }),
        Over("letters", game => { PrivateNewsPopupController.Instance.Init(); game.Tap("About your umbrella"); }),
        Over("events", game => game.Tap("Event").WaitForText("What's on")),
        TourStop.Staged(BasicWebviewScene, game => game.DownloadPackages().Open(WorldViewTopScene).TapThrough("Event", "The Night Mail", "Ask at the counter").WaitForText("Nothing tonight")),
        Announce("", "odile"),
        Announce(".profile", "odile", "Profile"),
        Announce(".panel", "odile", "Her luggage"),
        Announce(".tales", "tales"),
        Announce(".stories", "tales", "How it began"),
    ];

    private static TourStop Over(string what, Action<Playthrough> show) =>
        TourStop.Staged($"{WorldViewTopScene}.{what}", game => show(game.DownloadPackages().Open(WorldViewTopScene).Settle()));

    private static TourStop Announce(string what, string code, params string[] taps) => TourStop.Staged(CharaAnnounceScene + what, game =>
        game.DownloadPackages().Open(CharaAnnounceScene, new CharaAnnounceSceneController.SceneParam(code)).Settle().TapThrough(taps));
}
