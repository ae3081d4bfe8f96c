namespace Velora.StoryDriver;

/// <summary>The layer on which movies play, over the rest of the stage.</summary>
public sealed class MovieLayer() : StageLayer(LayerNames.Movie), IMovieLayer
{
    public override Rect Rect => default;

    public Node GetTransform() => this;
}
