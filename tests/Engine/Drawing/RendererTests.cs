/*
 * Checks what the renderer puts on screen by building small scenes in a rig and reading back
 * single pixels. PixelAt paints the whole screen anew on each call, so a test can change a node
 * and look again at once. Large pictures may be drawn from copies made in the background; tests
 * that depend on such a copy first wait for the pending work and then step the rig. Halves
 * supplies a picture whose left and right can be told apart.
 */
using SkiaSharp;

namespace Velora.Engine.Tests;

public sealed class RendererTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Sorting_order_goes_before_z_and_z_before_the_trees_order()
    {
        Shape first = new(Red), second = new(Blue);
        rig.Add(new Node { first, second });
        // Both shapes cover the middle, so its colour names the one on top: first the later child,
        // then the one with the lower Z, then the one with the higher sorting order although its Z
        // is still behind.
        Assert.Equal(Blue, PixelAt(375, 667));
        first.Z = -1;
        Assert.Equal(Red, PixelAt(375, 667));
        second.SortingOrder = 1;
        Assert.Equal(Blue, PixelAt(375, 667));
    }

    [Fact]
    public void A_group_fades_as_one_picture_and_a_turned_clip_turns_with_its_node()
    {
        var group = rig.Add(new Node { new Shape(Red), new Shape(Blue).Sized(600) }.Sized(400, 100).Clipped());
        (group.Alpha, group.Rotation) = (0.5f, 90);
        // Blue at half strength over black gives 0x80. Were the children faded one by one, some of
        // the red beneath would show through the blue.
        Assert.Equal("#000080", PixelAt(375, 800).ToHex());
        // Turned by 90 degrees, the 400 by 100 clip reaches only 50 to either side of 375.
        // Unturned it would reach 200 and cover x = 500.
        Assert.Equal(Color.Black, PixelAt(500, 667));
    }

    [Fact]
    public void A_picture_takes_the_tint_and_grey_of_its_ancestors_and_can_be_filled_in_part()
    {
        var picture = new Picture(PictureFit.Stretch) { Texture = Renderer.Snapshot(new Shape(Color.White).Sized(4)), FillAmount = 0.5f };
        var parent = rig.Add(new Node { picture }.With(node => node.Tint = Red));
        // White times the red tint is red. Half filled, the picture stops at x = 375, so 300 shows
        // it and 400 shows the background.
        Assert.Equal((Red, Color.Black), (PixelAt(300, 667), PixelAt(400, 667)));

        (picture.Texture, parent.Tint, parent.Grey) = (Renderer.Snapshot(new Shape(Red).Sized(4)), Color.White, true);
        // Grey weighs red by 0.299, and 0.299 * 255 is 76, or 4C in hex.
        Assert.Equal("#4C4C4C", PixelAt(300, 667).ToHex());
    }

    [Fact]
    public void A_still_screen_needs_no_drawing()
    {
        var text = rig.Add(new Text("Still"));
        var hidden = rig.Add(new Text().Hidden());
        // Called for the drawing alone, which settles the redraw that adding the nodes asked for;
        // the colour is of no interest.
        PixelAt(0, 1);
        (text.Value, hidden.Value) = ("Still", "Unseen");
        rig.Step(30);
        Assert.False(rig.Host.NeedsRedraw);
        text.X = 1;
        Assert.True(rig.Host.NeedsRedraw);
    }

    /// <summary>
    /// Each pass draws, waits for background work and steps, so the first pass draws before a copy
    /// can be delivered and later ones can use it. The moves are fractions of a pixel off (10.4,
    /// 20.8, 31.2), and sampling 2 pixels to each side of the edge leaves room for that.
    /// </summary>
    [Fact]
    public void A_large_picture_that_only_moves_is_drawn_where_it_is_after_its_copy_is_made()
    {
        var picture = rig.Add(new Picture(PictureFit.Stretch) { Texture = Halves(400) }.Sized(600, 600));
        for (var move = 1; move <= 6; move++)
        {
            picture.X = move * 10.4f;
            var edge = 375 + (int)picture.X;
            Assert.Equal((Red, Blue), (PixelAt(edge - 2, 667), PixelAt(edge + 2, 667)));
            Assert.True(rig.Host.WaitForPendingWork(TimeSpan.FromSeconds(10)));
            rig.Step();
        }
    }

    [Fact]
    public void A_picture_copied_for_its_place_before_it_shows_is_drawn_from_that_copy_until_its_size_changes()
    {
        // The pixels change behind the texture's back once the copy is made, so each frame tells which of the two it was drawn from.
        using var pixels = new SKBitmap(new SKImageInfo(400, 400, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var shared = pixels.PeekPixels();
        pixels.Erase(Red.ToSkia());
        // The image is laid over the bitmap's own memory, so erasing the bitmap later changes what
        // the texture shows, while a finished copy keeps the old red.
        var picture = new PreparedPicture(new Texture(SKImage.FromPixels(shared))).Sized(600, 600);
        // The picture is not in the tree yet, so the matrix it will be shown under has to be
        // handed in.
        picture.Prepare(rig.Host.Root.ScreenMatrix);
        Assert.True(rig.Host.WaitForPendingWork(TimeSpan.FromSeconds(10)));
        rig.Step();
        pixels.Erase(Blue.ToSkia());

        rig.Add(picture);
        Assert.Equal(Red, PixelAt(375, 667));
        // The copy was made for a width of 600; at 500 it no longer fits, and the blue of the live
        // pixels shows.
        picture.Width = 500;
        Assert.Equal(Blue, PixelAt(375, 667));
    }

    [Fact]
    public void A_soft_focus_blends_across_edges_only_and_follows_its_subject_as_it_shrinks()
    {
        var scene = rig.Add(new Picture(PictureFit.Stretch) { Texture = Halves(200) });
        rig.Add(new SoftFocus(scene) { Radius = 12 });
        Assert.Equal((Red, Blue), (PixelAt(100, 667), PixelAt(650, 667)));
        // The edge between the halves lies at 375, where a radius of 12 mixes both colours; 100
        // and 650 are far from it and stay pure.
        Assert.InRange(PixelAt(375, 667).R, 0.2, 0.8);

        (scene.Texture, scene.Width, scene.Height) = (Halves(100), 300, 300);
        // Now 300 wide, the scene spans 225 to 525. The samples at 260 and 490 are 35 inside its
        // ends, beyond the reach of the blur.
        Assert.Equal(Color.Black, PixelAt(100, 667));
        Assert.Equal((Red, Blue), (PixelAt(260, 667), PixelAt(490, 667)));
    }

    [Fact]
    public void A_large_turned_picture_is_drawn_turned_whole_and_smooth()
    {
        var picture = rig.Add(new RecoloredPicture(Halves(400)).Sized(600, 600));
        picture.Rotation = 90;
        // A positive rotation turns counter-clockwise, which brings the red left half to the
        // bottom.
        Assert.Equal((Red, Blue), (PixelAt(375, 667 - 200), PixelAt(375, 667 + 200)));
        // The picture reaches 300 from its middle, so 320 is just outside.
        Assert.Equal((Color.Black, Color.Black), (PixelAt(375, 667 - 320), PixelAt(375 - 320, 667)));

        // Slightly turned, the edge between the halves crosses the pixels at every offset, and is smoothed where it does.
        picture.Rotation = 2;
        Assert.Equal((Red, Blue), (PixelAt(375 - 200, 667), PixelAt(375 + 200, 667)));
        var screen = Texture.Paint(Screen.Width, Screen.Height, rig.Host.Draw);
        // Over these 130 rows a tilt of 2 degrees shifts the edge by about 4.5 pixels, well within
        // the 30 columns searched.
        var edge = Enumerable.Range(600, 130).SelectMany(y => Enumerable.Range(360, 30).Select(x => screen.GetPixel(x, y).R));
        Assert.Contains(edge, red => red is > 0.2f and < 0.8f);
    }

    [Fact]
    public void A_picture_holds_a_changed_copy_only_while_its_colours_are_changed()
    {
        var picture = rig.Add(new RecoloredPicture(Halves(400)).Sized(600, 600));
        rig.Step();
        Assert.Equal(Red, PixelAt(375 - 200, 667));
        Assert.False(picture.HoldsCopy);

        picture.Colors = ColorTransform.Negative;
        Assert.Equal(new Color(0, 1, 1), PixelAt(375 - 200, 667));
        Assert.True(picture.HoldsCopy);
        rig.Step(2);

        picture.Colors = ColorTransform.Identity;
        // No step or drawing comes between: setting the identity transform lets go of the copy at
        // once. After Destroy, below, the test allows one step for it.
        Assert.False(picture.HoldsCopy);
        Assert.Equal((Red, Blue), (PixelAt(375 - 200, 667), PixelAt(375 + 200, 667)));

        picture.Colors = ColorTransform.Monochrome;
        rig.Step(2);
        picture.Destroy();
        rig.Step();
        Assert.False(picture.HoldsCopy);
    }

    /// <summary>
    /// Input that cannot be decoded, empty input included, gives null and no exception; a real PNG
    /// is decoded first to show that the method does work.
    /// </summary>
    [Fact]
    public void Bytes_that_are_no_picture_decode_to_nothing()
    {
        var png = Renderer.Snapshot(new Shape(Red).Sized(3, 2)).EncodePng();
        Assert.Equal(new Vector2(3, 2), Texture.Decode(png)?.Size);
        Assert.Null(Texture.Decode([1, 2, 3]));
        Assert.Null(Texture.Decode([]));
    }

    /// <summary>A 32 KB file that claims a gigabyte of pixels is turned away by its header, before anything is unpacked.</summary>
    [Trait("Category", "Timing")]
    [Theory]
    [InlineData(16384, 16384, Texture.PictureSideLimit, false)]
    [InlineData(4097, 8, Texture.PictureSideLimit, false)]
    [InlineData(4096, 8, Texture.PictureSideLimit, true)]
    [InlineData(1025, 8, Texture.ThumbnailSideLimit, false)]
    [InlineData(1024, 1024, Texture.ThumbnailSideLimit, true)]
    public void A_picture_larger_than_its_kind_may_be_is_not_decoded(int width, int height, int sideLimit, bool isDecoded)
    {
        var bomb = PictureBomb.Png(width, height);
        var started = System.Diagnostics.Stopwatch.StartNew();
        var texture = Texture.Decode(bomb, sideLimit);

        Assert.Equal(isDecoded, texture is not null);
        // Only refusals are timed, as they must not pay for unpacking. The limit itself is still
        // allowed: 4096 passes where 4097 does not.
        if (!isDecoded) Assert.InRange(started.Elapsed.TotalSeconds, 0, 0.5);
    }

    /// <summary>Red on the left, blue on the right.</summary>
    private static Texture Halves(int side) => Texture.Paint(side, side, canvas =>
    {
        using var blue = new SKPaint { Color = Blue.ToSkia() };
        canvas.Clear(Red.ToSkia());
        canvas.DrawRect(side / 2, 0, side / 2, side, blue);
    });

    /// <summary>
    /// Opens the protected PrepareCopy to the test, with the whole texture as the part to copy.
    /// </summary>
    private sealed class PreparedPicture(Texture texture) : RecoloredPicture(texture)
    {
        public void Prepare(Matrix3x2 underTop) => PrepareCopy(SKRect.Create(Texture.Width, Texture.Height), underTop);
    }

    /// <summary>
    /// Takes y from the bottom of the screen, as nodes do, while textures count from the top. The
    /// lowest row is therefore y = 1, and y = 0 would fall outside.
    /// </summary>
    private Color PixelAt(int x, int y) => Texture.Paint(Screen.Width, Screen.Height, rig.Host.Draw).GetPixel(x, Screen.Height - y);
}
