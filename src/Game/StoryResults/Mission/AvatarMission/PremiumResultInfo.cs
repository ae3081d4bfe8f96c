namespace App.StoryResults;

/// <summary>What the premium outfit brings, with the picture of the premium story it opens.</summary>
public sealed class PremiumResultInfo : ResultInfo
{
    private readonly Picture image = new Picture(PictureFit.Contain).Sized(540, 348);

    public PremiumResultInfo() => Add(new Column(Space.S, Align.Center, Align.Center) { image }.Fill());

    public bool HasImage => image.Texture is not null;

    public IEnumerator LoadImage(PackageTextureMission package, string missionCode)
    {
        yield return package.LoadPremiumAvatar(texture => image.Texture = texture, missionCode, this);
    }
}
