namespace App.Social;

/// <summary>Shows a player's two set titles in their two frames, wherever players are shown.</summary>
public static class ProfileTitleFrames
{
    /// <summary>The height of a title in a row or on a profile: room for the empty frame's words.</summary>
    public const float RowHeight = 60;

    /// <summary>
    /// An empty code, and a code that the title master no longer has, show the empty frame; any other frame stays transparent until
    /// its picture has come. A place without a title shows nothing, whatever the frame showed before.
    /// </summary>
    /// <param name="frames">Position p goes to index p - 1.</param>
    public static void Show(
        IReadOnlyList<SetTitleFrame> frames, IEnumerable<ProfileTitle> titles, TitleMst titleMst, PackageLoadImageCacheManager images)
    {
        foreach (var frame in frames)
        {
            frame.Clear();
        }

        foreach (var title in titles)
        {
            if (frames.ElementAtOrDefault(title.Position - 1) is not { } frame) continue;

            if (titleMst.GetByTitleCd(title.TitleCd) is { } row)
            {
                frame.Load(images, row, null, SetTitleFrame.SetIconType.None, isLock: false, isNew: false);
            }
            else
            {
                frame.Set(null, null, SetTitleFrame.SetIconType.None, isLock: false, isNew: false);
                frame.SetActiveColor();
            }
        }
    }

    /// <summary>The two frames of a row, small enough to sit under a name.</summary>
    public static SetTitleFrame[] Small(float height) => [new SetTitleFrame().Tall(height), new SetTitleFrame().Tall(height)];
}
