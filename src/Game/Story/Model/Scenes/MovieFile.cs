using Velora.StoryDriver;

namespace App.Story;

/// <summary>A movie that takes the place of a scene's background.</summary>
public sealed record MovieFile(string FileName)
{
    public static MovieFile? Create(IBackground master) =>
        DetectImageKindService.IsMovie(master.ImgHash, isPath: false)
        && Path.GetFileNameWithoutExtension(master.ImgHash) is not "" and var name
            ? new MovieFile(name)
            : null;
}
