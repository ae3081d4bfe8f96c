namespace App.Collection;

/// <summary>One character's tile on the collection's first screen, marked NEW while something of theirs is unseen.</summary>
public sealed class TopSelectItem : Node
{
    public TopSelectItem(string charaCd, Action<string> onSelect)
    {
        Button = global::Velora.UI.Button.Bare(() => onSelect(charaCd)).Named($"collection {charaCd}");
        Add(Button.Fill().Holding(
            Panel.Frame(Thumbnail.Fill()).Fill(),
            NewIcon.At(Anchor.TopRight, -Space.XS, -Space.XS)));
    }

    public CommonButton Button { get; }

    public Picture Thumbnail { get; } = new Picture(PictureFit.Cover).Hidden();

    public Node NewIcon { get; } = Panel.Tag(Label.Small("STORY_LIST_NEW").OneLine()).Hidden();
}
