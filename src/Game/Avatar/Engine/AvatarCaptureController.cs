using System.Globalization;

namespace App.Avatar;

/// <summary>
/// Renders an outfit's picture, for the thumbnails sent with a save (PNG in Base64) and for the favourite outfits kept in the
/// game's own folder "Favorite". A file that cannot be written, read or deleted is logged and passed over: the screen goes on
/// without that picture.
/// </summary>
public sealed class AvatarCaptureController
{
    public const string FavoriteFileName = "Favorite_{0}.png";
    public const string TEMP_TEX_NAME = "temp";
    public const int FavoriteWidth = 188;
    public const int FavoriteHeight = 334;
    public const string FolderName = "Favorite";

    private Node? captureCamera;

    /// <summary>The size in pixels of the large outfit thumbnail.</summary>
    public int Width { get; init; } = 375;

    public int Height { get; init; } = 667;

    private static FileStore Files => GameHost.Current.Files;

    /// <summary>What is captured: a node whose rectangle is the picture.</summary>
    public void SetCamera(Node camera) => captureCamera = camera;

    public string CreateImageBySize(int width, int height) => Convert.ToBase64String(GetImageBytes(Render(width, height)));

    public string CreateImage() => CreateImageBySize(Width, Height);

    public string CreateHalfImage() => CreateImageBySize(Width / 2, Height / 2);

    /// <summary>PNG without alpha: the outfit always stands in front of its background.</summary>
    public static byte[] GetImageBytes(Texture rendered) => Texture.Paint(rendered.Width, rendered.Height, canvas =>
    {
        canvas.Clear(SkiaSharp.SKColors.Black);
        canvas.DrawImage(rendered.Image, 0, 0, new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear));
    }).EncodePng();

    public string CreateFavoriteImage(int no) => CreateFavoriteImage(no.ToString(CultureInfo.InvariantCulture));

    public string CreateFavoriteImage(string fileName)
    {
        var png = GetImageBytes(Render(FavoriteWidth, FavoriteHeight));
        WriteFavoriteImage(png, fileName);
        return Convert.ToBase64String(png);
    }

    public static void WriteFavoriteImage(byte[] png, int no) => WriteFavoriteImage(png, no.ToString(CultureInfo.InvariantCulture));

    public static void WriteFavoriteImage(byte[] png, string fileName) => Guard($"write the picture {fileName}", () =>
    {
        Files.CreateDirectory(GetSaveDirectory());
        Files.WriteAllBytes(GetSavePath(fileName), png);
        Log.Info($"Image path :{GetSavePath(fileName)}");
    });

    public static Texture? LoadFavoriteImage(int no) => LoadFavoriteImage(no.ToString(CultureInfo.InvariantCulture));

    public static Texture? LoadFavoriteImage(string fileName)
    {
        Texture? texture = null;
        Guard($"read the picture {fileName}", () =>
        {
            if (Files.TryReadAllBytes(GetSavePath(fileName)) is { } bytes)
            {
                texture = Texture.Decode(bytes);
            }
        });
        return texture;
    }

    /// <summary>A kept picture's bytes, or null when it cannot be read.</summary>
    public static byte[]? ReadFavoriteImage(string fileName)
    {
        byte[]? bytes = null;
        Guard($"read the picture {fileName}", () => bytes = Files.TryReadAllBytes(GetSavePath(fileName)));
        return bytes;
    }

    public static void DeleteFavoritImage(int no) => Delete(GetSavePath(no));

    public static bool Exists(int favoriteNo) => Files.Exists(GetSavePath(favoriteNo));

    /// <summary>Keeps the picture of an outfit that the server has just accepted; nothing when there is no such picture.</summary>
    public static void TempToUserAvatarThumbnail(int favoriteNo) => Guard($"keep the picture of outfit {favoriteNo}", () =>
    {
        if (Files.TryReadAllBytes(GetTempSavePath()) is { } bytes)
        {
            WriteFavoriteImage(bytes, favoriteNo);
        }
    });

    /// <summary>Wipes the pictures, before the game data is downloaded again.</summary>
    public static void DeleteAll()
    {
        foreach (var file in Files.GetFiles(GetSaveDirectory()))
        {
            Delete(file);
        }
    }

    /// <summary>The pictures kept now, by their file names.</summary>
    public static IReadOnlyList<string> GetFileNames() => [.. Files.GetFiles(GetSaveDirectory()).Select(Path.GetFileName).OfType<string>()];

    public static string GetSaveDirectory() => FolderName;

    public static string GetSavePath(int favoriteNo) => GetSavePath(favoriteNo.ToString(CultureInfo.InvariantCulture));

    public static string GetSavePath(string fileName) =>
        Path.Combine(GetSaveDirectory(), string.Format(CultureInfo.InvariantCulture, FavoriteFileName, fileName));

    public static string GetTempSavePath() => GetSavePath(TEMP_TEX_NAME);

    public static void Delete(string path) => Guard($"delete {path}", () => Files.Delete(path));

    private static void Guard(string what, Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not {what}: {failure.Message}");
        }
    }

    /// <summary>Draws the stage at the requested size in one call.</summary>
    private Texture Render(int width, int height)
    {
        if (captureCamera is not { } stage)
        {
            return Texture.Paint(width, height, _ => { });
        }

        var picture = Renderer.Snapshot(stage);
        return Texture.Paint(width, height, canvas => canvas.DrawImage(
            picture.Image, new SkiaSharp.SKRect(0, 0, width, height), new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Linear)));
    }
}
