namespace Velora.StoryDriver;

/// <summary>Which controls a story is shown with. Only in <see cref="Normal"/> does it stand still under a dialog.</summary>
public enum UIMode
{
    Normal,
    Collection,
    Movie,
    FullAuto,
    Reread,
}
