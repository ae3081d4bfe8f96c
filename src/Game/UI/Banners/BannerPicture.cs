namespace App.UI;

/// <summary>A picture of the banner package, on a plate that holds its place until it has loaded.</summary>
public sealed class BannerPicture : Shape
{
    /// <summary>Banners are drawn 686 by 200.</summary>
    public const float Aspect = 3.43f;

    private readonly Picture picture = new Picture(PictureFit.Stretch).Fill();

    public BannerPicture()
        : base(Palette.Dusk) => this.Rounded(Space.Corner).Add(picture);

    /// <summary>For dialogs that open over any screen: has the package loaded until the next change of scene.</summary>
    public static IEnumerator LoadPackage()
    {
        var packages = PackageDataManager.Instance;
        if (!packages.IsLoadPackage(Package.TextureBanner))
        {
            yield return packages.LoadPackageCoroutine([Package.TextureBanner], isAutoUnload: false);
            packages.UnloadPackage([Package.TextureBanner]);
        }
    }

    public IEnumerator Load(string imageFilename)
    {
        picture.Texture = null;
        var banners = PackageDataManager.Instance.FindPackage(Package.TextureBanner) as PackageTextureBanner;
        yield return banners?.LoadBanner(picture, imageFilename, this);
    }
}
