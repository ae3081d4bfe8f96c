namespace Velora.UI;

/// <summary>Scroll positions for content that is a plain column or grid.</summary>
public static class ScrollRectUtil
{
    /// <summary>The vertical position, 1 at the top, that brings the content's child at this index to the top of the view.</summary>
    public static float GetScrollNormalizedPosition(int index, ScrollView scroll)
    {
        var rows = scroll.Content.Children;
        if (index < 0 || index >= rows.Count || scroll.Range.Y <= 0)
        {
            return 1;
        }

        return Math.Clamp(1 - (TopOf(rows[0]) - TopOf(rows[index])) / scroll.Range.Y, 0, 1);
    }

    private static float TopOf(Node row) => row.LocalPosition.Y + row.LocalRect.Top;
}
