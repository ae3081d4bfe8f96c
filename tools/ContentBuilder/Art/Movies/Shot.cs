namespace Velora.ContentBuilder.Art;

/// <summary>One picture of a movie, which moves from its first state to its last. Times are seconds into the movie.</summary>
public sealed record Shot(float Start, float Seconds, Picture First, Picture Last)
{
    public float End => Start + Seconds;

    public Picture At(float time)
    {
        var progress = Math.Clamp((time - Start) / Seconds, 0, 1);
        return First with
        {
            Zoom = float.Lerp(First.Zoom, Last.Zoom, progress),
            Pan = float.Lerp(First.Pan, Last.Pan, progress),
            Travel = float.Lerp(First.Travel, Last.Travel, progress),
        };
    }
}
