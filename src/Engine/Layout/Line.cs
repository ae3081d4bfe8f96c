namespace Velora.Engine;

/// <summary>What rows and columns share: children one after another, with the spare room going to those that grow.</summary>
public abstract class Line(float gap, Align align, Align justify) : Node
{
    public float Gap { get; set => SetLayout(ref field, value); } = gap;

    /// <summary>Where the children sit across the line.</summary>
    public Align Align { get; set => SetLayout(ref field, value); } = align;

    /// <summary>Where the children sit along the line when none grows.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); } = justify;

    protected float GapsBetween(int count) => Gap * Math.Max(0, count - 1);

    /// <summary>Replaces the lengths of the growing children by their shares of what the others leave.</summary>
    protected void ShareSpareRoom(List<Node> items, float[] lengths, float room)
    {
        var weights = items.Sum(item => item.GrowWeight);
        var spare = room - GapsBetween(items.Count) - lengths.Where((_, i) => items[i].GrowWeight == 0).Sum();
        for (var i = 0; i < items.Count; i++)
        {
            lengths[i] = items[i].GrowWeight > 0 ? Math.Max(0, spare) * items[i].GrowWeight / weights : lengths[i];
        }
    }

    /// <summary>Where each child begins, counted from the start of the line.</summary>
    protected float[] Offsets(float[] lengths, float room)
    {
        var spare = room - GapsBetween(lengths.Length) - lengths.Sum();
        var spreads = Justify == Align.Stretch && lengths.Length > 1;
        var gap = spreads ? Gap + Math.Max(0, spare) / (lengths.Length - 1) : Gap;
        var offsets = new float[lengths.Length];
        var next = spreads ? 0 : Justify.Lead(spare);
        for (var i = 0; i < lengths.Length; i++)
        {
            offsets[i] = next;
            next += lengths[i] + gap;
        }

        return offsets;
    }
}
