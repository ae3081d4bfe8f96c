/*
 * Answers a path with a file from one of three folders inside the content folder, or with 404.
 * Serve asks Find for the real file and then sends its type, length and bytes. Find tests the
 * path's first segment before it looks for a file, and tests where links lead once it has one.
 */
using Microsoft.AspNetCore.StaticFiles;

namespace Velora.LocalServer;

/// <summary>Serves packages, pages and plain files. Masters and tables beside them are not public.</summary>
internal static class PublicFiles
{
    private static readonly string[] PublicFolders = ["packages", "pages", "files"];
    private static readonly FileExtensionContentTypeProvider MediaTypes = new();

    public static async Task Serve(HttpContext http, string contentFolder, string path)
    {
        if (Find(contentFolder, path) is not { } file)
        {
            await http.Answer(StatusCodes.Status404NotFound);
            return;
        }

        await using var stream = File.OpenRead(file);
        http.Response.ContentType = MediaTypeOf(file);
        http.Response.ContentLength = stream.Length;
        await stream.CopyToAsync(http.Response.Body, http.RequestAborted);
    }

    private static string? Find(string contentFolder, string path)
    {
        if (!PublicFolders.Contains(path.Split('/')[0]) || ServerContent.Inside(contentFolder, path) is not { } file) return null;
        // The exact name wins: "pages/help" is tried as help, then help.html, then
        // help/index.html.
        var found = new[] { file, file + ".html", Path.Combine(file, "index.html") }.FirstOrDefault(File.Exists);
        if (found is null) return null;

        // Links are followed only as far as they stay in public folders.
        return PublicFolders.Select(folder => RealPath.Within(Path.Combine(contentFolder, folder), found))
            .OfType<string>()
            .FirstOrDefault();
    }

    private static string MediaTypeOf(string file)
    {
        if (!MediaTypes.TryGetContentType(file, out var type)) return "application/octet-stream";
        // Text types name their encoding, so "text/html" becomes "text/html; charset=utf-8"; other
        // types go out unchanged.
        return type.StartsWith("text/", StringComparison.Ordinal) ? $"{type}; charset=utf-8" : type;
    }
}
