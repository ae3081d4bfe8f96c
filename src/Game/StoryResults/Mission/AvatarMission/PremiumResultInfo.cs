namespace App.StoryResults;

/// <summary>What the premium outfit brings, with the picture of the premium story it opens.</summary>
public sealed class PremiumResultInfo : ResultInfo
{
    private readonly Picture image = new Picture(PictureFit.Contain).Sized(500, 322);

    public PremiumResultInfo() => Add(new Column(Space.S, Align.Center, Align.Center)
    {
        image,
        Panel.Plate(Label.Small("STORY_MISSION_AVATAR_PREMIUM_INFO").OneLine()).Padded(Space.M, 6),
    }.Fill());

    public bool HasImage => image.Texture is not null;

    public IEnumerator LoadImage(PackageTextureMission package, string missionCode)
    {
        yield return package.LoadPremiumAvatar(texture => image.Texture = texture, missionCode, this);
    }
}
