/*
 * Builds a background's pan from two named places and a duration; if either name is empty there is
 * no pan, and the result is null.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>A pan across a background, lasting <paramref name="Duration"/> seconds.</summary>
public sealed record MovementVector(ImagePosition Start, ImagePosition End, float Duration)
{
    public static MovementVector? Create(IBackground master) => master is { InitPosition: not "", MoveDirection: not "" }
        ? new MovementVector(Place(master.InitPosition), Place(master.MoveDirection), master.MoveDuration)
        : null;

    /// <summary>
    /// Every name other than "left" and "right" gives Origin, so "left" followed by "center" pans
    /// from LeftFit to Origin.
    /// </summary>
    private static ImagePosition Place(string name) => name switch
    {
        "left" => ImagePosition.LeftFit,
        "right" => ImagePosition.RightFit,
        _ => ImagePosition.Origin,
    };
}
