/*
 * Makes a title page out of a scene whose background names a frontispiece, taking the kind from
 * the file name without its extension; any other name, or an empty kind, gives null.
 */
using Velora.StoryDriver;

namespace App.Story;

/// <summary>A chapter's title page.</summary>
public sealed record Title(string Kind, string Main, string Sub)
{
    public static Title? Create(IScenes master)
    {
        var name = master.BackgroundData.ImgHash;
        return DetectImageKindService.IsFrontispiece(name, isPath: false) && Path.GetFileNameWithoutExtension(name) is not "" and var kind
            ? new Title(kind, master.FrontispieceTitle, master.FrontispieceSubtitle)
            : null;
    }
}
