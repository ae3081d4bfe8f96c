namespace Velora.UI;

/// <summary>How paged views and pickers take a new set of pages or entries.</summary>
public static class ChildReplacement
{
    /// <summary>Makes the nodes the holder's children. Former children that are not among them are destroyed.</summary>
    public static List<Node> ReplaceChildren(this Node holder, IEnumerable<Node> nodes)
    {
        List<Node> wanted = [.. nodes];
        holder.Children.Except(wanted).ToList().ForEach(child => child.Destroy());
        holder.Add(wanted);
        return wanted;
    }
}
