namespace Velora.Resources;

/// <summary>Fetches other players' avatar thumbnails from the user-data site, each once in the life of its screen.</summary>
/// <param name="dummyTexture">Stands in for a picture that cannot be fetched.</param>
public sealed class ThumbnailLoader(Texture dummyTexture) : Node
{
    private readonly SharedTextures textures = new();

    /// <summary>In <paramref name="urlFormat"/>, {0} is the code's last character and {1} the code.</summary>
    public IEnumerator LoadTexture2D(string urlFormat, string friendSearchCode, Action<Texture> onEnd)
    {
        var path = string.Format(urlFormat, Uri.EscapeDataString(friendSearchCode[^1..]), Uri.EscapeDataString(friendSearchCode));
        var url = WWWClientConf.Instance.UserdataSiteUrl + path;
        return textures.Load(url, onEnd, this, deliver => DownloadAndTextureApply(url, deliver, dummyTexture));
    }

    /// <inheritdoc cref="LoadTexture2D"/>
    public void LoadTexture2DSimple(string urlFormat, string friendSearchCode, Action<Texture> onEnd) =>
        StartTask(LoadTexture2D(urlFormat, friendSearchCode, onEnd));

    public IEnumerator DownloadAndTextureApply(string url, Action<Texture> onLoadTexture, Texture defaultTexture)
    {
        // The time keeps HTTP caches from answering with an older picture.
        var request = Host.Web.Get($"{url}?_ts={UnixTime.Now()}");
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
