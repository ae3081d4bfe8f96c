using App.Story;
using App.UI;

namespace Velora.Playtest;

/// <summary>The showcase story, pictured at every effect it directs, while the effect runs.</summary>
internal sealed class ShowcaseItinerary : Itinerary
{
    private const string Player = SceneConst.Name.SimpleStoryPlayerScene;
    private const string Autoplay = "This page turns itself.";

    // The page on which an effect starts, and how long after its text is whole the picture is taken: in seconds.
    private static readonly (string What, string Line, double Seconds)[] Moments =
    [
        ("slide-in", "Welcome to the dress", 0.35),
        ("window-swell", "I rise through", 0.15),
        ("window-rock", "I was on the luggage", 0.2),
        ("jump", "not in the script", 0.15),
        ("face-change", "Oh, keep it in.", 0),
        ("slide-left", "Stage left.", 0.45),
        ("slide-right", "Stage right", 0.45),
        ("", "see my mark.", 0),
        ("exits", "They go off", 0.45),
        ("exit-up", "the doctor is wanted", 0.45),
        ("halo", "this is a halo", 0.6),
        ("halo-out", "That will do.", 0.2),
        ("aura-far", "from the back of the hall", 1),
        ("aura-far-out", "It leaves as it came.", 0.25),
        ("aura", "Nearer, it tickles.", 1),
        ("aura-out", "Thank you.", 0.25),
        ("green", "Green does not suit", 0.6),
        ("green-out", "Nor does it linger", 0.2),
        ("gold", "Gold is tolerable", 0.6),
        ("grey", "Grey is how I feel", 0.6),
        ("grey-out", "now I feel nothing", 0.2),
        ("cut-in", "One ticket.", 0.2),
        ("cut-in-out", "Punched", 0.2),
        ("cut-in-from-right", "One watch", 0.2),
        ("cut-in-out-left", "Gone.", 0.2),
        ("cut-in-from-above", "One lantern", 0.2),
        ("cut-in-from-below", "Tea for the prompter", 0.2),
        ("cut-in-out-down", "Drunk.", 0.2),
        ("storm", "Act One: the storm.", 0),
        ("flash-twice", "Act One: the storm.", 0.25),
        ("pan-back", "baking tray", 0.8),
        ("shake-vertical-big", "He is enjoying it.", 0.1),
        ("flash-fading", "enjoy it less", 0.1),
        ("rock", "torn-up timetables", 0.05),
        ("snow", "torn-up timetables", 2),
        ("jolt", "real sparks", 0.1),
        ("embers", "real sparks", 1.4),
        ("flash", "A small rumble.", 0.3),
        ("shake-sideways-big", "sideways lurch", 0.4),
        ("flash-twice-long", "A little shiver.", 0.5),
        ("shake-circle-big", "A big circle.", 0.35),
        ("flash-fading-long", "last of the lightning", 0.5),
        ("blend", "Act Two: spring.", 0.9),
        ("petals", "Act Two: spring.", 3),
        ("bloom-out", "A cloud.", 0.5),
        ("bloom-weak", "A watery sun.", 1),
        ("bloom-strong", "A blaze of noon.", 1),
        ("sparkle", "short of time", 0.8),
        ("fireflies", "short of time", 2.5),
        ("blur", "fill with tears", 1),
        ("zoom-in", "She sees him.", 0.4),
        ("blur-cut", "drops her spectacles", 0),
        ("zoom-out", "someone else", 0.4),
        ("glance", "She looks about.", 0.9),
        ("sepia", "She remembers.", 0.3),
        ("monochrome", "remembers further back", 0.3),
        ("dream", "cheese for supper", 0.7),
        ("eyes-close", "She swoons.", 0.7),
        ("eyes-open", "wakes at night", 0.5),
        ("eyes-close-white", "against the lamp", 0.7),
        ("eyes-open-white", "opens them again", 0.5),
        ("white", "finds the switch", 0),
        ("wipe", "behind a curtain", 0.35),
        ("wipe-out", "on a roller", 0.35),
        ("wipe-right", "from the other side", 0.35),
        ("wipe-out-left", "the way it came", 0.35),
        ("still", "company poses", 0),
        ("card", "The conductor poses separately.", 0),
        ("blend-out", Autoplay, 0.8),
        ("white-out", "The lights come up", 2),
        ("end", "Please take your umbrellas.", 0.3),
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        Showcase("title", game => game.WaitForText("The Dress Rehearsal").Wait(1)),
        .. Moments.Select(moment => Showcase(moment.What, game => game.ReadUntil(moment.Line).Wait(moment.Seconds))),
        Showcase("fade-out", game => game.ReadUntil(Autoplay).WaitForTextToGo(Autoplay).Wait(0.25)),
        Showcase("touch-choice", game => game.ReadToChoice().Wait(1)),
        Showcase("movie", game => game.ReadUntil("a short film").TapStory().Wait(2)),
    ];

    private static TourStop Showcase(string what, Action<Playthrough> then) =>
        TourStop.Staged(what == "" ? Player : $"{Player}.{what}", game =>
        {
            game.DownloadPackages().Host.MakeCurrent();
            SimpleStoryPlayerSceneController.ChangeScene("showcase", CommonUIManager.Instance.GotoTitleScene);
            then(game);
        }) with
        { IsFleeting = true };
}
