/*
 * Checks how input locks, input layers and back-key handlers begin, overlap and end. A test adds
 * nodes to its rig, takes locks or opens layers through Input, and moves time on with rig.Step,
 * because presses, routines, tweens and long-hold reports advance by frames. Handlers write their
 * names into the shared list heard, so its content and order show who got the input, while
 * Input.Enabled, Locks.Held and MayHear show the state of the locks. xUnit builds a new instance
 * for each test case, so no lock or name carries over from one case to the next.
 */
using System.Runtime.CompilerServices;

namespace Velora.Engine.Tests;

public sealed class InputLockTests : IDisposable
{
    private readonly NodeRig rig = new();
    private readonly List<string> heard = [];

    public void Dispose() => rig.Dispose();

    private InputSystem Input => rig.Host.Input;

    [Theory]
    [InlineData("released")]
    [InlineData("owner deactivated")]
    [InlineData("owner destroyed")]
    [InlineData("task stopped")]
    [InlineData("task ran out")]
    [InlineData("task threw")]
    public void A_lock_ends_with_its_owner_however_the_owner_ends(string ending)
    {
        // The first lock is tied to a node and to a routine on it, and whichever of the two ends
        // first must end the lock. The second has neither, so it stays until it is released by
        // hand.
        var owner = rig.Add(new Node());
        var task = owner.StartTask(Routine(throws: ending == "task threw"));
        var held = Input.Locks.Take("routine", owner, task);
        var other = Input.Locks.Take("another owner");
        rig.Step();
        Assert.False(Input.Enabled);

        Action end = ending switch
        {
            "released" => held.Release,
            "owner deactivated" => () => owner.Active = false,
            "owner destroyed" => owner.Destroy,
            "task stopped" => task.Stop,
            _ => () => rig.Step(3),
        };
        end();
        // Input comes back when no lock is left, so the other lock must go before Enabled can show
        // that the first one has ended.
        other.Release();

        Assert.Equal((false, true), (held.IsHeld, Input.Enabled));
        Assert.Empty(Input.Locks.Held);
    }

    [Theory]
    [InlineData("the dialog", true)]
    [InlineData("a button of the dialog", true)]
    [InlineData("the screen under the dialog", false)]
    public void A_lock_held_on_a_node_ends_with_the_routine_that_took_it_only_when_the_routine_runs_within_that_node(
        string routineOn, bool endsWithRoutine)
    {
        // The lock is held on the dialog in each row, and what varies is where the routine that
        // takes it runs. On the dialog or its button, the lock ends with the routine; on the
        // screen, which lies outside the dialog, it outlives the routine and ends when the dialog
        // is destroyed.
        var screen = rig.Add(new Node());
        var button = new Node();
        var dialog = rig.Add(new Node().Holding(button));
        InputLock? held = null;
        var runsOn = routineOn switch { "the dialog" => dialog, "a button of the dialog" => button, _ => screen };
        runsOn.StartTask(Taking());
        rig.Step(3);
        // Read before the dialog goes, since its destruction ends the lock in all three rows and
        // would hide the difference between them.
        var heldAfterRoutine = held!.IsHeld;
        dialog.Destroy();

        // For the routine on the screen this reads (true, false, true): still held after the
        // routine, ended with the dialog, and the screen itself untouched by that.
        Assert.Equal((!endsWithRoutine, false, true), (heldAfterRoutine, held.IsHeld, screen.IsActiveInHierarchy));
        Assert.Same(dialog, held.Node);

        IEnumerator Taking()
        {
            // The variable is filled from inside the routine, so it stays null until the routine
            // has run this far.
            held = dialog.HoldInput("answering");
            yield return null;
        }
    }

    [Fact]
    public void A_press_ends_without_a_click_when_a_lock_is_taken_and_a_lock_on_one_owner_leaves_the_others_locked()
    {
        var target = rig.Add(new Pressable(() => heard.Add("click")));
        Input.PointerDown(Screen.Rect.Center);
        // This frame lets the press begin, so that the locks below interrupt a press already under
        // way.
        rig.Step();
        var first = Input.Locks.Take("first");
        var second = Input.Locks.Take("second");
        rig.Step();
        // Releasing the first lock leaves the second in force, so neither lifting the pointer nor
        // the complete tap after it reaches the target.
        first.Release();
        Input.PointerUp(Screen.Rect.Center);
        rig.Step();
        rig.Tap(target);

        Assert.Empty(heard);
        Assert.Equal(["second"], Input.Locks.Held.Select(held => held.Owner));
    }

    [Theory]
    [InlineData(false, "before", false, true)]
    [InlineData(false, "after", false, false)]
    [InlineData(false, "before", true, false)]
    [InlineData(true, "after", false, true)]
    [InlineData(true, "after", true, false)]
    public void A_layer_hears_over_older_locks_from_outside_it_and_a_sealed_one_over_any_from_outside(
        bool isSealed, string taken, bool isOwnedInside, bool hears)
    {
        // The button lies inside the layer and the screen outside it. An unsealed layer hears over
        // an outside lock taken before it opened but not over one taken after; a sealed one hears
        // over the later one too. A lock owned inside the layer silences it in both kinds.
        var screen = rig.Add(new Pressable(() => heard.Add("screen")));
        var button = new Pressable(() => heard.Add("dialog"));
        var dialog = rig.Add(new Node { SortingOrder = 10 }.Holding(button));
        var owner = isOwnedInside ? button : screen;
        if (taken == "before") _ = Input.Locks.Take("lock", owner);
        var layer = Input.Locks.OpenLayer(dialog, isSealed);
        if (taken == "after") _ = Input.Locks.Take("lock", owner);

        Assert.Equal((hears, false), (Input.MayHear(button), Input.MayHear(screen)));
        rig.Tap(button);
        // Once the layer is closed the lock counts for the button again, so the second tap is
        // silent and a row that hears expects one "dialog", not two.
        layer.Dispose();
        rig.Tap(button);
        string[] expected = hears ? ["dialog"] : [];
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void The_back_key_goes_to_the_front_most_live_handler_whatever_order_the_others_leave_in()
    {
        // The highest order wins, and among equals the handler added last. Handler 0 starts on a
        // hidden node, so 2 leads 1 at order 5; removing 1 changes nothing, and destroying node 2
        // leaves 3 at order 1. Showing node 0 puts 0 in front, hiding it returns the key to 3, and
        // destroying it does the same for good.
        var nodes = Enumerable.Range(0, 4).Select(_ => rig.Add(new Node())).ToArray();
        var back = nodes[0].Hidden();
        var handlers = new[] { (nodes[0], 5), (nodes[1], 5), (nodes[2], 5), (nodes[3], 1) }
            .Select((pair, i) => Input.BackKeys.Add(pair.Item1, () => heard.Add($"{i}"), pair.Item2))
            .ToArray();
        var fronts = new string[6];
        fronts[0] = Front();
        handlers[1].Dispose();
        fronts[1] = Front();
        nodes[2].Destroy();
        fronts[2] = Front();
        back.Active = true;
        fronts[3] = Front();
        back.Active = false;
        fronts[4] = Front();
        back.Active = true;
        back.Destroy();
        fronts[5] = Front();

        Assert.Equal(["2", "2", "3", "0", "3", "3"], fronts);
        Assert.True(handlers[0].HasEnded);

        string Front()
        {
            // Clearing first leaves just the name written by this call, and SingleOrDefault would
            // throw if one call ran two handlers.
            heard.Clear();
            Input.BackKeys.FrontMost?.Action();
            return heard.SingleOrDefault() ?? "none";
        }
    }

    [Fact]
    public void A_handler_that_declines_the_back_key_passes_it_behind_and_a_locked_front_one_keeps_it()
    {
        var screen = rig.Add(new Node());
        var dialog = rig.Add(new Node());
        Input.BackKeys.Add(screen, () => heard.Add("screen"));
        // A handler that returns false passes the key to the one behind it, and one that returns
        // nothing, like the screen's, counts as having taken it. The first press is therefore
        // heard by dialog and then screen, the second by dialog alone.
        var declines = true;
        Input.BackKeys.Add(dialog, () =>
        {
            heard.Add("dialog");
            return !declines;
        }, order: 100);

        Assert.True(Input.BackKeys.Press(Input.MayHear));
        declines = false;
        Input.BackKeys.Press(Input.MayHear);
        // With the dialog locked, the third press adds no name at all: the front handler may not
        // hear it, yet the key does not fall through to the screen.
        var held = Input.Locks.Take("dialog opening", dialog);
        Input.BackKeys.Press(Input.MayHear);
        held.Release();

        Assert.Equal(["dialog", "screen", "dialog"], heard);
    }

    [Fact]
    public void A_lock_held_too_long_names_its_owner_in_the_log_once_and_the_host_wakes_for_it()
    {
        var owner = rig.Add(new Node());
        var held = Input.Locks.Take("saving the deck, by Deck", owner);
        Input.Locks.Take("released in time").Release();
        // Read before time moves on: the host has to name a frame no later than the report's, or a
        // host that sleeps between due frames would miss it.
        var framesToWait = rig.Host.FramesUntilDue();
        rig.Step((int)(InputLocks.LongHoldSeconds * Clock.FramesPerSecond) + 2);
        // Three more seconds under the same lock give a repeated report the chance to show up, and
        // the list below must still hold one entry. Reporting does not release the lock.
        rig.Step(Clock.FramesPerSecond * 3);

        var named = rig.Log.Where(entry => entry.Message.Contains("Input has been locked")).Select(entry => entry.Message).ToList();
        Assert.Equal(["Input has been locked for 5 s by saving the deck, by Deck."], named);
        Assert.InRange(framesToWait, 1, (int)(InputLocks.LongHoldSeconds * Clock.FramesPerSecond) + 1);
        Assert.True(held.IsHeld);
    }

    [Fact]
    public void A_lock_under_a_dialog_that_waits_for_the_player_counts_its_hold_only_from_the_dialog_s_end()
    {
        var screen = rig.Add(new Node());
        var dialog = rig.Add(new Node());
        Input.Locks.Take("arriving", screen);
        var layer = Input.Locks.OpenLayer(dialog);
        // Eight seconds exceed the five-second limit, so a report would be in the log by now if
        // time under the open layer counted.
        rig.Step(Clock.FramesPerSecond * 8);
        var whileAsked = rig.Log.Count(entry => entry.Message.Contains("Input has been locked"));
        // Deactivating the dialog closes its layer without a Dispose, and the lock's time starts
        // to count from here.
        dialog.Active = false;
        rig.Step((int)(InputLocks.LongHoldSeconds * Clock.FramesPerSecond) + 2);

        Assert.Equal(0, whileAsked);
        Assert.Single(rig.Log, entry => entry.Message.Contains("Input has been locked") && entry.Message.Contains("by arriving"));
        Assert.False(layer.IsOpen);
    }

    [Theory]
    [InlineData("a tap")]
    [InlineData("a tween's end")]
    public void A_handler_that_throws_loses_the_locks_it_took_and_is_reported_and_the_next_tap_is_heard(string where)
    {
        var failures = new List<Exception>();
        rig.Host.HandlerFailed += failures.Add;
        var before = Input.Locks.Take("before");
        var throws = true;
        // Declared ahead of its assignment because the handler refers to the very node it is
        // passed to.
        Pressable? target = null;
        target = rig.Add(new Pressable(() =>
        {
            heard.Add("click");
            if (!throws) return;

            target!.HoldInput("taken by the tap");
            throw new InvalidOperationException("Thrown by the tap.");
        }));
        before.Release();
        if (where == "a tap")
        {
            rig.Tap(target);
        }
        else
        {
            // The tween lasts a tenth of a second, which the ten frames below cover, so its end
            // handler runs and throws before the next tap.
            target.MoveToY(10, 0.1f).OnComplete(() =>
            {
                target.HoldInput("taken by the tween's end");
                throw new InvalidOperationException("Thrown by the tween.");
            });
            rig.Step(10);
        }

        // From here the click handler returns normally. In the tap case it has already written one
        // "click" before throwing, which makes two; in the tween case this is the first.
        throws = false;
        rig.Tap(target);

        Assert.Single(failures);
        // The logged stack trace must lead back to the throwing handler, which lives in this
        // class.
        Assert.Contains(rig.Log, entry => entry.Level == LogLevel.Exception && entry.StackTrace.Contains(nameof(InputLockTests)));
        Assert.True(Input.Enabled);
        Assert.Equal(where == "a tap" ? ["click", "click"] : ["click"], heard);
    }

    [Fact]
    public void A_handler_that_throws_frees_the_locks_held_within_its_screen_and_no_others()
    {
        var screen = rig.Add(new Page());
        var dialog = new Node();
        var button = new Pressable(() =>
        {
            heard.Add("click");
            screen.HoldInput("on its screen");
            dialog.HoldInput("on its dialog");
            Input.Locks.Take("on no node");
            throw new InvalidOperationException("Thrown by the tap.");
        });
        screen.Add(dialog.Holding(button));
        var other = rig.Add(new Page());
        var routine = screen.StartTask(Forever());
        // This lock sits on the failing screen but belongs to a routine that is still running, so
        // it survives the exception. Forever has no end, so the routine cannot release it either.
        Input.Locks.Take("the screen's routine", screen, routine);
        other.HoldInput("on another screen");
        // The two locks above are older and from outside the dialog, so the layer lets the button
        // hear the tap in spite of them.
        Input.Locks.OpenLayer(dialog);
        rig.Tap(button);

        // The locks the handler held on its screen and dialog are gone, while the one on no node
        // stays. HoldInput adds the node's type to the owner's text, Take leaves the text as
        // given.
        Assert.Equal(
            ["the screen's routine", "on another screen, by Page", "on no node"],
            Input.Locks.Held.Select(held => held.Owner));
        Assert.Equal(["click"], heard);

        static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_dialog_hidden_while_a_story_plays_over_it_leaves_the_back_key_to_the_story_until_it_shows_again()
    {
        var story = rig.Add(new Node());
        var dialog = rig.Add(new Node());
        var dialogBody = new Node();
        dialog.Add(dialogBody);
        Input.BackKeys.Add(story, () => heard.Add("story"));
        // The handler sits on a child, so hiding the dialog above it has to count for the child
        // too. Its higher order puts it in front again as soon as the dialog shows, without a new
        // registration.
        Input.BackKeys.Add(dialogBody, () => heard.Add("dialog"), order: 100);

        dialog.Visible = false;
        Input.BackKeys.FrontMost?.Action();
        dialog.Visible = true;
        Input.BackKeys.FrontMost?.Action();

        Assert.Equal(["story", "dialog"], heard);
    }

    [Fact]
    public void A_destroyed_owner_is_let_go_by_its_lock_and_layer_at_once_and_by_its_back_key_handler_once_the_next_one_comes()
    {
        var gone = DestroyedOwner();
        rig.Step();
        // The list of back-key handlers lets go of an ended one when another is added, so without
        // this line it could still hold the destroyed node.
        Input.BackKeys.Add(rig.Add(new Node()), () => { });

        // The second collection reclaims what the first one had to keep alive for its finalizer.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive);
    }

    // Not inlined, so that no local of the test still holds the owner when it collects.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference DestroyedOwner()
    {
        var owner = rig.Add(new Node());
        Input.Locks.Take("gone", owner);
        Input.Locks.OpenLayer(owner);
        Input.BackKeys.Add(owner, () => { });
        owner.Destroy();
        // A destroyed node leaves the tree at the end of the frame, so the frame must run before
        // the node can become unreachable.
        rig.Step();
        return new WeakReference(owner);
    }

    private sealed class Page : Scene;

    private static IEnumerator Routine(bool throws)
    {
        yield return null;
        if (throws) throw new InvalidOperationException("Thrown in the routine.");
    }
}
