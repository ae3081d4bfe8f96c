/*
 * Runs tweens, sequences and animator clips on nodes in a NodeRig and checks the values they leave
 * after a counted number of frames. Time moves only through rig.Step, and the numbers reckon 30
 * frames to a second. Callbacks and clip events add a word to the heard list, which shows whether
 * they ran, how often and in what order.
 */
using SkiaSharp;

namespace Velora.Engine.Tests;

public sealed class AnimationTests : IDisposable
{
    private readonly NodeRig rig = new();
    private readonly List<string> heard = [];

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// After 15 frames the one-second tween stands at 50. Killing it with completion jumps to 100
    /// and calls back once; without, the node stays at 50. The 30 frames that follow would show a
    /// tween that was still running.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 1)]
    [InlineData(false, 50, 0)]
    public void A_killed_tween_completes_only_when_asked(bool complete, float x, int callbacks)
    {
        var node = rig.Add(new Node());
        node.MoveToX(100, 1).SetEase(Ease.Linear).OnComplete(() => heard.Add("done"));
        rig.Step(15);
        node.KillTweens(complete);
        rig.Step(30);
        Assert.Equal(x, node.X, precision: 2);
        Assert.Equal(callbacks, heard.Count);
    }

    /// <summary>
    /// Four steps hold the progress at the last quarter reached: 0.6 × 4 = 2.4 gives step 2, hence
    /// 0.5. Only a progress of 1 reaches the end value.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.24f, 0)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(0.99f, 0.75f)]
    [InlineData(1, 1)]
    public void A_stepped_easing_holds_each_step_for_its_share_and_ends_where_the_easing_ends(float progress, float eased)
    {
        Assert.Equal(eased, Ease.Stepped(Ease.Linear, 4)(progress), precision: 4);
        // The progress is stepped first and eased afterwards, so 0.6 gives OutQuad(0.5) and not
        // OutQuad(0.6).
        Assert.Equal(Ease.OutQuad(eased), Ease.Stepped(Ease.OutQuad, 4)(progress), precision: 4);
    }

    [Fact]
    public void A_sequence_starts_each_part_from_where_the_last_left_off_and_repeats_its_callbacks_each_loop()
    {
        // Both moves are made while the node is at 0, yet the second has to start from 100: its
        // yoyo returns to where it began, and the node must end at 100.
        var node = rig.Add(new Node());
        var sequence = new Sequence(node)
            .Append(node.MoveToX(100, 1))
            .AppendCallback(() => heard.Add($"at {node.X}"))
            .Append(node.MoveToX(200, 0.5f).SetLoops(2, yoyo: true))
            .SetLoops(2);
        // One round takes 1 s + 2 × 0.5 s, so two rounds take 4 s or 120 frames, with five to
        // spare.
        rig.Step(125);
        Assert.Equal(["at 100", "at 100"], heard);
        Assert.Equal(100, node.X);
        Assert.True(sequence.IsDone);
    }

    [Fact]
    public void A_clip_raises_its_events_when_played_but_not_when_sought_and_hands_on_to_the_next()
    {
        var node = rig.Add(new Node());
        var entry = new Clip("In", 1) { Next = "Idle" }.Fade(node, 0, 1, 0, 1, Ease.Linear).Event(0.2f, () => heard.Add("early"));
        var animator = rig.Add(new Animator(entry.Event(0.8f, () => heard.Add("late")), new Clip("Idle", 1, loops: true)));
        // Seeking to 0.5 passes the event at 0.2 without raising it. The 20 frames then play about
        // 0.67 s, past the event at 0.8 and the clip's end, and on into Idle.
        animator.Play("In").Seek(0.5f);
        Assert.Equal(0.5f, node.Alpha);
        rig.Step(20);
        Assert.Equal(["late"], heard);
        Assert.Equal(("Idle", true, 1f), (animator.State, animator.IsPlaying, node.Alpha));
    }

    [Fact]
    public void A_clip_whose_tracks_take_turns_at_a_property_leaves_the_screen_alone_while_the_property_rests()
    {
        var node = rig.Add(new Node().Sized(40));
        // The two zooms fill the first 0.8 s of a two-second loop, and the scale rests at 1 for
        // the remainder.
        var pulse = new Clip("Pulse", 2, loops: true)
            .Zoom(node, 1, 1.5f, 0, 0.4f, Ease.Linear)
            .Zoom(node, 1.5f, 1, 0.4f, 0.4f, Ease.Linear);
        rig.Add(new Animator(pulse)).Play("Pulse");
        rig.Step(6);
        Assert.True(node.Scale.X > 1.1f);
        // 45 frames in all make 1.5 s, well inside the rest.
        rig.Step(39);
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width / 10, Screen.Height / 10));
        // Drawing uses up the changes made so far, so a redraw wanted after the next step can come
        // only from that step. Tracks that wrote 1.5 and then 1 in turn would ask for one.
        rig.Host.DrawChanges(surface.Canvas, isWhole: true);
        rig.Step();
        Assert.Equal((1f, false), (node.Scale.X, rig.Host.NeedsRedraw));
    }

    [Fact]
    public void Even_an_empty_clip_is_seen_playing_for_a_frame()
    {
        var animator = rig.Add(new Animator(new Clip("Blink", 0))).Play("Blink");
        Assert.True(animator.IsPlaying);
        rig.Step();
        // A length of zero still gives a normalized time of 1 at the end.
        Assert.Equal((false, 1f), (animator.IsPlaying, animator.NormalizedTime));
    }
}
