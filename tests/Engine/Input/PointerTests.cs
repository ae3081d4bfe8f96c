/*
 * Checks which node a pointer reaches, and when a press becomes a click, a drag or nothing.
 * Targets write their names into heard when clicked, and Drag sends a complete press and release
 * before stepping one frame, so the list shows the outcome of each gesture in order. The hover
 * test instead leaves the pointer in place and changes the tree beneath it.
 */
namespace Velora.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Rect.Center;

    private readonly NodeRig rig = new();
    private readonly List<string> heard = [];

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_front_most_target_takes_the_click_unless_it_lets_input_through()
    {
        rig.Add(Target("back"));
        // Turned by 90 degrees, the 400 by 20 strip reaches 200 up but just 10 sideways, so (0,
        // 150) hits it and (150, 0) falls to the one behind. Not interactable, it still swallows
        // the third click, which is why three names come from four gestures.
        var front = rig.Add(Target("front").Sized(400, 20));
        front.Rotation = 90;
        Drag(Middle + new Vector2(0, 150));
        Drag(Middle + new Vector2(150, 0));
        front.Interactable = false;
        Drag(Middle);
        front.BlocksInput = false;
        Drag(Middle);
        Assert.Equal(["front", "back", "back"], heard);
    }

    [Fact]
    public void A_drag_goes_to_the_area_of_its_own_axis_and_cancels_the_tap()
    {
        var across = new DragArea(Vector2.UnitX) { Target("button") };
        var down = rig.Add(new DragArea(Vector2.UnitY) { across });
        across.DragEnded += _ => heard.Add("across");
        down.DragEnded += _ => heard.Add("down");
        // The larger part of the movement picks the area, even the outer one from inside the
        // inner; (3, 3) is too short for a drag and stays a tap.
        Drag(Middle, new Vector2(50, 5));
        Drag(Middle, new Vector2(5, 50));
        Drag(Middle, new Vector2(3, 3));
        Assert.Equal(["across", "down", "button"], heard);
    }

    [Fact]
    public void A_lock_held_for_a_frame_ends_a_press_without_a_click()
    {
        var target = rig.Add(Target("click"));
        rig.Host.Input.PointerDown(Middle);
        rig.Step();
        Assert.True(target.IsPressed);

        var held = rig.Host.Input.Locks.Take("a frame's hold");
        rig.Step();
        // Nothing is locked when the pointer lifts, so the missing click shows that the lock ended
        // the press itself.
        held.Release();
        rig.Host.Input.PointerUp(Middle);
        rig.Step();
        Assert.False(target.IsPressed);
        Assert.Empty(heard);
    }

    /// <summary>The pointer stands still while what lies under it moves, goes, comes back or stops catching it.</summary>
    [Fact]
    public void The_hover_follows_every_change_under_a_still_pointer()
    {
        var target = rig.Add(Target("hover").Sized(100).At(Anchor.Center));
        // Larger than the target and added later, so it takes the pointer from the target while it
        // is a hit target.
        var cover = new Node { IsHitTarget = true }.Sized(300).At(Anchor.Center);
        rig.Host.Input.PointerMove(Middle);
        rig.Step();
        var seen = new List<bool>();
        foreach (var change in new Action[]
        {
            () => target.X = 200,
            () => target.X = 0,
            () => target.BlocksInput = false,
            () => target.BlocksInput = true,
            () => target.Active = false,
            () => target.Active = true,
            () => rig.Add(cover),
            () => cover.IsHitTarget = false,
            () => cover.IsHitTarget = true,
            () => cover.Destroy(),
            () => { },
        })
        {
            change();
            rig.Step(2);
            seen.Add(target.IsHovered);
        }

        Assert.Equal([false, true, false, true, false, true, false, true, false, true, true], seen);
    }

    private Pressable Target(string name) => new(() => heard.Add(name));

    private void Drag(Vector2 from, Vector2 by = default)
    {
        rig.Host.Input.PointerDown(from);
        rig.Host.Input.PointerUp(from + by);
        rig.Step();
    }
}
