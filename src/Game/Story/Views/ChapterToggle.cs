/*
 * Shows a chapter's label on a rounded tab; Show takes both colour and text from the chapter's
 * status.
 */
namespace App.Story;

/// <summary>A chapter's tab, in the colour of its route.</summary>
public sealed class ChapterToggle : Surface
{
    private readonly CommonText text = Label.Small().OneLine();

    /// <summary>
    /// Plum lasts only until SetToggle replaces it.
    /// </summary>
    public ChapterToggle()
        : base(Palette.Plum, Ground.Vivid) => this.Rounded().Padded(Space.S, 2).Add(text);

    /// <summary>
    /// Static, so a route's colour can be had without a tab; routes other than A, B and Comp give
    /// violet.
    /// </summary>
    public static Color ColorOf(RouteType.Route route) => route switch
    {
        RouteType.Route.RouteA => Palette.RoseDeep,
        RouteType.Route.RouteB => Palette.TealDeep,
        RouteType.Route.Comp => Palette.BrassDeep,
        _ => Palette.Violet,
    };

    public void SetToggle(RouteType.Route route) => Color = ColorOf(route);

    public void SetText(string value) => text.Value = value;

    public void Show(UserChapterStatus chapter)
    {
        SetToggle(chapter.ChapterRoute);
        SetText(StoryListUtility.GetChapterToggleText(chapter));
    }
}
