using App.Story;
using App.UI;

namespace Velora.Playtest;

/// <summary>The prologue, and the player that other screens open.</summary>
public sealed class PrologueItinerary : Itinerary
{
    /// <summary>The sample player who has read the first ticket.</summary>
    public const string Halfway = "prologue";

    public const string ReadOn = "Read on";
    public const string ChoosePartner = "Choose a partner";

    private const string Prologue = SceneConst.Name.PrologueStoryScene;
    private const string SimplePlayer = SceneConst.Name.SimpleStoryPlayerScene;

    public override IEnumerable<TourStop> Stops =>
    [
        Stop("title", game => game.Tap("Read").WaitForText("Shelf Nine").Wait(1.5)),
        Stop("cut-in", game => game.Tap("Read").ReadUntil("only bare card.")),
        Stop("two-figures", game => game.Tap("Read").ReadUntil("You learn to tell.")),
        Stop("choice", game => game.Tap("Read").ReadToChoice()),
        Stop("skip", game => game.Tap("Skip").WaitForText("Skip the prologue?")),
        Stop("resume", game => game.Tap("Read").ReadUntil("stole it.").Restart().PlayTo(Prologue).WaitForText("Resume")),
        Stop("between", game => game.Tap("Read").ReadToEnd().WaitForText(ReadOn)),
        Stop("still", game => game.Tap(ReadOn).ReadUntil("start with one of them."), Halfway),
        Stop("end", game => game.Tap(ReadOn).ReadToEnd().WaitForText(ChoosePartner), Halfway),
        Showcase(SimplePlayer, "see my mark."),
        Showcase($"{SimplePlayer}.storm", "Act One: the storm."),
        Showcase($"{SimplePlayer}.card", "The conductor poses separately."),
    ];

    private static TourStop Stop(string what, Action<Playthrough> then, string player = SamplePlayer.New) =>
        TourStop.At(Prologue, what, then) with { Options = player };

    private static TourStop Showcase(string name, string line) => TourStop.Staged(name, game =>
    {
        game.DownloadPackages().Host.MakeCurrent();
        SimpleStoryPlayerSceneController.ChangeScene("showcase", CommonUIManager.Instance.GotoTitleScene);
        game.ReadUntil(line);
    });
}
