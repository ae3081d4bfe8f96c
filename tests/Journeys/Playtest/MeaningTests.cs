using System.Collections;
using App.UI;
using Velora.Core;
using Velora.UI;

namespace Velora.Journeys;

/// <summary>The checks of what a screen means, each on a small desk of parts that shows its fault, and on one that has none.</summary>
public sealed class MeaningTests
{
    [Theory]
    [InlineData("Desk.dead", "The control \"Lamp\"", "does nothing that can be seen or heard within 3 s")]
    [InlineData("Desk.lit", "The disabled button \"Buy\"", "looks enabled")]
    [InlineData("Desk.figures", "\"Gold 5\" shows gold as 5; the server holds 7", "")]
    [InlineData("Desk.deaf", "The back key does not close the front-most dialog", "the dialog that Desk.deaf ends on")]
    [InlineData("Desk.forgets", "Answering \"No\" to the confirmation of \"Sell\"", "leaves the dialog under it changed")]
    public void A_check_of_meaning_names_the_fault_of_its_stop(string stop, string fault, string detail)
    {
        var (passed, output) = Visit(stop);

        Assert.Contains(output.Split('\n'), line => line.Contains($"meaning: {fault}") && line.Contains(detail));
        Assert.False(passed);
    }

    [Fact]
    public void A_desk_whose_controls_answer_passes() => Assert.True(Visit("Desk.alive").Passed);

    [Fact]
    public void A_stop_that_only_reports_its_findings_passes()
    {
        var output = new StringWriter();
        var tour = new Tour([new DeskStops()], Path.GetTempPath(), output, meaning: MeaningMode.Report);

        Assert.True(tour.Run("Desk.dead"));
        Assert.Contains("note  Desk.dead", output.ToString());
    }

    private static (bool Passed, string Output) Visit(string stop)
    {
        var folder = Directory.CreateTempSubdirectory("velora-");
        var output = new StringWriter();
        var passed = new Tour([new DeskStops()], folder.FullName, output, meaning: MeaningMode.Enforce).Run(stop);
        folder.Delete(recursive: true);
        return (passed, output.ToString());
    }

    private static CommonButton Labelled(string caption, Action? onClick) => Button.Bare(onClick, new Text(caption)).Sized(300, 80);

    /// <summary>A screen of its own for the parts, as the checks sweep screens, not parts alone on the stage.</summary>
    private static TourStop AtDesk(string what, Action<Playthrough> show) => TourStop.Staged($"Desk.{what}", game =>
    {
        game.Host.Scenes.Register("Desk", () => new DeskScene());
        game.Open("Desk");
        show(game);
    });

    /// <summary>A screen whose back key leads back to the stage, as a screen's leads back to the one before it.</summary>
    private sealed class DeskScene : FeatureScene
    {
        protected override IEnumerator Reveal()
        {
            yield return base.Reveal();
            VeloraAppManager.Instance.SetBackKeyEvent(() => SceneChange.To(Playthrough.StageName));
        }
    }

    private sealed class DeskStops : Itinerary
    {
        public override IEnumerable<TourStop> Stops =>
        [
            AtDesk("dead", game => game.Show(Labelled("Lamp", null).At(Anchor.Center))),
            AtDesk("lit", game => game.Show(new Node { Labelled("Buy", () => { }).At(Anchor.Center) }.With(desk => desk.Interactable = false))),
            AtDesk("figures", game => game.DownloadPackages().Show(new Text("Gold 5").At(Anchor.Center))) with
            {
                Quantities = [Quantity.Of("gold", ["Gold"], _ => 7)],
            },
            AtDesk("deaf", game =>
            {
                var notice = game.Show(new TextModalController());
                notice.ShowNotice("Closed", "The dining car is closed.");
                notice.BackKey(() => true, int.MaxValue);
                game.Settle();
            }),
            AtDesk("forgets", game => Sale(game, forgets: true)),
            AtDesk("alive", game =>
            {
                var lamp = new Text("Off");
                game.Show(new Column { lamp, Labelled("Switch", () => lamp.Value = lamp.Value == "Off" ? "On" : "Off") }.At(Anchor.Center));
                Sale(game, forgets: false);
            }),
        ];

        /// <summary>A dialog that holds a choice and asks before it sells; the faulty one puts the choice back as it opened on "No".</summary>
        private static void Sale(Playthrough game, bool forgets)
        {
            var all = new Toggle { new Text("All of them") }.Sized(300, 80).With(toggle => toggle.IsOn = true);
            var sale = game.Show(new CommonModalController());
            var confirmation = game.Show(new TextModalController());
            sale.SetupBegin(ButtonLayout.OneP1, "Sell");
            sale.SetupViewContent(ModalSize.Small, new Column { all });
            sale.SetupPositiveButton(ButtonPos.Center, "Sell", () => confirmation.ShowMessageTwoButton(
                ModalSize.Small, "Sell", "Sell them?", "Yes", "No", negativeCallback: () => all.IsOn |= forgets));
            sale.Show();
            game.Settle();
        }
    }
}
