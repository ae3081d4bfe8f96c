namespace App.Packages;

/// <summary>The artwork of the rookie events, laid out like that of the scenario events.</summary>
public sealed class PackageTextureRookieevent : PackageTextureScenarioevent
{
    public IEnumerator LoadEventAppealImage(Action<Texture> callback, string eventCode, Node host) =>
        LoadTexture(callback, $"{eventCode}/common/event_appeal.png", host);
}
