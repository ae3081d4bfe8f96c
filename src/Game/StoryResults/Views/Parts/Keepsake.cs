namespace App.StoryResults;

/// <summary>A thumbnail in a halo of light, over its name.</summary>
public sealed class Keepsake : Column
{
    public Keepsake(Node thumbnail, string name)
        : base(0, Align.Center) => Add(
            new Node
            {
                new Halo().Sized(300).At(Anchor.Center), thumbnail.Sized(180).Rounded(Space.Corner).At(Anchor.Center),
            }.Sized(300, 240),
            name == "" ? null : Panel.Plate(Label.Strong().OneLine().Saying(name)));
}
