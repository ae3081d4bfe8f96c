/*
 * Builds a tree of picture nodes from stored layer data and animates it. The constructor calls
 * itself for the nested layers, so one root yields the whole object. Every layer keeps its own
 * clock, which OnUpdate advances while the layer runs, and Pose turns that clock into property
 * values. Play, Stop and IsPlaying act on the layer they are called on and on those nested in it.
 */
namespace Velora.Resources;

/// <summary>A layer of a bundled object and those above it. It plays its clips from the moment it is shown.</summary>
public sealed class AnimatedLayer : Picture
{
    private readonly LayerClip[] clips;
    private float time;
    private bool isRunning = true;

    internal AnimatedLayer(LayerData data, IReadOnlyDictionary<string, Texture> pictures)
        : base(PictureFit.Stretch)
    {
        clips = data.Clips;
        Name = data.Name;
        Texture = data.Picture is { } picture ? pictures[picture] : null;
        Scale = new Vector2(data.Scale);
        Rotation = data.Rotation;
        Alpha = data.Alpha;

        // Only an array of exactly two numbers counts as a size; failing that the texture's size
        // applies, and without a texture zero.
        var size = data.Size is [var width, var height] ? new Vector2(width, height) : Texture?.Size ?? Vector2.Zero;
        this.Sized(size.X, size.Y).At(Anchor.Center, data.X, data.Y);
        Add(data.Layers.Select(layer => new AnimatedLayer(layer, pictures)));
        // Comes after the stored values, so that clips override them at time zero, before the
        // first update.
        Pose();
    }

    /// <summary>Some clip of this layer, or of one above it, is still running.</summary>
    public bool IsPlaying => Layers.Any(layer => layer.isRunning && !layer.clips.All(clip => clip.IsOverAt(layer.time)));

    private IEnumerable<AnimatedLayer> Layers => SelfAndDescendants().OfType<AnimatedLayer>();

    /// <summary>Starts every clip from its beginning.</summary>
    public void Play()
    {
        foreach (var layer in Layers)
        {
            (layer.isRunning, layer.time) = (true, 0);
            layer.Pose();
        }
    }

    public void Stop()
    {
        foreach (var layer in Layers)
        {
            // The clock keeps its value, so the layer holds its pose; Play restarts it from zero.
            layer.isRunning = false;
        }
    }

    protected override void OnUpdate()
    {
        if (isRunning)
        {
            time += Time.DeltaTime;
            Pose();
        }
    }

    private void Pose()
    {
        // When two clips drive one property, the later in the array wins.
        foreach (var clip in clips)
        {
            var value = clip.ValueAt(time);
            switch (clip.Property)
            {
                case LayerProperty.X:
                    X = value;
                    break;
                case LayerProperty.Y:
                    Y = value;
                    break;
                case LayerProperty.Scale:
                    Scale = new Vector2(value);
                    break;
                case LayerProperty.Rotation:
                    Rotation = value;
                    break;
                case LayerProperty.Alpha:
                    Alpha = value;
                    break;
            }
        }
    }
}
