namespace App.Collection;

/// <summary>One kind of keepsake in a character's collection, with the count of those unseen.</summary>
public sealed class SelectItem : Node
{
    public SelectItem(string icon, string key, Action onClick)
    {
        Button = Velora.UI.Button.Card(onClick, new Row(Space.S)
        {
            new AtlasImage(icon, 48),
            Label.Strong(key).OneLine().Grow(),
            ServiceIcon,
            NotServiceIcon,
        }).Named(key);
        Add(Button);
    }

    public CommonButton Button { get; }

    /// <summary>The route's mark while the character's story is out.</summary>
    public Node ServiceIcon { get; } = Panel.Chip(Label.Small("COLLECTION_SELECT_ROUTE_OPEN").OneLine()).Hidden();

    /// <summary>The route's mark while the character's story is still to come.</summary>
    public Node NotServiceIcon { get; } = Panel.Chip(Label.Small("COLLECTION_SELECT_ROUTE_SOON").OneLine()).Hidden();

    /// <summary>A count of 0 hides the badge.</summary>
    public void SetBadge(int count) => Button.Badge.SetText(count);
}
