/*
 * Builds small screens on a stage, checks what the layout check reports of them, and runs a tour
 * whose stops are right, wrong or never ready. The layout theories name an entry of Layouts, and
 * ProblemsOf builds and shows it. The tour takes its stops from HallStops, which borrows the "key"
 * layout, so a change to that entry alters the tour's expected result too. The dialog test builds
 * its own page, because it must open a dialog after the page is shown.
 */
using System.Collections;
using App.UI;
using Velora.UI;
using static Velora.Journeys.Props;

namespace Velora.Journeys;

public sealed class TourTests
{
    private const string LongText = "The night train leaves at a quarter past eleven";

    /// <summary>
    /// Functions, not nodes, so that each case builds a tree of its own; the theories pass names
    /// because an attribute takes only constants. A name that is not listed here throws in
    /// ProblemsOf.
    /// </summary>
    private static readonly Dictionary<string, Func<Node>> Layouts = new()
    {
        ["overflow"] = () => new Text(LongText).Sized(200, 40),
        ["clipped"] = () => new Node { new Text(LongText).Sized(700, 40) }.Sized(200, 40).Clipped(),
        ["spilling"] = () => new Shape(Color.White) { new Column { new Text("One"), new Text("Two") } }.Sized(200, 40),
        ["spilling from its picture"] = () => new Picture { new Column { new Text("One"), new Text("Two") } }.Sized(200, 40),
        ["key"] = () => new Text("BOARD_EMPTY"),

        // The last code point of private use, which no font gives a letter.
        ["no face"] = () => new Text("Seat \U0010FFFD"),
        ["edge"] = () => Key("").At(Anchor.Right, x: 50),
        ["pushed out"] = () => new Column { new Node().Tall(1400), Key("") },
        ["overlap"] = () => new Node { Key("A").At(Anchor.Center), Key("B").At(Anchor.Center, y: 50) },
        ["scrolled"] = () => new Node { List(), Key("Top").At(Anchor.Center, x: 100, y: -230) },
        ["shaded"] = () => new Node { Key("A").At(Anchor.Center), new Text("BOARD_EMPTY"), Shade(), Key("B").At(Anchor.Center, y: 50) },
        ["drawer"] = () => new Column { Key("Settings") }.With(drawer => drawer.X = Screen.Width),
        ["touch area"] = () => new Node { new Pressable().Sized(700, 900), Key("Menu").At(Anchor.Left) },
        ["arrow"] = () => new Node { new Text("5 free").At(Anchor.Center), new PointingArrow().At(Anchor.Center, y: -20) },
        ["arrow apart"] = () => new Node { new Text("5 free").At(Anchor.Center), new PointingArrow().At(Anchor.Center, y: -100) },
    };

    /// <summary>
    /// Assert.Single makes each layout carry exactly one fault: a second problem fails the case
    /// even when the expected one is there. So "clipped" gives its text a box of 700 x 40, wide
    /// enough for the words, and only the parent's 200 x 40 cuts it.
    /// </summary>
    [Theory]
    [InlineData("overflow", "but has 200 x 40")]
    [InlineData("clipped", "is cut off by Node")]
    [InlineData("spilling", "is outside its box")]
    [InlineData("spilling from its picture", "is outside its box")]
    [InlineData("key", "shows a key")]
    [InlineData("no face", "has letters that no font here shows: \U0010FFFD")]
    [InlineData("edge", "the edge of the screen")]
    [InlineData("pushed out", "the edge of the screen")]
    [InlineData("overlap", "overlap")]
    [InlineData("arrow", "covers the text \"5 free\"")]
    public void A_fault_of_layout_is_found(string layout, string problem) => Assert.Contains(problem, Assert.Single(ProblemsOf(layout)));

    /// <summary>
    /// Some of these are near twins of the faults above and mark where an alarm must stop. "arrow
    /// apart" differs from "arrow" only in the offset, -100 for -20. "shaded" holds the raw key and
    /// the two close keys of the faulty layouts, but puts the shade after the first key and the
    /// text, and before the second key.
    /// </summary>
    [Theory]
    [InlineData("scrolled")]
    [InlineData("shaded")]
    [InlineData("drawer")]
    [InlineData("touch area")]
    [InlineData("arrow apart")]
    public void What_is_hidden_on_purpose_raises_no_alarm(string layout) => Assert.Empty(ProblemsOf(layout));

    /// <summary>
    /// A holder that takes a place within a screen's padding, as a page's content does, gives the dialog only that place, and leaves the
    /// bars unshaded and live beside it.
    /// </summary>
    [Theory]
    [InlineData(true, "shades only 750 x 834 of the screen")]
    [InlineData(false, null)]
    public void A_dialog_that_leaves_part_of_the_screen_unshaded_is_found(bool takesPlace, string? problem)
    {
        using var game = Playthrough.Stage();
        var dialog = new TextModalController();
        // A holder that takes a place is laid out inside the page's padding; one that ignores
        // layout is not held in by it.
        var holder = new Node { dialog }.With(node => node.IgnoreLayout = !takesPlace);
        // The padding of 200 and 300 leaves the holder 834 of the height, the figure that the
        // first case expects.
        game.Show(new Node { holder }.Fill().With(page => page.Padding = new Insets(0, 200, 0, 300)));
        dialog.ShowNotice("Closed", "The dining car is closed.");

        var problems = game.Settle().LayoutProblems();

        // A null problem stands for a page that must raise none.
        if (problem is null) Assert.Empty(problems);
        else Assert.Contains(problem, Assert.Single(problems));
    }

    [Fact]
    public void The_tour_pictures_its_stops_and_names_those_that_are_wrong_or_never_ready()
    {
        var folder = Directory.CreateTempSubdirectory("velora-");
        var output = new StringWriter();
        var tour = new Tour([new HallStops()], folder.FullName, output);

        // The first run picks the one stop whose name holds "list", which is right; the second
        // picks all five, and a single wrong stop is enough to make its result false.
        var (good, all) = (tour.Run("list"), tour.Run("Hall"));
        // The names are read and the folder deleted before the assertions, so that a failing one
        // leaves no folder behind. Sorting them keeps the comparison free of the order in which
        // the disk lists files.
        var pictures = folder.GetFiles().Select(file => file.Name).Order().ToList();
        folder.Delete(recursive: true);

        Assert.Equal((true, false), (good, all));
        // Wrong stops are pictured as well, the one that never became ready included.
        Assert.Equal(["Hall.asked.png", "Hall.key.png", "Hall.list.png", "Hall.notice.png", "Hall.stalled.png"], pictures);
        Assert.Contains("wrong: Hall.key, Hall.notice, Hall.stalled", output.ToString());
        Assert.Contains("A notice that nobody asked for is open: The event has ended", output.ToString());
        Assert.Contains("Stalled never became ready; input is locked by StalledScene arriving", output.ToString());
    }

    /// <summary>
    /// Each call has a stage of its own, disposed on return, so that no case sees another's nodes.
    /// </summary>
    private static IReadOnlyList<string> ProblemsOf(string layout)
    {
        using var game = Playthrough.Stage();
        game.Show(Layouts[layout]());
        return game.LayoutProblems();
    }

    private sealed class HallStops : Itinerary
    {
        /// <summary>
        /// "Hall.notice" and "Hall.asked" open the same notice; only ShowsNotice tells them apart,
        /// and it keeps the second off the list of wrong stops.
        /// </summary>
        public override IEnumerable<TourStop> Stops =>
        [
            TourStop.Staged("Hall.list", game => game.Show(List())),
            TourStop.Staged("Hall.key", game => game.Show(Layouts["key"]())),
            TourStop.Staged("Hall.notice", game => CommonUIManager.Instance.ShowEventPeriodErrorModal()),
            TourStop.Staged("Hall.asked", game => CommonUIManager.Instance.ShowEventPeriodErrorModal()) with { ShowsNotice = true },
            TourStop.Staged("Hall.stalled", game =>
            {
                // The scene is registered before the change asks for it by name. The wait ends
                // when the scene is the current one, not when it has arrived, so the tour itself
                // meets the reveal that holds the input locked.
                game.Host.Scenes.Register("Stalled", () => new StalledScene());
                SceneChange.To("Stalled");
                game.WaitUntil(() => game.Scene == "Stalled");
            }),
        ];
    }

    /// <summary>A screen whose reveal never ends, so that it never arrives.</summary>
    private sealed class StalledScene : FeatureScene
    {
        protected override IEnumerator Reveal()
        {
            yield return Wait.Until(() => false);
        }
    }
}
