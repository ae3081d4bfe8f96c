namespace App.Collection;

/// <summary>One still or card of a gallery: its thumbnail, greyed with a lock while not held, NEW while unseen, and a story mark.</summary>
public sealed class ThumbnaillSelectItem : Node
{
    public ThumbnaillSelectItem(string code, Action<string> onSelect)
    {
        Button = Velora.UI.Button.Bare(() => onSelect(code)).Named(code);
        Add(Button.Fill().Holding(
            Panel.Frame(ThumbnailImage.Fill()).Fill(),
            UnacquiredIcon.At(Anchor.Center),
            StoryIconImage.At(Anchor.BottomRight, -Space.XS, Space.XS),
            NewIcon.At(Anchor.TopRight, -4, -4)));
    }

    public CommonButton Button { get; }

    public Picture ThumbnailImage { get; } = new Picture(PictureFit.Cover).Hidden();

    public Node UnacquiredIcon { get; } = new Surface(Palette.Night.WithAlpha(0.8f), Ground.Dark)
    {
        new AtlasImage("lock", 36, Tone.Muted),
    }.Rounded().Padded(Space.XS, Space.XS).Hidden();

    public Node NewIcon { get; } = Panel.Tag(Label.Small("STORY_LIST_NEW").OneLine()).Hidden();

    public Node StoryIconImage { get; } = Panel.Chip(new AtlasImage("book", 28)).Hidden();

    /// <summary>Both of a card's thumbnails have come, the plain one and, where it has one, the changed one.</summary>
    public bool IsLoadedThumbnail { get; set; }

    /// <summary>A still or card not held shows greyed, under a lock.</summary>
    public void SetAcquired(bool isAcquired)
    {
        UnacquiredIcon.Active = !isAcquired;
        ThumbnailImage.Grey = !isAcquired;
    }

    public void SetStoryIcon(bool isStory, bool isAcquired)
    {
        StoryIconImage.Active = isStory;
        StoryIconImage.Grey = !isAcquired;
    }

    /// <summary>Shows the thumbnail that has come.</summary>
    public void ShowThumbnail(Texture texture) => (ThumbnailImage.Texture, ThumbnailImage.Active) = (texture, true);
}
