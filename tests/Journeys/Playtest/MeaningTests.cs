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
    [InlineData("Desk.miscounts", "Answering \"No\" to the confirmation of \"Use\"", "leaves the dialog under it changed")]
    [InlineData("Desk.unpicks", "Answering \"No\" to the confirmation of \"Send\"", "leaves the dialog under it changed")]
    [InlineData("Desk.impossible", "impossible number: \"You need -5 more gems.\"", "shows a figure below zero")]
    [InlineData("Desk.free", "impossible number: \"Spend 0 tokens\"", "a price of 0 is no price")]
    [InlineData("Desk.forgetful", "opened again: the dialog that \"Count\"", "the first time it had the input")]
    [InlineData("Desk.places", "The screen shows no figure of place", "beside its points (\"Event points\")")]
    [InlineData("Desk.renamed", "\"Moonlit points 40\" calls points \"Moonlit points\"", "a name that no quantity of the server's goes by")]
    [InlineData("Desk.either", "\"Event points 50\" shows event points as 50; the server holds one of 40, 60.", "")]
    [InlineData("Desk.undeclared", "\"No. 79\" shows a place of the player's that is none of the stop's quantities", "")]
    [InlineData("Desk.undeclared", "\"Partner points 100\" shows points that are none of the stop's quantities", "")]
    [InlineData("Desk.two-loves", "\"Love points 20\" shows points that are none of the stop's quantities", "")]
    [InlineData("Desk.unsaved", "The back key on Desk", "while its \"Undo\"")]
    [InlineData("Desk.astray", "The back key on Desk leads to Aside", "not back to Stage or TitleScene, where the player came from")]
    [InlineData("Desk.leaves", "The back key on the dialog that Desk.leaves ends on leaves Desk for Aside", "(No / Yes) as its \"No\"")]
    [InlineData("Desk.late", "tap lost: \"Start\" in Desk", "does not answer a tap in that frame")]
    [InlineData("Desk.slow", "tap lost: \"Start\" in Desk", "answers a tap in that frame only 0.7")]
    public void A_check_of_meaning_names_the_fault_of_its_stop(string stop, string fault, string detail)
    {
        var (passed, output) = Visit(stop);

        Assert.Contains(output.Split('\n'), line => line.Contains($"meaning: {fault}") && line.Contains(detail));
        Assert.False(passed);
    }

    [Theory]
    [InlineData("Desk.alive")]
    [InlineData("Desk.keeps")]
    [InlineData("Desk.picks")]
    [InlineData("Desk.reopens")]
    [InlineData("Desk.not-the-players")]
    [InlineData("Desk.interim")]
    [InlineData("Desk.again")]
    [InlineData("Desk.returned")]
    [InlineData("Desk.over")]
    public void A_desk_whose_controls_answer_passes(string stop)
    {
        var (passed, output) = Visit(stop);
        Assert.True(passed, output);
    }

    [Fact]
    public void A_stop_that_only_reports_its_findings_passes()
    {
        var output = new StringWriter();
        var tour = new Tour([new DeskStops()], Path.GetTempPath(), output, meaning: MeaningMode.Report);

        Assert.True(tour.Run("Desk.dead"));
        Assert.Contains("note  Desk.dead", output.ToString());
    }

    [Theory]
    [InlineData("You need -5 more gems.", "impossible number: \"You need -5 more gems.\" on Desk shows a figure below zero.")]
    [InlineData("You need 5 more gems.", null)]
    public void The_monkey_judges_the_figures_that_a_step_leaves(string words, string? fault)
    {
        using var game = Playthrough.Stage();
        game.Host.Scenes.Register("Desk", () => new DeskScene());
        game.Open("Desk");
        var checks = new StepChecks(game);
        game.Show(new Text(words).At(Anchor.Center));
        game.Settle();

        checks.After();

        Assert.Equal(fault is null ? [] : [new StepChecks.Finding("Desk", fault)], checks.Faults);
    }

    /// <summary>
    /// With no stop to declare them, the monkey holds every figure of the player's that a screen shows to the server's, once it has
    /// stood for 3 s: a figure seen once may still be rolling.
    /// </summary>
    [Theory]
    [InlineData("Desk.two-loves", "\"Love points 20\" shows points that are none")]
    [InlineData("Desk.undeclared", "\"No. 79\" shows a place of the player's that is none")]
    [InlineData("Desk.undeclared", "\"Partner points 100\" shows points that are none")]
    [InlineData("Desk.renamed", "\"Moonlit points 40\" calls points \"Moonlit points\"")]
    [InlineData("Desk.interim", null)]
    [InlineData("Desk.not-the-players", null)]
    public void The_monkey_judges_every_figure_of_the_players_once_it_stands(string stop, string? fault)
    {
        using var game = Playthrough.Stage();
        new DeskStops().Stops.Single(each => each.Name == stop).Visit(game);
        game.Settle();
        var checks = new StepChecks(game);

        checks.After();
        Assert.Empty(checks.Faults);
        game.Wait(3);
        checks.After();

        var faults = checks.Faults.Select(found => found.Fault).ToList();
        if (fault is null) Assert.Empty(faults);
        else Assert.Contains(faults, found => found.Contains(fault, StringComparison.Ordinal));
    }

    /// <summary>A wallet's figure that counts up to the server's is read once it stands; one that stands short of it is wrong.</summary>
    [Theory]
    [InlineData(500, null)]
    [InlineData(499, "\"Gold 499\" shows gold as 499; the server holds 500.")]
    public void The_monkey_reads_a_counting_figure_where_it_stands(int last, string? fault)
    {
        using var game = Playthrough.Stage();
        game.Host.Scenes.Register("Desk", () => new DeskScene());
        game.DownloadPackages().Open("Desk");
        game.Server.WithPlayer(context => context.State<Velora.LocalServer.Wallet>().Gold = 500);
        var figure = game.Show(new Text("Gold 0").At(Anchor.Center));
        var checks = new StepChecks(game);
        foreach (var shown in new[] { 0, 250, 499, last })
        {
            figure.Value = $"Gold {shown}";
            game.Settle();
            checks.After();
        }

        game.Wait(3);
        checks.After();

        Assert.Equal(fault is null ? [] : [fault], checks.Faults.Select(found => found.Fault));
    }

    /// <summary>An item's count held stands beside its name, and is the server's.</summary>
    [Theory]
    [InlineData(5, null)]
    [InlineData(4, "\"Support Key\" shows 5 held; the server holds 4 of it.")]
    public void The_monkey_reads_an_items_count_held_beside_its_name(int held, string? fault)
    {
        using var game = Playthrough.Stage();
        game.Host.Scenes.Register("Desk", () => new DeskScene());
        game.DownloadPackages().Open("Desk");
        game.Server.WithPlayer(context => context.State<Velora.LocalServer.Inventory>().Add("pevt_key_01_001", held));
        game.Show(new Column { new Row { new Text("Support Key"), new Text("5 held") }, new Text("Gold × 2,000") }.At(Anchor.Center));
        game.Settle();
        var checks = new StepChecks(game);

        checks.After();
        game.Wait(3);
        checks.After();

        Assert.Equal(fault is null ? [] : [fault], checks.Faults.Select(found => found.Fault));
    }

    /// <param name="trail">The scenes entered, the one the key was pressed in last: "^" marks one entered by a tab of the bar, "&lt;" by the back key.</param>
    [Theory]
    [InlineData("MyPageScene ShopScene PresentBoxScene", "ShopScene", null)]
    [InlineData("MyPageScene ShopScene PresentBoxScene", "GachaScene", "leads to GachaScene: not back to ShopScene, where the player came from by a tap")]
    [InlineData("MyPageScene ItemBoxScene StoryScene", "MyPageScene", "leads to MyPageScene: not back to ItemBoxScene")]
    [InlineData("MyPageScene ShopScene ^PresentBoxScene", "MyPageScene", null)]
    [InlineData("MyPageScene ^ShopScene PresentBoxScene <ShopScene", "MyPageScene", null)]
    [InlineData("MyPageScene ShopScene ^GachaScene ItemBoxScene <GachaScene", "ShopScene", null)]
    [InlineData("MyPageScene ShopScene GachaScene ItemBoxScene <GachaScene", "MyPageScene", "not back to ShopScene")]
    [InlineData("MyPageScene ShopScene CollectEventMyPageScene", "MyPageScene", null)]
    [InlineData("MyPageScene ItemBoxScene CollectEventMyPageScene", "MyPageScene", "leads to MyPageScene: not back to ItemBoxScene")]
    [InlineData("MyPageScene MinigameTopScene MinigameAnimationScene MinigameResultScene", "MinigameTopScene", null)]
    [InlineData("MyPageScene MinigameTopScene MinigameAnimationScene MinigameResultScene", "GachaScene", "not back to MinigameTopScene")]
    [InlineData("MyPageScene MinigameTopScene PartyEventMypageScene", "MyPageScene", null)]
    [InlineData("MyPageScene MinigameTopScene PartyEventMypageScene", "MinigameTopScene", "not back to MyPageScene")]
    [InlineData("MyPageScene ShopScene PresentBoxScene", "TitleScene", "leads to TitleScene: not back to ShopScene")]
    [InlineData("TitleScene TakeOverScene", "TitleScene", null)]
    [InlineData("MyPageScene", "GachaScene", "MyPageScene asks whether to leave, and stays")]
    [InlineData("ItemBoxScene", "MyPageScene", "not back to TitleScene, as the game's history holds nothing before it")]
    [InlineData("ItemBoxScene", "TitleScene", null)]
    [InlineData("MyPageScene ItemBoxScene ShopScene ItemBoxScene", "ShopScene", null)]
    [InlineData("MyPageScene ItemBoxScene ShopScene ItemBoxScene", "MyPageScene", "not back to ShopScene, where the player came from by a tap")]
    [InlineData("MyPageScene ItemBoxScene ShopScene <ItemBoxScene", "MyPageScene", null)]
    [InlineData("MyPageScene ChangePartnerScene", "MyPageScene", null)]
    [InlineData("MyPageScene GemShopScene ChangePartnerScene", "GemShopScene", null)]
    [InlineData("MyPageScene GemShopScene ChangePartnerScene", "MyPageScene", "leads to MyPageScene: not back to GemShopScene")]
    [InlineData("MyPageScene StoryScene ChangePartnerScene", "MyPageScene", null)]
    [InlineData("TitleScene DownloadingScene ChangePartnerScene", "TitleScene", null)]
    [InlineData("TitleScene DownloadingScene ChangePartnerScene", "DownloadingScene", "ChangePartnerScene asks whether to leave, and stays")]
    [InlineData("TitleScene DownloadingScene PrologueStoryScene ChangePartnerScene", "TitleScene", null)]
    [InlineData("MyPageScene CardTopScene ScenarioSaleScene", "MyPageScene", null)]
    [InlineData("MyPageScene CardTopScene ScenarioSaleScene", "CardTopScene", "leads to CardTopScene")]
    public void The_monkey_judges_where_its_back_key_led_by_how_it_entered_each_scene(string trail, string landed, string? fault)
    {
        StepChecks.Entry[] entries = [.. trail.Split(' ').Select(scene => scene[0] switch
        {
            '^' => new StepChecks.Entry(scene[1..], StepChecks.Way.Tab),
            '<' => new StepChecks.Entry(scene[1..], StepChecks.Way.BackKey),
            _ => new StepChecks.Entry(scene, StepChecks.Way.Tap),
        })];

        var found = StepChecks.LandingFault(entries, landed);

        if (fault is null) Assert.Null(found);
        else Assert.Contains(fault, found);
    }

    /// <summary>The tour tells the tutorial's partner choice from a later one by the scene that its stop was entered from, as the monkey does.</summary>
    [Theory]
    [InlineData("", "TitleScene DownloadingScene", BackKeyAnswer.Quits)]
    [InlineData("first-page", "TitleScene DownloadingScene", BackKeyAnswer.ClosesPage)]
    [InlineData("list", "MyPageScene", BackKeyAnswer.GoesBack)]
    [InlineData("help", "MyPageScene GemShopScene", BackKeyAnswer.GoesBack)]
    public void The_tour_judges_a_partner_choice_by_its_way_in(string what, string cameFrom, BackKeyAnswer answer)
    {
        const string Scene = SceneConst.Name.ChangePartnerScene;
        var stop = what == "" ? TourStop.At(Scene) : TourStop.At(Scene, what, _ => { });

        var rule = BackKeyRule.For(stop, cameFrom.Split(' '));

        Assert.Equal(answer, rule?.Answer);
        Assert.True(rule!.ClosesPages || rule.Answer == BackKeyAnswer.ClosesPage);
    }

    [Theory]
    [InlineData("Desk", null)]
    [InlineData("Aside", "The back key in Far leads to Aside: not back to Desk, where the player came from by a tap.")]
    [InlineData(SceneConst.Name.MyPageScene, "The back key in Far leads to MyPageScene: not back to Desk, where the player came from by a tap.")]
    public void The_monkey_follows_its_own_way_in_to_judge_its_back_key(string backTo, string? fault)
    {
        using var game = Playthrough.Stage();
        game.Host.Scenes.Register("Desk", () => new DeskScene());
        game.Host.Scenes.Register("Far", () => new DeskScene(backTo));
        game.Host.Scenes.Register(backTo, () => new DeskScene());
        game.Open("Desk");
        var onward = game.Show(Labelled("Onward", () => SceneChange.To("Far")).At(Anchor.Center));
        var watched = new Watched(game);
        watched.TapTo(onward.ScreenRect.Center, "Far");
        watched.Play("back-now");
        for (var waits = 0; waits < 5; waits++) watched.Play("wait 1");

        Assert.Equal("Far" == game.Scene ? "still in Far" : backTo, game.Scene);
        Assert.Equal(fault is null ? [] : [fault], watched.Checks.Faults.Select(found => found.Fault[..found.Fault.IndexOf(" (step", StringComparison.Ordinal)]));
    }

    /// <summary>
    /// The monkey tells how it entered a scene by what its tap really touched: a tap anywhere on a tab of the bar is the tab's, whose
    /// screen may go back home, and the header's back button beside the bar is a way back, also where the screen it left was a tab's.
    /// </summary>
    [Theory]
    [InlineData(false, SceneConst.Name.MyPageScene)]
    [InlineData(true, "Desk")]
    public void The_monkey_tells_a_tab_of_the_bar_from_the_headers_back(bool isHeaderBack, string backTo)
    {
        using var game = Playthrough.Stage();
        game.Host.Scenes.Register("Desk", () => new DeskScene());
        game.Host.Scenes.Register("Far", () => new BarredScene("Desk"));
        game.Host.Scenes.Register(SceneConst.Name.CardTopScene, () => new BarredScene(SceneConst.Name.MyPageScene));
        game.Host.Scenes.Register(SceneConst.Name.MyPageScene, () => new DeskScene());
        game.Open("Desk");
        var onward = game.Show(Labelled("Onward", () => SceneChange.To("Far")).At(Anchor.Center));
        var watched = new Watched(game);
        void TapAt(Vector2 spot, string until)
        {
            watched.TapTo(spot, until);
            Assert.Equal(until, game.Scene);
        }

        TapAt(onward.ScreenRect.Center, "Far");

        // The cards' tab, tapped near its corner rather than on its middle.
        var ui = CommonUIManager.Instance;
        var cards = ui.Footer.SelfAndDescendants().OfType<FooterItem>().OrderBy(tab => tab.ScreenRect.Left)
            .ElementAt((int)FooterController.SelectType.Card).ScreenRect;
        TapAt(new Vector2(cards.Left + 6, cards.Bottom + 6), SceneConst.Name.CardTopScene);
        if (isHeaderBack)
        {
            TapAt(ui.Header.SelfAndDescendants().First(node => node.Name == "back").ScreenRect.Center, "Far");
        }

        watched.Play("back-now");
        for (var waits = 0; waits < 5; waits++) watched.Play("wait 1");

        Assert.Equal(backTo, game.Scene);
        Assert.Empty(watched.Checks.Faults);
    }

    /// <summary>
    /// The game hears one back key a second: a key that comes sooner after one that closed the dialog above, while that dialog faded
    /// out, is rightly dropped and leaves the dialog under it open; one that comes later is heard, and a dialog deaf to it is a fault.
    /// </summary>
    [Theory]
    [InlineData(0.6, false, null)]
    [InlineData(1.5, true, "The back key does not close the front-most dialog")]
    public void The_monkey_judges_only_the_back_keys_that_the_game_hears(double gap, bool isDeaf, string? fault)
    {
        TextModalController? under = null;
        using var game = OnDesk(game =>
        {
            under = game.Show(new TextModalController());
            under.ShowNotice("Closed", "The dining car is closed.");
            game.Show(new TextModalController()).ShowNotice("Open", "The observation car is open.");
            game.Settle();
        });
        var watched = new Watched(game);
        watched.Play("back-now");
        if (isDeaf) under!.BackKey(() => true, int.MaxValue);
        for (var waited = 0.0; waited < gap; waited += 0.1) watched.Play("wait 0.1");
        watched.Play("back-now");
        for (var waits = 0; waits < 4; waits++) watched.Play("wait 1");

        Assert.Contains("The dining car is closed.", game.Look());
        if (fault is null) Assert.Empty(watched.Checks.Faults);
        else Assert.Contains(watched.Checks.Faults, found => found.Fault.StartsWith(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// A button drops a tap that follows the last it took within its guard: the monkey's second tap of two half a second apart then
    /// shows nothing new, and the button is no dead control for that; one that answers no tap is.
    /// </summary>
    [Theory]
    [InlineData(true, 2, null)]
    [InlineData(false, 1, "The control \"Chime\"")]
    public void The_monkey_holds_against_a_button_only_the_taps_it_takes(bool answers, int taps, string? fault)
    {
        var chimes = 0;
        var rung = new Text("Silent");
        var chime = Labelled("Chime", answers ? () => rung.Value = $"Rung {++chimes}" : null);
        using var game = OnDesk(game =>
        {
            game.Show(new Column { rung, chime }.At(Anchor.Center));
            game.Settle();
        });
        var (watch, script) = (new DeadControlWatch(game), new Script(game, TextWriter.Null));
        void play(string step)
        {
            watch.Before(step);
            script.Play(step);
            watch.After();
        }

        var spot = chime.ScreenRect.Center;
        for (var tap = 0; tap < taps; tap++)
        {
            // Long enough for the button to come to rest, too soon for it to take another tap.
            if (tap > 0) play("wait 0.5");
            play(FormattableString.Invariant($"tap {spot.X:0} {Screen.Height - spot.Y:0}"));
        }

        for (var waits = 0; waits < 4; waits++) play("wait 1");

        Assert.Equal(answers ? 1 : 0, chimes);
        if (fault is null) Assert.Empty(watch.Faults);
        else Assert.Contains(watch.Faults, found => found.StartsWith(fault, StringComparison.Ordinal));
    }

    /// <summary>
    /// The monkey closes a dialog that its tap opened and opens it again, and answers "No" to a question over a dialog whose input its
    /// taps changed, as the sweep does, with every touch and wait a line of its script: the script brings the same game to the same screen.
    /// </summary>
    [Theory]
    [InlineData("forgetful", "opened again: the dialog that \"Count\"", "the first time it had the input")]
    [InlineData("forgets", "Answering \"No\" to the confirmation of \"Sell\"", "leaves the dialog under it changed: its input was")]
    [InlineData("miscounts", "Answering \"No\" to the confirmation of \"Use\"", ", reads \"1\".")]
    [InlineData("reopens", null, null)]
    [InlineData("keeps", null, null)]
    [InlineData("sells", null, null)]
    public void The_monkey_judges_the_dialogs_that_its_taps_open(string desk, string? fault, string? detail)
    {
        Action<Playthrough> show = desk switch
        {
            "forgetful" or "reopens" => game => DeskStops.Counter(game, forgets: desk == "forgetful"),
            "forgets" or "sells" => game => DeskStops.Sale(game, forgets: desk == "forgets", opener: "Sale"),
            _ => game => DeskStops.Uses(game, forgets: desk == "miscounts", opener: "Uses"),
        };
        var transcript = new StringWriter();
        var (found, tried, look, _) = PlayMonkey(show, transcript);
        using var again = OnDesk(show);
        var script = new Script(again, TextWriter.Null);
        foreach (var line in transcript.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => line[0] != '#')) script.Play(line);

        Assert.True(tried > 0, "The monkey tried no dialog.");
        if (fault is null) Assert.Empty(found);
        else Assert.Contains(found, finding => finding.Scene == "Desk" && finding.Fault.Contains(fault) && finding.Fault.Contains(detail!));
        Assert.Equal(look, again.Look());
    }

    /// <summary>
    /// A dialog that the monkey's tap opened and that holds a count, opened again, has its count changed by the monkey before it
    /// taps the dialog's confirm: the question that asks is answered "No", and the count must stay as the change left it. A few
    /// steps are too few for the monkey's own taps to come to that question.
    /// </summary>
    [Theory]
    [InlineData(true, ", reads \"3\".")]
    [InlineData(false, null)]
    public void The_monkey_changes_the_input_of_a_dialog_opened_again_before_it_answers_its_question_no(bool forgets, string? detail)
    {
        var transcript = new StringWriter();
        var (found, _, _, declined) = PlayMonkey(game => DeskStops.UsesBehind(game, forgets), transcript, steps: 2);

        Assert.True(declined > 0, transcript.ToString());
        if (detail is null) Assert.Empty(found);
        else Assert.Contains(found, finding => finding.Fault.Contains("Answering \"No\" to the confirmation of \"Use\"") && finding.Fault.Contains(detail));
    }

    private static (IReadOnlyList<StepChecks.Finding> Found, int Tried, string Look, int Declined) PlayMonkey(
        Action<Playthrough> show, TextWriter transcript, int steps = 300)
    {
        using var game = OnDesk(show);
        var dialogs = new MonkeyDialogs(game, seed: 1);
        Assert.Null(new Monkey(game, seed: 1, transcript) { Dialogs = dialogs }.Play(steps));
        return (dialogs.Faults, dialogs.Reopened + dialogs.Declined, game.Look(), dialogs.Declined);
    }

    /// <summary>The desk with its parts, where the back key closes dialogs and leaves nothing: there is nothing else to play on.</summary>
    private static Playthrough OnDesk(Action<Playthrough> show)
    {
        var game = Playthrough.Stage();
        game.Host.Scenes.Register("Desk", () => new DeskScene());
        game.Open("Desk");
        show(game);
        VeloraAppManager.Instance.SetBackKeyEvent(() => { });
        return game;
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
    /// <param name="backTo">Where the desk's back key leads: the stage it was opened on, unless it goes astray.</param>
    private static TourStop AtDesk(string what, Action<Playthrough> show, string backTo = Playthrough.StageName) => TourStop.Staged($"Desk.{what}", game =>
    {
        game.Host.Scenes.Register("Desk", () => new DeskScene(backTo));
        game.Host.Scenes.Register("Aside", () => new DeskScene());
        game.Open("Desk");
        show(game);
    });

    /// <summary>A screen whose back key leads back to the stage, as a screen's leads back to the one before it.</summary>
    private sealed class DeskScene(string backTo = Playthrough.StageName) : FeatureScene
    {
        protected override IEnumerator Reveal()
        {
            yield return base.Reveal();
            VeloraAppManager.Instance.SetBackKeyEvent(() => SceneChange.To(backTo));
        }
    }

    /// <summary>Plays steps as the monkey does, its checks looking on, but chosen by the test.</summary>
    private sealed class Watched(Playthrough game)
    {
        private readonly Script script = new(game, TextWriter.Null);

        public StepChecks Checks { get; } = new(game);

        public void Play(string step)
        {
            Checks.Before(step);
            script.Play(step);
            Checks.After();
        }

        /// <summary>Taps a spot of the screen (y up) and waits for the scene that the tap leads to.</summary>
        public void TapTo(Vector2 spot, string scene)
        {
            Play(FormattableString.Invariant($"tap {spot.X:0} {Screen.Height - spot.Y:0}"));
            for (var waits = 0; waits < 5 && game.Scene != scene; waits++) Play("wait 1");
            game.Settle();
        }
    }

    /// <summary>A desk under the header, with its back button, and the tab bar, whose key leads to a scene of its own.</summary>
    private sealed class BarredScene(string backTo) : FeatureScene
    {
        protected override SceneBars Bars => new() { HasMenu = false };

        protected override IEnumerator Reveal()
        {
            yield return base.Reveal();
            VeloraAppManager.Instance.SetBackKeyEvent(() => SceneChange.To(backTo));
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
            AtDesk("miscounts", game => Uses(game, forgets: true)),
            AtDesk("unpicks", game => Send(game, forgets: true)),
            AtDesk("impossible", game => game.Show(new Text("You need -5 more gems.").At(Anchor.Center))),
            AtDesk("free", game => game.Show(new Text("Spend 0 tokens").At(Anchor.Center))),
            AtDesk("forgetful", game => Counter(game, forgets: true)),
            AtDesk("places", game => game.DownloadPackages().Show(new Column { new Text("Partner points 100"), new Text("No. 7") }.At(Anchor.Center))) with
            {
                Quantities = [Quantity.Of("place", ["No."], _ => 7) with { Beside = ["Event points"] }],
            },
            AtDesk("renamed", game => game.Show(new Text("Moonlit points 40").At(Anchor.Center))),

            // Points that may be any of two events' own are wrong when they are neither's.
            AtDesk("either", game => game.DownloadPackages().Show(new Text("Event points 50").At(Anchor.Center))) with
            {
                Quantities = [Quantity.AnyOf("event points", [Quantity.Of("a", ["Event points"], _ => 40), Quantity.Of("b", ["Event points"], _ => 60)])!],
            },

            // A stop that declares nothing still has every place and points figure of the player's judged: the partner's points
            // beside the event's place, and one love shown as two figures.
            AtDesk("undeclared", game => game.Show(new Column { new Text("Partner points 100"), new Text("No. 79") }.At(Anchor.Center))),
            AtDesk("two-loves", game => game.Show(new Column { new Text("Love points 25"), new Text("Love points 20") }.At(Anchor.Center))),

            // A candidate's place, a goal of points and a gain are nobody's held figures.
            AtDesk("not-the-players", game => game.Show(new Column
            {
                new Column { new Text("Soren"), new Text("No. 2") }.Named("candidate"), new Text("Reach 500 points"), new Text("Event points +30"),
            }.At(Anchor.Center))),
            // A card of the ballot's interim report: the candidate's place, not the player's.
            AtDesk("interim", game => game.Show(new Column
            {
                new Column { new Text("No. 2"), new Text("Soren"), new Text("1,200 votes") }.Named("interim Soren"),
            }.At(Anchor.Center))),
            AtDesk("unsaved", game => game.Show(Labelled("Undo", () => { }).At(Anchor.Center))),
            AtDesk("astray", game => game.Show(new Text("Timetable").At(Anchor.Center)), backTo: "Aside"),

            // Entered again by a tap, the desk is pushed anew over the screen that the tap was made on, whose way back is there.
            AtDesk("again", game =>
            {
                SceneChange.To("Aside");
                game.WaitForScene("Aside").Settle();
                SceneChange.To("Desk");
                game.WaitForScene("Desk").Show(new Text("Timetable").At(Anchor.Center));
            }, backTo: "Aside"),

            // Left by the header's back, the screen aside is undone, and the desk's way back is the stage again.
            AtDesk("returned", game =>
            {
                SceneChange.To("Aside");
                game.WaitForScene("Aside").Settle();
                CommonUIManager.Instance.Header.DefaultBack();
                game.WaitForScene("Desk").Show(new Text("Timetable").At(Anchor.Center));
            }),

            // The key answers a question as its "No" does; a notice whose one button leads on may lead on.
            AtDesk("leaves", game => Leaving(game, ask => ask.ShowMessageTwoButton(ModalSize.Small, "Platform", "Go to the platform?", "Yes", "No"))),
            AtDesk("over", game => Leaving(game, notice => notice.ShowNotice("Closed", "The dining car has closed for the night."))),
            AtDesk("late", game =>
            {
                game.Show(Labelled("Start", null).At(Anchor.Center));
                DrawnButtonCheck.TapAsDrawn(game, "Start");
            }),
            AtDesk("slow", game =>
            {
                // Takes the tap, and acts on it once a fade of 0.7 s has ended.
                var (starts, answer) = (0, new Text(""));
                CommonButton? start = null;
                start = Labelled("Start", () => start!.After(Wait.Seconds(0.7), () => answer.Value = $"Started {++starts}"));
                game.Show(new Column { answer, start }.At(Anchor.Center));
                DrawnButtonCheck.TapAsDrawn(game, "Start");
            }),
            AtDesk("alive", game =>
            {
                var lamp = new Text("Off");
                game.Show(new Column { lamp, Labelled("Switch", () => lamp.Value = lamp.Value == "Off" ? "On" : "Off") }.At(Anchor.Center));
                Sale(game, forgets: false);
            }),
            AtDesk("keeps", game => Uses(game, forgets: false)),
            AtDesk("picks", game => Send(game, forgets: false)),
            AtDesk("reopens", game =>
            {
                var lamp = new Text("Off");
                Counter(game.DownloadPackages(), forgets: false, new Column
                {
                    lamp, Labelled("Switch", () => lamp.Value = lamp.Value == "Off" ? "On" : "Off"), new Text("Event points 40"), new Text("No. 7"),
                });
                DrawnButtonCheck.TapAsDrawn(game, "Switch");
            }) with
            {
                Quantities = [Quantity.Of("points", ["Event points"], _ => 40), Quantity.Of("place", ["No."], _ => 7) with { Beside = ["Event points"] }],
            },
        ];

        /// <summary>A dialog whose back key leaves the desk for the screen aside.</summary>
        private static void Leaving(Playthrough game, Action<TextModalController> show)
        {
            var dialog = game.Show(new TextModalController());
            show(dialog);
            dialog.BackKey(() =>
            {
                SceneChange.To("Aside");
                return true;
            }, int.MaxValue);
            game.Settle();
        }

        /// <summary>A button that opens a count with a slider; the faulty one opens without its slider the second time.</summary>
        public static void Counter(Playthrough game, bool forgets, Column? beside = null)
        {
            var openings = 0;
            var count = game.Show(new CommonModalController());
            game.Show(Labelled("Count", () =>
            {
                count.SetupBegin(ButtonLayout.TwoN1P1, "Count");
                var slider = new CommonSlider { MinValue = 1, MaxValue = 5, WholeNumbers = true, Value = 1 }.Sized(300, 40);
                count.SetupViewContent(ModalSize.Small, openings++ > 0 && forgets ? new Column { new Text("How many?") } : new Column { new Text("How many?"), slider });
                count.SetupNegativeButton(ButtonPos.Left, "Cancel");
                count.SetupPositiveButton(ButtonPos.Right, "OK");
                count.Show();
            }).At(Anchor.Center));
            if (beside is not null) game.Show(beside.At(Anchor.Bottom, 0, 120));
            game.Settle();
        }

        /// <summary>
        /// A count set by "+" and "-" that asks before it is spent; the faulty one drops the count to one on "No". With an opener, a
        /// button opens it anew once it is closed.
        /// </summary>
        public static void Uses(Playthrough game, bool forgets, string? opener = null)
        {
            var use = game.Show(new CommonModalController());
            var confirmation = game.Show(new TextModalController());
            Opened(game, opener, () => ShowUses(use, confirmation, forgets));
        }

        private static void ShowUses(CommonModalController use, TextModalController confirmation, bool forgets, bool canCancel = false)
        {
            const int Opening = 3;
            var uses = Opening;
            var shown = new Text($"{Opening}");
            use.SetupBegin(canCancel ? ButtonLayout.TwoN1P1 : ButtonLayout.OneP1, "Use");
            use.SetupViewContent(ModalSize.Small, new Row
            {
                Button.Round("minus", "", () => shown.Value = $"{uses = Math.Max(1, uses - 1)}"),
                shown,
                Button.Round("plus", "", () => shown.Value = $"{++uses}"),
            });
            use.SetupPositiveButton(canCancel ? ButtonPos.Right : ButtonPos.Center, "Use", () => confirmation.ShowMessageTwoButton(ModalSize.Small, "Use", $"Use {uses}?", "Yes", "No",
                negativeCallback: () =>
                {
                    if (forgets) shown.Value = $"{uses = (canCancel ? Opening : 1)}";
                }));
            if (canCancel) use.SetupNegativeButton(ButtonPos.Left, "Cancel");
            use.Show();
        }

        /// <summary>
        /// Only the button that opens the count of <see cref="Uses"/>, which opens with a "Cancel" beside its "Use"; the faulty one
        /// puts the count back as it opened on "No", which only a count changed first shows.
        /// </summary>
        public static void UsesBehind(Playthrough game, bool forgets)
        {
            var use = game.Show(new CommonModalController());
            var confirmation = game.Show(new TextModalController());
            game.Show(Labelled("Uses", () => ShowUses(use, confirmation, forgets, canCancel: true)).At(Anchor.Center));
            game.Settle();
        }

        /// <summary>A dialog that holds a choice and asks before it sells; the faulty one puts the choice back as it opened on "No".</summary>
        public static void Sale(Playthrough game, bool forgets, string? opener = null)
        {
            var sale = game.Show(new CommonModalController());
            var confirmation = game.Show(new TextModalController());
            Opened(game, opener, () => ShowSale(sale, confirmation, forgets));
        }

        private static void ShowSale(CommonModalController sale, TextModalController confirmation, bool forgets)
        {
            var all = new Toggle { new Text("All of them") }.Sized(300, 80).With(toggle => toggle.IsOn = true);
            sale.SetupBegin(ButtonLayout.OneP1, "Sell");
            sale.SetupViewContent(ModalSize.Small, new Column { all });
            sale.SetupPositiveButton(ButtonPos.Center, "Sell", () => confirmation.ShowMessageTwoButton(
                ModalSize.Small, "Sell", "Sell them?", "Yes", "No", negativeCallback: () => all.IsOn |= forgets));
            sale.Show();
        }

        /// <summary>
        /// A dialog that holds a list of which one row is chosen, and asks before it sends; the faulty one chooses the list's first row
        /// again on "No", as a list that forgets its choice falls back to its first.
        /// </summary>
        public static void Send(Playthrough game, bool forgets)
        {
            var send = game.Show(new CommonModalController());
            var confirmation = game.Show(new TextModalController());
            var picker = new CommonPicker();
            picker.Init(["One", "Two", "Three"], firstSelect: 1);
            send.SetupBegin(ButtonLayout.OneP1, "Send");
            send.SetupViewContent(ModalSize.Large, picker);
            send.SetupPositiveButton(ButtonPos.Center, "Send", () => confirmation.ShowMessageTwoButton(
                ModalSize.Small, "Send", "Send them?", "Yes", "No", negativeCallback: () =>
                {
                    if (forgets) picker.SelectButton(0);
                }));
            send.Show();
            game.Settle();
        }

        /// <summary>Shows a dialog at once, and with an opener also by a button, to open it again once it is closed.</summary>
        private static void Opened(Playthrough game, string? opener, Action show)
        {
            if (opener is not null) game.Show(Labelled(opener, show).At(Anchor.Center));
            show();
            game.Settle();
        }
    }
}
