/*
 * Sets a still's greyed picture in a square frame beside its name and how it is won, all filled
 * once from the constructor's arguments.
 */
namespace App.Collection;

/// <summary>The content of <see cref="UnAcquiredStillModalController"/>.</summary>
public sealed class UnAcquiredStillModalContentItem : Row
{
    public UnAcquiredStillModalContentItem(string stillName, string stillGet, Texture? texture)
        : base(Space.M, Align.Center)
    {
        StillImage.Texture = texture;
        (NameText.Value, GetText.Value) = (stillName, stillGet);
        Add(Panel.Frame(StillImage.Fill()).Sized(160), new Column(Space.XS) { NameText, GetText }.Grow());
    }

    public CommonText NameText { get; } = Label.Strong();

    public CommonText GetText { get; } = Label.Caption();

    public Picture StillImage { get; } = new Picture(PictureFit.Cover) { Grey = true };
}
