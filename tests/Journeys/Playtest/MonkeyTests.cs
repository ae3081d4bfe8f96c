using App.UI;
using static Velora.Journeys.Props;

namespace Velora.Journeys;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData("throwing button", "Out of order")]
    [InlineData("dead button", "Stuck")]
    [InlineData("locked input", "Stuck")]
    [InlineData("cover left on", "Stuck")]
    public void The_monkey_finds_a_planted_fault(string planted, string expected)
    {
        using var game = Playthrough.Stage();
        Action onClick = planted switch
        {
            "throwing button" => () => throw new InvalidOperationException("Out of order"),
            "locked input" => () => _ = game.Host.Scenes.ActiveScene!.HoldInput("planted"),
            "cover left on" => () => CommonUIManager.Instance.FadeOut(),
            _ => () => Log.Info("Nothing happens."),
        };
        game.Show(Key("Go", onClick));
        Core.VeloraAppManager.Instance.SetBackKeyEvent(() => { });

        Assert.Contains(expected, new Monkey(game, seed: 1, TextWriter.Null).Play(steps: 2000));
    }

    // The monkey's 5 s are the game's: a busy machine that takes long over a job in the background must not lengthen a lock.
    [Theory]
    [InlineData("slow work", 0)]
    [InlineData("game time", 1)]
    public void A_lock_counts_as_held_long_only_on_the_games_clock(string keptBy, int longLocks)
    {
        using var game = Playthrough.Stage();
        var host = game.Host;
        IWaitable until = keptBy == "slow work"
            ? host.RunAsync(async () =>
            {
                await Task.Delay(TimeSpan.FromSeconds(InputLocks.LongHoldSeconds + 1));
                return 0;
            })
            : Wait.Seconds(InputLocks.LongHoldSeconds + 1);
        var held = host.Input.Locks.Take(keptBy, until: until);

        game.WaitUntil(() => !held.IsHeld, seconds: 10);

        Assert.Equal(longLocks, game.LongLocks.Count);
    }

    [Fact]
    public void It_scrolls_down_to_the_rows_below_the_fold_that_it_has_not_tried()
    {
        // Turning the wheel now and then at random takes about 300 steps on the average, and over 700 for some seeds.
        var steps = Enumerable.Range(1, 8).Select(StepsToTheLastRow).ToList();
        Assert.True(steps.Average() < 150, $"Steps to the last row: {string.Join(", ", steps)}");
    }

    private static int StepsToTheLastRow(int seed)
    {
        using var game = Playthrough.Stage();
        game.Show(List(row => _ = row == 39 ? throw new InvalidOperationException("The last row") : row));
        Core.VeloraAppManager.Instance.SetBackKeyEvent(() => { });
        var monkey = new Monkey(game, seed, TextWriter.Null);
        Assert.Contains("The last row", monkey.Play(steps: 1000));
        return monkey.Steps;
    }

    [Fact]
    public void It_taps_the_row_that_it_scrolled_to_though_many_untried_keys_are_in_view()
    {
        // Scrolled into view and then left to chance among thirty keys, it was tapped after about 135 steps on the average.
        var steps = Enumerable.Range(1, 8).Select(StepsToTheHiddenRow).ToList();
        Assert.True(steps.Average() < 100, $"Steps to the hidden row: {string.Join(", ", steps)}");
    }

    private static int StepsToTheHiddenRow(int seed)
    {
        using var game = Playthrough.Stage();
        // Each key takes the list back to its top, as leaving a screen and coming back to it does.
        var rows = new ScrollView(new Column { Enumerable.Range(0, 3).Select(HiddenRow) }).Sized(300, 160);
        var keys = new Column { Enumerable.Range(0, 30).Select(key => Key($"Key {key}", () => rows.Offset = Vector2.Zero).Sized(150, 40)) };
        game.Show(new Row { keys, rows });
        Core.VeloraAppManager.Instance.SetBackKeyEvent(() => { });
        var monkey = new Monkey(game, seed, TextWriter.Null);
        Assert.Contains("The hidden row", monkey.Play(steps: 2000));
        return monkey.Steps;
    }

    private static Pressable HiddenRow(int row) =>
        Key($"Row {row}", () => _ = row == 2 ? throw new InvalidOperationException("The hidden row") : row);

    [Fact]
    public void A_campaigns_run_that_lasts_holds_back_none_of_the_runs_after_it()
    {
        // The second run lasts until every other one has ended, as a long run among short ones does near a campaign's end.
        using var othersEnded = new CountdownEvent(7);
        var heldBack = false;
        Workers.TakeInTurn(8, parallel: 2, run =>
        {
            if (run == 1) heldBack = !othersEnded.Wait(TimeSpan.FromSeconds(10));
            else othersEnded.Signal();
        });

        Assert.False(heldBack);
    }

    [Fact]
    public void Its_script_repeats_the_run_frame_for_frame()
    {
        var steps = new StringWriter();
        using var played = Playthrough.Start();
        Assert.Null(new Monkey(played, seed: 3, steps).Play(steps: 300));

        using var repeated = Playthrough.Start();
        new Script(repeated, TextWriter.Null).Run(new StringReader(steps.ToString()));

        Assert.Equal((played.Host.Clock.FrameCount, played.Look()), (repeated.Host.Clock.FrameCount, repeated.Look()));
    }

    [Fact]
    public void It_names_the_scenes_that_it_never_stood_in_from_the_games_own_list_but_those_that_only_pass_by()
    {
        using var game = Playthrough.Start();
        var monkey = new Monkey(game, seed: 2, TextWriter.Null);
        Assert.Null(monkey.Play(steps: 100));

        Assert.Contains(SceneConst.Name.GachaScene, monkey.ScenesNeverReached);
        Assert.DoesNotContain(SceneConst.Name.TitleScene, monkey.ScenesNeverReached);
        Assert.Empty(monkey.ScenesNeverReached.Intersect([SceneConst.Name.BootScene, SceneConst.Name.CommonScene]));
    }
}
