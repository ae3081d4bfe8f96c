using System.Runtime.CompilerServices;

namespace App.UI;

/// <summary>
/// The bars that a screen draws under its header (balances, stamina): a slide-in notice comes down below the lowest of them that
/// shows, so that it never lies over a balance or its "+". The columns of buttons that a screen stands down its sides from the top:
/// a notice stands between them, so that neither it nor its close button lies over a button that a tap meant for the notice would
/// press once the notice has gone.
/// </summary>
public static class NoticeClearance
{
    private static readonly ConditionalWeakTable<Node, object> Bars = [];
    private static readonly ConditionalWeakTable<Node, object> Columns = [];

    extension<T>(T node)
        where T : Node
    {
        /// <summary>Marks the node as a bar under the screen's header, which the notices keep clear of while it shows.</summary>
        public T KeepsNoticesClear() => node.With(bar => Bars.AddOrUpdate(bar, Bars));

        /// <summary>Marks the node as a column down a side of the screen, beside which the notices stand while it shows.</summary>
        public T KeepsNoticesBeside() => node.With(column => Columns.AddOrUpdate(column, Columns));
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
}
