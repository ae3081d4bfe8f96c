namespace Velora.UI;

/// <summary>A picture shipped with the game, decoded in the background.</summary>
public sealed class BuiltInPicture : Picture
{
    /// <param name="path">Within the built-in resources.</param>
    /// <param name="fit">How the picture meets its rectangle.</param>
    /// <param name="prepare">Changes the decoded picture; it runs off the game's thread.</param>
    public BuiltInPicture(string path, PictureFit fit = PictureFit.Contain, Func<Texture, Texture>? prepare = null)
        : base(fit)
    {
        var files = Host.BuiltIn;
        Host.RunInBackground(Decode).Then(job =>
        {
            Texture = job.Result;
            if (Texture is null)
            {
                Log.Missing($"picture {path}");
            }
        });

        Texture? Decode() => Texture.Decode(files.ReadAllBytes(path)) is { } decoded ? prepare?.Invoke(decoded) ?? decoded : null;
    }
}
