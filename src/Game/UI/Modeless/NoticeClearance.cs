using System.Runtime.CompilerServices;

namespace App.UI;

/// <summary>
/// The bars that a screen draws under its header (balances, stamina): a slide-in notice comes down below the lowest of them that
/// shows, so that it never lies over a balance or its "+". The columns of buttons that a screen stands down its sides from the top:
/// a notice stands between them, so that neither it nor its close button lies over a button that a tap meant for the notice would
/// press once the notice has gone. A notice stands in the first stretch down the screen that covers no control and no figure; where
/// the screen has none, it makes room for itself: the part of the screen that a screen declares as its notices' room (its page by
/// default) moves down by the notice's height while it shows, so that what was under the notice's place stands below it.
/// </summary>
public static class NoticeClearance
{
    private static readonly ConditionalWeakTable<Node, object> Bars = [];
    private static readonly ConditionalWeakTable<Node, object> Columns = [];
    private static readonly ConditionalWeakTable<Node, object> Rooms = [];

    extension<T>(T node)
        where T : Node
    {
        /// <summary>Marks the node as a bar under the screen's header, which the notices keep clear of while it shows.</summary>
        public T KeepsNoticesClear() => node.With(bar => Bars.AddOrUpdate(bar, Bars));

        /// <summary>Marks the node as a column down a side of the screen, beside which the notices stand while it shows.</summary>
        public T KeepsNoticesBeside() => node.With(column => Columns.AddOrUpdate(column, Columns));

        /// <summary>
        /// Marks the node as the part of the screen that moves down to make room for a notice that finds no free stretch, in place of
        /// the screen's page: what it holds should still read whole when it stands a notice's height lower.
        /// </summary>
        public T MakesRoomForNotices() => node.With(room => Rooms.AddOrUpdate(room, Rooms));
    }

    /// <summary>
    /// The part of <paramref name="screen"/> that moves down for a notice: the room that the screen declares and that shows, else
    /// its first page.
    /// </summary>
    public static Node? RoomOf(Node? screen)
    {
        if (screen is null) return null;
        var shown = screen.SelfAndDescendants().Where(node => node.IsActiveInHierarchy).ToList();
        return shown.Find(node => Rooms.TryGetValue(node, out _)) ?? shown.Find(node => node is Page);
    }

    /// <summary>
    /// How far below the top of <paramref name="space"/> a notice may start among what <paramref name="screen"/> holds: under the
    /// lowest bar that shows there, and never higher than <paramref name="least"/>.
    /// </summary>
    /// <param name="moving">A part of the screen that is about to move down, whose bars are left out.</param>
    public static float TopMargin(Node space, Node? screen, float least, Node? moving = null)
    {
        if (screen is null) return least;
        var top = space.LocalRect.Top;
        var margin = least;
        foreach (var bar in screen.SelfAndDescendants())
        {
            if (!Bars.TryGetValue(bar, out _) || !bar.IsActiveInHierarchy) continue;
            if (moving is not null && bar.SelfAndAncestors().Contains(moving)) continue;
            var edge = bar.ScreenRect;
            var below = space.ToLocal(new Vector2(edge.Left, edge.Bottom)).Y;
            if (float.IsFinite(below)) margin = Math.Max(margin, top - below);
        }

        return margin;
    }

    /// <summary>
    /// How far from the left and the right of <paramref name="space"/> a notice may reach among what <paramref name="screen"/>
    /// holds: clear of each column that shows at a side, with <paramref name="gap"/> between, and never nearer the edge than
    /// <paramref name="least"/>.
    /// </summary>
    public static (float Left, float Right) SideMargins(Node space, Node? screen, float least, float gap)
    {
        var (left, right) = (least, least);
        if (screen is null) return (left, right);

        var area = space.ScreenRect;
        foreach (var column in screen.SelfAndDescendants())
        {
            if (!Columns.TryGetValue(column, out _) || !column.IsActiveInHierarchy) continue;
            var edge = column.ScreenRect;
            if (edge.Center.X < area.Center.X) left = Math.Max(left, edge.Right - area.Left + gap);
            else right = Math.Max(right, area.Right - edge.Left + gap);
        }

        return (left, right);
    }

    /// <summary>
    /// How far below the top of <paramref name="space"/> a notice <paramref name="height"/> tall, between the side margins, stands
    /// first from <paramref name="least"/> down where it covers no control and no figure of <paramref name="screen"/>, with
    /// <paramref name="gap"/> around it. A control as big as a backdrop is passed over; null where no such room is left.
    /// </summary>
    public static float? FreeTop(Node space, Node? screen, Node notice, float least, (float Left, float Right) sides, float height, float gap)
    {
        if (screen is null) return least;

        var area = space.ScreenRect;
        var (left, right) = (area.Left + sides.Left, area.Right - sides.Right);
        var taken = new List<(float From, float To)>();
        foreach (var node in screen.SelfAndDescendants())
        {
            if (!IsKeptInSight(node, area) || !node.IsActiveInHierarchy || node.SelfAndAncestors().Any(part => part == notice)) continue;
            if (Seen(node) is not { IsEmpty: false } rect || rect.Right <= left || rect.Left >= right) continue;
            taken.Add((area.Top - rect.Top, area.Top - rect.Bottom));
        }

        var top = least;
        foreach (var (from, to) in taken.OrderBy(span => span.From))
        {
            if (to + gap <= top) continue;
            if (from - gap >= top + height) return top;
            top = Math.Max(top, to + gap);
        }

        return top + height <= area.Height ? top : null;
    }

    /// <summary>
    /// How far <paramref name="room"/> moves down so that what it holds starts <paramref name="gap"/> below a notice that stands
    /// <paramref name="top"/> below the top of <paramref name="space"/> and is <paramref name="height"/> tall: nothing where it starts
    /// lower already.
    /// </summary>
    public static float RoomFor(Node space, Node room, float top, float height, float gap)
    {
        var starts = space.ScreenRect.Top - (room.ScreenRect.Top - room.Padding.Top);
        return Math.Max(0, top + height + gap - starts);
    }

    /// <summary>A control smaller than a backdrop, or a text that holds a figure.</summary>
    private static bool IsKeptInSight(Node node, Rect area) => node switch
    {
        ModelessBanner => false,
        Pressable => node.ScreenRect.Width * node.ScreenRect.Height < area.Width * area.Height / 4,
        CommonText text => text.Value.Any(char.IsAsciiDigit),
        _ => false,
    };

    /// <summary>The part of the node that its clipping parents leave in sight.</summary>
    private static Rect? Seen(Node node)
    {
        var rect = node.ScreenRect;
        foreach (var holder in node.SelfAndAncestors().Skip(1))
        {
            if (holder.ClipsChildren) rect = rect.Intersect(holder.ScreenRect);
        }

        return rect;
    }
}
