/*
 * Replays the showcase story from its start for each stop and halts at a chosen instant of an
 * effect. Most stops come from the Moments table: the game reads to the page before the effect,
 * turns to the next one and waits the given seconds. The rest are written out because they need a
 * different approach, such as a choice, a film or a page that turns without a tap. Every stop goes
 * through the Showcase helper, which opens the story and marks the stop as fleeting.
 */
using App.Story;
using App.UI;

namespace Velora.Playtest;

/// <summary>The showcase story, pictured at every effect it directs, while the effect runs.</summary>
internal sealed class ShowcaseItinerary : Itinerary
{
    /// <summary>
    /// Only names the stops here; the scene itself is opened through its controller in Showcase, so
    /// changing this constant would rename the stops without changing what they open.
    /// </summary>
    private const string Player = SceneConst.Name.SimpleStoryPlayerScene;
    /// <summary>
    /// The fade-out stop uses this text twice: it reads until the words appear, then waits for them
    /// to go, since the page is left without a tap.
    /// </summary>
    private const string Autoplay = "This page turns itself.";

    // The last words of the page before the one on which an effect starts, and how long after that page has begun the picture is taken.
    private static readonly (string What, string After, double Seconds)[] Moments =
    [
        ("window-swell", "And with a gloss", 0.07),
        ("window-rock", "I rise through", 0.1),
        ("jump", "I was on the luggage", 0.2),
        ("slide-left", "Oh, keep it in.", 0.1),
        ("fade-out-figure", "Stage left.", 0.25),
        ("slide-right", "where he stands", 0.3),
        ("slide-centre", "quite safe?", 0.4),
        ("exits", "see my mark.", 0.3),
        ("exit-up", "take the middle", 0.45),
        ("halo", "the doctor is wanted", 0.6),
        ("halo-out", "this is a halo", 0.2),
        ("aura-far", "That will do.", 1),
        ("aura-far-out", "from the back of the hall", 0.25),
        ("aura", "It leaves as it came.", 1),
        ("aura-out", "Nearer, it tickles.", 0.25),
        ("green", "Thank you.", 0.6),
        ("green-out", "Green does not suit", 0.2),
        ("gold", "Nor does it linger", 0.6),
        ("grey", "Fleetingly.", 0.6),
        ("grey-out", "Grey is how I feel", 0.2),
        ("cut-in", "now I feel nothing", 0.2),
        ("cut-in-out", "One ticket.", 0.2),
        ("cut-in-from-right", "Punched", 0.2),
        ("cut-in-out-left", "One watch", 0.2),
        ("cut-in-from-left", "Gone.", 0.2),
        ("cut-in-out-right", "One key.", 0.2),
        ("cut-in-from-above", "Mislaid.", 0.2),
        ("cut-in-out-up", "One lantern", 0.2),
        ("cut-in-from-below", "And raised.", 0.2),
        ("cut-in-out-down", "Tea for the prompter", 0.2),
        ("cut-in-cut", "Drunk.", 0.1),
        ("flash-twice", "taken it already", 0.25),
        ("storm", "taken it already", 1.5),
        ("flash-short", "the storm.", 0.1),
        ("pan-back", "the storm.", 1),
        ("flash-long", "baking tray", 0.3),
        ("flash-fading", "He is enjoying it.", 0.45),
        ("rock", "enjoy it less", 0.05),
        ("snow", "enjoy it less", 2.5),
        ("jolt", "torn-up timetables", 0.08),
        ("embers", "torn-up timetables", 1.2),
        ("flash", "real sparks", 0.3),
        ("flash-twice-short", "A small rumble.", 0.15),
        ("flash-twice-long", "sideways lurch", 0.5),
        ("flash-fading-short", "A little shiver.", 0.22),
        ("flash-fading-long", "A big circle.", 1.1),
        ("blend", "last of the lightning", 1),
        ("petals", "last of the lightning", 3),
        ("bloom-out", "Act Two: spring.", 0.5),
        ("bloom-weak", "A cloud.", 1),
        ("bloom-weak-out", "A watery sun.", 0.5),
        ("bloom-strong", "Another cloud.", 1),
        ("sparkle", "blaze of noon", 0.8),
        ("fireflies", "blaze of noon", 2.5),
        ("blur", "short of time", 1),
        ("zoom-in", "fill with tears", 0.5),
        ("blur-cut", "She sees him.", 0.1),
        ("blur-out-cut", "drops her spectacles", 0.1),
        ("zoom-out", "She finds them.", 0.15),
        ("glance", "someone else", 0.9),
        ("sepia", "She looks about.", 0.3),
        ("monochrome", "She remembers.", 0.3),
        ("dream", "remembers further back", 0.7),
        ("eyes-close", "cheese for supper", 0.8),
        ("eyes-open", "She swoons.", 0.6),
        ("eyes-close-white", "wakes at night", 0.8),
        ("eyes-open-white", "against the lamp", 0.6),
        ("white", "opens them again", 1.5),
        ("wipe", "finds the switch", 0.4),
        ("wipe-out", "behind a curtain", 0.4),
        ("wipe-right", "on a roller", 0.4),
        ("wipe-out-left", "from the other side", 0.4),
        ("still", "the way it came", 0.7),
        ("card", "company poses", 0.7),
        ("blend-out", "poses separately", 1),
        ("white-out", "I know everything.", 2),
    ];

    /// <summary>
    /// Each row of Moments becomes a stop of its own. For example, "flash-twice" and "storm" both
    /// read to "taken it already" and turn the page, but one waits 0.25 seconds and the other 1.5,
    /// so two effects of the same page are caught apart. The words in a row must therefore match
    /// the story's text, and a longer wait moves the picture later into the effect.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        Showcase("title", game => game.WaitForText("The Dress Rehearsal").Wait(1)),
        Showcase("slide-in", game => game.WaitForText("The Dress Rehearsal").Wait(1).TapStory().Wait(0.3)),
        Showcase("face-change", game => game.ReadUntil("Oh, keep it in.")),
        Showcase("", game => game.ReadUntil("see my mark.")),
        .. Moments.Select(moment => Showcase(moment.What, game => game.ReadUntil(moment.After).NextPage().Wait(moment.Seconds))),
        Showcase("fade-out", game => game.ReadUntil(Autoplay).WaitForTextToGo(Autoplay).Wait(0.25)),
        Showcase("touch-choice", game => game.ReadToChoice().Wait(1)),
        Showcase("movie", game => game.ReadUntil("a short film").TapStory().Wait(2)),
        Showcase("end", game => game.ReadUntil("umbrellas.")),
    ];

    /// <summary>
    /// An empty name gives the bare scene name, without a trailing dot; "halo" gives the scene name
    /// followed by ".halo".
    /// </summary>
    private static TourStop Showcase(string what, Action<Playthrough> then) =>
        TourStop.Staged(what == "" ? Player : $"{Player}.{what}", game =>
        {
            // The scene change below is a static call that takes no playthrough, so this game's
            // host has to be made the current one first.
            game.DownloadPackages().Host.MakeCurrent();
            // GotoTitleScene is handed over as a callback and is not called here.
            SimpleStoryPlayerSceneController.ChangeScene("showcase", CommonUIManager.Instance.GotoTitleScene);
            // Nothing above waits for the story to appear, so each action passed in begins by
            // waiting for a text or by reading on. A new stop must do the same before it taps or
            // counts seconds.
            then(game);
        }) with
        { IsFleeting = true };
}
