namespace App.Packages;

/// <summary>The numbered backgrounds of the home screen.</summary>
public sealed class PackageTextureMypage : PackageDataRequest
{
    public static string GetMypageBgPath(int index) => $"/mypage_bg_{index:D4}.jpg";

    public IEnumerator LoadMypageBg(Action<Texture> callback, int index, Node host) => LoadTexture(callback, GetMypageBgPath(index), host);
}
