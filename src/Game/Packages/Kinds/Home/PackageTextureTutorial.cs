namespace App.Packages;

/// <summary>The pictures of the tutorial modals, addressed by their whole path.</summary>
public sealed class PackageTextureTutorial : PackageDataRequest
{
    public const string CodeValue = nameof(PackageTextureTutorial);

    public IEnumerator LoadTutorialTexture(Action<Texture> callback, string path, Node host) => LoadTexture(callback, path, host);
}
