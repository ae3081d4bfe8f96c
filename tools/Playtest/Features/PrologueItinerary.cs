/*
 * Tours the prologue scene in named stops, each tapping and reading its way to the state it shows.
 * The local Stop helper binds them to that scene and picks the sample player, a new one unless the
 * stop names Halfway.
 */
using App.Story;
using App.UI;
using Velora.LocalServer;

namespace Velora.Playtest;

/// <summary>The prologue, and the player that other screens open.</summary>
public sealed class PrologueItinerary : Itinerary
{
    /// <summary>The sample player who has read the first ticket.</summary>
    public const string Halfway = "prologue";

    /// <summary>
    /// This label ends the "between" stop and is the first tap of the stops that start from
    /// Halfway.
    /// </summary>
    public const string ReadOn = "Read on";
    public const string ChoosePartner = "Choose a partner";

    private const string Prologue = SceneConst.Name.PrologueStoryScene;

    public override IEnumerable<TourStop> Stops =>
    [
        Stop("title", game => game.Tap("Read").WaitForText("Shelf Nine").Wait(1.5)),
        Stop("cut-in", game => game.Tap("Read").ReadUntil("only bare card.")),
        Stop("two-figures", game => game.Tap("Read").ReadUntil("You learn to tell.")),
        Stop("choice", game => game.Tap("Read").ReadToChoice()),
        Stop("skip", game => game.Tap("Skip").WaitForText("Skip the prologue?")),
        Stop("resume", game => game.Tap("Read").ReadUntil("stole it.").Restart().PlayTo(Prologue).WaitForText("Resume")),
        Stop("between", game => game.Tap("Read").ReadToEnd().WaitForText(ReadOn)),
        Stop("refused", game =>
        {
            // The fault goes in before the first tap, so the request is refused whenever the
            // reading sends it.
            game.Server.Faults.Add("story/completeticket", Fault.Status("0601", "That part of the prologue is not the next one."));
            game.Tap("Read").ReadToEnd().WaitForText("Not recorded");
        }),
        Stop("still", game => game.Tap(ReadOn).ReadUntil("start with one of them."), Halfway),
        Stop("end", game => game.Tap(ReadOn).ReadToEnd().WaitForText(ChoosePartner), Halfway),
    ];

    /// <summary>
    /// The player replaces whatever options TourStop.At returned, even when it is the default.
    /// </summary>
    private static TourStop Stop(string what, Action<Playthrough> then, string player = SamplePlayer.New) =>
        TourStop.At(Prologue, what, then) with { Options = player };
}
