using System.Runtime.CompilerServices;

namespace App.UI;

/// <summary>
/// The bars that a screen draws under its header (balances, stamina): a slide-in notice comes down below the lowest of them that
/// shows, so that it never lies over a balance or its "+". The columns of buttons that a screen stands down its sides from the top:
/// a notice stands between them, so that neither it nor its close button lies over a button that a tap meant for the notice would
/// press once the notice has gone. A notice stands in the first stretch down the screen that covers no control and no figure, and
/// where the screen has none, where it covers the least. Nothing of the screen moves for a notice: a tap sent while a notice slides
/// in lands on what was under the finger. A screen whose controls and figures leave no such stretch says where its notices stand
/// instead: a band of its own, which it keeps free of them.
/// </summary>
public static class NoticeClearance
{
    private static readonly ConditionalWeakTable<Node, object> Bars = [];
    private static readonly ConditionalWeakTable<Node, object> Columns = [];
    private static readonly ConditionalWeakTable<Node, object> Bands = [];

    extension<T>(T node)
        where T : Node
    {
        /// <summary>Marks the node as a bar under the screen's header, which the notices keep clear of while it shows.</summary>
        public T KeepsNoticesClear() => node.With(bar => Bars.AddOrUpdate(bar, Bars));

        /// <summary>Marks the node as a column down a side of the screen, beside which the notices stand while it shows.</summary>
        public T KeepsNoticesBeside() => node.With(column => Columns.AddOrUpdate(column, Columns));

        /// <summary>
        /// Marks the node as the band where the screen's notices stand while it shows: a stretch that the screen keeps free of
        /// controls and figures, for a screen that has none of its own between them.
        /// </summary>
        public T HoldsNotices() => node.With(band => Bands.AddOrUpdate(band, Bands));
    }

    /// <summary>
    /// The band that <paramref name="screen"/> keeps for its notices, down <paramref name="space"/>: how far below its top the band
    /// starts, and how tall it is; null where the screen shows none. A notice stands across the screen there, between its columns.
    /// </summary>
    public static (float Top, float Height)? Band(Node space, Node? screen)
    {
        var band = screen?.SelfAndDescendants().FirstOrDefault(node => Bands.TryGetValue(node, out _) && node.IsActiveInHierarchy);
        return band is null ? null : (space.ScreenRect.Top - band.ScreenRect.Top, band.ScreenRect.Height);
    }

    /// <summary>
    /// How far below the top of <paramref name="space"/> a notice may start among what <paramref name="screen"/> holds: under the
    /// lowest bar that shows there, and never higher than <paramref name="least"/>.
    /// </summary>
    public static float TopMargin(Node space, Node? screen, float least)
    {
        if (screen is null) return least;
        var top = space.LocalRect.Top;
        var margin = least;
        foreach (var bar in screen.SelfAndDescendants())
        {
            if (!Bars.TryGetValue(bar, out _) || !bar.IsActiveInHierarchy) continue;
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

        var top = least;
        foreach (var (from, to, _) in Taken(space, screen, notice, sides).OrderBy(span => span.From))
        {
            if (to + gap <= top) continue;
            if (from - gap >= top + height) return top;
            top = Math.Max(top, to + gap);
        }

        return top + height <= space.ScreenRect.Height ? top : null;
    }

    /// <summary>
    /// Where a notice that finds no free stretch stands: from <paramref name="least"/> down, just below or above a control or figure
    /// and never below the foot of the space, the place that covers the least of the controls and figures of <paramref name="screen"/>;
    /// of those, the one that stands against the fewest within <paramref name="gap"/>, and then the highest.
    /// </summary>
    public static float LeastCoveredTop(Node space, Node? screen, Node notice, float least, (float Left, float Right) sides, float height, float gap)
    {
        if (screen is null) return least;

        var taken = Taken(space, screen, notice, sides);
        var lowest = Math.Max(least, space.ScreenRect.Height - height);
        var places = taken.SelectMany(span => new[] { span.To + gap, span.From - gap - height })
            .Append(least).Where(top => top >= least && top <= lowest).Distinct().Order();
        var covered = (float top) => taken.Where(span => span.To > top && span.From < top + height).Sum(span => span.Weight);
        var against = (float top) => taken.Count(span => span.To + gap > top && span.From - gap < top + height);
        return places.OrderBy(covered).ThenBy(against).First();
    }

    /// <summary>
    /// The stretches down <paramref name="space"/>, from its top, that the controls and figures between the sides take. A control
    /// weighs twice a figure: covered, it takes a tap that was meant for it.
    /// </summary>
    private static List<(float From, float To, int Weight)> Taken(Node space, Node screen, Node notice, (float Left, float Right) sides)
    {
        var area = space.ScreenRect;
        var (left, right) = (area.Left + sides.Left, area.Right - sides.Right);
        var taken = new List<(float From, float To, int Weight)>();
        foreach (var node in screen.SelfAndDescendants())
        {
            if (!IsKeptInSight(node, area) || !node.IsActiveInHierarchy || node.SelfAndAncestors().Any(part => part == notice)) continue;
            if (Seen(node) is not { IsEmpty: false } rect || rect.Right <= left || rect.Left >= right) continue;
            taken.Add((area.Top - rect.Top, area.Top - rect.Bottom, node is Pressable ? 2 : 1));
        }

        return taken;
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
