/*
 * Checks that redrawing only the changed areas gives the same pixels as redrawing everything. In
 * the usual loop a test changes the scene, steps the rig so that the change takes effect, calls
 * DrawChanges on a canvas that keeps its earlier picture, and draws the whole scene on a second
 * canvas for an exact comparison. DrawChanges returns the areas it drew, in pixels, from which
 * tests compute the share that was redrawn. The canvas for changes must live through the whole
 * test, since each call builds on what the last one left there.
 */
using SkiaSharp;

namespace Velora.Engine.Tests;

public sealed class PartialRedrawTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Gold = new(0.9f, 0.7f, 0.2f);

    private readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>A window's size, where units fall between pixels, and the screen's own.</summary>
    [Theory]
    [InlineData(495, 880)]
    [InlineData(Screen.Width, Screen.Height)]
    public void Drawing_only_what_changed_over_the_last_picture_gives_in_every_frame_what_drawing_all_of_it_does(int width, int height)
    {
        var scene = new AnimatedScene(rig);
        using var changes = new Canvas(width, height);
        using var whole = new Canvas(width, height);
        var drawnShares = new List<double>();
        // Ninety frames outlast the scene's 75, so the last fifteen change nothing and give the
        // share of 0 checked below.
        for (var frame = 0; frame < 90; frame++)
        {
            scene.Play(frame);
            rig.Step();
            var drawn = rig.Host.DrawChanges(changes.Surface);
            // This whole drawing falls between two calls of DrawChanges and must not disturb what
            // the host remembers for the next one.
            rig.Host.Draw(whole.Surface);
            Assert.True(changes.Same(whole), $"Frame {frame} differs at {changes.FirstDifference(whole)} after drawing {string.Join(", ", drawn)}.");
            // Areas are summed in pixels: a patch of 99 by 88 on 495 by 880 gives 8712 / 435600 =
            // 0.02.
            drawnShares.Add(drawn.Sum(area => (double)area.Width * area.Height) / (width * height));
        }

        // The first call has no earlier picture to build on and draws everything.
        Assert.Equal(1, drawnShares[0]);
        // Without these two checks a host that redrew everything each time would pass.
        Assert.Contains(drawnShares, share => share is > 0 and < 0.2);
        Assert.Contains(drawnShares, share => share == 0);
    }

    [Fact]
    public void A_pulse_draws_no_more_than_its_own_corner_of_the_screen_and_a_still_frame_draws_nothing()
    {
        rig.Add(new Shape(Blue));
        var pulse = rig.Add(new Shape(Gold).Rounded().Sized(74).At(Anchor.BottomRight, -40, 40));
        using var changes = new Canvas(Screen.Width, Screen.Height);
        rig.Step();
        Assert.Single(rig.Host.DrawChanges(changes.Surface));

        pulse.Scale = new Vector2(1.1f);
        rig.Step();
        var drawn = Assert.Single(rig.Host.DrawChanges(changes.Surface));
        // The pulse grows from 74 to about 81 units and sits 40 from the edges, so it fits the
        // corner of 200. The canvas has the screen's size, so units and pixels agree.
        Assert.True(SKRectI.Create(Screen.Width - 200, Screen.Height - 200, 200, 200).Contains(drawn), $"Drew {drawn}.");

        rig.Step();
        Assert.Empty(rig.Host.DrawChanges(changes.Surface));
    }

    /// <summary>A small light drifts up along the right side of a square page and of a square card, and then past the card's corner.</summary>
    [Fact]
    public void A_part_beside_a_square_edge_draws_only_itself_unless_it_reaches_a_corner()
    {
        const int width = 495, height = 880;
        rig.Add(new Shape(Blue) { StrokeColor = Gold, StrokeWidth = 6 });
        rig.Add(new Shape(Red) { StrokeColor = Gold, ShadowColor = Color.White }.Sized(300, 400).At(Anchor.TopRight, -10, -100));
        var light = rig.Add(new Shape(Gold).Rounded().Sized(30).At(Anchor.BottomRight, -2, 100));
        using var changes = new Canvas(width, height);
        using var whole = new Canvas(width, height);
        var drawnAlongTheSide = new List<double>();
        for (var frame = 0; frame < 40; frame++)
        {
            // Climbs from 100 to 460 in frames 0 to 9, then jumps to 700 and goes on by 21 a frame
            // to 1309.
            light.Y = frame < 10 ? 100 + frame * 40 : 700 + (frame - 10) * 21;
            rig.Step();
            var drawn = rig.Host.DrawChanges(changes.Surface);
            rig.Host.Draw(whole.Surface);
            Assert.True(changes.Same(whole), $"Frame {frame} differs at {changes.FirstDifference(whole)} after drawing {string.Join(", ", drawn)}.");
            // Frame 0 draws the whole picture, and from frame 10 the light may reach a corner, so
            // neither counts towards the limit.
            if (frame is > 0 and < 10)
            {
                drawnAlongTheSide.Add(drawn.Sum(area => (double)area.Width * area.Height) / (width * height));
            }
        }

        Assert.All(drawnAlongTheSide, share => Assert.InRange(share, 0, 0.01));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void What_changes_under_a_plate_draws_nothing_while_the_plate_is_unseen(float alpha, bool isHiddenInstead)
    {
        var words = new Text("First words").Sized(300, 60);
        var plate = rig.Add(new Node { new Shape(Blue).Sized(300, 60), words }.Sized(300, 60));
        using var changes = new Canvas(Screen.Width, Screen.Height);
        rig.Step();
        rig.Host.DrawChanges(changes.Surface);

        (plate.Alpha, plate.Visible) = (alpha, !isHiddenInstead);
        rig.Step();
        // Taking the plate away is itself a change: its old place must be painted over.
        Assert.NotEmpty(rig.Host.DrawChanges(changes.Surface));
        // The words change out of sight, so the picture needs nothing now.
        words.Value = "Other words";
        rig.Step();
        Assert.Empty(rig.Host.DrawChanges(changes.Surface));

        (plate.Alpha, plate.Visible) = (1, true);
        rig.Step();
        // Showing the plate again draws it with the words changed meanwhile.
        Assert.NotEmpty(rig.Host.DrawChanges(changes.Surface));
    }

    /// <summary>
    /// A light drifts behind a dialog's opaque panel while a mark on the panel changes, then out past the panel's rounded corner, and then
    /// shows through the panel as it fades: behind the panel it draws nothing and is out of sight, what changes on the panel draws
    /// nothing of the screen behind it, and wherever anything shows, the parts look as the whole does.
    /// </summary>
    [Fact]
    public void An_opaque_dialog_redraws_only_itself_and_what_changes_behind_it_draws_nothing_until_it_shows()
    {
        const int width = 495, height = 880;
        rig.Add(new Shape(Blue));
        // Sits at the centre under the mark, just where a redraw of the mark would reach it.
        var behind = rig.Add(new CountedDrawing().Sized(10).At(Anchor.Center));
        var light = rig.Add(new Shape(Gold).Rounded().Sized(30).At(Anchor.BottomLeft, 300, 600));
        var mark = new Shape(Gold).Sized(40).At(Anchor.Center);
        var panel = new Shape(Red) { CornerRadius = 40, StrokeColor = Gold }.Holding(mark).Sized(500, 800).At(Anchor.Center);
        rig.Add(new Node { new Shape(Color.Black.WithAlpha(0.5f)), panel }.With(dialog => dialog.SortingOrder = 10));
        using var changes = new Canvas(width, height);
        using var whole = new Canvas(width, height);
        rig.Step();
        rig.Host.DrawChanges(changes.Surface);
        for (var frame = 0; frame < 24; frame++)
        {
            (light.X, light.Y) = frame < 8 ? (300 + frame * 5, 600f) : (125 - (frame - 8) * 4, 267 - (frame - 8) * 4);
            // Frames 0 to 7 keep the light behind the panel, and from frame 8 it moves down and
            // left from (125, 267) past the corner. The mark switches colour in each of frames 4
            // to 7: blue in 4 and 6, gold in 5 and 7.
            mark.Color = frame is >= 4 and < 8 && frame % 2 == 0 ? Blue : Gold;
            panel.Alpha = frame < 16 ? 1 : 0.9f;
            rig.Step();
            // Read just before DrawChanges, so that draws for the whole picture do not count.
            var drawnBehind = behind.Draws;
            var drawn = rig.Host.DrawChanges(changes.Surface);
            Assert.True(frame >= 8 || behind.Draws == drawnBehind, $"Frame {frame} drew the screen behind the dialog.");
            rig.Host.Draw(whole.Surface);
            Assert.True(changes.Same(whole), $"Frame {frame} differs at {changes.FirstDifference(whole)} after drawing {string.Join(", ", drawn)}.");
            // In frames 0 to 3 only the hidden light moves, so the list is empty; from frame 4 on
            // something visible changes.
            Assert.Equal(frame is < 4, drawn.Count == 0);
            Assert.Equal(frame < 8, !light.IsInSight);
        }
    }

    /// <summary>As a star twinkles over the thin rule under the title, whose two edges lie within one band.</summary>
    [Fact]
    public void A_part_whose_side_runs_along_a_thin_line_draws_the_line_again_wholly()
    {
        const int width = 495, height = 880;
        rig.Add(new Shape(Blue));
        rig.Add(new Shape(Gold).Sized(622, 2).At(Anchor.Bottom, 0, 762.52f));
        var star = rig.Add(new Shape(Red).Rounded().Sized(46).At(Anchor.BottomLeft, 477.4f, 713.7f));
        using var changes = new Canvas(width, height);
        using var whole = new Canvas(width, height);
        for (var frame = 0; frame < 12; frame++)
        {
            // Steps of 0.37 put the edge at another fraction of a pixel each time; eleven of them
            // move it 4.07 units, about twice the rule's thickness of 2.
            star.Y = 713.7f + frame * 0.37f;
            rig.Step();
            var drawn = rig.Host.DrawChanges(changes.Surface);
            rig.Host.Draw(whole.Surface);
            Assert.True(changes.Same(whole), $"Frame {frame} differs at {changes.FirstDifference(whole)} after drawing {string.Join(", ", drawn)}.");
        }
    }

    [Fact]
    public void A_blur_that_a_change_touches_is_drawn_again_wholly_and_what_it_blurs_spreads_into_it()
    {
        rig.Add(new Shape(Blue));
        var subject = rig.Add(new Node { new Shape(Red).Sized(60).At(Anchor.Center) });
        var focus = rig.Add(new SoftFocus(subject) { Radius = 30 });
        using var changes = new Canvas(Screen.Width, Screen.Height);
        using var whole = new Canvas(Screen.Width, Screen.Height);
        // The repeated 80 is a frame in which nothing moves, and the picture must stay right then
        // too.
        foreach (var x in new[] { 0f, 40, 80, 80 })
        {
            subject.Children[0].X = x;
            rig.Step();
            rig.Host.DrawChanges(changes.Surface);
            rig.Host.Draw(whole.Surface);
            Assert.True(changes.Same(whole), $"At {x}: differs at {changes.FirstDifference(whole)}.");
        }

        focus.Visible = false;
        rig.Step();
        rig.Host.DrawChanges(changes.Surface);
        rig.Host.Draw(whole.Surface);
        Assert.True(changes.Same(whole));
    }

    /// <summary>A figure blinks beneath a scrolled sheet that covers most of the screen, in the open and then under the bar as it moves.</summary>
    [Fact]
    public void A_change_beneath_a_scroll_view_away_from_its_bar_draws_only_itself()
    {
        rig.Add(new Shape(Blue));
        var eye = rig.Add(new Shape(Gold).Rounded().Sized(40).At(Anchor.Center));
        var sheet = new Column(10) { Enumerable.Range(0, 30).Select(_ => new Shape(Red.WithAlpha(0.3f)).Tall(80)) };
        var view = rig.Add(new ScrollView(sheet).Fill(new Insets(20, 100, 20, 100)));
        using var changes = new Canvas(495, 880);
        using var whole = new Canvas(495, 880);
        var shares = new List<double>();
        // Three blinks in the open, two at 343 beneath the bar, and then one with the sheet
        // scrolled by 300.
        foreach (var (x, offset) in new[] { (0f, 0f), (0f, 0f), (0f, 0f), (343f, 0f), (343f, 0f), (343f, 300f) })
        {
            eye.Color = eye.Color == Gold ? Color.White : Gold;
            eye.X = x;
            view.Offset = new Vector2(0, offset);
            rig.Step();
            var drawn = rig.Host.DrawChanges(changes.Surface);
            rig.Host.Draw(whole.Surface);
            Assert.True(changes.Same(whole), $"At {x}, {offset}: differs at {changes.FirstDifference(whole)}.");
            shares.Add(drawn.Sum(area => (double)area.Width * area.Height) / (495 * 880));
        }

        // Index 0 is the first full drawing, so only 1 and 2, the blinks in the open, are
        // measured. The lower bound makes sure that something was drawn.
        Assert.All(shares[1..3], share => Assert.InRange(share, 0.001, 0.01));
    }

    /// <summary>
    /// A face blinks over the edge of a rounded, translucent panel that is kept still, and then a word on the panel changes: laid down as
    /// it was put together, the panel's edges come out the same however a part cuts them, so the blink draws only the face.
    /// </summary>
    [Fact]
    public void A_change_across_the_edge_of_a_panel_kept_still_draws_only_itself_and_a_change_on_the_panel_as_drawn_whole()
    {
        rig.Add(new Shape(Blue));
        var words = new Text("Chapter 2").Sized(300, 60).At(Anchor.TopLeft, 20, -20);
        var panel = rig.Add(new Shape(Red.WithAlpha(0.6f)) { StrokeColor = Gold, StrokeWidth = 2 }.Rounded().Sized(400, 340)
            .At(Anchor.TopLeft, 8, -300));
        panel.Add(words, new Shape(Gold.WithAlpha(0.5f)).Rounded().Sized(350, 50).At(Anchor.BottomLeft, 20, 20));
        // The panel's LookChanges serves as the look value, so the composition is rebuilt once
        // something on the panel changes, while a blink of the face, which is no child of the
        // panel, leaves it alone.
        using var kept = panel.Composition = new KeptComposition(() => panel.LookChanges) { IsKeptWhileOpaque = true };
        // The panel spans 8 to 408 across and the face 360 to 610, so the face crosses the panel's
        // right edge.
        var face = rig.Add(new Shape(Gold).Sized(250, 220).At(Anchor.TopLeft, 360, -350));
        using var changes = new Canvas(495, 880);
        using var whole = new Canvas(495, 880);
        var shares = new List<double>();
        for (var frame = 0; frame < 6; frame++)
        {
            face.Color = frame % 2 == 0 ? Gold : Color.White;
            words.Value = frame == 5 ? "Chapter 3" : words.Value;
            rig.Step();
            var drawn = rig.Host.DrawChanges(changes.Surface);
            rig.Host.Draw(whole.Surface);
            Assert.True(changes.Same(whole), $"Frame {frame} differs at {changes.FirstDifference(whole)} after drawing {string.Join(", ", drawn)}.");
            shares.Add(drawn.Sum(area => (double)area.Width * area.Height) / (495 * 880));
        }

        // Leaves out frame 0, drawn in full, and frame 5, in which the words change too.
        Assert.All(shares[1..5], share => Assert.InRange(share, 0.03, 0.06));
        Assert.Equal(2, kept.Compositions);
    }

    /// <summary>A screen in which most kinds of change happen, each in its own frames.</summary>
    private sealed class AnimatedScene
    {
        private readonly Shape pulse = new Shape(Gold).Rounded().Sized(74).At(Anchor.TopRight, -60, -60);
        private readonly Node slider = new Node { new Shape(Red).Sized(120, 60), new Text("Sliding").Sized(120, 60) }.Sized(120, 60);
        private readonly Node fading;
        private readonly Node clipped;
        private readonly Shape inClip = new Shape(Blue).Sized(200, 80);
        private readonly Shape lifted = new Shape(Red).Sized(90).Ordered(1);
        private readonly Shape marker = new Shape(Color.White).Sized(17, 16).At(Anchor.BottomRight, -30, 30);
        private readonly Node list = new Column(8).Padded(10, 10);
        private readonly KeptComposition kept = new(() => 0);
        private readonly NodeRig rig;

        public AnimatedScene(NodeRig rig)
        {
            this.rig = rig;
            fading = new Node { new Shape(Blue).Sized(300, 200), new Shape(Gold).Rounded(30).Sized(160, 90) }.Sized(300, 200);
            clipped = new Shape(Gold.WithAlpha(0.5f)) { inClip, lifted }.Sized(260, 180).Clipped().Rounded(24);
            rig.Add(new Shape(new Color(0.1f, 0.1f, 0.2f)) { GradientTo = new Color(0.3f, 0.1f, 0.3f) });
            rig.Add(pulse);
            rig.Add(slider.At(Anchor.Left, 40, 300));
            rig.Add(fading.At(Anchor.Center, 0, -150));
            rig.Add(clipped.At(Anchor.Center, 0, 250));
            rig.Add(list.At(Anchor.BottomLeft, 20, 120));
            rig.Add(marker);
        }

        /// <summary>
        /// Frames must come in order from 0, since each phase builds on the state that the last one
        /// left. From frame 75 on nothing changes.
        /// </summary>
        public void Play(int frame)
        {
            if (frame < 15)
            {
                pulse.Scale = new Vector2(1 + (0.08f * MathF.Sin(frame * 0.7f)));
            }
            else if (frame < 25)
            {
                slider.X = 40 + (frame - 15) * 13.3f;
                // The turn grows to 20 in frame 23 and goes back to 0 in frame 24, so the slider
                // ends upright.
                slider.Rotation = frame == 24 ? 0 : (frame - 15) * 2.5f;
            }
            else if (frame < 40)
            {
                fading.Composition = kept;
                fading.Alpha = 1 - ((frame - 25) / 20f);
                fading.Children[1].X = frame > 35 ? 20 : 0;
            }
            else if (frame < 50)
            {
                // Goes from (-100, 0) to (125, 81) while lifted moves left from 120 to -60, so
                // that shapes cross the clip's edges.
                inClip.Position = new Vector2((frame - 40) * 25 - 100, (frame - 40) * 9);
                lifted.Position = new Vector2(120 - (frame - 40) * 20, 90);
            }
            else if (frame < 60)
            {
                AddOrRemove(frame);
            }
            else if (frame < 70)
            {
                marker.Visible = frame % 4 < 2;
                clipped.Z = frame % 3;
                // Looks up the last child anew each frame: an even frame sends it down to index 1,
                // which leaves another node last for the next turn.
                rig.Host.Root.Children[^1].SiblingIndex = frame % 2 == 0 ? 1 : int.MaxValue;
            }
            else if (frame < 75)
            {
                fading.Tint = frame % 2 == 0 ? Red : Color.White;
                clipped.Active = frame != 72;
            }
        }

        private void AddOrRemove(int frame)
        {
            // Removes the first entry in frames 53, 56 and 59, which shifts the rest; frame 50
            // also fits the remainder but finds the list empty and adds instead. Four entries
            // remain at the end.
            if (frame % 3 == 2 && list.Children.Count > 0)
            {
                list.Children[0].Destroy();
                return;
            }

            list.Add(new Shape(frame % 2 == 0 ? Red : Blue).Sized(40 + frame % 7 * 10, 20));
        }
    }

    /// <summary>Pixels that the screen is drawn on, scaled as a window's are.</summary>
    /// <summary>Counts the times that it is drawn.</summary>
    private sealed class CountedDrawing : Node
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Paints nothing, so counting does not alter the compared picture.
        /// </summary>
        protected internal override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade) => Draws++;
    }

    private sealed class Canvas : IDisposable
    {
        private readonly SKBitmap bitmap;
        private readonly SKCanvas canvas;

        public Canvas(int width, int height)
        {
            bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            // Starts in a colour that the scenes do not use, so a pixel missed by the first
            // DrawChanges would show up against the whole drawing.
            bitmap.Erase(SKColors.Magenta);
            canvas = new SKCanvas(bitmap);
            canvas.Scale(width / (float)Screen.Width, height / (float)Screen.Height);
        }

        public SKCanvas Surface => canvas;

        /// <summary>
        /// Compares raw bytes without tolerance; both canvases must have the same size.
        /// </summary>
        public bool Same(Canvas other) => bitmap.GetPixelSpan().SequenceEqual(other.bitmap.GetPixelSpan());

        public string FirstDifference(Canvas other)
        {
            var (mine, theirs) = (bitmap.Pixels, other.bitmap.Pixels);
            // The tests build their message even when nothing differs; FirstOrDefault then gives
            // 0, and the text names pixel (0, 0) with equal colours. An index of 1000 on a width
            // of 495 is (10, 2).
            var at = Enumerable.Range(0, mine.Length).FirstOrDefault(i => mine[i] != theirs[i]);
            return $"({at % bitmap.Width}, {at / bitmap.Width}): {mine[at]} against {theirs[at]}";
        }

        public void Dispose()
        {
            canvas.Dispose();
            bitmap.Dispose();
        }
    }
}
