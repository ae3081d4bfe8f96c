using System.Text.RegularExpressions;

namespace Velora.LocalServer;

/// <summary>
/// The avatar pictures that players saved with their clothes, at the addresses where lists of players look for them. A player who
/// saved none is answered from the public files, where the sample world's passengers have theirs. A saved picture is shown only to a
/// device that names its player (<see cref="Batch.ViewerHeader"/>) and that may see the picture's player: not one who has blocked
/// the viewer, nor a closed account.
/// </summary>
internal static partial class SavedAvatars
{
    /// <summary>The saved PNG for the address, or null to leave the address to the public files.</summary>
    public static byte[]? Find(World world, HttpRequest request, string path)
    {
        if (Address().Match(path) is not { Success: true } match) return null;

        var viewer = Batch.ViewerOf(request.Headers[Batch.ViewerHeader].FirstOrDefault(), world.Options.Secret);
        if (viewer is null) return null;

        var text = world.SavedAvatarPicture(viewer, match.Groups["code"].Value, isSmall: match.Groups["small"].Success);
        if (text == "") return null;

        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var length) ? bytes[..length] : null;
    }

    public static async Task Serve(HttpContext http, byte[] picture)
    {
        http.Response.ContentType = "image/png";
        http.Response.ContentLength = picture.Length;
        await http.Response.Body.WriteAsync(picture, http.RequestAborted);
    }

    /// <summary>"files/avatar/thumbnail/{last letter}/{code}.png", with "_s" before ".png" for the small one.</summary>
    [GeneratedRegex(@"^files/avatar/thumbnail/[A-Za-z0-9]/(?<code>[A-Za-z0-9]{1,32})(?<small>_s)?\.png$")]
    private static partial Regex Address();
}
