namespace Velora.Resources;

/// <summary>Fetches other players' avatar thumbnails from the user-data site, each once in the life of its screen.</summary>
/// <param name="dummyTexture">Stands in for a picture that cannot be fetched.</param>
public sealed class ThumbnailLoader(Texture dummyTexture) : Node
{
    private readonly SharedTextures textures = new();
    private (Func<string, bool> Accepts, Func<Action<Texture>, IEnumerator> Draw)? drawn;

    /// <summary>
    /// Draws the picture of the codes that <paramref name="accepts"/> takes rather than fetching it, once in the life of the screen, as
    /// the player's own picture is drawn from what the client holds; a drawing that delivers nothing leaves the stand-in.
    /// </summary>
    public void DrawInstead(Func<string, bool> accepts, Func<Action<Texture>, IEnumerator> draw) => drawn = (accepts, draw);

    /// <summary>In <paramref name="urlFormat"/>, {0} is the code's last character and {1} the code.</summary>
    public IEnumerator LoadTexture2D(string urlFormat, string friendSearchCode, Action<Texture> onEnd)
    {
        var path = string.Format(urlFormat, Uri.EscapeDataString(friendSearchCode[^1..]), Uri.EscapeDataString(friendSearchCode));
        var url = WWWClientConf.Instance.UserdataSiteUrl + path;
        if (drawn is { } own && own.Accepts(friendSearchCode))
        {
            return textures.Load("drawn " + friendSearchCode, onEnd, this, deliver => DrawOrStandIn(own.Draw, deliver));
        }

        return textures.Load(url, onEnd, this, deliver => DownloadAndTextureApply(url, deliver, dummyTexture));
    }

    /// <inheritdoc cref="LoadTexture2D"/>
    public void LoadTexture2DSimple(string urlFormat, string friendSearchCode, Action<Texture> onEnd) =>
        StartTask(LoadTexture2D(urlFormat, friendSearchCode, onEnd));

    /// <summary>The header in which a picture's request names the device that asks.</summary>
    public const string ViewerHeader = "Viewer";

    /// <summary>The encryption type, the vector and the identity as the API's envelope carries them, joined by dots; null without one.</summary>
    private static string? Viewer()
    {
        var conf = WWWClientConf.Instance;
        if (conf.Uuid == "") return null;

        var header = WWWClientHttpBodyHeader.Instance.MakeBodyHeader(conf);
        return header.TryGetValue(RequestBodyKey.Uuid, out var uuid)
            ? string.Join('.', header[RequestBodyKey.RequestEncryptType], header[RequestBodyKey.Iv], uuid)
            : null;
    }

    private IEnumerator DrawOrStandIn(Func<Action<Texture>, IEnumerator> draw, Action<Texture> deliver)
    {
        Texture? picture = null;
        yield return draw(texture => picture = texture);
        deliver(picture ?? dummyTexture);
    }

    public IEnumerator DownloadAndTextureApply(string url, Action<Texture> onLoadTexture, Texture defaultTexture)
    {
        // The time keeps HTTP caches from answering with an older picture. The device names itself as a request of the API does, since
        // a player's saved picture is shown only to those who may see the player.
        var request = new WebRequest($"{url}?_ts={UnixTime.Now()}");
        if (Viewer() is { } viewer) request.Headers[ViewerHeader] = viewer;
        Host.Web.Send(request);
        yield return request;
        if (!request.IsSuccess)
        {
            Log.Warning(request.NetworkError ?? $"HTTP {request.StatusCode}");
            Log.Warning(request.Url);
            onLoadTexture(defaultTexture);
            yield break;
        }

        var decoding = Host.RunInBackground(() => Texture.Decode(request.Data, Texture.ThumbnailSideLimit));
        yield return decoding;
        onLoadTexture(decoding.Result ?? defaultTexture);
    }
}
