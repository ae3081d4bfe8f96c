using System.Runtime.CompilerServices;

namespace App.UI;

/// <summary>
/// The bars that a screen draws under its header (balances, stamina): a slide-in notice comes down below the lowest of them that
/// shows, so that it never lies over a balance or its "+".
/// </summary>
public static class NoticeClearance
{
    private static readonly ConditionalWeakTable<Node, object> Bars = [];

    extension<T>(T node)
        where T : Node
    {
        /// <summary>Marks the node as a bar under the screen's header, which the notices keep clear of while it shows.</summary>
        public T KeepsNoticesClear() => node.With(bar => Bars.AddOrUpdate(bar, Bars));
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
}
