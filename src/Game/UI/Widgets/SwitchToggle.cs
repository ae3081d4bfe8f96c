namespace App.UI;

/// <summary>Shows one of several nodes, at first the first.</summary>
public class SwitchToggle : Node
{
    private readonly Node?[] toggles;

    /// <param name="toggles">Null stands for a position that shows nothing.</param>
    public SwitchToggle(params Node?[] toggles)
    {
        this.toggles = toggles;
        Add(toggles);
        Index = 0;
    }

    /// <summary>A position outside the nodes hides them all.</summary>
    public int Index
    {
        get;
        set
        {
            field = value;
            ShowOnly(GetSelect());
        }
    }

    public Node? GetSelect() => toggles.ElementAtOrDefault(Index);

    /// <summary>A node that is not among them hides them all and leaves <see cref="Index"/> as it is.</summary>
    public void Select(Node selectObject)
    {
        Index = Array.IndexOf(toggles, selectObject) is >= 0 and var found ? found : Index;
        ShowOnly(selectObject);
    }

    private void ShowOnly(Node? shown) => Array.ForEach(toggles, toggle => toggle?.Active = toggle == shown);
}
